using Pipfall.Game.AnalyticsAds;

namespace Pipfall.Game.App;

/// <summary>An open popup.</summary>
public interface IPopup
{
    /// <summary>Callbacks run when the popup is destroyed, also by the end of its scene.</summary>
    void RegisterCloseCallback(Action? callback);

    void ClosePopup();
}

/// <summary>The component at the root of every popup template.</summary>
public abstract class PopupBase : Component, IPopup
{
    public abstract void RegisterCloseCallback(Action? callback);

    public abstract void ClosePopup();
}

/// <summary>What all popups share: their clicks, their analytics event, and closing on the back key.</summary>
public class Popup : PopupBase
{
    [Inject]
    private readonly IPipfallAnalyticsBehavior _analytics = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IInputService _inputService = null!;

    private readonly List<Action?> _closeCallbacks = [];
    private bool _allowAlternativeExit;
    private IDisposable? _backInputSub;

    /// <summary>The event reported when it opens, if any.</summary>
    public string PopupOpenedAnalyticName { get; init; } = "";

    /// <summary>Whether the back key closes it.</summary>
    public bool AllowAlternativeExit
    {
        get => _allowAlternativeExit;
        init => _allowAlternativeExit = value;
    }

    /// <summary>The button behind the popup.</summary>
    public ButtonWrapper? Background { get; init; }

    public override void RegisterCloseCallback(Action? callback) => _closeCallbacks.Add(callback);

    public override void ClosePopup() => SceneObject.Destroy();

    /// <summary>Turning it on takes effect for the back key when the popup is next enabled.</summary>
    public void SetAlternativeExit(bool allow)
    {
        _allowAlternativeExit = allow;
        Background?.Button.Interactable = allow;
        if (!allow)
            _backInputSub?.Dispose();
    }

    protected override void OnCreate()
    {
        if (!string.IsNullOrWhiteSpace(PopupOpenedAnalyticName))
            _analytics.Report(PopupOpenedAnalyticName, []);
    }

    protected override void OnEnable()
    {
        _sound.PlayClick();
        if (_allowAlternativeExit)
            _backInputSub = _inputService.GetBubblingInput(KeyCode.Escape).SubscribeAlwaysConsume(OnBackKey, 0);
    }

    protected override void OnFirstFrame() => _sound.PlayClick();

    protected override void OnDisable()
    {
        _sound.PlayClick();
        _backInputSub?.Dispose();
    }

    protected override void OnDestroy()
    {
        foreach (var callback in _closeCallbacks.ToArray())
            callback?.Invoke();
    }

    private void OnBackKey(ButtonState state)
    {
        if (state == ButtonState.Down)
            ClosePopup();
    }
}

public static class PopupExt
{
    /// <summary>Completes when the popup is destroyed.</summary>
    public static Task OnPopupClose(this IPopup popup)
    {
        var closed = new TaskCompletionSource();
        popup.RegisterCloseCallback(() => closed.TrySetResult());
        return closed.Task;
    }
}
