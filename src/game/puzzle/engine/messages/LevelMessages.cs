namespace Pipfall.Game.Puzzle;

/// <summary>Asks to pay for extra stock; answered, in its own time, with whether it was bought.</summary>
public readonly record struct ExtraStockBuyRequestMessage(
    short StocksBought,
    BoardState BoardState,
    DominoGameAction BuyStockAction
);

/// <summary>Extra stock was bought.</summary>
public readonly record struct ExtraStockBoughtMessage(
    short StocksBought,
    BoardState BoardState,
    DominoGameAction BuyStockAction
);

/// <summary>Asks the level to end.</summary>
public readonly record struct RequestEndGameMessage(string Reason, bool ShowEndGameScreen);
