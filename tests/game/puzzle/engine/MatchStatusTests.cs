/*
 * Tables of which tile fits which waste, and how it must be turned. Dominoes are written as two
 * digits, so 35 has faces 3 and 5. Most tests turn the waste into a WasteValue with Open or Wild,
 * pass it with a tile to Test, and compare the short text that comes back. The later tests deal a
 * board to check missed matches and the faces a match will use.
 */
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.BoardStateManipulator;
using static Pipfall.Game.Puzzle.TileOrientation;

namespace Pipfall.Game.Tests.Puzzle;

public class MatchStatusTests
{
    private const string None = "none";

    /// <summary>
    /// A waste tile lying East or West offers both faces; North offers only the first and South
    /// only the second. So 35 lying North accepts 23 but not 25. When both faces fit, the result is
    /// turned so that equal faces meet: 53 on an eastward 35 must lie West.
    /// </summary>
    [Theory]
    [InlineData(35, East, 53, "West Face1AndFace2 double rewarded")]
    [InlineData(35, East, 35, "East Face1AndFace2 double rewarded")]
    [InlineData(35, West, 35, "West Face1AndFace2 double rewarded")]
    [InlineData(44, East, 44, "East Face1AndFace2 double rewarded")]
    [InlineData(35, North, 23, "North Face2")]
    [InlineData(35, North, 32, "South Face1")]
    [InlineData(35, North, 25, None)]
    [InlineData(35, South, 25, "North Face2")]
    [InlineData(35, South, 23, None)]
    [InlineData(41, East, 44, "East Face2")]
    [InlineData(14, East, 44, "East Face1")]
    [InlineData(35, East, 12, None)]
    public void NormalTile(int waste, TileOrientation lying, int tile, string expected) =>
        Assert.Equal(expected, Test(TileType.Normal, Sketch.Faces(tile), Open(waste, lying)));

    /// <summary>
    /// Faces 1 and 3 turn the tile South, 2 and 4 turn it North. The position on the waste matters
    /// too: 20 gives Face2 but 02 gives Face4. For 12, where both digits fit, the answer is that of
    /// 02.
    /// </summary>
    [Theory]
    [InlineData(20, "North Face2")]
    [InlineData(40, "North Face4")]
    [InlineData(02, "North Face4")]
    [InlineData(12, "North Face4")]
    [InlineData(10, "South Face1")]
    [InlineData(30, "South Face3")]
    [InlineData(01, "South Face3")]
    [InlineData(56, None)]
    public void BigTile(int waste, string expected) =>
        Assert.Equal(expected, Test(TileType.Big, Big, Open(waste, East)));

    /// <summary>
    /// The door has faces 2 and 6. In the last row the waste offers a 6, but the door is showing
    /// its 2, so nothing fits.
    /// </summary>
    [Theory]
    [InlineData(true, 62, "South Face1")]
    [InlineData(false, 62, "North Face2")]
    [InlineData(true, 60, None)]
    public void DoorMatchesOnlyTheFaceItShows(bool showsFirst, int waste, string expected) =>
        Assert.Equal(
            expected,
            Test(
                TileType.FlippingDoor,
                new FlippingDoorTileState(TileFace.Two, TileFace.Six, showsFirst),
                Open(waste, East)
            )
        );

    /// <summary>
    /// Only the last piece of each side can be matched; Face1 is the left side and Face2 the right.
    /// When either side would do, the longer one goes first, and the right one if they are equal.
    /// With one piece on each side, both can go at once if the waste has a face for each, or is
    /// wild.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, new[] { 6 }, 46, "East Face1AndFace2 double rewarded", "East Face1AndFace2 double")]
    [InlineData(new[] { 4 }, new[] { 4 }, 40, "North Face2", "East Face1AndFace2 double")]
    [InlineData(new[] { 1, 2 }, new[] { 5 }, 25, "North Face1", "North Face1")]
    [InlineData(new[] { 1, 2 }, new[] { 5 }, 05, "North Face2", "North Face1")]
    [InlineData(new[] { 2 }, new[] { 1, 5 }, 25, "North Face2", "North Face2")]
    [InlineData(new int[0], new[] { 1, 5 }, 10, None, "North Face2")]
    public void Container(int[] left, int[] right, int waste, string expected, string onWild)
    {
        // The constructor takes the right pieces before the left ones.
        var pieces = new TearOffTileContainerState(Sketch.Pile(right), Sketch.Pile(left));
        Assert.Equal(expected, Test(TileType.TearOffContainer, pieces, Open(waste, East)));
        Assert.Equal(onWild, Test(TileType.TearOffContainer, pieces, Wild));
    }

