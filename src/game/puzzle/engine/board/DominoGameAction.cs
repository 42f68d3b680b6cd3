namespace Pipfall.Game.Puzzle;

/// <summary>One thing done to a board, by the player or, when implicit, by the rules as a follow-up.</summary>
/// <param name="placement">The field tile concerned, or the stock place of a tile to create.</param>
/// <param name="source">The source given to a created tile.</param>
public readonly record struct DominoGameAction(
    DominoGameAction.Type actionType,
    ushort placement = 0,
    bool isImplicit = false,
    TileSourceValue source = default
)
{
    /// <summary>What an action does. The numbers are stored in saved games.</summary>
    public enum Type
    {
        MatchTile = 0,
        DrawFromStock = 1,
        BuyStock = 2,
        FreeStock = 3,
        BuyWildcard = 4,
        CreateNormalInStock = 5,
        Undo = 6,
        FreeUndo = 7,
        RedeemTileBundle = 8,
        FreeWildcard = 9,
        UnlockPuzzlePiece = 10,
        Undefined = 11,
    }

    public static DominoGameAction Match(ushort target) => new(Type.MatchTile, target);

    public static DominoGameAction DrawStock() => new(Type.DrawFromStock);

    public static DominoGameAction BuyStock() => new(Type.BuyStock);

    public static DominoGameAction GetFreeStock() => new(Type.FreeStock);

    public static DominoGameAction BuyWildcard() => new(Type.BuyWildcard);

    public static DominoGameAction GetFreeWildcard() => new(Type.FreeWildcard);

    public static DominoGameAction Undo() => new(Type.Undo);

    public static DominoGameAction FreeUndo() => new(Type.FreeUndo);

    public static DominoGameAction CreateCardInStock(ushort placement, TileSourceValue source) =>
        new(Type.CreateNormalInStock, placement, source: source);

    public static DominoGameAction RedeemTileBundle(ushort placement) => new(Type.RedeemTileBundle, placement);

    public static DominoGameAction UnlockPuzzlePiece(ushort placement) => new(Type.UnlockPuzzlePiece, placement);
}
