namespace Pipfall.Game.Classic;

/// <summary>The values of <see cref="CoreData.GameModeID"/>. They are part of stored keys.</summary>
public static class GameModes
{
    public const int Draw = 0;
    public const int Block = 1;
    public const int AllFives = 2;
    public const int DailyChallenge = 3;
}

/// <summary>The rules of one game. A <paramref name="MaximumRoundNumber"/> above 0 caps its rounds.</summary>
public readonly record struct GameRulesConfigs(int MaximumRoundNumber);

/// <summary>What the classic game carries from round to round, since every round loads the table afresh.</summary>
public static class CoreData
{
    public static readonly GameRulesConfigs DefaultGameRulesConfigs = new(-1);

    private static readonly RunLocal<Values> Current = new(() => new Values());

    /// <summary>The computer's score.</summary>
    public static ref int TopPlayerScore => ref Current.Value.TopPlayerScore;

    /// <summary>The user's score.</summary>
    public static ref int BottomPlayerScore => ref Current.Value.BottomPlayerScore;

    /// <summary>One of <see cref="GameModes"/>.</summary>
    public static ref int GameModeID => ref Current.Value.GameModeID;

    /// <summary>The round's number, from 1.</summary>
    public static ref int RoundValue => ref Current.Value.RoundValue;

    public static ref int PlayerCount => ref Current.Value.PlayerCount;

    /// <summary>Whose turn it was when the previous round ended.</summary>
    public static ref int PlayerTurn => ref Current.Value.PlayerTurn;

    /// <summary>The next round resumes <see cref="SavedGame"/> instead of dealing.</summary>
    public static ref bool LoadMe => ref Current.Value.LoadMe;

    public static ref string? SavedGame => ref Current.Value.SavedGame;

    public static ref GameRulesConfigs GameRulesConfigs => ref Current.Value.GameRulesConfigs;

    public static void RefreshDataForNewGame() => RefreshDataForNewGame(DefaultGameRulesConfigs);

    public static void RefreshDataForNewGame(GameRulesConfigs gameRulesConfigs)
    {
        RoundValue = 1;
        TopPlayerScore = BottomPlayerScore = 0;
        GameRulesConfigs = gameRulesConfigs;
    }

    private sealed class Values
    {
        public int TopPlayerScore;
        public int BottomPlayerScore;
        public int GameModeID;
        public int RoundValue = 1;
        public int PlayerCount = 2;
        public int PlayerTurn;
        public bool LoadMe;
        public string? SavedGame;
        public GameRulesConfigs GameRulesConfigs = DefaultGameRulesConfigs;
    }
}
