/*
 * Moves tiles between stock and waste, adds bought or created tiles to the stock, and undoes draws
 * and creations. Placement 0 is the top of both piles, so each move opens a gap in the target
 * pile, stores the tile, then closes the gap in the source. Some stock tiles get a face copied
 * from the board so that they are likelier to be playable. Random numbers come from one shared
 * source, which makes the order of the calls part of the behaviour.
 */
namespace Pipfall.Game.Puzzle;

public sealed partial class BoardStateManipulator
{
    /// <summary>Copies a face from the first playable tile, or else the first hidden one, and uses that tile up.</summary>
    public static (TileFace f1, TileFace f2) GetGuaranteedFaces(
        IReadOnlyBoardState state,
        IRandomSource randomSource,
        TileFace f1,
        TileFace f2,
        List<TileState> faceUpTiles,
        List<TileState> faceDownTiles
    )
    {
        // Drawn before the candidates are looked at, so each call uses up one number even when no
        // face is copied.
        var takeRight = randomSource.NextFloat(0, 1) >= 0.5f;
        var isHidden = faceUpTiles.Count == 0;
        var models = isHidden ? faceDownTiles : faceUpTiles;
        if (models.Count == 0)
            return (f1, f2);

        var model = state.GetExtraData(models[0]);
        // Shortens the caller's list, so repeated calls with the same lists work through different
        // tiles.
        models.RemoveAt(0);
        return model switch
        {
            NormalTileState tile => CopyOne((tile.f1, tile.f2)),
            BigTileState big when isHidden => CopyOne((big.f1, big.f2)),
            FlippingDoorTileState door => (door.f1, door.f2),
            TearOffTileContainerState container => CopyOne(container.GetExposedPieces()),
            _ => (f1, f2),
        };

        (TileFace, TileFace) CopyOne((TileFace left, TileFace right) faces) =>
            faces.left == TileFace.Undefined || (takeRight && faces.right != TileFace.Undefined)
                ? (f1, faces.right)
                : (faces.left, f2);
    }

    private void DoDrawFromStock()
    {
        var top =
            _state.GetTileByPlacement(TileLocation.Stock, 0)
            ?? throw new InvalidOperationException("Cannot perform draw from stock because stock is depleted");
        _state.ResetMatchChain();

        // Makes the last draws of the stock the guaranteed ones. With a guaranteed size of 3 and
        // none given yet, a stock of 5 gives 3 >= 5, false; at 3 tiles it holds, then 2 >= 2 and 1
        // >= 1. The size must be read before the top tile leaves.
        var isGuaranteed =
            Layout.guaranteedStockSize > 0
            && Layout.guaranteedStockSize - _state.GuaranteedStock.Count >= _state.GetLocationSize(TileLocation.Stock);
        // Has to replace the faces before FacesOf reads them for the notification.
        if (isGuaranteed)
            GuaranteeFaces(top);

        _state.Pull(TileLocation.Waste, 1);
        var drawn = Store(
            top with
            {
                orientation = TileOrientation.East,
                location = TileLocation.Waste,
                isFaceUp = true,
            }
        );
        // The drawn tile is on the waste by now, so it is not shifted and the next stock tile
        // becomes placement 0.
        _state.Pull(TileLocation.Stock, -1);
        PushNotification(new NotificationDrawStock(drawn, FacesOf(drawn), isGuaranteed));
    }

    private void GuaranteeFaces(TileState tile)
    {
        var candidates = FieldTilesInRandomOrder(candidate =>
            candidate is { tileType: TileType.FlippingDoor } or { tileType: TileType.Normal, isFaceUp: true }
        );
        // The candidates' sort keys are drawn first, then the two fallback faces, then the side
        // choice inside the call; reordering these changes replays.
        var (f1, f2) = GetGuaranteedFaces(_state, _randomSource, RandomFace(), RandomFace(), candidates, HiddenTiles());
        var faces = new NormalTileState(f1, f2);
        _state.GuaranteedStock.Add(faces);
        _state.UpdateExtraData(tile, faces);
    }

    private void UndoDrawFromStock()
    {
        var top =
            WasteTop ?? throw new InvalidOperationException("Cannot undo draw from stock because waste is depleted");
        _state.UndoFromMatchChain();
        // Vacates placement 0 of the stock for the returning tile, which keeps the 0 it had as top
        // of the waste.
        _state.Pull(TileLocation.Stock, 1);
        var returned = Store(
            top with
            {
                orientation = TileOrientation.North,
                location = TileLocation.Stock,
                isFaceUp = false,
            }
        );
        _state.Pull(TileLocation.Waste, -1);
        PushNotification(new NotificationUndoDrawStock(returned));
    }

