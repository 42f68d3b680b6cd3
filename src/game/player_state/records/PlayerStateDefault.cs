/*
 * Builds a new player's record by applying the defaults of the serializer's Version1 step to an
 * empty PlayerState. The creation time and user id are either generated here or passed in, which
 * gives repeatable records.
 */
namespace Pipfall.Game.Persistence;

/// <summary>Makes the framework record of a new player.</summary>
public static class PlayerStateDefault
{
    public static long GenerateCreationTime() => Clock.UtcNow.Ticks;

    public static string GenerateUserId() => Chance.NewGuid().ToString();

    public static PlayerState Create() => Create(GenerateCreationTime(), GenerateUserId());

    public static PlayerState Create(long creationTime, string userId)
    {
        var record = new PlayerState();
        AddVersion1(record, creationTime, userId);
        return record;
    }

    public static PlayerState CreateForVersion(byte version) =>
        CreateForVersion(version, GenerateCreationTime(), GenerateUserId());

    /// <summary>
    /// The version only has to be non-zero: the later steps default their fields to zero, which an
    /// empty record already holds.
    /// </summary>
    public static PlayerState CreateForVersion(byte version, long creationTime, string userId)
    {
        ArgumentOutOfRangeException.ThrowIfZero(version);
        return Create(creationTime, userId);
    }

    public static void AddVersion1(PlayerState record, long creationTime, string userId) =>
        new VersionedPlayerStateSerializer.Version1().SetDefaultValues(record, creationTime, userId);
}
