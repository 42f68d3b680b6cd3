/*
 * Names the current and the legacy save file in the data folder and builds data sources and
 * persisted values over them. Each property builds its result anew on every read, so a caller that
 * wants one shared instance must keep the one it got.
 */
namespace Pipfall.Game.Persistence;

/// <summary>The game's save files, and ready-made persisted values over them.</summary>
public static class PipfallPlayerStateConstants
{
    public static string PlayerStateDataPath => Path.Combine(Folders.Data, "VersionedPipfallPlayerStateSave.dat");
    public static string LegacyPlayerStatePath => Path.Combine(Folders.Data, "gamedata.dat");

    public static FileDataSource PlayerStateDataSource => new(PlayerStateDataPath);
    public static FileDataSource LegacyPlayerStateDataSource => new(LegacyPlayerStatePath);

    /// <summary>
    /// Passes DefaultPlayerState as a method, so a default record is made only when it is called
    /// for, and hands over the legacy property as the last argument.
    /// </summary>
    public static DataSourceProperty<IReadOnlyPipfallPlayerState> PlayerStateDataSourceProperty =>
        new(
            PlayerStateDataSource,
            new VersionedPipfallPlayerStateSerializer().AsStreamSerializer(),
            DefaultPlayerState,
            ObsoletePlayerStateDataSourceProperty
        );

    public static DataSourceProperty<IReadOnlyPipfallPlayerState> ObsoletePlayerStateDataSourceProperty
    {
        get
        {
            // One serializer both reads the legacy file and supplies its default.
            var serializer = new PipfallPlayerStateSerializer();
            return new(LegacyPlayerStateDataSource, serializer, serializer.Default);
        }
    }

    public static PipfallPlayerState DefaultPlayerState() => new VersionedPipfallPlayerStateSerializer().GetDefault();
}
