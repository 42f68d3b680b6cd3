/*
 * Builds a game record in two steps that every Create and CreateForVersion overload ends in: copy
 * the framework's fields from a basic state, then set the defaults of the game's first version.
 * The overloads differ mainly in where the basic state comes from, either made by
 * PlayerStateDefault or given by the caller.
 */
namespace Pipfall.Game.Persistence;

/// <summary>Makes the record that the reading of an obsolete save starts from.</summary>
public static class PipfallPlayerStateDefault
{
    public static PipfallPlayerState Create() => Create(PlayerStateDefault.Create());

    public static PipfallPlayerState Create(long creationTime, string userId) =>
        Create(PlayerStateDefault.Create(creationTime, userId));

    public static PipfallPlayerState Create(IReadOnlyPlayerState playerState)
    {
        var record = new PipfallPlayerState();
        AddBasicPlayerStateValues(record, playerState);
        AddVersion1Default(record);
        return record;
    }

    public static PipfallPlayerState CreateForVersion(byte version) =>
        Create(PlayerStateDefault.CreateForVersion(version));

    public static PipfallPlayerState CreateForVersion(byte version, long creationTime, string userId) =>
        Create(PlayerStateDefault.CreateForVersion(version, creationTime, userId));

    public static PipfallPlayerState CreateForVersion(byte version, IReadOnlyPlayerState playerState)
    {
        // The version is only checked here: 0 throws, and 1 to 255 give the same record for the
        // same state.
        ArgumentOutOfRangeException.ThrowIfZero(version);
        return Create(playerState);
    }

    /// <summary>Copies the fields of the framework's first step.</summary>
    public static void AddBasicPlayerStateValues(PipfallPlayerState app, IReadOnlyPlayerState basic) =>
        new VersionedPlayerStateSerializer.Version1().Copy(basic, app);

    /// <summary>
    /// Works on the record passed in, so call it only where the game's first-version fields may be
    /// overwritten.
    /// </summary>
    public static void AddVersion1Default(PipfallPlayerState app) =>
        new VersionedPipfallPlayerStateSerializer.Version1().SetDefaultValues(app);
}
