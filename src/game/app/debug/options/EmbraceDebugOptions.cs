/*
 * Gives the debug panel a button that calls the crash-reporting SDK's `Crash` directly, without
 * asking first.
 */
using System.ComponentModel;

namespace Pipfall.Game.App;

/// <summary>Tries out the crash reporting.</summary>
public sealed class EmbraceDebugOptions(IEmbraceSdk sdk) : DebugOptions
{
    [Category("Crash Reports")]
    public void Crash() => sdk.Crash();
}

public sealed class EmbraceDebugOptionsRegisterer : DebugOptionsRegisterer<EmbraceDebugOptions>;
