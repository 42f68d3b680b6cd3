/*
 * Sorts action types into stock, wildcard and undo purchases, each with a bought and a free
 * variant, and gives the texts for reporting them. GetCoinsOutSource and GetUsedResource share the
 * table in PurchaseNames, which covers the same six types as IsStockUndoOrWildCard; that check
 * tells whether they can be called without an exception.
 */
using ActionType = Pipfall.Game.Puzzle.DominoGameAction.Type;

namespace Pipfall.Game.Puzzle;

/// <summary>Groups the action types and names them for purchase bookkeeping and reports.</summary>
public static class DominoGameActionExt
{
    public static bool IsStockPurchase(this ActionType actionType) =>
        actionType is ActionType.BuyStock or ActionType.FreeStock;

    public static bool IsWildcardPurchase(this ActionType actionType) =>
        actionType is ActionType.BuyWildcard or ActionType.FreeWildcard;

    public static bool IsUndo(this ActionType actionType) => actionType is ActionType.Undo or ActionType.FreeUndo;

    public static bool IsStockUndoOrWildCard(this ActionType actionType) =>
        actionType.IsStockPurchase() || actionType.IsUndo() || actionType.IsWildcardPurchase();

    /// <summary>
    /// Only the three bought variants have a text of their own; FreeStock, for example, gives
    /// "domino action: FreeStock".
    /// </summary>
    public static string GetOutOfCoinsReasonByAction(this ActionType actionType) =>
        actionType switch
        {
            ActionType.BuyStock => "extra stock",
            ActionType.BuyWildcard => "wild",
            ActionType.Undo => "undo",
            _ => $"domino action: {actionType}",
        };

    public static string GetCoinsOutSource(this ActionType actionType) => PurchaseNames(actionType).CoinsOut;

    public static string GetUsedResource(this ActionType actionType) => PurchaseNames(actionType).Resource;

    /// <summary>
    /// A bought action and its free variant share one pair of names. Other types, such as
    /// MatchTile, throw.
    /// </summary>
    private static (string CoinsOut, string Resource) PurchaseNames(ActionType actionType) =>
        actionType switch
        {
            ActionType.BuyStock or ActionType.FreeStock => ("extra tiles", "stock"),
            ActionType.BuyWildcard or ActionType.FreeWildcard => ("wild", "wildcard"),
            ActionType.Undo or ActionType.FreeUndo => ("undo", "undo"),
            _ => throw new ArgumentOutOfRangeException(nameof(actionType), actionType, null),
        };
}
