/*
 * Decides whether the daily challenge reminder may appear, opens it and remembers that it did. The
 * trigger calls TryShow, which relies on CanShow for every condition and then records the showing
 * twice: in a field that lasts as long as this instance, and as a time in the player's state. The
 * popup's continue button leads on to the calendar.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Daily;

/// <summary>Something that shows itself only when its conditions hold.</summary>
public interface IShowable
{
    bool TryShow();

    bool CanShow();
}

/// <summary>Something that can forget what it has done.</summary>
public interface IResettable
{
    void Reset();
}

/// <summary>The reminder that today's challenge is waiting.</summary>
public interface INewDailyChallengePopupService : IShowable, IResettable;

/// <inheritdoc cref="INewDailyChallengePopupService"/>
public sealed class NewDailyChallengePopupService(
    IPipfallGlobalConfigs configs,
    IAnalyticsBehavior analytics,
    PopupRoot popupRoot,
    IPipfallPlayerStateSystem playerState,
    ISessionInfo sessionInfo,
    GeneralInfoConfig infoConfig
) : INewDailyChallengePopupService
{
    private bool _shown;

    /// <summary>
    /// Has no side effects, so it can be polled while waiting. The once-per-day and first-session
    /// rules count only while their config switches are on.
    /// </summary>
    public bool CanShow() =>
        !_shown
        && configs.NewDailyChallengePopupEnabled
        && !(configs.DisableNewDailyPopupInFirstSession && sessionInfo.FirstSession)
        && !(configs.NewDailyPopupOncePerDay && HasShownPopupToday())
        && popupRoot.OpenPopups.Count == 0
        && !playerState.GetDailyChallengeWonDay(CalendarDay.Now);

    public bool TryShow()
    {
        if (!CanShow())
            return false;

        // Blocks a second showing by this instance until Reset, whatever the config says.
        _shown = true;
        popupRoot.OpenGeneralInfoPopup(GetInfo());
        playerState.LastNewDailyPopupTime.Value = Clock.UtcNow;
        playerState.Flush();
        analytics.Service.Report("new_daily_challenge_popup_shown");
        return true;
    }

    /// <summary>
    /// Clears only the field. The stored time stays, so the once-per-day rule can still hold the
    /// reminder back.
    /// </summary>
    public void Reset() => _shown = false;

    /// <summary>
    /// The time is stored in UTC but compared as local time, because the player's day turns at
    /// local midnight.
    /// </summary>
    private bool HasShownPopupToday() =>
        CalendarDay.Now.IsInDay(Clock.ToLocal(playerState.LastNewDailyPopupTime.Value));

    /// <summary>
    /// The copy gets the handler, and the registered config stays unchanged.
    /// </summary>
    private GeneralInfoConfig GetInfo() => infoConfig with { OnContinue = OpenCalendar };

    private void OpenCalendar(IPopup reminder)
    {
        reminder.ClosePopup();
        popupRoot.ShowDailyChallengePopup();
    }
}

/// <summary>Belongs in the lobby's scope, whose popup host the reminder uses.</summary>
public sealed class NewDailyChallengePopupServiceRegisterer : ScopeRegisterer
{
    public required GeneralInfoConfig InfoConfig { get; init; }

    public override void RegisterTo(IContainerBuilder builder) =>
        builder
            .Register<INewDailyChallengePopupService, NewDailyChallengePopupService>(Lifetime.Singleton)
            .WithParameter(InfoConfig);
}
