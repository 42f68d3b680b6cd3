namespace Pipfall.Core;

/// <summary>Fires once the loop has passed a stage a number of times since its creation.</summary>
public sealed class YieldTerminal : Component
{
    public LoopStage Timing { get; init; } = LoopStage.EarlyUpdate;

    public int YieldCount { get; init; } = 1;

    public Action? Action { get; init; }

    protected override void OnCreate() => FireAsync().Forget();

    private async Task FireAsync()
    {
        for (var passed = 0; passed < YieldCount; passed++)
            await Frames.Yield(Timing);
        Action?.Invoke();
    }
}
