using System.Runtime.CompilerServices;

namespace Pipfall.Game.App;

/// <summary>A scene's popup host: opens popups, and holds the loading view, the spinner and the rating dialog.</summary>
public sealed partial class PopupRoot : Component, IPopupQueueService
{
    private const float SpinnerDelay = 0.4f;
    private const float SpinnerFade = 0.5f;

    private static readonly RunLocal<StrongBox<bool>> RulesRequest = new(() => new());

    private IPopupCollection _popupCollection = null!;
    private Sound _sound = null!;
    private IPipfallSceneLoader _sceneLoader = null!;
    private SimplePopupService _popupService = null!;
    private bool _spinnerPopupCanBeClosed;
    private IDisposable? _closeSpinnerPopup;

    public required Canvas PopupCanvas { get; init; }

    /// <summary>Covers the scene during a load. Callers show and hide it.</summary>
    public required CanvasGroup LoadingPopup { get; init; }
    public required CanvasGroup SpinnerPopup { get; init; }
    public required Label SpinnerMessage { get; init; }

    /// <summary>Shown while the player may close the spinner.</summary>
    public required Button SpinnerCloseButton { get; init; }
    public required Rating RatingManager { get; init; }
    public required Sprite SoundOn { get; init; }
    public required Sprite SoundOff { get; init; }
    public required Sprite MusicOn { get; init; }
    public required Sprite MusicOff { get; init; }
    public required Sprite ToggleOn { get; init; }
    public required Sprite ToggleOff { get; init; }

    /// <summary>Asks the next table to open the rules. All hosts share it, so that it outlives the scene load.</summary>
    public bool ShowRules
    {
        get => RulesRequest.Value.Value;
        set => RulesRequest.Value.Value = value;
    }

    public IPopupCollection PopupCollection => this;
    public IReadOnlyList<IPopup> OpenPopups => _popupService.OpenPopups;
    public IReadOnlyReactiveProperty<bool> Flushing => _popupService.Flushing;

    public T? OpenPopup<T>(Template<T>? popupTemplate, LifetimeScope? scope = null)
        where T : PopupBase => ApplicationState.IsQuitting ? null : _popupService.OpenPopup(popupTemplate, scope);

    public void CloseAllPopups() => _popupService.CloseAllPopups();

    public void EnqueuePopupRequest(IPopupOpenRequest request) => _popupService.EnqueuePopupRequest(request);

    public void FlushPopupQueue() => _popupService.FlushPopupQueue();

    public void GoToMenuBtn()
    {
        _sound.PlayClick();
        GoingToMenu().Forget();
    }

    /// <summary>Shows the spinner until the handle is disposed, which also calls <paramref name="onClosed"/>.</summary>
    public IDisposable ShowSpinnerPopup(bool canBeClosed, Action? onClosed = null, Action<Label>? messageHandler = null)
    {
        // First, because the previous handle hides the very same view.
        _closeSpinnerPopup?.Dispose();

        _spinnerPopupCanBeClosed = canBeClosed;
        SpinnerCloseButton.SceneObject.Active = canBeClosed;
        SpinnerPopup.SceneObject.Active = SpinnerMessage.SceneObject.Active = true;
        SpinnerMessage.Text = "";
        messageHandler?.Invoke(SpinnerMessage);
        var fade = SpinnerPopup.FadeTo(1, SpinnerFade).From(0).WithDelay(SpinnerDelay).IgnoringTimeScale();
        return _closeSpinnerPopup = Disposable.Create(() =>
        {
            fade.Kill();
            SpinnerPopup.SceneObject.Active = false;
            onClosed?.Invoke();
        });
    }

    public void TryCloseSpinnerPopup()
    {
        if (_spinnerPopupCanBeClosed)
            _closeSpinnerPopup?.Dispose();
    }

    [Inject]
    private void Construct(
        IPopupCollection popupCollection,
        LifetimeScope scope,
        Sound sound,
        IPipfallSceneLoader sceneLoader
    )
    {
        (_popupCollection, _sound, _sceneLoader) = (popupCollection, sound, sceneLoader);
        _popupService = new SimplePopupService(popupCollection, PopupCanvas.Transform, scope);
    }

    private async Task GoingToMenu()
    {
        await Frames.Yield(LoopStage.EndOfFrame);
        LoadingPopup.SceneObject.Active = true;
        _sceneLoader.CreateMenuSceneHandler().LoadScene();
        _sound.PlaySound(SoundNames.ScreenTransition);
        await Frames.Yield(LoopStage.EndOfFrame);
    }
}
