/*
 * Fixes the byte forms of the puzzle data: layouts, streaks, bakes, previews and saved games.
 * Builder methods at the end create one filled sample of each kind, and the tests compare these
 * with hex written by hand, read them back under other version numbers, and damage them byte by
 * byte. The Forms table pairs the bytes of each sample with its reader, so that one damage test
 * serves all kinds. Changing a builder therefore also means changing the hex and the offsets that
 * describe it.
 */
using System.Text.Json;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public class ByteFormTests
{
    // Written out by hand from the format, one item to a line.
    private const string LayoutBody =
        "01000000 06000000 09000000"
        + "01000000 05 01 0200 0300 0000B442 0000803F 00000040"
        + "01000000 02000000 0400 0500"
        + "01000000 01FA"
        + "01000000 01020304"
        + "01000000 0506"
        + "02 6162 03"
        + "01000000 04"
        + "01000000 020301"
        + "07000000"
        + "01000000 01000000 01 02000000 0203"
        + "01 08000000"
        + "01000000 0000803F 00000040"
        + "01000000 00004040 00008040";
    /// <summary>
    /// Holds a count of frames with four bytes each, then a count of pieces with three. 01 02 03 01
    /// is frame 1 with its size, reward and colour; 02 05 00 is piece 5 of frame 2 with that
    /// frame's size.
    /// </summary>
    private const string LayoutPuzzles = "02000000 01020301 02000100" + "01000000 020500";

    /// <summary>
    /// The bytes are made once and shared by all cases, so tests must copy an array before changing
    /// it.
    /// </summary>
    private static readonly Dictionary<string, (byte[] Bytes, Func<byte[], object> Read)> Forms = new()
    {
        ["layout"] = (Layout().AsBytes(), LevelLayoutDataSerializer.Deserialize),
        ["simple"] = (Simple().AsBytes(), SimpleLevelLayoutDataSerializer.Deserialize),
        ["streak"] = (Streak().AsBytes(), LevelStreakRewardDataSerializer.Deserialize),
        ["bake"] = (Bake().AsBytes(), LevelBakeDataSerializer.Deserialize),
        ["preview"] = (Preview().AsBytes(), bytes => bytes.AsLevelPreviewData()),
        ["save"] = (Game().AsBytes(), BoardStateSerializer.Deserialize),
    };

    /// <summary>
    /// Only the names are handed to the theory, as readable case labels; the test looks up the
    /// bytes and the reader by name.
    /// </summary>
    public static TheoryData<string> FormNames => [.. Forms.Keys];

    /// <summary>
    /// Version 3 is the written form, and 7 shows that a higher number is read the same way.
    /// Version 2 names its frames with texts, which become numbers in order of appearance: "A"
    /// turns into 1 and "B" into 2, so the piece naming "B" belongs to frame 2. Version 1 ends
    /// before the puzzles and gives an empty list. A piece whose frame is not listed and version 0
    /// both throw.
    /// </summary>
    [Fact]
    public void LayoutsOfEveryVersionAreRead()
    {
        Assert.Equal(Hex("03" + LayoutBody + LayoutPuzzles), Layout().AsBytes());
        AssertSame(Layout(), Hex("03" + LayoutBody + LayoutPuzzles).AsLevelLayoutData());
        AssertSame(Layout(), Hex("07" + LayoutBody + LayoutPuzzles).AsLevelLayoutData());
        AssertSame(
            Layout(),
            Hex("02" + LayoutBody + "02000000 0141 020301 0142 000100 01000000 0142 0500").AsLevelLayoutData()
        );
        Assert.Empty(Hex("01" + LayoutBody).AsLevelLayoutData().presetPuzzleFrameTileStates);
        Assert.Throws<KeyNotFoundException>(() =>
            Hex("02" + LayoutBody + "00000000 01000000 0142 0500").AsLevelLayoutData()
        );
        Assert.Throws<InvalidOperationException>(() => Hex("00" + LayoutBody).AsLevelLayoutData());
    }

    /// <summary>
    /// The streak's name "s" is absent from its bytes: after the version come a count, 3, the
    /// reward and a long amount. The bake starts with its timestamp and the two names, then the two
    /// hashes and the nested seeds.
    /// </summary>
    [Fact]
    public void TheSmallFormsKeepTheirOrderAndRefuseOtherVersions()
    {
        Assert.Equal(Hex("01 01000000 03 02 0900000000000000"), Streak().AsBytes());
        Assert.Equal(
            Hex("01 0500000000000000 0173 0170 01000000 02000000 01000000 01000000 07000000 00000000"),
            Bake().AsBytes()
        );
        // The last four bytes of a bake are a count, zero when written here. With one entry, 9, in
        // that place the bake must still read as the same data.
        AssertSame(Bake(), ((byte[])[.. Bake().AsBytes()[..^4], .. Hex("01000000 09000000")]).AsLevelBakeData());
        AssertSame(Simple(), Simple().AsBytes().AsSimpleLevelLayoutData());
        AssertSame(Preview(), Preview().AsBytes().AsLevelPreviewData());
        Assert.Equal(
            "Trying to deserialize level preview with version 1, but object was serialized with version 2",
            Assert.Throws<InvalidOperationException>(() => Hex("02").AsLevelPreviewData()).Message
        );
    }

    /// <summary>
    /// A bake stores the hashes of the streak and of the draw probabilities, so different results
    /// for the same data would no longer match bakes already on disk. Negative zero and NaN are
    /// included because their bit patterns can differ between values that count as the same.
    /// </summary>
    [Fact]
    public void HashesStayComparableWithStoredBakes()
    {
        Assert.Equal(17u, LevelStreakRewardData.CalculateHash(new()));
        Assert.Equal(149u + 9 * 23, LevelStreakRewardData.CalculateHash(Streak()));
        Assert.Equal(0xFF000000, LevelStockDrawProbabilitiesData.CalculateHash(new() { First = 0.5f, Second = -0f }));
        Assert.Equal(0x7F800000u, LevelStockDrawProbabilitiesData.CalculateHash(new() { Third = float.NaN }));
    }

    /// <summary>
    /// The first eleven bytes are the version, the seed 42 as four bytes, two single bytes, and
    /// then 5 as a short with 1 and 3 as bytes. Seven longs follow from offset 11.
    /// </summary>
    [Fact]
    public void ASavedGameKeepsItsOrderAndItsContents()
    {
        var (game, bytes) = (Game(), Game().AsBytes());
        var read = bytes.AsBoardState();

        // The extra-stock cost precedes the wild cost, as the stock switch does the wild switch.
        Assert.Equal(Hex("08 2A000000 01 02 0500 01 03"), bytes[..11]);
        // The entry was built with 1 to 7 in constructor order, so the swap is visible: index 2,
        // at offset 27, holds 4 and index 3 holds 3.
        Assert.Equal(
            [1, 2, 4, 3, 5, 6, 7],
            Enumerable.Range(0, 7).Select(index => BitConverter.ToInt64(bytes, 11 + index * 8))
        );
        // The stack is written from the top: a count of two, then DrawStock, which was pushed
        // last, then Match with its 7. Reading has to push in reverse for the next assertion to
        // hold.
        Assert.Contains("000000000100" + "02000000" + "01000000" + "00070000", Convert.ToHexString(bytes));
        Assert.Equal(game.Buffers.Actions, read.Buffers.Actions);
        Assert.Equal(
            (game.EntryData, game.FeaturesEnabled, game.MultiplierData),
            (read.EntryData, read.FeaturesEnabled, read.MultiplierData)
        );
        // Writing the loaded game again must give the same bytes, which also covers members not
        // compared by name above.
        Assert.Equal(bytes, read.AsBytes());
    }

    /// <summary>
    /// Each row adds what its version brought: the name and switches by 2, puzzle coins at 3, the
    /// streak reward at 4, the pity flag at 5, double matches at 6, multipliers at 7. Version 9
    /// stands for a save from a newer writer and must give everything that is known.
    /// </summary>
    [Theory]
    [InlineData(0, "|True|0|0|False|0|Standard|1|")]
    [InlineData(2, "name|False|0|0|False|0|Standard|1|")]
    [InlineData(3, "name|False|11|0|False|0|Standard|1|")]
    [InlineData(4, "name|False|11|8|False|0|Standard|1|")]
    [InlineData(5, "name|False|11|8|True|0|Standard|1|")]
    [InlineData(6, "name|False|11|8|True|12|Standard|1|")]
    [InlineData(7, "name|False|11|8|True|12|Epic|4|")]
    [InlineData(9, "name|False|11|8|True|12|Epic|4|e")]
    public void AnOlderSaveGetsDefaultsForTheStepsItLacks(byte version, string expected)
    {
        // Only the version byte changes and the body stays complete. The reader must stop after
        // the steps its version includes and ignore the rest, instead of judging by the length.
        var read = ((byte[])[version, .. Game().AsBytes()[1..]]).AsBoardState();

        Assert.Equal(
            expected,
            string.Join(
                '|',
                read.EntryData.layoutName,
                read.FeaturesEnabled.isStoreButtonEnabled,
                read.CoinsWonPuzzleTiles,
                read.EntryData.streakCoinReward,
                read.EntryData.pityTryTriggered,
                read.NumberOfDoubleMatches,
                read.SelectedMultiplier,
                read.MultiplierData.undoCostMultiplier.GetValueForMultiplier(MultiplierType.Epic),
                read.EntryData.epicThresholdDifficultyIndex
            )
        );
    }

    /// <summary>
    /// Cuts each form at every length and overwrites every position with three patterns. A cut must
    /// always run out of data, whereas an overwritten form may even be readable; it only must not
    /// exhaust memory or allocate more than a megabyte.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormNames))]
    public void DamageGivesAnErrorAndNeverAHugeAllocation(string name)
    {
        var (bytes, read) = Forms[name];
        for (var at = 0; at < bytes.Length; at++)
        {
            var cut = Assert.ThrowsAny<Exception>(() => read(bytes[..at]));
            // A reader may wrap the error, so the inner exception is examined first.
            Assert.IsType<EndOfStreamException>(cut.InnerException ?? cut);
            // Saved games add a message with the versions read and written. With no bytes at all
            // there is no version to report, so that case is left out.
            if (name == "save" && at > 0)
                Assert.StartsWith("Error reading save file (RV 8 | WV 8)\n", cut.Message);

            foreach (
                var damage in (byte[][])
                    [
                        [0x7F],
                        [0xFF],
                        [0xFF, 0xFF, 0xFF, 0xFF, 0x07],
                    ]
            )
            {
                // The pattern replaces bytes and does not shift those behind it. Near the end it
                // sticks out: five bytes placed on the last one make the form four bytes longer.
                byte[] damaged = [.. bytes[..at], .. damage, .. bytes.Skip(at + damage.Length)];
                var before = GC.GetAllocatedBytesForCurrentThread();
                var failure = Record.Exception(() => read(damaged));
                Assert.IsNotType<OutOfMemoryException>(failure?.InnerException ?? failure);
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            }
        }
    }

    /// <summary>
    /// Three shorts take 6 bytes and three decimals 48. The length must still be 54 after the uint
    /// is refused, so nothing of it may be written. Reading starts at 6 to skip the shorts.
    /// </summary>
    [Fact]
    public void MultipliersOfOtherTypesHaveTheirOwnWidths()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        MultiplierDataSerializer.SerializeMultiplier(new Multiplier<short>(1, 2, 3), writer);
        MultiplierDataSerializer.SerializeMultiplier(new Multiplier<decimal>(1, 2, 3), writer);
        var refusal = Assert.Throws<NotSupportedException>(() =>
            MultiplierDataSerializer.SerializeMultiplier(new Multiplier<uint>(), writer)
        );

        Assert.Equal("[MultiplierDataSerializer] Not supporting type = UInt32", refusal.Message);
        Assert.Equal(6 + 48, stream.Length);
        stream.Position = 6;
        Assert.Equal(
            new Multiplier<decimal>(1, 2, 3),
            MultiplierDataSerializer.GetValue<decimal>(new BinaryReader(stream))
        );
    }

    /// <summary>
    /// Both storages use the same file, but the one with persist off neither writes nor reports a
    /// save. A directory in place of the temporary file makes the second store fail, and the seed
    /// 42 of the first game must remain.
    /// </summary>
    [Fact]
    public void AFailedStoreLeavesTheEarlierSave()
    {
        using var host = TestHost.Run();
        var (storage, off) = (new GameplayStateStorage(persist: true), new GameplayStateStorage(persist: false));
        off.Store(Game());
        Assert.False(storage.Has());

        storage.Store(Game());
        Directory.CreateDirectory(Path.Combine(Folders.Data, "_current_game.dsv.tmp"));
        Assert.NotNull(Record.Exception(() => storage.Store(new Sketch(11).Deal().State)));

        Assert.Equal(42, storage.Fetch().Seed.seed);
        Assert.Equal((true, false), (storage.Has(), off.Has()));
        // Clearing through the storage that does not persist still removes the file, so the other
        // one has nothing left to fetch.
        off.Clear();
        Assert.Throws<FileNotFoundException>(storage.Fetch);
    }

    /// <summary>
    /// Compares contents through JSON, which looks inside nested lists without needing equality on
    /// the types. What JsonSerializer leaves out is not compared.
    /// </summary>
    private static void AssertSame<T>(T expected, T actual) =>
        Assert.Equal(JsonSerializer.Serialize(expected), JsonSerializer.Serialize(actual));

    /// <summary>
    /// FromHexString rejects spaces, so the ones that group the bytes for reading are removed
    /// first.
    /// </summary>
    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>
    /// LayoutBody and LayoutPuzzles spell out exactly these values, so the two must change
    /// together. The tile shows an order that differs from the arguments here: layer 3 and rotation
    /// 90, as 0300 and 0000B442, come before the position 1 and 2.
    /// </summary>
    private static LevelLayoutData Layout() =>
        new()
        {
            tileMinValue = 1,
            tileMaxValue = 6,
            stockSize = 9,
            tiles = [new(TileType.TearOffContainer, true, 2, positionX: 1, positionY: 2, rotation: 90, layer: 3)],
            blockers =
            [
                [4, 5],
            ],
            presetNormalTiles = [new(TileFace.One, TileFace.Undefined)],
            presetBigTiles = [new(TileFace.One, TileFace.Two, TileFace.Three, TileFace.Four)],
            predefinedInitialStock = [Sketch.Faces(56)],
            arrangementParameterConfigKey = "ab",
            spawnLocatorType = ArrangementSpawnLocatorType.TopLeftAndRight,
            presetTileBundles = [new(TileFaceExtraStock.PlusFour)],
            presetFlippingDoorTiles = [new(TileFace.Two, TileFace.Three, true)],
            guaranteedStockSize = 7,
            presetTearOffContainerTiles = [new(leftPieces: Sketch.Pile(1), rightPieces: Sketch.Pile(2, 3))],
            isScrollableLevel = true,
            scrollableLevelSegmentsCount = 8,
            tilesLeftmostPoints = [new(1, 2)],
            tilesRightmostPoints = [new(3, 4)],
            presetPuzzleFrameTileStates =
            [
                new(
                    1,
                    TilePuzzleFrameSize.TwoXThree,
                    TilePuzzleRewardType.NormalTile,
                    TilePuzzleColorVariantValue.VariantOne
                ),
                new(2, TilePuzzleFrameSize.TwoXOne, TilePuzzleRewardType.Coins, TilePuzzleColorVariantValue.Default),
            ],
            presetPuzzlePieceTileStates = [new(2, 5, TilePuzzleFrameSize.TwoXOne)],
        };

    private static SimpleLevelLayoutData Simple() =>
        new()
        {
            tiles = Layout().tiles,
            blockers =
            [
                [1],
            ],
            tileMinValue = 2,
            tileMaxValue = 9,
        };

    private static LevelStreakRewardData Streak() => new() { name = "s", streaks = [new(3, StreakReward.Coins, 9)] };

    /// <summary>
    /// The hashes are plain 1 and 2 and not computed from the named data, which keeps the expected
    /// hex simple.
    /// </summary>
    private static LevelBakeData Bake() =>
        new()
        {
            bakeTimestamp = 5,
            streakName = "s",
            drawStockProbabilityName = "p",
            streakHash = 1,
            drawStockProbabilityHash = 2,
            seeds =
            [
                [7],
            ],
        };

    private static LevelPreviewData Preview() =>
        new(
            Layout(),
            Streak(),
            new()
            {
                Name = "p",
                First = 0.1f,
                Second = 0.2f,
                Third = 0.3f,
            },
            "a",
            "b",
            true,
            1,
            2,
            3,
            4,
            5,
            6
        );

    /// <summary>
    /// Numbers and texts of the entry all differ, so two members read in the wrong order cannot
    /// cancel out. The values from CoinsWonPuzzleTiles on are the ones that the version rows
    /// expect, and they must differ from the defaults for those rows to prove anything.
    /// </summary>
    private static BoardState Game()
    {
        var entry = new LevelEntryData("name", 1, 2, 3, 4, 5, 6, 7, 8, true, "a", "b", "c", "d", "e");
        var game = new BoardState(
            new(true, LevelCost.Cheap, 42),
            new(5, 1, 3),
            Layout(),
            Streak(),
            entry,
            Preview().stockDrawProbabilities,
            new(isBuyWildEnabled: true)
        )
        {
            Context = "context",
            GuaranteedStock = [Sketch.Faces(12)],
            MissedMatches = 1,
            LevelStartTime = 2,
            LevelTimeElapsed = 3,
            CoinsWonMatchTiles = 4,
            CoinsWonStreakBonus = 5,
            CoinsWonPuzzleTiles = 11,
            NumberOfDoubleMatches = 12,
            SelectedMultiplier = MultiplierType.Epic,
            MultiplierData = MultiplierDataSerializer.DefaultVersion7() with { undoCostMultiplier = new(2, 3, 4) },
        };
        // Each action goes to both the stack and the timeline. Two different ones are needed, as a
        // reversed order could not be seen with one.
        foreach (var action in (DominoGameAction[])[DominoGameAction.Match(7), DominoGameAction.DrawStock()])
        {
            game.Buffers.Actions.Push(action);
            game.Buffers.ActionTimeline.Add(action);
        }
        return game;
    }
}
