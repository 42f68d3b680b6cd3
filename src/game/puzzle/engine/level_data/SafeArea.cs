namespace Pipfall.Game.Puzzle;

/// <summary>The size of the screen in pixels, and its width over its height.</summary>
public readonly record struct DisplayResolution(int width, int height, float aspect);

/// <summary>Which edges of the safe area an element follows.</summary>
public enum SafeAreaMode
{
    All = 0,
    Horizontal = 1,
    Vertical = 2,
    None = 3,
}

/// <summary>How far the safe area lies inside each edge of the screen.</summary>
public sealed record SafeAreaOffset
{
    public float left { get; set; }
    public float right { get; set; }
    public float top { get; set; }
    public float bottom { get; set; }

    public override string ToString() =>
        FormattableString.Invariant($"left: {left}, right:{right}, top:{top}, bottom:{bottom}");
}

/// <summary>The ways to correct a reported safe area.</summary>
public enum SafeAreaEnvModificationType
{
    None = 0,
    Multiplier = 1,
    Offsets = 2,
}

/// <summary>A correction of the safe area that a device reports.</summary>
public sealed class SafeAreaEnvModification
{
    public SafeAreaEnvModificationType type { get; set; }
    public float multiplier { get; set; }
    public SafeAreaOffset offsets { get; set; } = new();

    public override string ToString()
    {
        object value = type switch
        {
            SafeAreaEnvModificationType.None => type,
            SafeAreaEnvModificationType.Multiplier => multiplier,
            SafeAreaEnvModificationType.Offsets => offsets,
            _ => throw new NotImplementedException(
                $"[{nameof(SafeAreaEnvModification)}] Missing implementation for type: {type}"
            ),
        };
        return FormattableString.Invariant($"{nameof(SafeAreaEnvModificationType)}: {type} = {value}");
    }
}
