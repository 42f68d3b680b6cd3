/*
 * Asks for confirmation in the player's language and runs the quit behind a loading view. OnCreate
 * binds the four labels for as long as the popup lives. ExitGame starts Exit without waiting for
 * it; Exit covers the screen, awaits DeferredQuitGame and uncovers the screen whether that returns
 * or throws.
 */
using Pipfall.Game.Localization;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.App;

/// <summary>Asks whether to leave the game, and leaves it.</summary>
public sealed class ExitPopup : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly IPipfallGlobalConfigs _globalConfigs = null!;

    public required Label Title { get; init; }
    public required Label Message { get; init; }
    public required Label YesText { get; init; }
    public required Label NoText { get; init; }

    public void ExitGame() => Exit().Forget();

    protected override void OnCreate()
    {
        _localizationService.SubscribeToText(Title, TextIndex.ExitTitle).AddTo(this);
        _localizationService.SubscribeToText(Message, TextIndex.ExitMessage).AddTo(this);
        _localizationService.SubscribeToText(YesText, TextIndex.Ok).AddTo(this);
        _localizationService.SubscribeToText(NoText, TextIndex.Cancel).AddTo(this);
    }

    private async Task Exit()
    {
        var loadingView = _popupRoot.LoadingPopup.SceneObject;
        loadingView.Active = true;
        // The player cannot close the spinner while the quit is pending. It is disposed when the
        // method ends, after the finally block has hidden the loading view.
        using var spinner = _popupRoot.ShowSpinnerPopup(canBeClosed: false, messageHandler: WriteFarewell);
        try
        {
            // The second argument is the setting inverted: DisableApplicationQuit set to true
            // passes false.
            await ExitGameUtilities.DeferredQuitGame(
                _globalConfigs.ForceQuitApplication,
                !_globalConfigs.DisableApplicationQuit
            );
        }
        finally
        {
            // The quit can come back without having quit, and the player must then be able to go on.
            loadingView.Active = false;
        }
    }

    /// <summary>
    /// The spinner popup supplies the label, so the text is written through this callback.
    /// </summary>
    private void WriteFarewell(Label message)
    {
        _localizationService.GetLocalized("game_unloading_message").SetToText(message);
        message.Color = Color.White;
    }
}
