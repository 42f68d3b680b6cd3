namespace Pipfall.Game.Puzzle;

/// <summary>
/// The tree that every tile is made of: root, locator group, shell, body. Lengths are in tile widths; the locator's
/// scale turns them into world units.
/// </summary>
internal sealed class TileRig
{
    public const float Thickness = 0.2f;
    public static readonly Vector2 Domino = new(1, 2);

    /// <summary>From the middle of a domino to the middle of its first face.</summary>
    public static readonly Vector2 TopHalf = new(0, 0.5f);

    private const float EdgeDrop = 0.07f;
    private const float ShadowDrop = 0.13f;

    public TileRig(string name)
    {
        Root = new SceneObject(name) { new SortingGroup(), new LayerCache() };
        LocatorGroup = Child(Root, "Locator Group");
        Shell = Child(LocatorGroup, "Collider");
        Body = Child(Shell, "Body");
    }

    public SceneObject Root { get; }
    public SceneObject LocatorGroup { get; }

    /// <summary>Carries the collider and all the art, but neither flips nor spins.</summary>
    public SceneObject Shell { get; }
    public SceneObject Body { get; }

    public TileParts PartsOf(TileSlab slab) => new(Body.Transform, LocatorGroup.Transform, slab.Top, slab.Shadow);

    public BoxCollider2D AddCollider(Vector2 size) =>
        Shell.Add(new BoxCollider2D { Size = size, Layer = LayerNames.LAYER_SELECTABLE });

    public static SceneObject Child(SceneObject parent, string name, Vector2 at = default) =>
        parent.Add(new SceneObject(name) { Transform = { LocalPosition = new Vector3(at, 0) } });

    /// <summary>A picture that faces the camera when its parent does.</summary>
    public static MeshRenderer Picture(
        SceneObject parent,
        string name,
        Sprite art,
        Vector2 size,
        Vector2 at = default
    ) =>
        Child(parent, name, at)
            .Add(new MeshRenderer { Mesh = new Mesh(Quad.Front(size)), Material = new Material(art) });

    /// <summary>A solid tile with its shadow, under <paramref name="parent"/>.</summary>
    public static TileSlab Slab(SceneObject parent, Vector2 size, Sprite top, Color edge, Sprite? back = null)
    {
        var shadow = Underlay(parent, "Shadow", ShadowDrop)
            .Add(new SpriteRenderer { Sprite = Plates.Shadow(size), Size = size });
        var rim = Underlay(parent, "Edge", EdgeDrop);
        var (frontSide, backSide) = (-Vector3.UnitZ * Thickness / 2, Vector3.UnitZ * Thickness / 2);
        rim.Add(Layer(Quad.Front(size, frontSide), Plates.Silhouette(size, edge)));
        rim.Add(Layer(Quad.Back(size, backSide), Plates.Silhouette(size, back is null ? Plates.BackEdge : edge)));
        Child(parent, "Sides")
            .Add(
                new SlabRenderer
                {
                    Size = new Vector3(size, Thickness),
                    CornerRadius = Plates.CornerRadius,
                    Color = edge,
                }
            );
        var front = Child(parent, "Front");
        front.Transform.LocalPosition = frontSide;
        var topRenderer = front.Add(Layer(Quad.Front(size), top));
        // Last, so that on a face-down tile it hides whatever stands on the front.
        Child(parent, "Back").Add(Layer(Quad.Back(size, backSide), back ?? Plates.Back(size)));
        return new TileSlab(front, topRenderer, shadow);
    }

    private static MeshRenderer Layer(Quad quad, Sprite art) =>
        new() { Mesh = new Mesh(quad), Material = new Material(art) };

    private static SceneObject Underlay(SceneObject parent, string name, float drop) =>
        Child(parent, name, new Vector2(0, -drop)).Add(new TileUnderlay { Drop = drop }).SceneObject;
}

/// <summary>The parts of a solid tile that its view and animator need.</summary>
internal sealed record TileSlab(SceneObject Front, Renderer Top, Renderer Shadow)
{
    /// <summary>An empty face, for the face system to fill.</summary>
    public MeshRenderer AddFace(string name, Vector2 at = default) =>
        TileRig.Child(Front, name, at).Add(new MeshRenderer());
}
