/*
 * Decides when the banner is loaded, shown and hidden. SetUpBanner joins the show and block
 * semaphores, the config switch and the player's eligibility into one wish. The first true wish
 * that finds a placement loads the banner; after that the wish and _bannerLoaded, which the
 * BannerLoaded callback sets, drive SetBannerShown.
 */
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

public sealed partial class IronSourceAds
{
    private readonly BinarySemaphore _showBannerSemaphore = new();
    private readonly BinarySemaphore _blockShowBannerSemaphore = new();
    private readonly ReactiveProperty<bool> _canShowAds = new(false);
    private readonly ReactiveProperty<bool> _bannerLoaded = new(false);
    private string? _loadedBannerPlacement;

    public IDisposable ShowBanner(string placement)
    {
        // Stored before the semaphore is taken, because taking it can turn the wish true, and the
        // load then reads this field. A blank placement keeps the earlier one.
        if (!string.IsNullOrWhiteSpace(placement))
            _loadedBannerPlacement = placement;
        return _showBannerSemaphore.Take();
    }

    public IDisposable BlockShowBanner() => _blockShowBannerSemaphore.Take();

    public void LoadBanner(string placement)
    {
        if (_bannerLoaded.Value && placement == _loadedBannerPlacement)
            return;
        DestroyBanner();
        sdk.LoadBanner(placement);
        // Must follow DestroyBanner, which clears this field.
        _loadedBannerPlacement = placement;
    }

    public void DestroyBanner()
    {
        _bannerLoaded.Value = false;
        sdk.DestroyBanner();
        _loadedBannerPlacement = null;
    }

    public void SetBannerShown(bool shown)
    {
        if (!_bannerLoaded.Value)
            return;
        if (shown)
            sdk.DisplayBanner();
        else
            sdk.HideBanner();
    }

    private void SetUpBanner()
    {
        var eligibility = adsConfigs.CombinedCanShowAds(playerState);
        if (settings.DebugCallbacks)
            eligibility = eligibility.Do(canShow => CvLogger.LogDebug($"Can show ads: {canShow}"));

        var wish = _showBannerSemaphore
            .CombineLatest(
                _blockShowBannerSemaphore,
                adsConfigs.IngameBannerEnabled,
                _canShowAds,
                (asked, blocked, enabled, eligible) => asked && !blocked && enabled && eligible
            )
            .DistinctUntilChanged();
        // WhenNotNull stands before Take(1), so a wish without a placement does not use up the
        // single load.
        _disposables.AddRange(
            eligibility.Subscribe(_canShowAds),
            wish.WhenTrue().Select(_ => _loadedBannerPlacement).WhenNotNull().Take(1).Subscribe(LoadBanner),
            wish.CombineLatest(_bannerLoaded, (wished, loaded) => wished && loaded).Subscribe(SetBannerShown),
            _showBannerSemaphore,
            _blockShowBannerSemaphore,
            _bannerLoaded
        );
    }
}
