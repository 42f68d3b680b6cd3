using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>Says why the puzzle stands still while it waits for the reward of an ad that was closed early.</summary>
public static class NoRewardNoticeTemplate
{
    public static Canvas Build()
    {
        var bar = Ui.ProgressBar(12, Palette.Sand);
        var panel = Ui.Column(14, Ui.Text(Ui.Key("ad_closed_early"), TextStyle.Strong), bar)
            .Pad(Insets.Symmetric(28, 24))
            .On(Palette.Ivory, Ui.ButtonRadius)
            .Width(Ui.PopupContentWidth);
        // Level with the HUD, so that the menu and its button stay above it.
        return Ui.Canvas("NoRewardNotice", 0, Ui.Box(Palette.Shade).Fill(), panel).With(new Wait(bar));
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
