namespace Pipfall.Game.Persistence;

/// <summary>Checks tick counts that come from a file.</summary>
internal static class StoredTicks
{
    public static bool IsDate(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;
}
