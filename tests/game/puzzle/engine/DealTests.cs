/*
 * Pins down how a level sketch becomes a dealt board, and the random source behind it. The seeded
 * generator is compared call by call with the runtime's own, which lets a later test use a plain
 * Random to predict the shuffle. The remaining tests deal small sketches or raw layouts and check
 * faces, covers, ids, refusals and weighted picks. Tests share no state: each builds its own
 * board.
 */
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public class DealTests
{
    [Fact]
    public void TheGeneratorAgreesWithTheRuntimesSeededOne()
    {
        // The stepped seeds reach only 2,147,000,500 either side of zero, so the two int limits
        // are added by hand. The absolute value of int.MinValue does not fit an int, which makes
        // it a case of its own.
        int[] edges = [int.MinValue, int.MaxValue, 161803398, 161803399, 20260305];
        foreach (var seed in Enumerable.Range(-500, 1000).Select(n => n * 4_294_001).Concat(edges))
        {
            var (ours, theirs) = (new SubtractiveRandom(seed), new Random(seed));
            // Both generators live through all 25 rounds, so a call that consumes a different
            // number of internal samples also shifts the later results. Next(5, 5) covers the
            // empty range, and the call from int.MinValue to int.MaxValue a span too wide for an
            // int.
            for (var round = 0; round < 25; round++)
            {
                Assert.Equal(
                    (
                        theirs.Next(),
                        theirs.Next(48),
                        theirs.Next(-3, round),
                        theirs.Next(5, 5),
                        theirs.Next(int.MinValue, int.MaxValue),
                        theirs.NextDouble()
                    ),
                    (
                        ours.Next(),
                        ours.Next(48),
                        ours.Next(-3, round),
                        ours.Next(5, 5),
                        ours.Next(int.MinValue, int.MaxValue),
                        ours.NextDouble()
                    )
                );
            }
        }
        Assert.Throws<ArgumentOutOfRangeException>("bound", () => new SubtractiveRandom(1).Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>("minValue", () => new SubtractiveRandom(1).Next(2, 1));
    }

    [Fact]
    public void AnUnseededSourceTakesItsSeedFromTheClock()
    {
        using var host = TestHost.Run();

        // The cast keeps the low 32 bits of the tick count. Equality needs both clock reads to see
        // the same tick.
        Assert.Equal((int)Clock.Now.Ticks, new SystemRandomSource().seed);
    }

    [Fact]
    public void TheFieldThenTheStockAreDealtFromShuffledSets()
    {
        // The trailing 0 names the tile lying on top of the third one, not a tile it covers.
        var sketch = new Sketch()
            .WithoutPreset(TileType.Normal)
            .WithoutPreset(TileType.Wild)
            .WithoutPreset(TileType.Normal, 0);
        sketch.Layout.stockSize = 27;
        var board = sketch.Deal(seed: 42);

        var random = new Random(42);
        // Builds the 28 dominoes in the order 00, 01 to 06, 11 and so on to 66. The order matters,
        // because the shuffle swaps by position.
        var set = (
            from low in Enumerable.Range(0, 7)
            from high in Enumerable.Range(low, 7 - low)
            select Sketch.Faces(low * 10 + high)
        ).ToArray();
        // Fisher-Yates from the back: the upper bound is exclusive, so a slot may swap with
        // itself, and 28 tiles take 27 draws. Changing the direction or the bounds here would
        // break the match with the dealt faces.
        for (var left = set.Length; left > 1; left--)
        {
            var picked = random.Next(0, left);
            (set[picked], set[left - 1]) = (set[left - 1], set[picked]);
        }
        // The first set runs on from field to stock: two faces go to the field and 26 to the
        // stock. The recorded draws amount to four shuffles of 27.
        Assert.Equal(set, board.State.Buffers.NormalTileExtraData.Take(28));
        Assert.Equal(new string('I', 4 * 27), board.Random.Draws);
        Assert.Equal(
            [(0, true), (2, false)],
            board.Pile(TileLocation.Field).Select(tile => ((int)tile.placement, tile.isFaceUp))
        );
        // This list is the reverse of the layout's blockers: entry 0 holds 2 because tile 0 lies
        // on tile 2.
        Assert.Equal(
            [
                [2],
                [],
                [],
            ],
            board.State.Blocking
        );
        // Id 3 follows directly on the two field tiles, so the wildcard without a preset used up
        // no id. This tile comes out of the stock of 27, leaving 26.
        Assert.Equal(
            new TileState(
                3,
                0,
                2,
                TileType.Normal,
                TileOrientation.East,
                TileLocation.Waste,
                TileSourceValue.InitialLayout,
                0,
                false,
                true,
                true
            ),
            Assert.Single(board.Pile(TileLocation.Waste))
        );
        Assert.Equal(26, board.Pile(TileLocation.Stock).Count(tile => tile is { isBlocked: true, isFaceUp: false }));
    }

    [Fact]
    public void DoorsAndContainersAreNeverDealtADouble()
    {
        // With 6 as both lowest and highest value, a second face could only repeat the first. The
        // dealer steps it on instead, and 6 wraps round to 0.
        var (onlyFace, bumped) = (6, 0);
        var sketch = new Sketch(00)
            .WithoutPreset(TileType.FlippingDoor)
            .Container([1, (int)TileFace.Undefined], [(int)TileFace.Undefined]);
        (sketch.Layout.tileMinValue, sketch.Layout.tileMaxValue) = (onlyFace, onlyFace);

        var dealt = sketch.Deal().State.Buffers;

        Assert.Equal(
            new FlippingDoorTileState((TileFace)bumped, (TileFace)onlyFace, false),
            dealt.FlippingDoorTileExtraData[0]
        );
        // The preset 1 is kept. Only the undefined pieces are filled, and the two ends come out as
        // 0 and 6.
        Assert.Equal(
            [Sketch.Pile(1, bumped), Sketch.Pile(onlyFace)],
            [dealt.TearOffTileContainerExtraData[0].leftPieces, dealt.TearOffTileContainerExtraData[0].rightPieces]
        );
    }

    /// <summary>
    /// The second row has its lowest face above its highest, so no face can be dealt and the deck
    /// counts as exhausted. The last two rows exceed the accepted sizes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, "no stock defined")]
    [InlineData(3, 4, 3, "exhausted deck")]
    [InlineData(int.MaxValue, 0, 6, "out of range")]
    [InlineData(3, 0, 100_000, "out of range")]
    public void ALayoutThatCannotBeDealtIsRefused(int stock, int lowest, int highest, string fault)
    {
        var layout = new LevelLayoutData
        {
            stockSize = stock,
            tileMinValue = lowest,
            tileMaxValue = highest,
        };

        Assert.Contains(fault, Assert.Throws<InvalidOperationException>(() => new TestBoard(layout, 1)).Message);
    }

    [Fact]
    public void RemovingATileKeepsTheFacesOfTheOthersAndNeverFreesItsId()
    {
        var board = new Sketch(01, 23, 45).Deal();

        // The list closes up on removal: board[1] is the 23 before this call and the 45 after it.
        // The 45 must still find its own faces, and the next id is 4 although two tiles remain.
        Assert.Equal(Sketch.Faces(23), board.State.RemoveTile(board[1]));

        Assert.Equal(Sketch.Faces(45), board.State.GetExtraData(board[1]));
        Assert.Equal(4, board.State.AddNormalTile(default, default).tile.id);
        Assert.Throws<InvalidOperationException>(() => board.State.Pull(TileLocation.Waste, -1));
    }

    /// <summary>
    /// The weights 1, 2 and 3 give running sums 1, 3 and 6. A draw of 1.5 passes 1 and stops at 3,
    /// the second element; 6.1 passes the total and falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 2f)]
    [InlineData(6f, 3f)]
    [InlineData(6.1f, 1f)]
    public void AWeightedPickWalksTheRunningSum(float draw, float expected) =>
        Assert.Equal(expected, ((float[])[1, 2, 3]).GetRandomElementByWeight((_, _) => draw, weight => weight));
}
