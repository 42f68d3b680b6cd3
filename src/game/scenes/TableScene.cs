/*
 * Builds the "Table" scene object from the table template, the themes' design root and a lifetime
 * scope; the template comes first because it also yields the info panel that one of the scope's
 * registerers needs before the scope is made.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;

namespace Pipfall.Game.Scenes;

/// <summary>The classic game's table.</summary>
public static class TableScene
{
    public static SceneObject Build()
    {
        var table = TableTemplate.Build(out var infoPanel);
        ScopeRegisterer[] registerers =
        [
            SceneParts.PopupHost(),
            new DominoesGameHandlerRegisterer(),
            new ReviewDebugOptionsRegisterer(),
            new InfoPanelRegisterer { InfoPanel = infoPanel },
        ];
        return new SceneObject("Table")
        {
            new LifetimeScopeWithRegisters { ScopeRegisters = registerers },
            new GameplaySettingsPopupListener(),
            TableThemes.DesignRoot().SceneObject,
            table.SceneObject,
        };
    }
}
