/*
 * Fills a message popup from a GeneralInfoConfig, and can fill it again with another. OnCreate
 * loads the injected config through LoadInfo, which first drops the text and click subscriptions
 * of the previous one. BindText and BindButton then hide whatever has nothing to show and keep
 * their new subscriptions in _disposables until the next load or the popup's end.
 */
using Pipfall.Game.Localization;

namespace Pipfall.Game.App;

/// <summary>What a <see cref="GeneralInfoPopup"/> shows. A button without an action closes the popup.</summary>
public sealed record GeneralInfoConfig(
    string? InfoLocalKey,
    string? TitleLocalKey = null,
    string? ContinueButtonLocalKey = null,
    bool ShowBackButton = false,
    Sprite? Image = null,
    Action<IPopup>? OnContinue = null,
    Action<IPopup>? OnBack = null,
    bool ShowBlackBackground = true,
    bool AllowAlternativeExit = true
);

/// <summary>A message whose title, picture, text and buttons the caller supplies.</summary>
public sealed class GeneralInfoPopup : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly GeneralInfoConfig _infoConfig = null!;

    private readonly CompositeDisposable _disposables = [];

    public required Popup Popup { get; init; }
    public required Label Title { get; init; }
    public required Label Info { get; init; }
    public required Image Image { get; init; }
    public required ButtonWrapper BackButton { get; init; }
    public required ButtonWrapper ContinueButton { get; init; }
    public CanvasGroup? BgCanvasGroup { get; init; }
    public string DefaultContinueButtonLocalKey { get; init; } = "gamescreen_continue_btn";

    public void LoadInfo(GeneralInfoConfig infoConfig)
    {
        // Clear, not Dispose, because a disposed collection would dispose later additions at once.
        // Without this step the old button actions would run along with the new ones.
        _disposables.Clear();
        BindText(Title, infoConfig.TitleLocalKey);
        BindText(Info, infoConfig.InfoLocalKey);
        BindText(ContinueButton.Text, infoConfig.ContinueButtonLocalKey, DefaultContinueButtonLocalKey);
        BindButton(ContinueButton, infoConfig.OnContinue ?? ClosePopup);
        // ShowBackButton decides first: when it is false the button is hidden even if OnBack is
        // set. When it is true and OnBack is null, the button closes the popup.
        BindButton(BackButton, infoConfig.ShowBackButton ? infoConfig.OnBack ?? ClosePopup : null);
        BgCanvasGroup?.Alpha = infoConfig.ShowBlackBackground ? 1 : 0;
        Popup.SetAlternativeExit(infoConfig.AllowAlternativeExit);
        // A config without an image keeps the sprite already there, including one from an earlier
        // load.
        Image.Sprite = infoConfig.Image ?? Image.Sprite;
        Image.SceneObject.Active = Image.Sprite is not null;
    }

    public static void ClosePopup(IPopup popup) => popup.ClosePopup();

    protected override void OnCreate() => LoadInfo(_infoConfig);

    protected override void OnDestroy() => _disposables.Dispose();

    private void BindText(Label? text, string? key, string? fallback = null)
    {
        if (text is null)
            return;
        // A blank key gives way to the fallback. Title and Info have none, so a blank key hides
        // them.
        key = string.IsNullOrWhiteSpace(key) ? fallback : key;
        text.SceneObject.Active = !string.IsNullOrWhiteSpace(key);
        if (!string.IsNullOrWhiteSpace(key))
            _localizationService.SubscribeToText(text, key).AddTo(_disposables);
    }

    private void BindButton(ButtonWrapper wrapper, Action<IPopup>? action)
    {
        wrapper.Button.SceneObject.Active = action is not null;
        // A supplied action replaces the closing, so it must close the popup it receives if that
        // is wanted.
        if (action is not null)
            wrapper.Button.Clicks.Subscribe(_ => action(Popup)).AddTo(_disposables);
    }
}
