/*
 * Lays out the lobby's settings when created and leads on to the theme, about and language popups
 * through PopupRoot. OnCreate fits the panel to the safe area, arranges the optional sign-in part,
 * keeps the language label current and pauses a classic game if there is one. ContactUs hands a
 * prepared message to the mail program.
 */
using Pipfall.Game.Classic;
using Pipfall.Game.Localization;

namespace Pipfall.Game.App;

/// <summary>The lobby's settings: sound, music, language, themes, about and contact.</summary>
public sealed class SettingsPopup : Component
{
    /// <summary>
    /// How far OtherItems moves up to fill the gap when the sign-in offer is hidden.
    /// </summary>
    private const float SaveProgressHeight = 344;

    [Inject]
    private readonly PopupRoot _popupRoot = null!;

    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IAppInfo _appInfo = null!;

    public required RectTransform SafeAreaSquare { get; init; }
    public required Label SelectedLanguageText { get; init; }

    /// <summary>Hidden while there is no support address.</summary>
    public required SceneObject ContactUsButton { get; init; }

    /// <summary>The sign-in offer, for a layout that has one; <see cref="OtherItems"/> moves up without it.</summary>
    public RectTransform? SaveProgressPart { get; init; }
    public RectTransform? OtherItems { get; init; }

    public bool SaveSettingEnabled
    {
        // True only on an iPhone, and only if the layout has not set it to false; on Android it is
        // false whatever was set.
        get => field && Application.Platform == RuntimePlatform.IPhone;
        init;
    } = true;

    /// <summary>
    /// Gives (0, 0, 0) with the sign-in offer and (0, 344, 0) without it.
    /// </summary>
    public Vector3 GetOtherSettingsPosition() => new(0, SaveSettingEnabled ? 0 : SaveProgressHeight, 0);

    public void ShowThemePopup() => _popupRoot.OpenPopup(_popupRoot.ThemePopup);

    public void ShowAboutPopup() => _popupRoot.OpenPopup(_popupRoot.AboutGamePopup);

    public void ShowLanguagePopup() => _popupRoot.OpenPopup(_popupRoot.LanguagePopup);

    public void ContactUs()
    {
        _sound.PlayClick();
        // Escaped because spaces and brackets cannot stand in the link as they are: "Android
        // [1.2.0]" becomes "Android%20%5B1.2.0%5D".
        var subject = $"{_appInfo.AppName} {Application.Platform} [{Application.Version}] Support";
        Application.OpenUrl($"mailto:{_appInfo.SupportEmail}?subject={EscapeURL(subject)}&body=");
    }

    protected override void OnCreate()
    {
        SafeAreaSquare.FitToSafeArea();
        OtherItems?.AnchoredPosition = GetOtherSettingsPosition().XY();
        SaveProgressPart?.SceneObject.Active = SaveSettingEnabled;
        ContactUsButton.Active = !string.IsNullOrWhiteSpace(_appInfo.SupportEmail);
        _sound.PlayClick();

        // A stream of name keys rather than one key, so the label changes when another language is
        // chosen.
        var languageNames = _localizationService
            .SelectedSupportedLanguage()
            .Select(language => language.LanguageNameIndex());
        _localizationService.SubscribeToText(SelectedLanguageText, languageNames).AddTo(this);
        GameCore.Instance?.Pause = true;
    }

    // Mail programs take a "+" literally.
    private static string EscapeURL(string text) => Uri.EscapeDataString(text);
}

/// <summary>
/// Divides the safe area's pixel bounds by the screen size to get anchors from 0 to 1. On a screen
/// 2000 high with a safe area from 100 to 1900, the vertical anchors are 0.05 and 0.95.
/// </summary>
internal static class SafeAreaExt
{
    /// <summary>Anchors a rectangle that covers the screen to the part free of notches.</summary>
    public static void FitToSafeArea(this RectTransform rect) =>
        (rect.AnchorMin, rect.AnchorMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
}
