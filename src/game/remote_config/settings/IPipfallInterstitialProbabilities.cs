using Pipfall.Game.Puzzle;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The chance, from 0 to 1, of an interstitial ad at each placement of the classic game.</summary>
public interface IPipfallInterstitialProbabilities : IDataCollectionSource<string, float>
{
    float StartGame { get; }
    float StartSession { get; }
    float EndRound { get; }
    float EndGame { get; }
}

/// <summary>The interstitial chances as watchable values.</summary>
public interface IPipfallInterstitialProbabilitiesRx : IDataCollectionSource<string, float>
{
    IReadOnlyReactiveProperty<float> StartGame { get; }
    IReadOnlyReactiveProperty<float> StartSession { get; }
    IReadOnlyReactiveProperty<float> EndRound { get; }
    IReadOnlyReactiveProperty<float> EndGame { get; }
}

/// <summary>The placement names of the document's "InterstitialVideos" list.</summary>
public static class PipfallInterstitialProbabilitiesConstants
{
    public const string START_GAME_NAME = "start game";
    public const string START_SESSION_NAME = "start session";
    public const string END_ROUND_NAME = "end round";
    public const string END_GAME_NAME = "end game";
}
