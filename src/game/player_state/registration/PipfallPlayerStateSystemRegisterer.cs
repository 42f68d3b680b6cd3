/*
 * Connects the game's record to its save file and brings in two older forms of saved data. The
 * legacy player state is a fallback source, read when the current save file does not exist. The
 * old daily challenge file is merged into the loaded state by CreateSystem, before the base class
 * subscribes to snapshots and starts saving. OnSaved deletes that file once a save has succeeded,
 * and _hasUnsavedImport carries this pending deletion from one method to the other.
 */
using System.Diagnostics.CodeAnalysis;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Persistence;

/// <summary>Registers the game's player state, session and play time, and takes over the saves of old versions.</summary>
public sealed class PipfallPlayerStateSystemRegisterer
    : BasePlayerStateSystemRegisterer<IPipfallPlayerStateSystem, PipfallPlayerState, IReadOnlyPipfallPlayerState>
{
    public const string DAILY_CHALLENGE_DATA = "daily_challenge_data.dat";

    private bool _hasUnsavedImport;

    // The default of five writes a second is too much for a desktop's disk.
    public PipfallPlayerStateSystemRegisterer() => UpdatePlayTimeInterval = 5;

    protected override IDataSource DataSource => PipfallPlayerStateConstants.PlayerStateDataSource;

    /// <summary>
    /// A value in this source also means that the session is not the player's first, even when the
    /// current save file is missing.
    /// </summary>
    protected override IDataSourceProperty<IReadOnlyPipfallPlayerState>[] FallbackDataSources =>
        [
            new DataSourceProperty<IReadOnlyPipfallPlayerState>(
                PipfallPlayerStateConstants.LegacyPlayerStateDataSource,
                new PipfallPlayerStateSerializer(),
                CreateDefault
            ),
        ];

    private static FileDataSource LegacyDailyChallengeFile => new(Path.Combine(Folders.Data, DAILY_CHALLENGE_DATA));

    /// <summary>
    /// Gives false when the file is missing, cannot be decoded or fails with a disk error. Other
    /// exceptions reach the caller. The file itself is left untouched here.
    /// </summary>
    public static bool TryLoadLegacyDailyChallengeSavedData([NotNullWhen(true)] out SaveDailyChallenge? record)
    {
        record = null;
        if (!LegacyDailyChallengeFile.HasValue())
            return false;

        try
        {
            using var file = LegacyDailyChallengeFile.Read();
            return new ObjectGraphFormatter().TryDeserializeStream(file, out record);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            return false;
        }
    }

    public static void DeleteDailyChallengeSaveData() => LegacyDailyChallengeFile.Reset();

    protected override IBinarySerializer<PipfallPlayerState, IReadOnlyPipfallPlayerState> CreateSerializer() =>
        new VersionedPipfallPlayerStateSerializer();

    /// <summary>
    /// The device's language replaces the default one only if the game supports it.
    /// </summary>
    protected override IReadOnlyPipfallPlayerState CreateDefault()
    {
        var record = PipfallPlayerStateConstants.DefaultPlayerState();
        if (Lang.TryParseToSupportedLanguage(LanguageUtils.DeviceLanguage, out var language))
            record.CurrentSelectedLanguage = language.ToString();
        return record;
    }

    protected override void RegisterSessionInfo(IContainerBuilder builder, bool firstSession) =>
        builder.RegisterInstance(new PipfallSessionInfo(firstSession, Clock.UtcNow)).AsImplementedInterfaces();

    /// <summary>
    /// The base class passes in the state from the save, a fallback or the defaults, so the import
    /// is laid over whichever of them was loaded.
    /// </summary>
    protected override IPipfallPlayerStateSystem CreateSystem(
        IObjectResolver resolver,
        IReadOnlyPipfallPlayerState loadedState
    )
    {
        var system = new PipfallPlayerStateSystem(loadedState);
        if (TryLoadLegacyDailyChallengeSavedData(out var legacy))
        {
            // Flushed before saving begins, so whichever save succeeds first holds the import.
            legacy.LoadToPlayerState(system);
            system.Flush();
            _hasUnsavedImport = true;
        }

        return system;
    }

    protected override void OnSaved()
    {
        if (!_hasUnsavedImport)
            return;

        // The file goes before the flag is cleared, so if the deletion throws, the next successful
        // save tries it again.
        DeleteDailyChallengeSaveData();
        _hasUnsavedImport = false;
    }
}
