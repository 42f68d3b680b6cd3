/*
 * Runs the lobby in two steps. OnCreate hides the daily challenge entry, binds the win count and
 * blocks the banner. OnFirstFrame then works behind the loading popup: it binds texts and logo,
 * closes popups, resumes a daily challenge if the data root asks for it, and finally settles
 * whether the entry shows. Subscriptions are tied to the component, so they end with it. The Show
 * methods hand over to the popup root.
 */
using System.Globalization;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>The lobby: the three classic modes, the daily challenge, and the ways to settings, awards and sharing.</summary>
public sealed class MenuScene : Component
{
    private const float TopPaddingWithoutEvents = 222;

    /// <summary>
    /// Paired by position with GameModeButtons, so both lists must keep the same order or a button
    /// gets another mode's name.
    /// </summary>
    private static readonly int[] GameModeNames = [TextIndex.DrawMode, TextIndex.AllFivesMode, TextIndex.BlockMode];

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IAdsService _ads = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _gameConfigs = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    public required Label AllTimeWinsTitleText { get; init; }
    public required Label AllTimeWinsText { get; init; }

    /// <summary>Draw, All Fives, Block; the first label in each takes the mode's name.</summary>
    public required IReadOnlyList<RectTransform> GameModeButtons { get; init; }
    public required SceneObject LeaderboardButton { get; init; }
    public required SceneObject EventsObject { get; init; }
    public required SceneObject DailyChallengeButton { get; init; }
    public required LayoutGroup MiddleLayoutGroup { get; init; }
    public Image? Logo { get; init; }
    public Label? LogoText { get; init; }
    public Label? DailyChallengeTimeText { get; init; }

    public void ShowNewGamePopup(int mode)
    {
        // The popup call takes no argument, so the chosen mode has to be in CoreData before the
        // popup opens.
        CoreData.GameModeID = mode;
        _popupRoot.ShowNewGamePopup();
    }

    public void ShowSettings() => _popupRoot.ShowSettings();

    public void ShowAwards() => _popupRoot.ShowAwards();

    public void ShowDailyChallengePopup() => _popupRoot.ShowDailyChallengePopup();

    public void ShareGameUrl()
    {
        _sound.PlayClick();
        new ShareRequest { Text = _localizationService.GetLocalized(TextIndex.Invite).Value }.Share();
    }

    protected override void OnCreate()
    {
        // Stays hidden until SetDailyChallengeEntry has read the configuration at the end of
        // OnFirstFrame.
        DailyChallengeButton.Active = false;
        LeaderboardButton.Active = true;
        _playerStateSystem
            .AllTimeWins.Subscribe(wins => AllTimeWinsText.Text = wins.ToString(CultureInfo.InvariantCulture))
            .AddTo(this);
        // The block on the banner is held as a disposable, and is released along with this
        // component.
        _ads.BlockShowBanner().AddTo(this);
    }

    protected override void OnFirstFrame()
    {
        _popupRoot.LoadingPopup.SceneObject.Active = true;
        BindTexts();
        _localizationService.SelectedSupportedLanguage().Subscribe(SetLogoImage).AddTo(this);
        _popupRoot.CloseAllPopups();
        // Has to follow CloseAllPopups, which would otherwise close the popup opened here. The
        // flag is cleared first, so one request opens the popup once.
        if (_dataRoot.ContinueDailyChallenge)
        {
            _dataRoot.ContinueDailyChallenge = false;
            ShowDailyChallengePopup();
        }
        _popupRoot.LoadingPopup.SceneObject.Active = false;
        SetDailyChallengeEntry();
    }

    private void BindTexts()
    {
        // Zip stops at the shorter list, and a button without a label is passed over, so neither
        // case throws.
        foreach (var (button, name) in GameModeButtons.Zip(GameModeNames))
            if (button.GetInChildren<Label>() is { } label)
                _localizationService.SubscribeToText(label, name).AddTo(this);
        _localizationService.SubscribeToText(AllTimeWinsTitleText, TextIndex.AllTimeWins).AddTo(this);
        if (DailyChallengeTimeText is not null)
        {
            // The localized month name passes through WithDayOfMonth, so "March" on the fifth
            // shows as "March 5".
            var month = Lang.GetMonthIndex((int)CalendarMonth.Now.MonthInYear);
            _localizationService.SubscribeToText(DailyChallengeTimeText, month, WithDayOfMonth).AddTo(this);
        }
        if (LogoText is not null)
            _localizationService.SubscribeToText(LogoText, "mainscreen_game_name").AddTo(this);
    }

    private static string WithDayOfMonth(string month) => FormattableString.Invariant($"{month} {Clock.Now.Day}");

    /// <summary>
    /// Without a Logo the right side is not evaluated at all. A language that has no picture keeps
    /// the sprite already shown.
    /// </summary>
    private void SetLogoImage(SupportedLanguage language) => Logo?.Sprite = TryGetLogoSprite(language) ?? Logo.Sprite;

    private static Sprite? TryGetLogoSprite(SupportedLanguage language)
    {
        var file = Lang.GetLanguageImageDictionary(language).GetValueOrDefault(LocalizationImagesDic.LogoKey);
        if (string.IsNullOrWhiteSpace(file))
            return null;
        // Cuts the name at its first dot, so "logo_de.png" becomes "Logo/logo_de". The file is
        // then looked for as an .svg under art, and a missing one gives null instead of a failed
        // load.
        var name = "Logo/" + file.Split('.')[0];
        return File.Exists(Assets.PathOf($"art/{name}.svg")) ? Sprite.Load(name) : null;
    }

    private void SetDailyChallengeEntry()
    {
        DailyChallengeButton.Active = _gameConfigs.DailyChallengesEnabled;
        if (DailyChallengeButton.Active)
            return;
        // Reached only when daily challenges are disabled: the events block goes, and the top
        // padding alone changes while the other sides keep their values.
        EventsObject.Active = false;
        MiddleLayoutGroup.Padding = MiddleLayoutGroup.Padding with { Top = TopPaddingWithoutEvents };
    }
}
