using System.Globalization;
using Pipfall.Game.Localization;
using Pipfall.Game.Look;

namespace Pipfall.Game.LocalServices;

/// <summary>An ad on screen. While it lives, game time stands still and the game gets no presses.</summary>
public sealed class AdCard : Component
{
    /// <summary>Time spent minimised comes as one long frame, and is not time watched.</summary>
    private const float LongestStep = 0.25f;

    /// <summary>A retry stops waiting for its ad after 35 s, and must not start behind the card.</summary>
    private const float LongestRewardedShow = 30;

    [Inject]
    private readonly ILocalizationService _localization = null!;

    private readonly double _openedAt = Time.Unscaled;
    private bool _isClosed;

    /// <summary>Tells whether the ad was watched to its end.</summary>
    public event Action<bool>? Closed;

    public required Label Message { get; init; }
    public required Button ContinueButton { get; init; }

    /// <summary>The countdown to a reward; an interstitial has none.</summary>
    public ProgressBar? Countdown { get; init; }
    public float Seconds { get; init; }
    public float SecondsWatched { get; set; }

    /// <summary>While the game is paused, the countdown waits.</summary>
    public bool Paused { get; set; }

    private bool IsWatched => SecondsWatched >= Seconds;

    public void Close()
    {
        if (_isClosed)
            return;
        _isClosed = true;
        SceneObject.Destroy();
        Closed?.Invoke(IsWatched);
    }

    protected override void OnCreate()
    {
        Time.Hold().AddTo(this);
        Input.ReserveForUi().AddTo(this);
        ShowCountdown();
    }

    protected override void OnUpdate()
    {
        if (Paused)
            return;
        if (!IsWatched)
        {
            SecondsWatched += Math.Min(Time.UnscaledDelta, LongestStep);
            ShowCountdown();
        }
        else if (Countdown is not null && Time.Unscaled - _openedAt >= LongestRewardedShow)
            Close();
    }

    private void ShowCountdown()
    {
        if (Countdown is null)
            return;
        Countdown.Value = SecondsWatched / Seconds;
        ContinueButton.Interactable = IsWatched;
        var left = MathF.Ceiling(Seconds - SecondsWatched).ToString(CultureInfo.InvariantCulture);
        var text = _localization.GetLocalized(IsWatched ? "ad_card_reward_ready" : "ad_card_countdown");
        text.Replace("{x}", left).SetToText(Message);
    }
}
