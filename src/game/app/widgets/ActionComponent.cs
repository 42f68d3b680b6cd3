using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>Adds a behaviour to another component of its object.</summary>
public abstract class ActionComponent<T> : Component
    where T : Component
{
    public T? Component => field.Exists() ? field : field = ComponentSource();

    protected virtual T? ComponentSource() => this.Get<T>();
}

/// <summary>Makes its button click audibly.</summary>
public sealed class ClickSoundButton : ActionComponent<Button>
{
    [Inject]
    private readonly Sound _sound = null!;

    protected override void OnEnable() => Component?.Clicked += _sound.PlayClick;

    protected override void OnDisable() => Component?.Clicked -= _sound.PlayClick;
}

/// <summary>Reports an event at each click of its button.</summary>
public sealed class AnalyticsButton : ActionComponent<Button>
{
    [Inject]
    private readonly IPipfallAnalyticsBehavior _analyticsBehavior = null!;

    public required string AnalyticsEvent { get; init; }

    protected override void OnCreate()
    {
        if (!string.IsNullOrWhiteSpace(AnalyticsEvent))
            Component?.Clicks.Subscribe(_ => _analyticsBehavior.Report(AnalyticsEvent)).AddTo(this);
    }
}

/// <summary>Shares what its label says.</summary>
public sealed class ShareTextContent : ActionComponent<Label>
{
    public void Share()
    {
        if (Component is { } label)
            new ShareRequest { Title = label.SceneObject.Name, Text = label.Text }.Share();
    }
}

/// <summary>Shows the player's user id in its label.</summary>
public sealed class UserIdText : ActionComponent<Label>
{
    [Inject]
    private readonly IPlayerStateSystem _playerStateSystem = null!;

    private IDisposable? _disposable;

    protected override void OnEnable() =>
        _disposable = _playerStateSystem.UserID.Subscribe(id => Component?.Text = id ?? "");

    protected override void OnDisable() => _disposable?.Dispose();
}

/// <summary>A button together with its caption and its picture, where it has them.</summary>
public sealed record ButtonWrapper(Button Button, Label? Text = null, Graphic? Image = null);
