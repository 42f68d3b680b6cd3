/*
 * Builds the tile trees of a puzzle frame and its pieces, with the short timelines they play. The
 * grids in FrameGrids drive both: SlotsOf turns a grid into slot positions, which place the
 * painted wells and the slot locators and set the length of the piece's mesh list. A frame holds
 * one inactive variant per size, whereas a piece has a single slab and is given lists of meshes
 * and materials for its icon. Scaled and Rocked both go through Posed, which writes the pose of
 * the animated object.
 */
using Pipfall.Game.Look;
using static Pipfall.Game.Puzzle.Motion;
using static Pipfall.Game.Puzzle.TileRig;

namespace Pipfall.Game.Puzzle;

public static partial class TileTemplates
{
    private static readonly Vector2 PieceSize = new(0.92f);

    /// <summary>Slots across and down, by frame size.</summary>
    private static readonly Vector2[] FrameGrids = [new(2, 1), new(2, 2), new(3, 2)];

    /// <summary>Its art is outside the body: a frame never turns over, or its slots would change places.</summary>
    public static TileViewControllerPuzzleFrame PuzzleFrame()
    {
        var rig = new TileRig("Puzzle Frame");
        // The variants come in the order of the enum's values and the locators below in the order
        // of FrameGrids, so the two orders must agree. The locators form one list of 2 + 4 + 6 =
        // 12: 0 and 1 for the first grid, 2 to 5 for the second, 6 to 11 for the third.
        var frames = Enum.GetValues<TilePuzzleFrameSize>().Select(size => AddFrame(rig, size)).ToList();
        Transform[] sources = [.. frames.Select(frame => frame.Variant.Frame.Transform)];
        var slots = Child(rig.Shell, "Slots");
        return rig.Root.Add(
            new TileViewControllerPuzzleFrame
            {
                TileAnimatorBase = rig.Root.Add(new TileAnimatorPuzzleFrame { Parts = rig.PartsOf(frames[^1].Slab) }),
                Collider = rig.AddCollider(Domino),
                AvailableFrames = [.. frames.Select(frame => frame.Variant)],
                PuzzleFrameLocators =
                [
                    .. FrameGrids.SelectMany(SlotsOf).Select(at => Child(slots, "Slot", at).Transform),
                ],
                PuzzleLocatorsParents = slots.Add(new ParentConstraint { Sources = sources }),
                PuzzleLocatorsScaleConstraint = slots.Add(new ScaleConstraint { Sources = sources }),
                PuzzleFrameAppearTimeline = Scaled(0.3f, PopIn),
                PuzzleFrameDisappearAnimation = Scaled(0.35f, PopOut),
                PuzzleFrameReappearAnimation = Scaled(0.2f, PopIn),
                PuzzleFrameShakeAnimation = Rocked(0.3f, Shake(3)),
            }
        );
    }

    /// <summary>Looks the same from both sides, since the rules keep a piece face down.</summary>
    public static TileViewControllerPuzzlePiece PuzzlePiece()
    {
        var rig = new TileRig("Puzzle Piece");
        var art = Child(rig.Body, "Art");
        var glow = AddGlow(art, Square);
        var blank = Plates.Top(PieceSize, Palette.Sand, Palette.IvoryEdge);
        var slab = Slab(art, PieceSize, blank, Palette.IvoryEdge, back: blank);
        var side = Vector3.UnitZ * Thickness / 2;
        // One picture on each side, at the slab's surfaces z = -0.1 and 0.1, to go with the
        // matching blank back. The list of meshes repeats it for all 12 slots.
        var mesh = new Mesh(Quad.Front(PieceSize, -side), Quad.Back(PieceSize, side));
        var director = art.Add(new TimelineDirector());
        var animator = rig.Root.Add(
            new TileAnimatorPuzzlePiece { Parts = rig.PartsOf(slab), SequenceDirector = director }
        );
        // The materials run by colour, then reward, then grid, 2 * 3 * 3 = 18 in all. The index is
        // colour * 9 + reward * 3 + grid, so coral with a star for the 2 by 2 grid is 9 + 3 + 1 =
        // 13.
        return rig.Root.Add(
            new TileViewControllerPuzzlePiece
            {
                TileAnimatorBase = animator,
                MeshRenderer = Child(art, "Icon").Add(new MeshRenderer()),
                Meshes = [.. FrameGrids.SelectMany(SlotsOf).Select(_ => mesh)],
                IconMaterials = [.. PieceMaterials()],
                VfxLocators = glow,
                SequenceDirector = director,
                PuzzlePieceAppear = Scaled(0.15f, Swell(1.1f)),
                PuzzlePieceMatch = Scaled(0.2f, Swell(0.88f)),
                PuzzlePieceMatchForFinalPiece = Scaled(0.3f, Swell(1.2f)),
                PuzzlePieceDisappear = Rocked(0.35f, Shake(10)),
            }
        );
    }

