/*
 * Connects each field of the game's record to a live reactive member. The constructor hands the
 * base class a getter and a setter per field, which is how the inherited load and build calls
 * reach fields that the base does not know. It then links the text and typed language members and
 * loads the default view. The two language members write to each other, and the exchange ends
 * because setting an equal value notifies nobody.
 */
using Pipfall.Game.Localization;

namespace Pipfall.Game.Persistence;

/// <summary>The framework's live state plus one reactive member per field of the game's own record.</summary>
public sealed class PipfallPlayerStateSystem
    : BasePlayerStateSystem<PipfallPlayerState, IReadOnlyPipfallPlayerState>,
        IPipfallPlayerStateSystem
{
    public PipfallPlayerStateSystem(IReadOnlyPipfallPlayerState defaultView)
        : base(defaultView)
    {
        // In each pair the first lambda reads the field from a view and the second writes it to a
        // record. Both must name the same field, or a value would be loaded from one place and
        // saved to another.
        PlayerLevel = Bind(s => s.PlayerLevel, (s, v) => s.PlayerLevel = v);
        PlayerTrophy = Bind(s => s.PlayerTrophy, (s, v) => s.PlayerTrophy = v);
        PlayerGold = Bind(s => s.PlayerGold, (s, v) => s.PlayerGold = v);
        LifetimePlayerGold = Bind(s => s.LifetimePlayerGold, (s, v) => s.LifetimePlayerGold = v);
        PlayerTotalTrophy = Bind(s => s.PlayerTotalTrophy, (s, v) => s.PlayerTotalTrophy = v);
        PlayerStars = Bind(s => s.PlayerStars, (s, v) => s.PlayerStars = v);
        PlayerTotalStars = Bind(s => s.PlayerTotalStars, (s, v) => s.PlayerTotalStars = v);
        AllTimeWins = Bind(s => s.AllTimeWins, (s, v) => s.AllTimeWins = v);
        ServerPlayerID = BindText(s => s.ServerPlayerID, (s, v) => s.ServerPlayerID = v);
        AllTimeRoundsCompleted = Bind(s => s.AllTimeRoundsCompleted, (s, v) => s.AllTimeRoundsCompleted = v);
        AllTimeGamesCompleted = Bind(s => s.AllTimeGamesCompleted, (s, v) => s.AllTimeGamesCompleted = v);
        BackgroundSelected = Bind(s => s.BackgroundSelected, (s, v) => s.BackgroundSelected = v);
        DominoesSelected = Bind(s => s.DominoesSelected, (s, v) => s.DominoesSelected = v);
        DailyChallengeWins = Bind(s => s.DailyChallengeWins, (s, v) => s.DailyChallengeWins = v);
        DailyChallengeMonthsCompleted = Bind(
            s => s.DailyChallengeMonthsCompleted,
            (s, v) => s.DailyChallengeMonthsCompleted = v
        );
        // The member and the record field have different names here; both lambdas use
        // DailyChallengeGames.
        DailyChallengesStarted = Bind(s => s.DailyChallengeGames, (s, v) => s.DailyChallengeGames = v);
        // Joins a live dictionary, which callers edit entry by entry, to a record field that is
        // read-only and replaced whole.
        DailyChallengeMonthWins = BindMap(s => s.DailyChallengeMonthWins, (s, v) => s.DailyChallengeMonthWins = v);
        DailyChallengeDayWon = BindMap(s => s.DailyChallengeDayWon, (s, v) => s.DailyChallengeDayWon = v);
        DailyChallengeDayTimesPlayed = BindMap(
            s => s.DailyChallengeDayTimesPlayed,
            (s, v) => s.DailyChallengeDayTimesPlayed = v
        );
        LastNewDailyPopupTime = BindMoment(s => s.LastNewDailyPopupTime, (s, v) => s.LastNewDailyPopupTime = v);
        DailyChallengesCompleted = Bind(s => s.DailyChallengesCompleted, (s, v) => s.DailyChallengesCompleted = v);

        CurrentSelectedSupportedLanguage = Own(new ReactiveProperty<SupportedLanguage>(SupportedLanguage.English));
        // Subscribing delivers the current value at once, so the text is read into the typed
        // member first. With the next subscription ahead of this one, the starting English would
        // overwrite the text before it was read.
        Own(CurrentSelectedLanguage.Subscribe(FollowLanguageName));
        Own(
            CurrentSelectedSupportedLanguage.Subscribe(language => CurrentSelectedLanguage.Value = language.ToString())
        );
        // The base constructor ran before the members above existed, so the default is loaded
        // here, once the bindings and the language link are in place.
        LoadFromPlayerState(defaultView);
    }

    public IReactiveProperty<int> PlayerLevel { get; }
    public IReactiveProperty<int> PlayerTrophy { get; }
    public IReactiveProperty<int> PlayerGold { get; }
    public IReactiveProperty<int> LifetimePlayerGold { get; }
    public IReactiveProperty<int> PlayerTotalTrophy { get; }
    public IReactiveProperty<int> PlayerStars { get; }
    public IReactiveProperty<int> PlayerTotalStars { get; }
    public IReactiveProperty<int> AllTimeWins { get; }
    public IReactiveProperty<string> ServerPlayerID { get; }
    public IReactiveProperty<int> AllTimeRoundsCompleted { get; }
    public IReactiveProperty<int> AllTimeGamesCompleted { get; }
    public IReactiveProperty<int> BackgroundSelected { get; }
    public IReactiveProperty<int> DominoesSelected { get; }
    public IReactiveProperty<int> DailyChallengeWins { get; }
    public IReactiveProperty<int> DailyChallengeMonthsCompleted { get; }
    public IReactiveProperty<int> DailyChallengesStarted { get; }
    public ReactiveDictionary<string, int> DailyChallengeMonthWins { get; }
    public ReactiveDictionary<string, bool> DailyChallengeDayWon { get; }
    public ReactiveDictionary<string, int> DailyChallengeDayTimesPlayed { get; }
    public IReactiveProperty<DateTime> LastNewDailyPopupTime { get; }
    public IReactiveProperty<int> DailyChallengesCompleted { get; }
    public IReactiveProperty<SupportedLanguage> CurrentSelectedSupportedLanguage { get; }

    /// <summary>
    /// Brings the typed language in line with a new name, then rewrites the name in the enum's own
    /// spelling. If the parser takes "english" while English is selected, the last line turns the
    /// text into "English"; that runs this method once more, where both writes are equal and the
    /// exchange stops.
    /// </summary>
    private void FollowLanguageName(string name)
    {
        // A blank or unknown name keeps the typed language as it was and leaves the text alone.
        if (string.IsNullOrWhiteSpace(name) || !Lang.TryParseToSupportedLanguage(name, out var language))
            return;

        CurrentSelectedSupportedLanguage.Value = language;

        // Another spelling of the language that is already selected notifies nobody above.
        CurrentSelectedLanguage.Value = language.ToString();
    }
}
