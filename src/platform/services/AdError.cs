namespace Pipfall.Platform;

/// <summary>A failure reported by the ads-mediation service.</summary>
public sealed record AdError(int Code, string Description);