    private static (PuzzleFrameVariant Variant, TileSlab Slab) AddFrame(TileRig rig, TilePuzzleFrameSize frameSize)
    {
        // The enum's value is the index, so a new size needs its grid at the same place in the
        // array.
        var grid = FrameGrids[(int)frameSize];
        var frame = Child(rig.Shell, $"Frame {frameSize}", TileViewControllerPuzzleFrame.CenterOf(frameSize));
        // All sizes are built at once and stay hidden until one is activated.
        frame.Active = false;
        // Leaves a margin of 0.08 on each side: 2 by 1 slots give a frame of 2.16 by 1.16.
        var size = grid + new Vector2(0.16f);
        var slab = Slab(frame, size, Plates.Top(size, Palette.Sand, Palette.IvoryEdge), Palette.IvoryEdge);
        foreach (var slot in SlotsOf(grid))
            Picture(slab.Front, "Well", Plates.Top(Square, Palette.DeepTeal, Palette.IvoryEdge), Square * 0.84f, slot);
        return (new PuzzleFrameVariant(frame, grid, frame.Add(new TimelineDirector())), slab);
    }

    /// <summary>Row by row from the top left, around the middle of the frame.</summary>
    private static IEnumerable<Vector2> SlotsOf(Vector2 grid) =>
        from row in Enumerable.Range(0, (int)grid.Y)
        from column in Enumerable.Range(0, (int)grid.X)
        select new Vector2(column - (grid.X - 1) / 2, (grid.Y - 1) / 2 - row);

    // The variants are dark on light and light on dark, so that they differ by more than colour.
    private static IEnumerable<Material> PieceMaterials() =>
        from colors in new[] { (Fill: Palette.Gold, Ink: Palette.Ink), (Fill: Palette.Coral, Ink: Palette.Ivory) }
        from reward in new[] { Icons.Coin, Icons.Star, Icons.Plus }
        from size in FrameGrids
        select new Material(Plates.Emblem(Square, colors.Fill, colors.Ink.WithAlpha(0.4f), reward, colors.Ink));

    /// <summary>
    /// The constant zero straightens art that an interrupted rocking timeline left tilted.
    /// </summary>
    private static Timeline Scaled(float duration, AnimationCurve scale) =>
        Posed(duration, scale, AnimationCurve.Constant(0));

    private static Timeline Rocked(float duration, AnimationCurve degrees) =>
        Posed(duration, AnimationCurve.Constant(1), degrees);

    // Sets both, so that a timeline leaves nothing of the one that it interrupts.
    private static Timeline Posed(float duration, AnimationCurve scale, AnimationCurve degrees) =>
        new(
            duration,
            (art, t) =>
            {
                art.Transform.LocalScale = new Vector3(scale.Evaluate(t));
                art.Transform.LocalEulerAngles = new Vector3(0, 0, degrees.Evaluate(t));
            }
        );
}
