/*
 * Gives the rule tests a short way to write a level, deal it and watch what the rules do with it.
 * Sketch collects tiles into a LevelLayoutData through chained calls, and Deal turns that into a
 * TestBoard. TestBoard joins the dealt state, the rules and one RecordingSource, from which both
 * dealing and playing draw, so a seed fixes the whole game. Do performs actions, and the remaining
 * members read the state for assertions.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

/// <summary>Builds a layout tile by tile. Faces are written as two digits; the first stock tile starts on the waste.</summary>
internal sealed class Sketch
{
    /// <summary>
    /// Numbers such as 01 are plain decimals in C#, so 01 is 1 and becomes the faces zero and one.
    /// </summary>
    public Sketch(params int[] stock) =>
        Layout = new LevelLayoutData
        {
            tileMaxValue = 6,
            stockSize = stock.Length,
            predefinedInitialStock = Array.ConvertAll(stock, Faces),
        };

    /// <summary>
    /// Open to tests for settings without a method here, such as the guaranteed stock size. They
    /// must be set before Deal, which hands the layout to the generator.
    /// </summary>
    public LevelLayoutData Layout { get; }

    /// <summary>
    /// The tens digit is the first face and the units digit the second: 41 gives four and one. The
    /// range is not checked.
    /// </summary>
    public static NormalTileState Faces(int digits) => new((TileFace)(digits / 10), (TileFace)(digits % 10));

    public static TileFace[] Pile(params int[] faces) => Array.ConvertAll(faces, face => (TileFace)face);

    /// <summary>
    /// The assignment yields the extended array, whose length is the number of presets including
    /// this one. Add turns that count into an index, so the array must grow before Add is called.
    /// </summary>
    public Sketch Normal(int faces, params ushort[] under) =>
        Add(TileType.Normal, (Layout.presetNormalTiles = [.. Layout.presetNormalTiles, Faces(faces)]).Length, under);

    public Sketch Big(int top, int bottom, params ushort[] under) =>
        Add(
            TileType.Big,
            (
                Layout.presetBigTiles = [
                    .. Layout.presetBigTiles,
                    new(Faces(top).f1, Faces(top).f2, Faces(bottom).f1, Faces(bottom).f2),
                ]
            ).Length,
            under
        );

    /// <summary>
    /// The last argument makes the door start with its first face showing.
    /// </summary>
    public Sketch Door(int faces, params ushort[] under) =>
        Add(
            TileType.FlippingDoor,
            (
                Layout.presetFlippingDoorTiles = [
                    .. Layout.presetFlippingDoorTiles,
                    new(Faces(faces).f1, Faces(faces).f2, true),
                ]
            ).Length,
            under
        );

    public Sketch Bundle(int tiles, params ushort[] under) =>
        Add(
            TileType.Bundle,
            (Layout.presetTileBundles = [.. Layout.presetTileBundles, new((TileFaceExtraStock)tiles)]).Length,
            under
        );

    /// <summary>
    /// The state takes the right pieces first, the reverse of the parameters here. The last number
    /// of each list is the outermost piece, the first to be torn off.
    /// </summary>
    public Sketch Container(int[] left, int[] right, params ushort[] under) =>
        Add(
            TileType.TearOffContainer,
            (
                Layout.presetTearOffContainerTiles = [
                    .. Layout.presetTearOffContainerTiles,
                    new(Pile(right), Pile(left)),
                ]
            ).Length,
            under
        );

    public Sketch Frame(byte id, TilePuzzleRewardType reward, params ushort[] under) =>
        Add(
            TileType.PuzzleFrame,
            (
                Layout.presetPuzzleFrameTileStates = [
                    .. Layout.presetPuzzleFrameTileStates,
                    new(id, TilePuzzleFrameSize.TwoXOne, reward, default),
                ]
            ).Length,
            under
        );

    /// <summary>
    /// The frame number ties the piece to the Frame with the same id; the two may be added in
    /// either order.
    /// </summary>
    public Sketch Piece(byte frame, params ushort[] under) =>
        Add(
            TileType.PuzzlePiece,
            (
                Layout.presetPuzzlePieceTileStates = [
                    .. Layout.presetPuzzlePieceTileStates,
                    new(frame, 0, TilePuzzleFrameSize.TwoXOne),
                ]
            ).Length,
            under
        );

    /// <summary>
    /// A count of 0 marks the tile as having no preset, so its faces are left to the random source.
    /// </summary>
    public Sketch WithoutPreset(TileType type, params ushort[] under) => Add(type, 0, under);

    /// <summary>Makes the level scroll, with each tile one unit wide from the given left edge.</summary>
    public Sketch Scrolling(params float[] leftEdges)
    {
        Layout.isScrollableLevel = true;
        Layout.tilesLeftmostPoints = Array.ConvertAll(leftEdges, x => new BoardPoint(x, 0));
        Layout.tilesRightmostPoints = Array.ConvertAll(leftEdges, x => new BoardPoint(x + 1, 0));
        return this;
    }

    public TestBoard Deal(int seed = 1) => new(Layout, seed);

    /// <summary>
    /// Tiles and blockers grow together, so a tile and the list of placements covering it share one
    /// index, which is its placement. The type's preset array has an index of its own.
    /// </summary>
    private Sketch Add(TileType type, int presets, ushort[] under)
    {
        Layout.tiles =
        [
            .. Layout.tiles,
            new TileLayoutData
            {
                tileType = type,
                hasPresetState = presets > 0,
                presetStateIndex = (ushort)Math.Max(presets - 1, 0),
            },
        ];
        Layout.blockers = [.. Layout.blockers, under];
        return this;
    }
}

/// <summary>A dealt board with its rules, and a record of what they draw.</summary>
internal sealed class TestBoard
{
    public TestBoard(LevelLayoutData layout, int seed)
    {
        // Created first because dealing already draws from it. The rules then go on from where
        // dealing stopped, and Draws holds the dealing until the first action.
        Random = new RecordingSource(seed);
        State = SimulatedPlayer.Deal(layout, seed, Random);
        Rules = new BoardStateManipulator(State, Random);
    }

    public RecordingSource Random { get; }
    public BoardState State { get; }
    public BoardStateManipulator Rules { get; }

    /// <summary>Performs the actions and returns the notifications of the last; only its draws stay on record.</summary>
    public List<IBoardStateNotification> Do(params DominoGameAction[] actions)
    {
        var notifications = new Queue<IBoardStateNotification>();
        foreach (var action in actions)
        {
            // Cleared inside the loop so that only the last action is reported. If an action
            // throws, Draws keeps what that action had drawn up to then.
            notifications.Clear();
            Random.Draws = "";
            Rules.PerformAction(action, notifications);
        }
        return [.. notifications];
    }

    /// <summary>The tile that was dealt to a placement, wherever it is now.</summary>
    public TileState this[int placement] => State.Buffers.Tiles[placement];

    public bool IsFree(int placement) =>
        this[placement] is { location: TileLocation.Field, isBlocked: false, isFaceUp: true };

    /// <summary>
    /// Sorted by placement, so on the waste index 0 is the top tile.
    /// </summary>
    public List<TileState> Pile(TileLocation location) =>
        [.. State.GetTilesByLocation(location).OrderBy(tile => tile.placement)];

    /// <summary>
    /// Containers have their pieces written out, so that tearing off a single piece changes the
    /// text.
    /// </summary>
    public string Describe(TileState tile) =>
        State.GetExtraData(tile) is TearOffTileContainerState pieces
            ? $"{tile} {string.Join(',', pieces.leftPieces)}|{string.Join(',', pieces.rightPieces)} {pieces.GetRemainingPiecesNumbers()}"
            : $"{tile} {State.GetExtraData(tile)}";

    /// <summary>
    /// Text does not change with the board, so an earlier snapshot remains valid for comparison. It
    /// covers tiles only, not the timeline, the streaks or the random source.
    /// </summary>
    public List<string> Snapshot() => State.Buffers.Tiles.ConvertAll(Describe);
}

/// <summary>Notes each draw as a letter: f and F for plain and ranged floats, i and I for plain and ranged integers.</summary>
internal sealed class RecordingSource(int seed) : IRandomSource
{
    private readonly SystemRandomSource _source = new(seed);

    public int seed => _source.seed;
    public string Draws { get; set; } = "";

    public float NextFloat() => Note('f', _source.NextFloat());

    public float NextFloat(float min, float max) => Note('F', _source.NextFloat(min, max));

    public int NextInt() => Note('i', _source.NextInt());

    public int NextInt(int min, int max) => Note('I', _source.NextInt(min, max));

    /// <summary>
    /// The value is drawn before this is called, so a draw that throws leaves no letter.
    /// </summary>
    private T Note<T>(char kind, T value)
    {
        Draws += kind;
        return value;
    }
}
