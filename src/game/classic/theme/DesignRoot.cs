using System.Runtime.CompilerServices;

namespace Pipfall.Game.Classic;

/// <summary>The table's backgrounds, indexed by <see cref="ThemeBackColors"/>. The first one made outlives its scene.</summary>
public sealed class DesignRoot : Component
{
    private static readonly RunLocal<StrongBox<DesignRoot?>> First = new(() => new());

    public static DesignRoot? Instance => First.Value.Value;

    public required IReadOnlyList<Sprite> BoneyardsSprites { get; init; }
    public required IReadOnlyList<Sprite> MyHandSprites { get; init; }
    public required IReadOnlyList<Sprite> TableSprites { get; init; }
    public required IReadOnlyList<Sprite> GlowSprites { get; init; }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        First.Value.Value = this;
        SceneObject.KeepAcrossScenes();
    }
}
