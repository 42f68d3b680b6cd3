/*
 * Fills an about panel on its first frame and opens the publisher's pages from its buttons. The
 * name and addresses come from IAppInfo, the version from Application and the bundle number from
 * IBuildInfo. Each button method plays the click and leaves the opening to IAppInfo.
 */
namespace Pipfall.Game.App;

/// <summary>The game's name and version, and the publisher's links. A link without an address is hidden.</summary>
public sealed class AboutGamePopup : Component
{
    [Inject]
    private readonly Sound _sound = null!;

    [Inject]
    private readonly IAppInfo _appInfo = null!;

    [Inject]
    private readonly IBuildInfo _buildInfo = null!;

    public required RectTransform SafeAreaSquare { get; init; }
    public required Label GameNameText { get; init; }
    public required Label GameVersionText { get; init; }
    public required SceneObject VisitButton { get; init; }
    public required SceneObject TermButton { get; init; }
    public required SceneObject PrivacyButton { get; init; }

    public void Visit()
    {
        _sound.PlayClick();
        _appInfo.OpenPublisherWebsite();
    }

    public void Term()
    {
        _sound.PlayClick();
        _appInfo.OpenTermsOfServiceWebsite();
    }

    public void Privacy()
    {
        _sound.PlayClick();
        _appInfo.OpenPrivacyPolicyWebsite();
    }

    protected override void OnFirstFrame()
    {
        SafeAreaSquare.FitToSafeArea();
        GameNameText.Text = _appInfo.AppName;
        GameVersionText.Text = "V: " + Application.Version;
        // Android alone adds the bundle number: version 1.2.0 with bundle 45 reads "V: 1.2.0(45)".
        // Invariant formatting keeps the number independent of the device's culture.
        if (Application.Platform == RuntimePlatform.Android)
            GameVersionText.Text += FormattableString.Invariant($"({_buildInfo.BundleNumber})");

        // An address of spaces alone counts as missing too. Visit, Term and Privacy do not check
        // for one themselves.
        VisitButton.Active = !string.IsNullOrWhiteSpace(_appInfo.PublisherWebsite);
        TermButton.Active = !string.IsNullOrWhiteSpace(_appInfo.TermsOfService);
        PrivacyButton.Active = !string.IsNullOrWhiteSpace(_appInfo.PrivacyPolicy);
    }
}
