using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>Given to a puzzle scene whose play is counted only once it has loaded.</summary>
public sealed record PendingDayStart(Task Recorded);

/// <summary>Starts the selected day for a button: free the first time, and for a rewarded ad after that.</summary>
public sealed class DailyChallengeStarter(
    IPipfallPlayerStateSystem playerState,
    IDailyChallengeSettings settings,
    IPipfallSceneLoader sceneLoader,
    IPipfallAdsBehaviour ads
)
{
    private const float RewardWaitSeconds = 5;

    private bool _isLoading;

    /// <summary>The token ends the wait for the ad. The load outlives the button, which goes with its scene.</summary>
    public async Task TryStart(GameStartContext context, Action<IContainerBuilder> register, CancellationToken token)
    {
        if (_isLoading || settings.Day is not { } day)
            return;

        _isLoading = true;
        if (playerState.GetDailyChallengeFirstTimePlayDay(day) || await TryPurchase(day, token))
            await Load(day, context, register);
        else
            _isLoading = false;
    }

    private async Task<bool> TryPurchase(CalendarDay day, CancellationToken token)
    {
        var (purchased, error) = await ads.TryPurchaseDailyChallenge(day, RewardWaitSeconds, token);
        error.Log();
        return purchased && error is null && !token.IsCancellationRequested;
    }

    private async Task Load(CalendarDay day, GameStartContext context, Action<IContainerBuilder> register)
    {
        var recorded = new TaskCompletionSource();
        using (LifetimeScope.Enqueue(register))
        using (LifetimeScope.Enqueue(builder => builder.RegisterInstance(new PendingDayStart(recorded.Task))))
            await sceneLoader.CreateDailyChallengeSceneHandler(context);

        playerState.AddDailyChallengeDayStart(day);
        recorded.SetResult();
    }
}
