using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>A set of built-in values that can be filled from a configuration document.</summary>
public abstract class ScriptableConfigAdaptor
{
    public abstract void PushData(string data);
}

/// <summary>A set of built-in values that can also be filled from the record that the document reads as.</summary>
public abstract class ScriptableConfigAdaptor<T> : ScriptableConfigAdaptor
{
    public abstract void PushData(T? data);
}

/// <summary>Built-in values that pass each record on to further sets.</summary>
public class BakedConfigData<T> : ScriptableConfigAdaptor<T>
{
    public IReadOnlyList<ScriptableConfigAdaptor<T>> Adaptors { get; init; } = [];

    public override void PushData(string data) => PushData(data.AsModel<T>());

    public override void PushData(T? data)
    {
        if (data is null)
            throw new NullReferenceException(nameof(data));
        foreach (var adaptor in Adaptors)
            adaptor.PushData(data);
    }
}

/// <summary>The settings that the game has before any remote configuration arrives.</summary>
public sealed class BakedDcxData : BakedConfigData<GameDCX>
{
    public PipfallGlobalConfigs GlobalConfigsDefaults { get; init; } = new();
    public PipfallInterstitialProbabilities InterstitialProbabilitiesDefaults { get; init; } = new();
    public PipfallAdsConfigs AdsConfigsDefaults { get; init; } = new();

    /// <summary>Bakes a complete document in. The first set that misses a value throws, and the rest are untouched.</summary>
    public override void PushData(GameDCX? data)
    {
        base.PushData(data);
        foreach (var parser in GetParsers())
            parser.PushData(data);
    }

    private IDcxParser[] GetParsers() => [GlobalConfigsDefaults, InterstitialProbabilitiesDefaults, AdsConfigsDefaults];
}
