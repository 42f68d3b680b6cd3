using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>What the calendar's play button does.</summary>
public sealed class PlayLanternvaleDailyChallenge : Component
{
    private DailyChallengeStarter _starter = null!;

    /// <summary>Added to the puzzle scene's own. They run after the lobby is gone.</summary>
    public IReadOnlyList<ScopeRegisterer> Registerers { get; init; } = [];

    public void LoadScene() => TryStartDailyChallenge().Forget();

    public Task TryStartDailyChallenge() => _starter.TryStart("calendar", Register, DestroyToken);

    public void Register(IContainerBuilder builder) => builder.Register(Registerers);

    [Inject]
    private void Construct(
        IPipfallPlayerStateSystem playerState,
        IDailyChallengeSettings settings,
        IPipfallSceneLoader sceneLoader,
        IPipfallAdsBehaviour ads
    ) => _starter = new DailyChallengeStarter(playerState, settings, sceneLoader, ads);
}
