using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Daily;

/// <summary>A registerer that listens for the end of the level.</summary>
public abstract class LevelResultListener : BuildCallbackRegisterer
{
    /// <summary>A scene that is being torn down aborts its level, which is no end of a play.</summary>
    protected void OnResult(IObjectResolver resolver, Action<IDominoGameplayResult> listener) =>
        resolver
            .Resolve<IObservable<IDominoGameplayResult>>()
            .Where(_ => !ApplicationState.IsQuitting && SceneObject.IsActiveInHierarchy)
            .Subscribe(listener)
            .AddTo(this);
}

/// <summary>Follows the end of the level with its popup, or with the lobby if the player left.</summary>
public sealed class LanternvaleDailyChallengeEndGameHandler : LevelResultListener
{
    protected override void OnBuild(IObjectResolver resolver) =>
        OnResult(resolver, result => OnGameEnd(result, resolver));

    private static void OnGameEnd(IDominoGameplayResult result, IObjectResolver resolver)
    {
        resolver.Resolve<IDataRoot>().ContinueDailyChallenge = true;
        if (result.RequestEndGameMessage is { ShowEndGameScreen: false })
        {
            resolver.Resolve<PopupRoot>().GoToMenuBtn();
            return;
        }

        // Counted first, so that the save which the popup makes of a win includes it.
        resolver.Resolve<IPipfallPlayerStateSystem>().DailyChallengesCompleted.Value++;

        var level = resolver.Resolve<LevelDataScriptableSource>();
        using (LifetimeScope.Enqueue(RegisterPlay))
            resolver.Resolve<IPopupService>().OpenLanternvaleEndGamePopup(resolver.Resolve<LifetimeScope>());

        void RegisterPlay(IContainerBuilder builder)
        {
            builder.RegisterInstance(result);
            builder.Register(new LevelDataRegisterer(_ => level));
        }
    }
}
