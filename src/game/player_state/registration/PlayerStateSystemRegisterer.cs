/*
 * Supplies the base registerer with a save file, the framework's format, a default record and the
 * system built from the loaded state. It names no fallback sources, so a session counts as the
 * first whenever the save file has no value.
 */
namespace Pipfall.Game.Persistence;

/// <summary>Registers the player state of a game that has no record of its own.</summary>
public sealed class PlayerStateSystemRegisterer
    : BasePlayerStateSystemRegisterer<PlayerStateSystem, PlayerState, IReadOnlyPlayerState>
{
    protected override IDataSource DataSource =>
        new FileDataSource(Path.Combine(Folders.Data, "VersionedPlayerStateSave.dat"));

    protected override IBinarySerializer<PlayerState, IReadOnlyPlayerState> CreateSerializer() =>
        new VersionedPlayerStateSerializer();

    protected override IReadOnlyPlayerState CreateDefault() => new VersionedPlayerStateSerializer().GetDefault();

    protected override PlayerStateSystem CreateSystem(IObjectResolver resolver, IReadOnlyPlayerState loadedState) =>
        new(loadedState);
}
