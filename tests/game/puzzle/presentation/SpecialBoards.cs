/*
 * Builds level layouts in code for the view tests. The row helpers return arrays of Spot, in which
 * Covers holds indexes into the same array. Lay turns such an array into LevelLayoutData, working
 * out layers, blockers and preset lists from it. For lays a single row, Mixed joins several after
 * shifting their indexes, and Scrolling changes a finished layout.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.TileFace;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>Small boards around each special tile. The waste starts as a double one, and tile 0 fits it.</summary>
public static class SpecialBoards
{
    private static readonly NormalTileState Ones = new(One, One);

    /// <summary>
    /// The torn-off piece types have no preset of their own, so they get containers that differ in
    /// their faces. The default arm serves PuzzleFrame and would also take a type that has no arm
    /// here.
    /// </summary>
    public static LevelLayoutData For(TileType type) =>
        Lay(
            type switch
            {
                TileType.Normal => [new(new NormalTileState(One, Five), -2, 2, Turn: 20), new(Ones, -1, 3, [0])],
                TileType.Big => [new(new BigTileState(Two, One, Three, Four), 0, 2), new(Ones, 1, 3.5f, [0])],
                TileType.Bundle => Bundle(2),
                TileType.FlippingDoor => Doors(2),
                TileType.TearOffContainer => Containers(2, [One], [One]),
                TileType.TearOffPieceSingle => Containers(2, [Two, One, One], [Three, Four]),
                TileType.TearOffPieceDouble => Containers(2, [Two, One], [Three, One]),
                TileType.PuzzlePiece => Frame(2, TilePuzzleFrameSize.TwoXThree),
                _ => Frame(2, TilePuzzleFrameSize.TwoXOne),
            }
        );

    /// <summary>All of them at once, with so few faces that most tiles fit.</summary>
    public static LevelLayoutData Mixed()
    {
        // A function rather than a variable, so that each side of the container gets an array of
        // its own.
        TileFace[] Dealt() => [Undefined, Undefined];
        // The rows lie three units apart in y. A row whose tile 0 fits the waste has to come
        // first, since tile 0 of the whole board is its first spot.
        Spot[][] rows =
        [
            Bundle(6),
            Bundle(3),
            Doors(0),
            Containers(-3, Dealt(), Dealt()),
            Frame(-6, TilePuzzleFrameSize.TwoXOne),
        ];
        List<Spot> all = [];
        foreach (var row in rows)
        {
            // Must be read before the row is added: it is the index the row's first spot will get.
            var first = all.Count;
            // Covers count from the start of their own row. The second bundle starts at 3, so its
            // cover 1 becomes 4; unshifted, it would point into the first bundle.
            all.AddRange(
                row.Select(spot => spot with { Covers = [.. (spot.Covers ?? []).Select(cover => cover + first)] })
            );
        }
        return Lay([.. all]);
    }

    /// <summary>The same board, as wide for the rules as three screens, so that most of it starts out of reach.</summary>
    public static LevelLayoutData Scrolling(this LevelLayoutData layout)
    {
        // Changes the given layout and returns that same object, so a test that needs both kinds
        // must build two.
        layout.isScrollableLevel = true;
        // Tile i reaches from 1.5i to 1.5i + 1, whatever its drawn position: tile 4 lies between 6
        // and 7. Both arrays run parallel to the tiles.
        layout.tilesLeftmostPoints = [.. layout.tiles.Select((_, index) => new BoardPoint(index * 1.5f, 0))];
        layout.tilesRightmostPoints = Array.ConvertAll(
            layout.tilesLeftmostPoints,
            left => left with { x = left.x + 1 }
        );
        return layout;
    }

    /// <summary>
    /// A chain: tile 0 lies on the bundle, which lies on the last tile, so matching tile 0 uncovers
    /// the bundle.
    /// </summary>
    private static Spot[] Bundle(float y) =>
        [
            new(Ones, -1, y - 1),
            new(new TileBundleState(TileFaceExtraStock.PlusThree), 0, y, [0]),
            new(Ones, 1, y + 1, [1]),
        ];

    /// <summary>
    /// The first two doors are open to play and have both faces and flag swapped; the third lies
    /// under the first.
    /// </summary>
    private static Spot[] Doors(float y) =>
        [
            new(new FlippingDoorTileState(One, Two, isF1Visible: true), -3, y, Turn: 15),
            new(new FlippingDoorTileState(Two, One, isF1Visible: false), 2, y),
            new(new FlippingDoorTileState(One, Two, isF1Visible: true), -2, y + 1, [0]),
        ];

    /// <summary>
    /// Mind the order: the state is given the right side before the left. The second container lies
    /// under the first.
    /// </summary>
    private static Spot[] Containers(float y, TileFace[] left, TileFace[] right) =>
        [
            new(new TearOffTileContainerState(right, left), -1, y, Turn: 15),
            new(new TearOffTileContainerState([One], [Two, One]), 0, y + 1.5f, [0]),
        ];

    /// <summary>Tile 0 frees two pieces at once; the frame lies on a tile and under another.</summary>
    private static Spot[] Frame(float y, TilePuzzleFrameSize size) =>
        [
            new(Ones, -3.5f, y, Turn: 90),
            new(new PuzzlePieceTileState(7, 0, size), -4.3f, y + 0.8f, [0]),
            new(new PuzzlePieceTileState(7, 1, size), -2.7f, y + 0.8f, [0]),
            new(new PuzzleFrameTileState(7, size, TilePuzzleRewardType.NormalTile, default), 2, y, [6]),
            new(Ones, 1.5f, y + 1.8f, [3]),
            new(Ones, -2.7f, y + 2.2f, [2]),
            new(Ones, 3, y - 1),
        ];

    /// <summary>
    /// A spot's place in the array is its tile index, on which both Covers and the blockers rely.
    /// </summary>
    private static LevelLayoutData Lay(Spot[] spots)
    {
        // Every board gets one more uncovered tile. It goes last so that the indexes in Covers
        // stay valid.
        Spot[] all = [.. spots, new(new NormalTileState(Two, One), 5, 5)];
        // Keeps board order, so the nth preset of a kind belongs to the nth tile of that type. The
        // tiles below find theirs by counting earlier tiles of the same type: the two puzzle
        // pieces get 0 and 1, though they are spots 1 and 2.
        T[] Presets<T>() => [.. all.Select(spot => spot.What).OfType<T>()];
        // An uncovered spot is on layer 0, and any other is one deeper than the deepest spot on
        // it, so a bundle row gives 0, 1 and 2. Covers must not form a ring, or this never
        // returns.
        int LayerOf(Spot spot) => (spot.Covers ?? []).Select(cover => LayerOf(all[cover]) + 1).DefaultIfEmpty().Max();
        return new LevelLayoutData
        {
            tiles =
            [
                .. all.Select(
                    (spot, index) =>
                        new TileLayoutData(
                            spot.Type,
                            hasPresetState: true,
                            (ushort)all.Take(index).Count(earlier => earlier.Type == spot.Type),
                            spot.X,
                            spot.Y,
                            spot.Turn,
                            (ushort)LayerOf(spot)
                        )
                ),
            ],
            blockers = [.. all.Select(spot => Array.ConvertAll(spot.Covers ?? [], cover => (ushort)cover))],
            presetNormalTiles = Presets<NormalTileState>(),
            presetBigTiles = Presets<BigTileState>(),
            presetTileBundles = Presets<TileBundleState>(),
            presetFlippingDoorTiles = Presets<FlippingDoorTileState>(),
            presetTearOffContainerTiles = Presets<TearOffTileContainerState>(),
            presetPuzzleFrameTileStates = Presets<PuzzleFrameTileState>(),
            presetPuzzlePieceTileStates = Presets<PuzzlePieceTileState>(),
            predefinedInitialStock = [Ones],
            stockSize = 5,
            tileMinValue = 1,
            tileMaxValue = 2,
            arrangementParameterConfigKey = LevelField.ArrangementKey,
        };
    }

    /// <param name="What">The tile's preset.</param>
    /// <param name="Covers">The spots that lie on this one.</param>
    private sealed record Spot(object What, float X, float Y, int[]? Covers = null, float Turn = 0)
    {
        /// <summary>
        /// A new kind of preset needs an arm here and a list in Lay. Otherwise it counts as a
        /// normal tile without being in the normal presets, and later normal tiles get the wrong
        /// index.
        /// </summary>
        public TileType Type =>
            What switch
            {
                BigTileState => TileType.Big,
                TileBundleState => TileType.Bundle,
                FlippingDoorTileState => TileType.FlippingDoor,
                TearOffTileContainerState => TileType.TearOffContainer,
                PuzzleFrameTileState => TileType.PuzzleFrame,
                PuzzlePieceTileState => TileType.PuzzlePiece,
                _ => TileType.Normal,
            };
    }
}
