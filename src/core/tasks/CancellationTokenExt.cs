namespace Pipfall.Core;

/// <summary>Combines cancellation tokens.</summary>
public static class CancellationTokenExt
{
    /// <summary>A token that is cancelled when either is.</summary>
    public static CancellationToken Merge(this CancellationToken a, CancellationToken b)
    {
        if (a.CanBeCanceled && b.CanBeCanceled)
            return CancellationTokenSource.CreateLinkedTokenSource(a, b).Token;
        return a.CanBeCanceled ? a : b;
    }
}
