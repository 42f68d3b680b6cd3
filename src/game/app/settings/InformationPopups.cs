/*
 * Holds two popups: one fills three labels to say that progress is saved, the other takes the
 * player's acceptance of the terms and links to the documents. Acceptance goes to IDataRoot, and
 * the pages are opened by IAppInfo.
 */
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Localization;

namespace Pipfall.Game.App;

/// <summary>Tells the player that their progress is saved.</summary>
public sealed class SaveProgressSuccessPopup : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    public required Label SuccessText { get; init; }
    public required Label MessageText { get; init; }
    public required Label DoneText { get; init; }

    protected override void OnFirstFrame()
    {
        _localizationService.SetToText(SuccessText, TextIndex.SuccessTitle);
        _localizationService.SetToText(MessageText, TextIndex.SuccessMessage);
        _localizationService.SetToText(DoneText, TextIndex.Done);
    }
}

/// <summary>Offers the terms and the privacy policy for acceptance. A link without an address is hidden.</summary>
public sealed class TermAndPrivacyPopup : Component
{
    [Inject]
    private readonly IAppInfo _appInfo = null!;

    [Inject]
    private readonly IDataRoot _dataRoot = null!;

    public required SceneObject TermButton { get; init; }
    public required SceneObject PrivacyButton { get; init; }

    /// <summary>
    /// Only passes the acceptance on; this method does not close the popup.
    /// </summary>
    public void Accept() => _dataRoot.AcceptButon();

    public void Privacy() => _appInfo.OpenPrivacyPolicyWebsite();

    public void Term() => _appInfo.OpenTermsOfServiceWebsite();

    protected override void OnCreate()
    {
        // Spaces alone count as no address. Term and Privacy open their page without checking, so
        // hiding the button is what keeps a blank address out of reach here.
        TermButton.Active = !string.IsNullOrWhiteSpace(_appInfo.TermsOfService);
        PrivacyButton.Active = !string.IsNullOrWhiteSpace(_appInfo.PrivacyPolicy);
    }
}
