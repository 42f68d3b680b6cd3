/*
 * Keeps one set of background sprites available across scenes. The first component created stores
 * itself in First and outlives its scene; a later one destroys itself. GameCore.ChangeBackgrounds
 * reads the lists through instance, which is null until then.
 */
using System.Runtime.CompilerServices;

namespace Pipfall.Game.Classic;

/// <summary>The table's backgrounds, indexed by <see cref="ThemeBackColors"/>. The first one made outlives its scene.</summary>
public sealed class DesignRoot : Component
{
    private static readonly RunLocal<StrongBox<DesignRoot?>> First = new(() => new());

    public static DesignRoot? instance => First.Value.Value;

    public required IReadOnlyList<Sprite> boneyardsSprites { get; init; }
    public required IReadOnlyList<Sprite> myHandSprites { get; init; }
    public required IReadOnlyList<Sprite> tableSprites { get; init; }
    public required IReadOnlyList<Sprite> glowSprites { get; init; }

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            SceneObject.Destroy();
            // Returning here keeps the duplicate from replacing the stored one.
            return;
        }
        First.Value.Value = this;
        SceneObject.KeepAcrossScenes();
    }
}
