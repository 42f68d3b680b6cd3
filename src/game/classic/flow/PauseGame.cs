namespace Pipfall.Game.Classic;

/// <summary>Holds the table paused while it is active. The table's touches see through any popup without one.</summary>
public sealed class PauseGame : Component
{
    private static readonly RunLocal<HashSet<PauseGame>> Holders = new(() => []);

    /// <summary>Lets the table go on, unless another popup still holds it.</summary>
    public static void Release() => GameCore.Instance?.Pause = Holders.Value.Count > 0;

    protected override void OnEnable()
    {
        Holders.Value.Add(this);
        Hold();
    }

    protected override void OnUpdate() => Hold();

    protected override void OnDisable()
    {
        Holders.Value.Remove(this);
        Release();
    }

    private static void Hold() => GameCore.Instance?.Pause = true;
}
