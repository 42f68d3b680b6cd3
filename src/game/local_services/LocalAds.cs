using Pipfall.Game.AnalyticsAds;

namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for the ads-mediation service, with the game's own artwork for ads. It needs no network.</summary>
public sealed class LocalAds(IObjectResolver resolver) : IIronSourceSdk, IDisposable
{
    private static readonly AdError NothingToShow = new(509, "No ads to show");

    private readonly Subject<AdCallback> _callbacks = new();
    private readonly LaterCalls _later = new();
    private bool _loadsRewardedManually;
    private bool _rewardedLoaded;
    private bool _interstitialLoaded;
    private string? _bannerPlacement;
    private Canvas? _banner;
    private bool _adaptiveBanner;
    private bool _paused;

    /// <summary>Switched off, it has no ad of any kind.</summary>
    public bool HasAds { get; set; } = true;

    /// <summary>When set, every show fails with it.</summary>
    public AdError? ShowError { get; set; }

    /// <summary>When set, a reward comes that many seconds after its card has closed.</summary>
    public float? RewardDelay { get; set; }

    /// <summary>The ad that is on screen, if any.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>Whom the ads are shown to, as the game told it.</summary>
    public string? UserId { get; private set; }

    public string Version => "local";
    public bool IsInterstitialReady => HasAds && Card is null && _interstitialLoaded;
    public bool IsRewardedVideoAvailable => HasAds && Card is null && (_rewardedLoaded || !_loadsRewardedManually);
    public IObservable<AdCallback> Callbacks => _callbacks;

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>Says in the log what a real service would check before it starts.</summary>
    public void ValidateIntegration()
    {
        if (string.IsNullOrWhiteSpace(UserId))
            CvLogger.LogWarning("[LocalAds] Integration: no user id was set before the start");
        else
            CvLogger.LogInformation($"[LocalAds] Integration: ready for {UserId}");
    }

    /// <summary>An ad does not play on while the game is away.</summary>
    public void OnApplicationPause(bool paused)
    {
        _paused = paused;
        Card?.Paused = paused;
    }

    /// <summary>An adaptive banner spans the screen; a standard one keeps its fixed width.</summary>
    public void SetSmartBannerAdaptive(bool adaptive)
    {
        if (adaptive == _adaptiveBanner)
            return;
        _adaptiveBanner = adaptive;
        if (_banner is not { } shown)
            return;
        var active = shown.SceneObject.Active;
        shown.SceneObject.Destroy();
        _banner = Spawn(Banner);
        _banner.SceneObject.Active = active;
    }

    public void SetManualLoadRewardedVideo(bool manual) => _loadsRewardedManually = manual;

    public void Start(string appKey, params AdUnit[] adUnits) => Raise(new(AdEvent.SdkInitializationCompleted));

    public void LoadInterstitial()
    {
        _interstitialLoaded = HasAds;
        Raise(HasAds ? new(AdEvent.InterstitialReady) : new(AdEvent.InterstitialLoadFailed, NothingToShow));
    }

    public void ShowInterstitial(string placement)
    {
        if ((IsInterstitialReady ? ShowError : NothingToShow) is { } error)
        {
            Raise(new(AdEvent.InterstitialShowFailed, error));
            return;
        }
        _interstitialLoaded = false;
        Open(AdCardTemplate.Interstitial, _ => Raise(new(AdEvent.InterstitialClosed)));
        Raise(new(AdEvent.InterstitialOpened));
        Raise(new(AdEvent.InterstitialShowSucceeded));
        RaiseImpression("interstitial", placement);
    }

    public void LoadRewardedVideo()
    {
        _rewardedLoaded = true;
        Raise(new(HasAds ? AdEvent.RewardedAvailable : AdEvent.RewardedUnavailable));
    }

    public void ShowRewardedVideo(string placement)
    {
        if ((IsRewardedVideoAvailable ? ShowError : NothingToShow) is { } error)
        {
            Raise(new(AdEvent.RewardedShowFailed, error));
            return;
        }
        _rewardedLoaded = false;
        // The reward waits for the close, so that what it buys does not happen unseen behind the card.
        Open(
            AdCardTemplate.Rewarded,
            watched =>
            {
                if (watched)
                    Raise(new(AdEvent.Rewarded, Reward: new AdReward(placement, 1)), RewardDelay ?? 0);
                else if (placement == PipfallAdsBehaviour.StockPlacement)
                    resolver.InstantiateAndInject(NoRewardNoticeTemplate.Build);
                Raise(new(AdEvent.RewardedClosed));
            }
        );
        Raise(new(AdEvent.RewardedOpened));
        RaiseImpression("rewarded_video", placement);
    }

    public void LoadBanner(string placement)
    {
        _bannerPlacement = HasAds ? placement : null;
        Raise(HasAds ? new(AdEvent.BannerLoaded) : new(AdEvent.BannerLoadFailed, NothingToShow));
    }

    public void DisplayBanner()
    {
        if (_banner is null && _bannerPlacement is not null)
        {
            _banner = Spawn(Banner);
            RaiseImpression("banner", _bannerPlacement);
        }
        _banner?.SceneObject.Active = true;
    }

    public void HideBanner() => _banner?.SceneObject.Active = false;

    public void DestroyBanner()
    {
        _banner?.SceneObject.Destroy();
        (_banner, _bannerPlacement) = (null, null);
    }

    public void Dispose()
    {
        _later.Dispose();
        Card?.SceneObject.Destroy();
        DestroyBanner();
    }

    private Canvas Banner() => BannerTemplate.Build(_adaptiveBanner);

    private void Open(Template<AdCard> template, Action<bool> onClosed)
    {
        Card = Spawn(template);
        Card.Paused = _paused;
        Card.Closed += watched =>
        {
            Card = null;
            onClosed(watched);
        };
    }

    private T Spawn<T>(Template<T> template)
        where T : Component
    {
        var made = resolver.InstantiateAndInject(template);
        made.SceneObject.KeepAcrossScenes();
        return made;
    }

    private void RaiseImpression(string adUnit, string placement) =>
        Raise(
            new(
                AdEvent.Impression,
                Impression: new ImpressionData
                {
                    AdNetwork = "local",
                    AdUnit = adUnit,
                    Placement = placement,
                }
            )
        );

    private void Raise(AdCallback callback, float delay = 0) => _later.Add(() => _callbacks.OnNext(callback), delay);
}
