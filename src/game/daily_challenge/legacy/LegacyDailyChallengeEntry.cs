/*
 * Starts a new game from the older entry points. StartNewGame resets the saved and shared state,
 * then Start takes the scene load that the subclass supplies through PrepareLoad, raises the
 * loading popup as a cover and sets the load going. Start is not awaited, so a click returns
 * before the cover is gone.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Classic;

namespace Pipfall.Game.Daily;

/// <summary>What the two older ways into a daily challenge share. Neither asks for an ad or counts a play.</summary>
public abstract class LegacyDailyChallengeEntry : Component
{
    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    protected PopupRoot PopupRoot { get; private set; } = null!;

    [Inject]
    protected IDataRoot DataRoot { get; private set; } = null!;

    [Inject]
    protected IPipfallSceneLoader Loader { get; private set; } = null!;

    public void StartNewGame()
    {
        _sound.PlayClick();
        CoreData.LoadMe = false;
        SavedGames.Delete(CoreData.GameModeID);
        CoreData.RefreshDataForNewGame();
        Start().Forget();
    }

    /// <summary>
    /// Returns the load without starting it. Start calls LoadScene on it only after the cover is
    /// up.
    /// </summary>
    protected abstract ISceneLoadHandler PrepareLoad();

    private async Task Start()
    {
        var load = PrepareLoad();
        var cover = PopupRoot.LoadingPopup;
        (cover.SceneObject.Active, cover.Alpha) = (true, 1);
        if (DataRoot.ShowDailyChallengeInter)
            CvLogger.LogDebug("ShowDailyChallengeInter start daily challenge");
        load.LoadScene();

        // Waits for the end of the frame and not for the load, which LoadScene sets off without
        // handing back anything that is awaited here.
        await Frames.Yield(LoopStage.EndOfFrame, DestroyToken);
        cover.SceneObject.Active = false;
    }
}

/// <summary>A button that starts the classic table in its daily-challenge mode.</summary>
public sealed class PlayDailyChallenge : LegacyDailyChallengeEntry
{
    public void PlayDailyChallengeMode() => StartNewGame();

    protected override ISceneLoadHandler PrepareLoad()
    {
        CoreData.GameModeID = GameModes.DailyChallenge;
        return Loader.CreateGameSceneHandler();
    }
}
