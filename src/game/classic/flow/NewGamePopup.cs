/*
 * Leads from the chosen mode to the table. On the first frame it looks for a saved record of that
 * mode: one whose game is still undecided is offered and put into CoreData.SavedGame, otherwise
 * only a new game can be started. Both ways in set CoreData.LoadMe and then call EnterTable, which
 * shows the loading popup, asks for an interstitial and loads the scene. The choice is handed over
 * through CoreData, so it has to be complete before the scene loads.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;
using static System.FormattableString;

namespace Pipfall.Game.Classic;

/// <summary>The way from the lobby to the table: resumes the chosen mode's saved game, or starts a new one.</summary>
public sealed class NewGamePopup : Component
{
    private const float HeightWithOffer = 570;
    private const float HeightWithoutOffer = 450;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IAdsService _ads = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    [Inject]
    private readonly IPipfallInterstitialProbabilities _probabilities = null!;

    [Inject]
    private readonly IPipfallSessionInfo _session = null!;

    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    [Inject]
    private readonly IPipfallSceneLoader _sceneLoader = null!;

    public required RectTransform Body { get; init; }
    public required Label TitleText { get; init; }
    public required Label SavedStatsText { get; init; }
    public required Label StartedText { get; init; }
    public required Button NewGameButton { get; init; }

    /// <summary>The resume button, and all else that shows only when there is a game to resume.</summary>
    public required IReadOnlyList<SceneObject> Offer { get; init; }

    /// <summary>What the new-game button looks like when it is the only way in.</summary>
    public required ButtonSkin MainActionSkin { get; init; }

    /// <summary>Indexed by mode.</summary>
    public required IReadOnlyList<SceneObject> ModePictures { get; init; }

    private static int Mode => CoreData.GameModeID;

    /// <summary>
    /// The record itself was already put into CoreData.SavedGame by OfferResume.
    /// </summary>
    public void LoadSavedGame()
    {
        _sound.PlayClick();
        CoreData.LoadMe = true;
        // A record holds no rules, so a round cap left by an earlier game would end this one.
        CoreData.GameRulesConfigs = CoreData.DefaultGameRulesConfigs;
        EnterTable();
    }

    public void StartNewGame()
    {
        _sound.PlayClick();
        CoreData.LoadMe = false;
        // When Delete returns true, a saved game is being given up, and it is reported as ended
        // without a win.
        if (SavedGames.Delete(Mode))
            _analytics.ReportGameEnded(didWin: false, "aborted");
        CoreData.RefreshDataForNewGame();
        EnterTable();
    }

    public void OpenRulesPopup() => _popupRoot.ShowRulesPopup();

    protected override void OnFirstFrame() => OpenNewGamePopup();

    private void OpenNewGamePopup()
    {
        _sound.PlayClick();
        if (ModeTexts.Of(Mode) is { } texts)
            _localization.SetToText(TitleText, texts.Title);
        foreach (var (mode, picture) in ModePictures.Index())
            picture.Active = mode == Mode;

        if (SavedGames.Load(Mode) is { } record && IsStillOpen(record))
            OfferResume(record);
        else
            WithdrawOffer();

        // The setting is tested first because Claim uses up the key: while the setting is off, the
        // first time stays unclaimed.
        if (_globalConfigs.FirstTimeRulesBeforeEnterTable && FirstTime.Claim(FirstTime.RulesBeforeTable(Mode)))
            OpenRulesPopup();
    }

    /// <summary>
    /// A record is refused only if it has both scores, the mode is one of these three and a side
    /// has reached the target. With a target of 100, 95 to 80 can go on and 100 to 80 cannot.
    /// </summary>
    private bool IsStillOpen(SavedGameRecord record) =>
        record is not { You: { } you, Opponent: { } opponent }
        || Mode is not (GameModes.Draw or GameModes.Block or GameModes.AllFives)
        || Math.Max(you, opponent) < ModeRules.Of(Mode, _globalConfigs).TargetScore;

    /// <summary>
    /// Does not switch on the parts of Offer: they have to be visible already, since only
    /// WithdrawOffer touches them, and it hides them.
    /// </summary>
    private void OfferResume(SavedGameRecord record)
    {
        Body.Height = HeightWithOffer;
        _localization.SetToText(SavedStatsText, TextIndex.Round, round => StatsLine(record, round));
        // Without a start time the label keeps the text it has.
        if (record.Started is { } started)
            _localization.SetToText(
                StartedText,
                TextIndex.Started,
                line => line.Replace("{x}", Age(Clock.UtcNow - started), StringComparison.Ordinal)
            );
        CoreData.SavedGame = record.ToJson();
    }

    private void WithdrawOffer()
    {
        Body.Height = HeightWithoutOffer;
        foreach (var part in Offer)
            part.Active = false;
        MainActionSkin.ApplyTo(NewGameButton);
    }

    /// <summary>
    /// Round 3 at 45 to 30 gives "Round 3 - You 45 / 30 Opponent", in the words of the current
    /// language. The scores appear only if the record has both.
    /// </summary>
    private string StatsLine(SavedGameRecord record, string round)
    {
        var prefix = record.HandCount is { } number ? Invariant($"{round} {number} - ") : "";
        return record is { You: { } you, Opponent: { } opponent }
            ? Invariant($"{prefix}{Text(TextIndex.You)} {you} / {opponent} {Text(TextIndex.Opponent)}")
            : prefix;
    }

    private string Age(TimeSpan elapsed)
    {
        // Each amount is rounded up before it is compared, so 59.5 minutes become 60, fall through
        // to the hours and give a count of 1 there.
        var (count, unit) =
            RoundedUp(elapsed.TotalMinutes) is < 60 and var minutes ? (minutes, TextIndex.Minutes)
            : RoundedUp(elapsed.TotalHours) is < 24 and var hours ? (hours, TextIndex.Hours)
            : (RoundedUp(elapsed.TotalDays), TextIndex.Days);
        return Invariant($"{count} {Text(unit)}");
    }

    // The clock may have been set back since the save.
    private static int RoundedUp(double amount) => Math.Max(0, (int)Math.Ceiling(amount));

    private string Text(int index) => _localization.GetLocalized(index).Value;

    private void EnterTable()
    {
        _popupRoot.LoadingPopup.SceneObject.Active = true;
        _popupRoot.LoadingPopup.Alpha = 1;
        // Only a flag is left here, as the scene is about to change. The key differs from that of
        // the lobby's rules, so each is claimed separately.
        if (_globalConfigs.FirstTimeRulesAfterEnterTable && FirstTime.Claim(FirstTime.RulesAtTable(Mode)))
            _popupRoot.ShowRules = true;
        // While the session has counted no game, the ad goes by the session's own probability.
        if (_session.GameCount == 0)
            _ads.ShowInter(_probabilities.StartSession, "start session");
        else
            _ads.ShowInter(_probabilities.StartGame, CoreData.RoundValue == 1 ? "start game" : "start round");
        _sceneLoader.CreateGameSceneHandler().LoadScene();
    }
}
