/*
 * Offers two ad settings and an action that raises `OnShowAd`. The event carries no arguments, so
 * a subscriber that wants `TestAdName` must read it from this object. Without subscribers,
 * `ShowAd` only writes its log line.
 */
using System.ComponentModel;

namespace Pipfall.Game.App;

/// <summary>Asks the ads service for an interstitial, whatever its rules say.</summary>
public sealed class AdsDebugOptions : DebugOptions
{
    private const string Ads = "Ads";

    public event Action? OnShowAd;

    [Category(Ads)]
    public bool CanSeeAds
    {
        get;
        set => SetField(ref field, value);
    }

    [Category(Ads)]
    public string TestAdName
    {
        get;
        set => SetField(ref field, value);
    } = "test_ad";

    [Category(Ads)]
    public void ShowAd()
    {
        OnShowAd?.Invoke();
        CvLogger.LogDebug("Show ad requested with name " + TestAdName);
    }
}

public sealed class AdsDebugOptionsRegisterer : DebugOptionsRegisterer<AdsDebugOptions>;