    [Fact]
    public void AnythingFitsAWildcard()
    {
        Assert.Equal("East Face1", Test(TileType.Normal, Sketch.Faces(12), Wild));
        Assert.Equal("North Face1", Test(TileType.Big, Big, Wild));
    }

    /// <summary>
    /// A quarter turn exposes the next pair of the four faces: 31, 12, 24, 43. The open pair is
    /// then treated like a normal tile lying East.
    /// </summary>
    [Theory]
    [InlineData(North, 31)]
    [InlineData(East, 12)]
    [InlineData(South, 24)]
    [InlineData(West, 43)]
    public void BigTileOnTheWasteLeavesOneSideOpen(TileOrientation lying, int open) =>
        Assert.Equal(
            Open(open, East) with
            {
                wasteType = TileType.Big,
            },
            GetWasteStatusForTile(TileType.Big, lying, Big)
        );

    [Fact]
    public void TilesOutOfTheirPlaceAreErrors()
    {
        Assert.Throws<InvalidOperationException>(() =>
            GetWasteStatusForTile(TileType.Bundle, East, new TileBundleState())
        );
        // Throws accepts only the exact type, so a subclass of Exception would fail here.
        Assert.Throws<Exception>(() => Test(TileType.TearOffPieceSingle, TileFace.One, Open(11, East)));
    }

    [Fact]
    public void MissedMatchesAreJudgedByTheBoardBeforeTheDraw()
    {
        // The waste starts as 12 and the draw makes it 56. The final tile, 11, would fit the old
        // waste but lies under tile 0, so it is missing from both answers.
        var board = new Sketch(12, 56).Normal(13).Door(24).Normal(55).Normal(11, 0).Deal();
        board.Do(DominoGameAction.DrawStock());

        Assert.Equal([0, 1], GetAllMatchableStates(board.State, useOldWaste: true).Select(tile => (int)tile.placement));
        Assert.Equal([2], GetAllMatchableStates(board.State, useOldWaste: false).Select(tile => (int)tile.placement));
    }

    [Fact]
    public void FacesOfAMatchAndTheWasteAfterATearOffCanBeForeseen()
    {
        var board = new Sketch(25).Normal(52).Big(01, 53).Container([1, 2], [6]).Deal();
        var waste = board.Pile(TileLocation.Waste)[0];
        TileFace[] Faces(int placement) =>
            GetTileFacesForCurrentMatch(
                board.State,
                board[placement],
                board.State.GetExtraData(board[placement]),
                waste
            );

        // On a waste of 25, the 52 uses both faces, the big tile its 5 and the container the 2 at
        // the end of its left side.
        Assert.Equal([Sketch.Pile(5, 2), Sketch.Pile(5), Sketch.Pile(2)], [Faces(0), Faces(1), Faces(2)]);
        // Asks for the waste before the match is played: the torn-off 2 becomes a single piece
        // with no second face.
        var after = GetWasteStatusForContainerTile(
            board.Rules.CanMatch(board[2], waste),
            board.State.Buffers.TearOffTileContainerExtraData[0]
        );
        Assert.Equal(new WasteValue(false, TileType.TearOffPieceSingle, TileFace.Two, TileFace.Undefined), after);
    }

    private static BigTileState Big => new(TileFace.One, TileFace.Two, TileFace.Three, TileFace.Four);
    private static WasteValue Wild => GetWasteStatusForTile(TileType.Wild, East, null);

    private static WasteValue Open(int faces, TileOrientation lying) =>
        GetWasteStatusForTile(TileType.Normal, lying, Sketch.Faces(faces));

    /// <summary>
    /// Folds the status into one string so the tables stay readable. The tile is passed as lying
    /// North in each case, so the orientation in the text is the one the match gives it.
    /// </summary>
    private static string Test(TileType type, object faces, WasteValue waste) =>
        GetMatchStatus(type, North, faces, waste) is { isMatch: true } status
            ? $"{status.orientation} {status.matchFaceType}{(status.isDoubleMatch ? " double" : "")}{(status.shouldRewardDoubleMatch ? " rewarded" : "")}"
            : None;
}
