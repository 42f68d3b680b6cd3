namespace Pipfall.Core;

/// <summary>A fade of a canvas group's opacity.</summary>
public sealed class CanvasGroupFadeTweener()
    : BaseTweener(duration: 1, Ease.Linear, loopCount: 1, LoopType.Restart, delay: 0)
{
    public CanvasGroup? CanvasGroup { get; set; }
    public bool UseCurrentAsStartValue { get; init; } = true;
    public float StartValue { get; init; }
    public bool UseCurrentAsEndValue { get; init; }
    public float EndValue { get; init; } = 1;

    protected override Tween CreateTweenInternal()
    {
        var group = CanvasGroup ?? throw new InvalidOperationException("The fade has no canvas group.");
        var fade = group.FadeTo(UseCurrentAsEndValue ? group.Alpha : EndValue, Duration);
        return UseCurrentAsStartValue ? fade : fade.From(StartValue);
    }
}

/// <summary>Fades its tweener's canvas group, or without one the group on its own object.</summary>
public sealed class CanvasGroupFadeTweenerComponent : BaseTweenerComponent<CanvasGroupFadeTweener>
{
    protected override void OnCreate()
    {
        Tweener.CanvasGroup ??= this.Get<CanvasGroup>();
        base.OnCreate();
    }
}
