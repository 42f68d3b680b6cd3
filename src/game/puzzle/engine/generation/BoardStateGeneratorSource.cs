/*
 * Builds the starting board of a level from its layout, with random faces wherever the layout
 * leaves them open. GetBoardState creates the board, shuffles enough domino sets into one deck,
 * deals the field tiles in placement order, then the stock, and finally moves the top stock tile
 * to the waste. Field and stock draw from the same deck, so the order of these steps decides which
 * faces each tile gets. Preset faces replace drawn ones, but the draw still takes place.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Supplies the starting board of a level.</summary>
public interface IBoardStateSource
{
    BoardState GetBoardState(BoardStateBuffers? sharedBuffers = null);
}

/// <summary>Deals shuffled domino sets onto a layout, fills the stock and turns its top tile onto the waste.</summary>
public sealed class BoardStateGeneratorSource(
    LevelLayoutData layoutData,
    LevelStreakRewardData streakData,
    LevelEntryData entryData,
    DominoGlobalData extraData,
    LevelStockDrawProbabilitiesData levelStockDrawProbabilities,
    LevelSeed levelSeed,
    string contextName,
    IRandomSource randomSource,
    DominoFeaturesEnabled dominoFeaturesEnabled
) : IBoardStateSource
{
    /// <summary>
    /// A preset face with this value is open: Pick replaces it with the drawn one.
    /// </summary>
    private const TileFace Dealt = TileFace.Undefined;

    private readonly ITileDeckSource _tileDeckSource = new TileDeckGeneratorSource();

    public BoardState GetBoardState(BoardStateBuffers? sharedBuffers = null)
    {
        var board = new BoardState(
            levelSeed,
            extraData,
            layoutData,
            streakData,
            entryData,
            levelStockDrawProbabilities,
            dominoFeaturesEnabled,
            sharedBuffers
        )
        {
            Blocking = InvertBlockers(),
            Context = contextName,
        };
        var deck = ShuffleDecks();
        for (var placement = 0; placement < layoutData.tiles.Length; placement++)
            DealFieldTile(board, deck, placement);
        DealStock(board, deck);
        TurnStockTop(board);
        return board;
    }

    private ushort[][] InvertBlockers()
    {
        var count = layoutData.blockers.Length;
        var blocking = new List<ushort>?[count];
        for (var below = 0; below < count; below++)
        {
            foreach (var above in layoutData.GetBlockers(below).Distinct())
            {
                if (above != below && above < count)
                    (blocking[above] ??= []).Add((ushort)below);
            }
        }
        // Rows that were never created belong to tiles that cover nothing and become empty arrays,
        // so the board gets no null rows.
        return Array.ConvertAll(blocking, covered => covered?.ToArray() ?? []);
    }

    private TileDeck ShuffleDecks()
    {
        var (min, max) = (layoutData.tileMinValue, layoutData.tileMaxValue);

        // A damaged layout must not ask for millions of tiles.
        if (
            min is < 0 or >= (int)TileFace.Blocked
            || max is < 0 or >= (int)TileFace.Blocked
            || layoutData.stockSize is < 0 or > ushort.MaxValue
        )
            throw new InvalidOperationException(
                "Could not generate level because its faces or its stock size are out of range"
            );

        var deckSize = _tileDeckSource.CalculateDeckSize(min, max);
        // One stock tile needs one pair. With a deck size of 28, 30 field pairs and 20 stock tiles
        // make 50, and 50 / 28 rounds up to 2 sets, which the loop multiplies by the extra factor.
        // The float division matters, as an integer one would drop the remainder before rounding.
        var pairs = layoutData.tiles.Sum(CountedPairs) + layoutData.stockSize;
        var required = deckSize == 0 ? 0 : (int)MathF.Ceiling((float)pairs / deckSize);
        var deck = new TileDeck();
        for (var i = 0; i < required * MagicNumbers.EXTRA_GENERATED_DECKS_MULTIPLIER; i++)
            deck.Append(_tileDeckSource.GetFullRandomDeck(min, max, randomSource.NextInt));
        return deck;
    }

    /// <summary>
    /// Estimates how many pairs a tile will draw. Bundles, puzzle frames and puzzle pieces take
    /// nothing from the deck and count 0. A container without a preset counts one pair per piece,
    /// although DealContainer fills both sides from each pair, so the estimate is on the high side
    /// there.
    /// </summary>
    private int CountedPairs(TileLayoutData slot) =>
        slot.tileType switch
        {
            TileType.Normal or TileType.FlippingDoor => 1,
            TileType.Big => 2,
            TileType.TearOffContainer => layoutData.GetPresetData(slot) is TearOffTileContainerState preset
                ? preset.GetRemainingPiecesNumbers().left + preset.GetRemainingPiecesNumbers().right
                : 2 * MagicNumbers.TEAR_OFF_DEFAULT_LAYERS_NO,
            _ => 0,
        };

    private void DealFieldTile(BoardState board, TileDeck deck, int placement)
    {
        var slot = layoutData.tiles[placement];
        var isBlocked = layoutData.GetBlockers(placement).Length > 0;
        var tile = NewTile(TileLocation.Field, placement) with { isBlocked = isBlocked, isFaceUp = !isBlocked };
        // The casts below give null for a missing preset and also for one of another kind, so both
        // are treated alike. Most types then fall back to drawn or default values, but a puzzle
        // frame or piece cannot be made up and throws.
        var preset = layoutData.GetPresetData(slot);
        switch (slot.tileType)
        {
            case TileType.Normal:
                board.AddNormalTile(tile, DealNormal(deck, preset as NormalTileState?));
                break;
            case TileType.Big:
                board.AddBigTile(tile, DealBig(deck, preset as BigTileState?));
                break;
            case TileType.Bundle:
                board.AddTileBundle(
                    tile,
                    preset as TileBundleState? ?? new((TileFaceExtraStock)MagicNumbers.DEFAULT_TILE_BUNDLE_REWARD)
                );
                break;
            case TileType.FlippingDoor:
                board.AddFlippingDoorTile(tile, DealDoor(deck, preset as FlippingDoorTileState?));
                break;
            case TileType.TearOffContainer:
                board.AddTearOffTileContainer(tile, DealContainer(deck, preset as TearOffTileContainerState?));
                break;
            case TileType.PuzzleFrame:
                board.AddPuzzleFrame(tile, preset as PuzzleFrameTileState? ?? throw MissingPreset());
                break;
            case TileType.PuzzlePiece:
                board.AddPuzzlePiece(tile, preset as PuzzlePieceTileState? ?? throw MissingPreset());
                break;
        }

        NullReferenceException MissingPreset() => new($"The {slot.tileType} at placement {placement} has no preset");
    }

    /// <summary>
    /// The longer of the two sources sets the size: 3 predefined tiles and a stock size of 20 give
    /// 20 tiles, of which the first 3 use their predefined faces. Only placement 0, the top, is
    /// unblocked.
    /// </summary>
    private void DealStock(BoardState board, TileDeck deck)
    {
        var predefined = layoutData.predefinedInitialStock ?? [];
        for (var placement = 0; placement < Math.Max(predefined.Length, layoutData.stockSize); placement++)
        {
            var faces = DealNormal(deck, placement < predefined.Length ? predefined[placement] : null);
            board.AddNormalTile(NewTile(TileLocation.Stock, placement) with { isBlocked = placement != 0 }, faces);
        }
    }

    private static void TurnStockTop(BoardState board)
    {
        var top =
            board.GetTileByPlacement(TileLocation.Stock, 0)
            ?? throw new InvalidOperationException("Could not generate level because it has no stock defined");
        // The copy keeps its placement of 0, which now counts within the waste. Pull comes
        // afterwards so that it works on a stock the top tile has already left.
        board.Set(
            board.IndexOfById(top.id),
            top with
            {
                orientation = TileOrientation.East,
                location = TileLocation.Waste,
                isFaceUp = true,
            }
        );
        board.Pull(TileLocation.Stock, -1);
    }

    /// <summary>
    /// Draws a pair even if both faces are preset, so that presets do not change which pairs later
    /// tiles receive. A drawn (2, 5) with a preset of 3 and Undefined becomes (3, 5).
    /// </summary>
    private static NormalTileState DealNormal(TileDeck deck, NormalTileState? preset)
    {
        var (f1, f2) = deck.DrawOne();
        return new NormalTileState(Pick(preset?.f1, f1), Pick(preset?.f2, f2));
    }

    private static BigTileState DealBig(TileDeck deck, BigTileState? preset)
    {
        var (f1, f2) = deck.DrawOne();
        var (f3, f4) = deck.DrawOne();
        return new BigTileState(Pick(preset?.f1, f1), Pick(preset?.f2, f2), Pick(preset?.f3, f3), Pick(preset?.f4, f4));
    }

    private FlippingDoorTileState DealDoor(TileDeck deck, FlippingDoorTileState? preset)
    {
        // The two faces are made different before the presets are applied.
        var (f1, f2) = DrawDistinct(deck);
        return new FlippingDoorTileState(Pick(preset?.f1, f1), Pick(preset?.f2, f2), preset?.isF1Visible ?? false);
    }

    // A preset's arrays are the layout's own and are filled in place, so a saved layout holds the dealt faces.
    private TearOffTileContainerState DealContainer(TileDeck deck, TearOffTileContainerState? preset)
    {
        var container = preset ?? new TearOffTileContainerState(DefaultSide(), DefaultSide());
        // Each pass draws one pair and gives one face to each side, so pieces at the same depth
        // are dealt different faces. With sides of 3 and 2 pieces there are 3 draws, and the last
        // right face is discarded.
        for (var i = 0; i < Math.Max(container.leftPieces.Length, container.rightPieces.Length); i++)
        {
            var (left, right) = DrawDistinct(deck);
            if (i < container.leftPieces.Length)
                container.leftPieces[i] = Pick(container.leftPieces[i], left);
            if (i < container.rightPieces.Length)
                container.rightPieces[i] = Pick(container.rightPieces[i], right);
        }
        return container;

        static TileFace[] DefaultSide() => [.. Enumerable.Repeat(Dealt, MagicNumbers.TEAR_OFF_DEFAULT_LAYERS_NO)];
    }

    private (TileFace, TileFace) DrawDistinct(TileDeck deck)
    {
        var (f1, f2) = deck.DrawOne();
        // A double cannot serve here, so its first face moves up by one or wraps to Zero near the
        // top of the range. With a tileMaxValue of 6, a double 3 becomes (4, 3) and a double 6
        // becomes (Zero, 6).
        if (f1 == f2)
            f1 = (int)f1 + 1 < layoutData.tileMaxValue ? f1 + 1 : TileFace.Zero;
        return (f1, f2);
    }

    private static TileFace Pick(TileFace? preset, TileFace dealt) => preset is null or Dealt ? dealt : preset.Value;

    /// <summary>
    /// Sets only what field and stock tiles have in common; callers add the blocked and face-up
    /// flags in a with expression.
    /// </summary>
    private static TileState NewTile(TileLocation location, int placement) =>
        new()
        {
            location = location,
            placement = (ushort)placement,
            sourceValue = TileSourceValue.InitialLayout,
        };
}
