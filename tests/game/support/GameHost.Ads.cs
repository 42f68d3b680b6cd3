using Pipfall.Game.LocalServices;

namespace Pipfall.Game.Tests;

public partial class GameHost
{
    /// <summary>
    /// On unless a test is about ads: each card counts as watched and closes in its first frame, so a purchase takes a few
    /// frames and an interstitial interrupts nothing.
    /// </summary>
    public bool SkipsAds { get; set; } = true;

    /// <summary>This launch's ad service, which can be made to have no ads, to fail or to reward late.</summary>
    public LocalAds Ads => Resolve<LocalAds>();

    /// <summary>Waits for a card, sits through it and continues. For a host that does not skip ads.</summary>
    public void WatchAd()
    {
        StepUntil(() => CanTap("AdContinue"));
        Tap("AdContinue");
    }

    /// <summary>Waits for a card and closes it at once, which forfeits a reward.</summary>
    public void CloseAd() => Tap("AdClose");

    private sealed class AdSkipper(GameHost game, LocalAds ads) : ITickable
    {
        public void Tick()
        {
            if (!game.SkipsAds || ads.Card is not { } card)
                return;
            card.SecondsWatched = card.Seconds;
            card.Close();
        }
    }
}
