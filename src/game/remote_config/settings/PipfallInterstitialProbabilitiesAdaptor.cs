/*
 * Keeps one reactive chance per known placement and updates them from the interstitial list of
 * each new data set. SelectPart turns the list into a dictionary, and Apply copies matching
 * entries into the properties, which both interfaces read.
 */
using Pipfall.Game.Backend;
using static Pipfall.Game.RemoteConfig.PipfallInterstitialProbabilitiesConstants;

namespace Pipfall.Game.RemoteConfig;

/// <summary>
/// The live interstitial chances. The four properties keep their values while the list omits them, whereas
/// <c>GetData</c> answers from the last list alone.
/// </summary>
public sealed class PipfallInterstitialProbabilitiesAdaptor
    : SettingsAdaptor<float>,
        IPipfallInterstitialProbabilities,
        IPipfallInterstitialProbabilitiesRx
{
    /// <summary>
    /// The keys are fixed at construction, so the lookups below cannot miss, and Apply visits the
    /// placements in the order they were added.
    /// </summary>
    private readonly OrderedDictionary<string, ReactiveProperty<float>> _placements;

    public PipfallInterstitialProbabilitiesAdaptor(IPipfallInterstitialProbabilities defaults) =>
        _placements = new()
        {
            [START_GAME_NAME] = Own(defaults.StartGame),
            [START_SESSION_NAME] = Own(defaults.StartSession),
            [END_ROUND_NAME] = Own(defaults.EndRound),
            [END_GAME_NAME] = Own(defaults.EndGame),
        };

    public IReadOnlyReactiveProperty<float> StartGame => _placements[START_GAME_NAME];
    public IReadOnlyReactiveProperty<float> StartSession => _placements[START_SESSION_NAME];
    public IReadOnlyReactiveProperty<float> EndRound => _placements[END_ROUND_NAME];
    public IReadOnlyReactiveProperty<float> EndGame => _placements[END_GAME_NAME];

    float IPipfallInterstitialProbabilities.StartGame => StartGame.Value;
    float IPipfallInterstitialProbabilities.StartSession => StartSession.Value;
    float IPipfallInterstitialProbabilities.EndRound => EndRound.Value;
    float IPipfallInterstitialProbabilities.EndGame => EndGame.Value;

    /// <summary>
    /// Gives null when there is no list, and throws if a placement repeats or an entry has no name.
    /// </summary>
    protected override IReadOnlyDictionary<string, float>? SelectPart(GameDCX dcx) =>
        PipfallInterstitialProbabilities.ByPlacement(dcx);

    protected override void Apply(IReadOnlyDictionary<string, float> part)
    {
        // An omitted placement is assigned its own present value. With EndRound at 0.2 and EndGame
        // at 0.5, a list holding only the end-of-round placement at 0.35 gives 0.35 and 0.5.
        foreach (var (placement, property) in _placements)
            property.Value = part.GetValueOrDefault(placement, property.Value);
    }
}
