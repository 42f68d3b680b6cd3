/*
 * Holds four interstitial chances as plain settable values and offers them by property, as a list
 * and by placement name. The list is rebuilt from the properties on each request, so the lookups
 * follow any change. PushData fills the properties from downloaded data through ByPlacement, which
 * the live adaptor uses too.
 */
using Pipfall.Game.Backend;
using Pipfall.Game.Puzzle;
using static Pipfall.Game.RemoteConfig.PipfallInterstitialProbabilitiesConstants;

namespace Pipfall.Game.RemoteConfig;

/// <summary>A plain set of interstitial chances. The live ones start from the set in <see cref="BakedDcxData"/>.</summary>
public sealed class PipfallInterstitialProbabilities : IPipfallInterstitialProbabilities, IDcxParser
{
    public float StartGame { get; set; }
    public float StartSession { get; set; }
    public float EndRound { get; set; } = 0.2f;
    public float EndGame { get; set; } = 0.5f;

    /// <summary>
    /// Subscribing does nothing, as the empty accessors drop the handler. PushData therefore
    /// changes the values without telling anyone.
    /// </summary>
    public event Action<IDataCollectionSource<string, float>>? OnDataChanged
    {
        add { }
        remove { }
    }

    public IEnumerable<GameDCX.Interstitial> Interstitials() =>
        [
            new() { Placement = START_GAME_NAME, Probability = StartGame },
            new() { Placement = START_SESSION_NAME, Probability = StartSession },
            new() { Placement = END_ROUND_NAME, Probability = EndRound },
            new() { Placement = END_GAME_NAME, Probability = EndGame },
        ];

    /// <summary>
    /// Matches the name exactly, including case, and throws InvalidOperationException for an
    /// unknown placement.
    /// </summary>
    public float GetData(string key) => Interstitials().First(entry => entry.Placement == key).Probability;

    public int GetDataCollectionLength() => Interstitials().Count();

    public bool IsAvailable() => true;

    /// <summary>Takes all four chances from the list, or throws and takes none.</summary>
    public void PushData(GameDCX? data)
    {
        // The right side is evaluated in full before any property is set, so a missing placement
        // throws with all four old values intact. Placements beyond these four are ignored.
        var chances = ByPlacement(data) ?? throw new NullReferenceException(nameof(GameDCX.InterstitialVideos));
        (StartGame, StartSession, EndRound, EndGame) = (
            chances[START_GAME_NAME],
            chances[START_SESSION_NAME],
            chances[END_ROUND_NAME],
            chances[END_GAME_NAME]
        );
    }

    /// <summary>Throws when a placement is missing or repeated.</summary>
    internal static Dictionary<string, float>? ByPlacement(GameDCX? data) =>
        data?.InterstitialVideos?.ToDictionary(
            entry => entry.Placement ?? throw new ArgumentException("An interstitial entry has no placement."),
            entry => entry.Probability
        );
}
