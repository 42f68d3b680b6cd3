using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Classic;

/// <summary>What sets one game mode apart.</summary>
public readonly record struct ModeRules(int TargetScore, bool HasBoneyard, bool HasSpinner)
{
    public static ModeRules Of(int mode, IPipfallGlobalConfigs configs) =>
        mode switch
        {
            GameModes.Draw or GameModes.DailyChallenge => new(configs.DrawGamemodePointsToWin, true, false),
            GameModes.Block => new(configs.BlockGamemodePointsToWin, false, false),
            GameModes.AllFives => new(configs.AllfivesGamemodePointsToWin, true, true),
            _ => new(0, true, true),
        };
}

/// <summary>Who won a round, and the points that they take.</summary>
public readonly record struct RoundResult(int Winner, int Points);

/// <summary>How a round begins and ends. Hands are given by player id; every tie goes to the earlier player.</summary>
public static class RoundRules
{
    /// <summary>The holder of the highest double, or with none dealt, of the most pips on one tile.</summary>
    public static int Opener(IReadOnlyList<IReadOnlyList<DominoCore>> hands) =>
        hands.Index().MaxBy(hand => hand.Item.Max(tile => (tile.IsDoubleDm(), tile.Sum))).Index;

    /// <summary>The player who went out wins; in a blocked round the fewest pips do, and then the lowest tile.</summary>
    public static RoundResult Result(IReadOnlyList<IReadOnlyList<DominoCore>> hands, int mode)
    {
        var winner = hands.Index().MinBy(hand => (Pips(hand.Item), LowestTile(hand.Item)));
        var pips = hands.Sum(Pips) - Pips(winner.Item);
        var points = mode switch
        {
            GameModes.AllFives => (pips + 2) / 5 * 5,
            GameModes.DailyChallenge => 0,
            _ => pips,
        };
        return new RoundResult(winner.Index, points);
    }

    private static int Pips(IReadOnlyList<DominoCore> hand) => hand.Sum(tile => tile.Sum);

    // An empty hand is lower even than the double blank.
    private static int LowestTile(IReadOnlyList<DominoCore> hand) => hand.Count == 0 ? -1 : hand.Min(tile => tile.Sum);
}
