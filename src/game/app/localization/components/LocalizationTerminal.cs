namespace Pipfall.Game.Localization;

/// <summary>Keeps the label of its object in the active language while it is enabled.</summary>
public abstract class LocalizationTerminal : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;
    private IObservable<ILocalizationResult>? _observable;
    private IDisposable? _disposable;

    public abstract string Key { get; }

    /// <summary>The label of its own object, unless another is given.</summary>
    public Label Text
    {
        get => field ??= Require.NotNull(this.Get<Label>(), nameof(Text));
        init;
    }

    protected override void OnCreate() => _observable = _localizationService.GetLocalizedRx(Key);

    protected override void OnEnable() => _disposable = _observable?.SubscribeToText(Text);

    protected override void OnDisable()
    {
        _disposable?.Dispose();
        _disposable = null;
    }
}

/// <summary>A terminal for one fixed key.</summary>
public sealed class KeyLocalizationTerminal(string key) : LocalizationTerminal
{
    public override string Key => key;
}

/// <summary>Takes the text that its object's label starts with as a key, and follows that key for life.</summary>
public sealed class LocalizedText : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;
    private IDisposable? _sub;

    protected override void OnCreate()
    {
        var text = Require.NotNull(this.Get<Label>(), nameof(Label));
        _sub = _localizationService.SubscribeToText(text, text.Text);
    }

    protected override void OnDestroy() => _sub?.Dispose();
}
