/*
 * Waits out a delay and then for a cached or live remote config before it asks the popup service
 * to show its reminder, and goes on asking until one is shown or the component is destroyed.
 */
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Daily;

/// <summary>Shows the reminder at the first chance, once the remote switches are known.</summary>
public sealed class NewDailyChallengeAvailableTrigger : Component
{
    [Inject]
    private readonly IObservable<ConfigData> _configs = null!;

    [Inject]
    private readonly INewDailyChallengePopupService _popupService = null!;

    public float Delay { get; init; } = 3;

    protected override void OnFirstFrame() => Remind(DestroyToken).Forget();

    private async Task Remind(CancellationToken token)
    {
        await Frames.Delay(Delay, token);
        await _configs.FirstValueAsync(config => config.Source is ConfigSource.Cached or ConfigSource.Live, token);
        // TryShow checks the conditions again after each wait.
        while (!_popupService.TryShow())
            await Frames.Until(_popupService.CanShow, token);
    }
}
