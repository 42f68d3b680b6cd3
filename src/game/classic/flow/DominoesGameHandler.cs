/*
 * Carries the player from one table to the next by changing the shared CoreData and then loading
 * the scene again. A restart clears the save and the data first, while a continue keeps the scores
 * unless the table says the game has ended. The end of a game opens its popup after a pause, and
 * the rating dialog takes precedence over an interstitial.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.App;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Classic;

/// <summary>Moves the player between the rounds and games of the current mode.</summary>
public interface IDominoesGameHandler
{
    /// <summary>Throws away the game in progress and starts a new one.</summary>
    void RestartGame();

    /// <summary>Loads the table, leaving the saved game and the scores alone.</summary>
    void StartingNewGame();

    /// <summary>From a finished round to the next.</summary>
    void ContinueButton();
    /// <summary>
    /// Counts the finished game, waits, opens the end popup and may then offer an interstitial.
    /// </summary>
    Task EndOfGameAsync();
}

public sealed class DominoesGameHandlerRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<IDominoesGameHandler, DominoesGameHandler>(Lifetime.Singleton);
}

/// <summary>Loads each round's table, with the rating dialog and the interstitials that come between them.</summary>
public sealed class DominoesGameHandler(
    PopupRoot popupRoot,
    IAdsService ads,
    Sound sound,
    IPipfallSessionInfo session,
    IPipfallInterstitialProbabilities probabilities,
    IPipfallPlayerStateSystem playerState,
    IPipfallSceneLoader sceneLoader
) : IDominoesGameHandler
{
    private static bool IsDailyChallenge => CoreData.GameModeID == GameModes.DailyChallenge;

    /// <summary>
    /// Both are cleared before the load, because StartingNewGame touches neither.
    /// </summary>
    public void RestartGame()
    {
        SavedGames.Delete(CoreData.GameModeID);
        CoreData.RefreshDataForNewGame();
        StartingNewGame();
    }

    public void StartingNewGame()
    {
        popupRoot.LoadingPopup.SceneObject.Active = true;
        popupRoot.LoadingPopup.Alpha = 1;
        ads.OnGameStart(CoreData.GameModeID);
        LoadTable();
    }

    public void ContinueButton()
    {
        sound.PlayClick();
        CoreData.RoundValue++;
        // Read before the load replaces the table; without a table the stored turn stands.
        CoreData.PlayerTurn = GameCore.Instance?.PlayerTurn ?? CoreData.PlayerTurn;
        popupRoot.LoadingPopup.SceneObject.Active = true;
        // When ShowRating returns true, the dialog has been given LoadNextGame to call, so loading
        // here as well would load twice.
        if (!popupRoot.RatingManager.ShowRating(LoadNextGame))
        {
            if (!IsDailyChallenge)
                OfferInterstitialBetweenRounds();
            LoadNextGame();
        }
        // Raised after the interstitial is chosen, so that a first continue still sees a GameCount
        // of 0 and asks for the session's opening one.
        if (IsDailyChallenge)
            session.DailyChallengeGameCount++;
        else
            session.DominoGameCount++;
        session.GameCount++;
    }

    /// <summary>
    /// Also serves as the rating dialog's callback, so the check for an ended game belongs here.
    /// Without a table the pattern fails and the data is kept.
    /// </summary>
    public void LoadNextGame()
    {
        if (GameCore.Instance is { GameEnded: true })
            CoreData.RefreshDataForNewGame();
        LoadTable();
    }

    public async Task EndOfGameAsync()
    {
        playerState.AllTimeGamesCompleted.Value++;
        await Frames.DelayUnscaled(2);
        // The popups may have been destroyed during the wait; the game has been counted by then.
        if (popupRoot.IsDestroyed)
            return;
        popupRoot.OpenPopup(popupRoot.EndGamePopup);
        var wonDailyChallenge = IsDailyChallenge && CoreData.BottomPlayerScore > CoreData.TopPlayerScore;
        // A won daily challenge stops here without even asking for a rating, since the second test
        // is skipped. A tie is not a win.
        if (wonDailyChallenge || popupRoot.RatingManager.ShowRating(null))
            return;
        await Frames.DelayUnscaled(1);
        ads.ShowInter(probabilities.EndGame, IsDailyChallenge ? "daily challenges end game" : "end game");
    }

    private void OfferInterstitialBetweenRounds()
    {
        if (session.GameCount == 0)
            ads.ShowInter(probabilities.StartSession, "start session");
        else
            ads.ShowInter(probabilities.EndRound, "end round");
    }

    private void LoadTable()
    {
        sceneLoader.CreateGameSceneHandler().LoadScene();
        sound.PlaySound(SoundNames.ScreenTransition);
    }
}
