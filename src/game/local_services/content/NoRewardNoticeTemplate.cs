using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>Says why the puzzle stands still while it waits for the reward of an ad that was closed early.</summary>
public static class NoRewardNoticeTemplate
{
    /// <summary>Below the top bar of every scene, and above the puzzle's board, so that it hides no control.</summary>
    private const float FromTop = Ui.TargetSize + 40;

    /// <summary>Narrow, so that the longer languages still fit on one line.</summary>
    private const float Margin = 12;

    public static Canvas Build()
    {
        var bar = Ui.ProgressBar(6, Palette.Sand);
        var card = Ui.Column(6, Ui.Text(Ui.Key("ad_closed_early"), TextStyle.Strong).OneLine(), bar)
            .Named("NoRewardCard")
            .Pad(Insets.Symmetric(20, 8))
            .On(Palette.Ivory, Ui.ButtonRadius)
            .Width(Ui.PopupWidth - 2 * Margin)
            .At(Anchor.Top, 0, -FromTop);
        // Level with the HUD, so that the menu and its button stay above it.
        return Ui.Canvas("NoRewardNotice", 0, Ui.Box(Palette.Shade).Fill(), card).With(new Wait(bar));
    }

    /// <summary>Runs the bar down in game time, as the level's wait does, and then removes the notice.</summary>
    private sealed class Wait(ProgressBar bar) : Component
    {
        protected override void OnCreate() => bar.Value = 1;

        protected override void OnUpdate()
        {
            bar.Value -= Time.Delta / PipfallAdsBehaviour.StockRewardWaitSeconds;
            if (bar.Value <= 0)
                SceneObject.Destroy();
        }
    }
}
