namespace Pipfall.Game.Localization;

/// <summary>Mirrors something while the active language runs right to left.</summary>
public abstract class OnRtlHandler : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;
    private Action<bool>? _callback;
    private IDisposable? _sub;

    /// <summary>Captures the target's left-to-right state, and returns what sets it for either direction.</summary>
    protected abstract Action<bool> GetCallback();

    protected override void OnCreate() => _callback = GetCallback();

    protected override void OnEnable() =>
        _sub = _localizationService.IsRightToLeft.Subscribe(isRtl => _callback?.Invoke(isRtl));

    protected override void OnDisable() => _sub?.Dispose();
}

/// <summary>Mirrors a picture, such as an arrow. The target is its own object unless another is given.</summary>
public sealed class FlipScaleOnRtl : OnRtlHandler
{
    public Transform? Target { get; init; }

    protected override Action<bool> GetCallback()
    {
        var target = Target ?? Transform;
        var scale = target.LocalScale;
        return isRtl => target.LocalScale = isRtl ? scale with { X = -scale.X } : scale;
    }
}

/// <summary>Moves an object to the other side of its parent's pivot.</summary>
public sealed class FlipXOnRtl : OnRtlHandler
{
    public Transform? Target { get; init; }

    protected override Action<bool> GetCallback()
    {
        var target = Target ?? Transform;
        var sign = Math.Sign(target.LocalPosition.X);
        return isRtl =>
        {
            var position = target.LocalPosition;
            target.LocalPosition = position with { X = Math.Abs(position.X) * (isRtl ? -sign : sign) };
        };
    }
}

/// <summary>Swaps a label's left and right alignment.</summary>
public sealed class FlipTextAlignmentOnRtl : OnRtlHandler
{
    public Label? Text { get; init; }

    public static TextAlignment GetFlipped(TextAlignment alignment) =>
        alignment switch
        {
            TextAlignment.Left => TextAlignment.Right,
            TextAlignment.Right => TextAlignment.Left,
            TextAlignment.Center => alignment,
            _ => throw new ArgumentOutOfRangeException(nameof(alignment), alignment, null),
        };

    protected override Action<bool> GetCallback()
    {
        var text = Require.NotNull(Text ?? this.Get<Label>(), nameof(Text));
        var alignment = text.Alignment;
        return isRtl => text.Alignment = isRtl ? GetFlipped(alignment) : alignment;
    }
}

/// <summary>Lays a row out from its other end.</summary>
public sealed class ReverseLayoutOnRtl : OnRtlHandler
{
    public RowLayout? LayoutGroup { get; init; }

    protected override Action<bool> GetCallback()
    {
        var row = Require.NotNull(LayoutGroup ?? this.Get<RowLayout>(), nameof(LayoutGroup));
        var isReversed = row.ReverseArrangement;
        return isRtl => row.ReverseArrangement = isReversed ^ isRtl;
    }
}
