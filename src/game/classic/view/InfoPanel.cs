using Pipfall.Game.Localization;

namespace Pipfall.Game.Classic;

/// <summary>The table's banner. It shows one text at a time, and none in the daily challenge.</summary>
public interface IInfoPanel
{
    /// <summary>Dropped while another text shows.</summary>
    void ShowYourTurnInfo(ILocalizationResult text);

    /// <summary>Waits for the text that shows to go.</summary>
    void ShowInfo(ILocalizationResult text);

    /// <summary>Makes way for the boneyard, which has a message of its own.</summary>
    void ShowBoneYardInfo();
    void CloseInfo();
}

public sealed class InfoPanelRegisterer : ScopeRegisterer
{
    public required InfoPanel InfoPanel { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance<IInfoPanel>(InfoPanel);
}

/// <summary>A strip of text that slides up, stays for a moment and slides away.</summary>
public sealed class InfoPanel : Component, IInfoPanel
{
    private const float SlideRate = 1.2f;
    private const float SlideInDistance = 100;
    private const float SlideOutDistance = 120;

    private readonly Queue<ILocalizationResult> _waiting = new();
    private bool _infoShowing;

    /// <summary>The banner until its slide-out begins.</summary>
    private Sequence? _arriving;

    /// <summary>The strip, which holds the text.</summary>
    public required CanvasGroup Shadow { get; init; }
    public required Label Text { get; init; }
    public required AnimationCurve SmoothInSmoothOut { get; init; }

    /// <summary>The curve time at which the slide-in ends.</summary>
    public float EaseInTime { get; init; } = 1;
    public float MinimumInfoTime { get; init; } = 0.5f;

    private RectTransform ShadowRect => Shadow.RectTransform;

    public void ShowYourTurnInfo(ILocalizationResult text)
    {
        if (!_infoShowing)
            ShowInfo(text);
    }

    public void ShowInfo(ILocalizationResult text)
    {
        if (CoreData.GameModeID == GameModes.DailyChallenge)
            return;
        if (_infoShowing)
            _waiting.Enqueue(text);
        else
            _arriving = StartSequence(SlideIn(text));
    }

    public void ShowBoneYardInfo() => CloseInfo();

    public void CloseInfo()
    {
        if (_arriving is null)
            return;
        _arriving.Stop();
        _arriving = null;
        StartSequence(SlideOut());
    }

    protected override void OnCreate() => Shadow.SceneObject.Active = false;

    private IEnumerable<Wait> SlideIn(ILocalizationResult text)
    {
        _infoShowing = Shadow.SceneObject.Active = true;
        text.SetToText(Text);
        ShadowRect.Height = text.Value.Contains('\n') ? 80 : 50;
        for (var t = 0f; t < EaseInTime; t += SlideRate * Time.Delta)
        {
            Pose(SmoothInSmoothOut.Evaluate(t), SlideInDistance);
            yield return Wait.NextFrame;
        }
        Pose(1, 0);
        yield return Wait.Seconds(MinimumInfoTime);
        CloseInfo();
    }

    private IEnumerable<Wait> SlideOut()
    {
        for (var t = 0f; t < 1; t += SlideRate * Time.Delta)
        {
            Pose(1 - SmoothInSmoothOut.Evaluate(t), SlideOutDistance);
            yield return Wait.NextFrame;
        }
        _infoShowing = Shadow.SceneObject.Active = false;
        if (_waiting.TryDequeue(out var next))
            ShowInfo(next);
    }

    private void Pose(float shown, float distance)
    {
        Shadow.Alpha = shown;
        ShadowRect.AnchoredPosition = new Vector2(0, (shown - 1) * distance);
    }
}