    private void DoBuyStock()
    {
        // Read once before the loop, since each added tile enlarges the stock. With 4 tiles left,
        // the new ones take placements 4, 5, 6 and so on, beneath the existing stock.
        var stockSize = _state.GetLocationSize(TileLocation.Stock);
        var chance = StocksBought() switch
        {
            0 => _state.StockDrawProbabilities.First,
            1 => _state.StockDrawProbabilities.Second,
            _ => _state.StockDrawProbabilities.Third,
        };
        var candidates = FieldTilesInRandomOrder(tile =>
            tile
                is { tileType: TileType.FlippingDoor or TileType.TearOffContainer }
                    or { tileType: TileType.Normal, isFaceUp: true, isBlocked: false }
        );
        // Both lists are shared by the whole purchase, so a board tile serves as model for at most
        // one turn through each list.
        var hidden = HiddenTiles();

        for (var i = 0; i < _state.GlobalData.extraStockAmount; i++)
        {
            // Both faces are drawn even if the chance roll then replaces them, which keeps the
            // number of draws before the roll fixed.
            var (f1, f2) = (RandomFace(), RandomFace());
            if (_randomSource.NextFloat(0, 1) < chance)
                (f1, f2) = GetGuaranteedFaces(_state, _randomSource, f1, f2, candidates, hidden);
            AddToStock((ushort)(stockSize + i), TileSourceValue.BuyStock, new NormalTileState(f1, f2));
        }
        PushNotification(new NotificationBuyStock());
    }

    private void DoCreateNormalInStock(ushort placement, TileSourceValue sourceValue) =>
        DoCreateTileInStockInternal(placement, TileType.Normal, sourceValue);

    internal void DoCreateTileInStockInternal(ushort placement, TileType type, TileSourceValue tileSourceValue)
    {
        if (type is not (TileType.Normal or TileType.Wild))
            throw new InvalidOperationException($"Only supported tiles in stock are Normal | Wild, Requested = {type}");

        // Runs before the wild check, so a wild request also advances the random source.
        var (f1, f2) = new TileDeckGeneratorSource()
            .GetFullRandomDeck(Layout.tileMinValue, Layout.tileMaxValue, _randomSource.NextInt)
            .DrawOne();

        // A board has no way to make a wild tile, and making room for one would leave a hole in the stock.
        if (type == TileType.Wild)
            return;
        // Shifting before adding keeps placements unique. Inserting at 1 in a stock of 0, 1, 2
        // moves the last two to 2 and 3, and the new tile takes 1.
        ShiftStockFrom(placement, 1);
        AddToStock(placement, tileSourceValue, new NormalTileState(f1, f2));
    }

    private void UndoCreateNormalInStock(ushort placement) => UndoCreateTileInStockInternal(placement, TileType.Normal);

    internal void UndoCreateWildcardInStock(ushort placement) =>
        UndoCreateTileInStockInternal(placement, TileType.Wild);

    private void UndoCreateTileInStockInternal(ushort placement, TileType type)
    {
        // An empty placement or another tile type means there is nothing to take back, as after a
        // wild request, so this returns without a notification.
        if (_state.GetTileByPlacement(TileLocation.Stock, placement) is not { } created || created.tileType != type)
            return;

        var faces = _state.RemoveTile(created);
        // Follows the removal, because the created tile would otherwise be shifted too; from
        // placement 0 the ushort cast would wrap to 65535.
        ShiftStockFrom(placement, -1);
        PushNotification(new NotificationRemoveTile(created, faces));
    }

    private void AddToStock(ushort placement, TileSourceValue source, NormalTileState faces)
    {
        var (tile, _) = _state.AddNormalTile(
            new TileState
            {
                location = TileLocation.Stock,
                placement = placement,
                sourceValue = source,
            },
            faces
        );
        PushNotification(new NotificationAddTile(tile, faces));
    }

    private void ShiftStockFrom(ushort placement, int step)
    {
        foreach (ref var tile in _state.Tiles)
        {
            if (tile.location == TileLocation.Stock && tile.placement >= placement)
                tile = tile with { placement = (ushort)(tile.placement + step) };
        }
    }

    // The upper bound is excluded: only a copied face can be the highest one.
    private TileFace RandomFace() => (TileFace)_randomSource.NextInt(Layout.tileMinValue, Layout.tileMaxValue);

    // One key per tile, drawn in board order, then a stable sort: replays depend on both.
    private List<TileState> FieldTilesInRandomOrder(Predicate<TileState> isCandidate)
    {
        // ConvertAll runs at once, so the keys are drawn in board order before sorting. Keys 7, 2,
        // 7 give the second tile, then the first, then the third.
        var keyed = Buffers
            .Tiles.FindAll(tile => tile.location == TileLocation.Field && isCandidate(tile))
            .ConvertAll(tile => (tile, key: _randomSource.NextInt()));
        return [.. keyed.OrderBy(entry => entry.key).Select(entry => entry.tile)];
    }

    /// <summary>
    /// Filters by face only, in list order, and draws no random numbers.
    /// </summary>
    private List<TileState> HiddenTiles() => Buffers.Tiles.FindAll(tile => !tile.isFaceUp);
}
