/*
 * Builds the scene tree, view and animator of a tile from code. For maps a tile type to its
 * builder, and the builder makes a new TileRig, lays a slab and pictures under one of its objects,
 * then adds the animator and the view controller to the rig's root. The slab has to come first,
 * because PartsOf hands its top and shadow to the animator and the faces hang on its front. Faces
 * are left empty here, to be filled later. Lengths are in tile widths, so a domino is 1 by 2.
 */
using Pipfall.Game.Look;
using static Pipfall.Game.Puzzle.TileRig;

namespace Pipfall.Game.Puzzle;

/// <summary>The template of each type of tile. The game's levels hold normal tiles only.</summary>
public static partial class TileTemplates
{
    private static readonly Vector2 Square = Vector2.One;

    /// <summary>
    /// Returns the method itself as a delegate, so nothing is built until the caller invokes it,
    /// and each invocation builds a separate tree. A type without an arm throws, so a new type
    /// needs its builder listed here.
    /// </summary>
    public static Template<TileViewControllerBase> For(TileType type) =>
        type switch
        {
            TileType.Normal => Normal,
            TileType.Big => Big,
            TileType.Wild => Wild,
            TileType.Bundle => Bundle,
            TileType.FlippingDoor => FlippingDoor,
            TileType.TearOffContainer => TearOffContainer,
            TileType.TearOffPieceSingle => TearOffPieceSingle,
            TileType.TearOffPieceDouble => TearOffPieceDouble,
            TileType.PuzzleFrame => PuzzleFrame,
            TileType.PuzzlePiece => PuzzlePiece,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    public static TileViewControllerNormal Normal()
    {
        var rig = new TileRig("Normal Tile");
        var slab = IvoryDomino(rig);
        return rig.Root.Add(
            new TileViewControllerNormal
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorNormal { Parts = rig.PartsOf(slab) }),
                Collider = rig.AddCollider(Domino),
                Face1Renderer = slab.AddFace("Face 1", TopHalf),
                Face2Renderer = slab.AddFace("Face 2", -TopHalf),
            }
        );
    }

    /// <summary>Two dominoes side by side: faces 1 and 3 on top, which a tile lying North leaves open.</summary>
    public static TileViewControllerBig Big()
    {
        // Each column is a domino whose middle is 0.5 from the tile's. Faces 1 and 2 stand at
        // (-0.5, 0.5) and (-0.5, -0.5), faces 3 and 4 at (0.5, 0.5) and (0.5, -0.5).
        var (rig, size, column) = (new TileRig("Big Tile"), new Vector2(2), new Vector2(0.5f, 0));
        var slab = Slab(rig.Body, size, Plates.Top(size, Palette.Ivory, Palette.IvoryEdge), Palette.IvoryEdge);
        AddLine(slab, -column);
        AddLine(slab, column);
        return rig.Root.Add(
            new TileViewControllerBig
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorBase { Parts = rig.PartsOf(slab) }),
                Collider = rig.AddCollider(size),
                Face1Renderer = slab.AddFace("Face 1", TopHalf - column),
                Face2Renderer = slab.AddFace("Face 2", -TopHalf - column),
                Face3Renderer = slab.AddFace("Face 3", TopHalf + column),
                Face4Renderer = slab.AddFace("Face 4", -TopHalf + column),
            }
        );
    }

    public static TileViewControllerWild Wild()
    {
        var rig = new TileRig("Wild Tile");
        var slab = Slab(rig.Body, Domino, Plates.Top(Domino, Palette.Coral, Palette.CoralEdge), Palette.CoralEdge);
        // The star goes to the animator and not to the view, because the animator tints it.
        var animator = rig.Root.Add(
            new TileAnimatorWild
            {
                Parts = rig.PartsOf(slab),
                CenterPieceRenderer = Picture(slab.Front, "Center Piece", Icons.Star, Square * 0.8f),
            }
        );
        return rig.Root.Add(
            new TileViewControllerWild { TileAnimatorBase = animator, Collider = rig.AddCollider(Domino) }
        );
    }

    /// <summary>Its art is outside the body, so that it shows its count even while it is covered.</summary>
    public static TileViewControllerBundle Bundle()
    {
        var rig = new TileRig("Tile Bundle");
        var art = Child(rig.Shell, "View Root");
        // Shares the art root with the slab, so that the view's pulses scale both, and is added
        // first so that it lies beneath.
        var glow = AddGlow(art, Domino);
        var slab = Slab(art, Domino, Plates.Top(Domino, Palette.Gold, Palette.GoldEdge), Palette.GoldEdge);
        // Three small tiles fanned out above the count: -1 gives x = -0.17 turned by 14 degrees, 0
        // stands upright in the middle, and 1 gives x = 0.17 turned by -14. The count goes to y =
        // -0.8 * 0.5 = -0.4, clear of them.
        foreach (var fan in (float[])[-1, 0, 1])
            Picture(
                slab.Front,
                "Tile",
                TileArt.BackTop,
                Domino * 0.32f,
                new Vector2(0.17f * fan, 0.42f)
            ).Transform.LocalEulerAngles = new Vector3(0, 0, -14 * fan);
        return rig.Root.Add(
            new TileViewControllerBundle
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorBundle { Parts = rig.PartsOf(slab) }),
                Collider = rig.AddCollider(Domino),
                FacePlusRenderer = slab.AddFace("Face Plus", -0.8f * TopHalf),
                ViewRoot = art.Transform,
                Glow = glow,
            }
        );
    }

    public static TileViewControllerFlippingDoor FlippingDoor()
    {
        var rig = new TileRig("Flipping Door");
        var slab = IvoryDomino(rig);
        var (face1, face2) = (slab.AddFace("Face 1", TopHalf), slab.AddFace("Face 2", -TopHalf));
        // Made after the faces and before the door, so that it falls on the faces and the door
        // covers it.
        var shadow = AddLeaf(slab, "Door Shadow", Plates.Shadow(Square), length: 0.85f);
        // A leaf stands straight out from the face along z. A quarter turn about x lays the shadow
        // flat on the tile.
        shadow.LocalEulerAngles = new Vector3(-90, 0, 0);
        // The leaf is seen from both sides and both ways up, so its symbol is symmetrical.
        var leaf = Plates.Emblem(Square, Palette.Coral, Palette.Gold, Icons.Close, Palette.Ivory);
        return rig.Root.Add(
            new TileViewControllerFlippingDoor
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorFlippingDoor { Parts = rig.PartsOf(slab) }),
                Collider = rig.AddCollider(Domino),
                Face1Renderer = face1,
                Face2Renderer = face2,
                DoorShadow = shadow,
                Door = AddLeaf(slab, "Door", leaf, length: 0.96f),
            }
        );
    }

    public static TileViewControllerTearOffContainer TearOffContainer()
    {
        // The tray is 1.2 by 2.2, so it shows 0.1 beyond the pieces on each side, while the
        // collider keeps to the 1 by 2 of a domino.
        var (rig, size) = (new TileRig("Tear-Off Container"), Domino + new Vector2(0.2f));
        var tray = Slab(rig.Body, size, Plates.Top(size, Palette.GoldEdge, Palette.Gold), Color.Hex(0x8A5A12));
        var pieces = Child(rig.Body, "Pieces");
        // The piece templates are handed over as methods, not as built tiles, so no piece exists
        // until one of them is called. The locators mark the same halves as the two faces of a
        // double piece.
        return rig.Root.Add(
            new TileViewControllerTearOffContainer
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorTearOffContainer { Parts = rig.PartsOf(tray) }),
                Collider = rig.AddCollider(Domino),
                PiecesRoot = pieces.Transform,
                Face1Locator = Child(pieces, "Face 1", TopHalf).Transform,
                Face2Locator = Child(pieces, "Face 2", -TopHalf).Transform,
                PieceSinglePrefabA = TearOffPieceSingle,
                PieceSinglePrefabB = TearOffPieceSingle,
                PieceDouble = TearOffPieceDouble,
            }
        );
    }

    /// <summary>Pieces have no collider: a tap on one picks its container.</summary>
    public static TileViewControllerTearOffPieceSingle TearOffPieceSingle()
    {
        var rig = new TileRig("Tear-Off Piece");
        var slab = Slab(rig.Body, Square, Plates.Top(Square, Palette.Ivory, Palette.IvoryEdge), Palette.IvoryEdge);
        return rig.Root.Add(
            new TileViewControllerTearOffPieceSingle
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorTearOffPiece { Parts = rig.PartsOf(slab) }),
                Face1Renderer = slab.AddFace("Face"),
            }
        );
    }

    public static TileViewControllerTearOffPieceDouble TearOffPieceDouble()
    {
        var rig = new TileRig("Tear-Off Pair");
        var slab = IvoryDomino(rig);
        return rig.Root.Add(
            new TileViewControllerTearOffPieceDouble
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorTearOffPiece { Parts = rig.PartsOf(slab) }),
                Face1Renderer = slab.AddFace("Face 1", TopHalf),
                Face2Renderer = slab.AddFace("Face 2", -TopHalf),
            }
        );
    }

    private static TileSlab IvoryDomino(TileRig rig)
    {
        // The line is laid before a caller adds faces, so the faces come on top of it.
        var slab = Slab(rig.Body, Domino, TileArt.Top(), TileArt.SideColor());
        AddLine(slab);
        return slab;
    }

    /// <summary>A halo, off until its view lights it.</summary>
    private static SceneObject AddGlow(SceneObject parent, Vector2 size)
    {
        var glow = Child(parent, "Glow");
        glow.Add(new SpriteRenderer { Sprite = Plates.Glow(size), Size = size });
        glow.Active = false;
        return glow;
    }

    /// <summary>
    /// Dividing by the width of the tile art turns the sprite's size into tile widths: a line half
    /// as wide as that art comes out 0.5 wide.
    /// </summary>
    private static void AddLine(TileSlab slab, Vector2 at = default) =>
        Picture(slab.Front, "Line", TileArt.Line, TileArt.Line.Size / TileArt.Size.X, at);

    /// <summary>A flap hinged on the tile's centre line, reaching along its own z axis.</summary>
    private static Transform AddLeaf(TileSlab slab, string name, Sprite art, float length)
    {
        // The quad's middle is half its length out, so that its near edge lies at z = 0, the
        // hinge: a length of 0.96 runs from 0 to 0.96. Turning the transform about x then swings
        // the leaf about that edge instead of its middle.
        var flap = new Quad(Vector3.UnitZ * length / 2, Vector3.UnitX * 0.92f, Vector3.UnitZ * length);
        return Child(slab.Front, name)
            .Add(
                new MeshRenderer
                {
                    Mesh = new Mesh(flap),
                    Material = new Material(art) { IsTwoSided = true },
                }
            )
            .Transform;
    }
}
