/*
 * Lets the debug panel change scores, rules and hands in the classic game. Scores are written
 * straight into the static `CoreData`, and actions on the table go through `GameCore.Instance`,
 * doing nothing when it is null. The round limit is kept here and reaches a new game through
 * `ApplyNewRulesAndRestart`.
 */
using System.ComponentModel;
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.App;

/// <summary>Steers the classic game. Without a table only the scores and the rules have an effect.</summary>
public sealed class PipfallDebugOptions(IPipfallSceneLoader sceneLoader, ILocalizationService localization)
    : DebugOptions
{
    private const string GameActions = "Game Actions";
    private const string GameRules = "Game Rules";

    [Category(GameActions)]
    public int TopPlayerScore
    {
        get => CoreData.TopPlayerScore;
        set
        {
            // Writes the shared field by reference and notifies only on a change. The count below
            // runs even when the value is the same.
            SetField(ref CoreData.TopPlayerScore, value);
            CountScores();
        }
    }

    [Category(GameActions)]
    public int BottomPlayerScore
    {
        get => CoreData.BottomPlayerScore;
        set
        {
            SetField(ref CoreData.BottomPlayerScore, value);
            CountScores();
        }
    }

    [Category(GameRules)]
    public int MaxRoundNumber
    {
        get;
        set => SetField(ref field, value);
    } = CoreData.GameRulesConfigs.MaximumRoundNumber;

    /// <summary>
    /// Has no category, so it gets no control. It is built anew on each read and so carries the
    /// current limit.
    /// </summary>
    public GameRulesConfigs GameRulesConfigs => new(MaxRoundNumber);

    /// <summary>
    /// Looked up on each use, so the actions follow whichever table is current.
    /// </summary>
    private static GameCore? Table => GameCore.Instance;

    /// <summary>
    /// Static actions still appear on the panel, because `GetMembers` includes public static
    /// methods and invoking them ignores the owner.
    /// </summary>
    [Category(GameActions)]
    public static void EndRound() => Table?.RoundEnd();

    [Category(GameActions)]
    public static void AddCardToTopPlayer() => AddCardTo(Player.Opponent);

    [Category(GameActions)]
    public static void AddCardToBottomPlayer() => AddCardTo(Player.User);

    [Category(GameActions)]
    public void ShowTestInfo() =>
        SceneLoader
            .Find<IInfoPanel>()
            ?.ShowInfo(new LocalizationResult("Test Info", localization.ActiveLanguage.Value));

    [Category(GameRules)]
    public void ApplyNewRulesAndRestart() => sceneLoader.CreateGameSceneHandler(GameRulesConfigs).LoadScene();

    private static void CountScores() => Table?.StartSequence(Table.ScoreCounter());

    /// <summary>
    /// The task is not awaited, so the action returns before the domino has necessarily arrived.
    /// </summary>
    private static void AddCardTo(int player) => Table?.AddDominoToPlayerFromBoneyard(Table.Players[player]).Forget();
}

public sealed class PipfallDebugOptionsRegisterer : DebugOptionsRegisterer<PipfallDebugOptions>;
