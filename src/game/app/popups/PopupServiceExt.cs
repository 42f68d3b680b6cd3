/*
 * Pairs each popup's template with the call that opens it, so callers need only a popup service
 * and, if they like, a scope. Most methods read the template from the service's own
 * PopupCollection and drop the popup that OpenPopup returns. General info also hands a config to
 * the new popup's scope. EnqueuePopup opens nothing itself: it wraps the template in a request
 * that waits for FlushPopupQueue.
 */
using Pipfall.Game.Daily;

namespace Pipfall.Game.App;

/// <summary>Opens each popup of the collection by name.</summary>
public static class PopupServiceExt
{
    public static void OpenExitPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.ExitPopup, scope);

    /// <summary>
    /// Opens the same template as OpenSettingsPopup, so a change of behaviour in one usually
    /// belongs in the other.
    /// </summary>
    public static void ShowSettings(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsPopup, scope);

    public static void OpenSettingsPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsPopup, scope);

    /// <summary>
    /// Shares its template with ShowGamePlaySettings.
    /// </summary>
    public static void OpenGameplaySettingsPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsGamePlayPopup, scope);

    public static void ShowGamePlaySettings(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsGamePlayPopup, scope);

    /// <summary>
    /// Shares its template with OpenDailyChallengeSettingsPopup. LanternvaleUiManager opens this
    /// template too, but directly through PopupRoot.
    /// </summary>
    public static void ShowDailyChallengeGamePlaySettings(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsDailyChallengeGamePlayPopup, scope);

    public static void OpenDailyChallengeSettingsPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.SettingsDailyChallengeGamePlayPopup, scope);

    public static void OpenEndGamePopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.EndGamePopup, scope);

    public static void OpenLanternvaleEndGamePopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.LanternvaleEndGamePopup, scope);

    public static void ShowAwards(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.AwardsPopup, scope);

    /// <summary>
    /// Does not scroll the calendar, unlike the overload that takes a month.
    /// </summary>
    public static void ShowDailyChallengePopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.DailyChallengePopup, scope);

    public static void ShowWinTrophiesPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.WinTrophiesPopup, scope);

    public static void ShowRulesPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.RulesPopup, scope);

    public static void ShowEndRoundPopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.EndRoundPopup, scope);

    public static void ShowNewGamePopup(this IPopupService service, LifetimeScope? scope = null) =>
        service.OpenPopup(service.PopupCollection.NewGamePopup, scope);

    /// <summary>Opens the calendar on the page of a month.</summary>
    public static void ShowDailyChallengePopup(
        this IPopupService service,
        CalendarMonth month,
        LifetimeScope? scope = null
    ) =>
        service
            .OpenPopup(service.PopupCollection.DailyChallengePopup, scope)
            ?.GetInChildren<DailyChallengeCalendarScroller>()
            ?.ScrollTo(month);

    public static void OpenGeneralInfoPopup(
        this IPopupService service,
        GeneralInfoConfig config,
        LifetimeScope? scope = null
    )
    {
        // The config must be enqueued before OpenPopup, because the popup's scope is built during
        // that call and picks up the registration then. Leaving the using block withdraws it, so
        // scopes built later do not receive this config. That also holds when the template is
        // absent and nothing opens.
        using (LifetimeScope.Enqueue(builder => builder.RegisterInstance(config)))
            service.OpenPopup(service.PopupCollection.GeneralInfoPopup, scope);
    }

    /// <summary>Queues a popup; the task completes when a flush opens it.</summary>
    public static Task<T?> EnqueuePopup<T>(
        this IPopupQueueService popupQueueService,
        Template<T> popupTemplate,
        Action<IContainerBuilder>? scopeBindingsEnqueue = null
    )
        where T : PopupBase
    {
        // Code awaiting this task may continue synchronously inside the flush's SetOpenPopup call,
        // so keep such continuations short.
        var opened = new TaskCompletionSource<T?>();
        // The request carries the template as PopupBase; SetOpenPopup casts the opened popup back
        // to T before completing the task.
        popupQueueService.EnqueuePopupRequest(new PopupOpenRequest<T>(popupTemplate, opened, scopeBindingsEnqueue));
        // Stays incomplete until a flush reaches the request, as enqueuing starts none. The result
        // is null if the template was absent. To wait for the end of the popup as well, await
        // OnPopupClose on the result.
        return opened.Task;
    }
}
