namespace Pipfall.Game.Persistence;

/// <summary>Facts about this launch of the game.</summary>
public interface IReadOnlySessionInfo
{
    /// <summary>Whether no save of any kind existed at launch.</summary>
    bool FirstSession { get; }

    /// <summary>In UTC.</summary>
    DateTime StartTime { get; }
}

/// <summary>The session as those see it who may change it.</summary>
public interface ISessionInfo : IReadOnlySessionInfo;

/// <summary>Adds how many games were started in this launch.</summary>
public interface IReadOnlyPipfallSessionInfo : IReadOnlySessionInfo
{
    int GameCount { get; }
    int DailyChallengeGameCount { get; }
    int DominoGameCount { get; }
}

/// <summary>The same with writable counters.</summary>
public interface IPipfallSessionInfo : ISessionInfo, IReadOnlyPipfallSessionInfo
{
    new int GameCount { get; set; }
    new int DailyChallengeGameCount { get; set; }
    new int DominoGameCount { get; set; }
}

/// <summary>The session of a game that counts nothing of its own.</summary>
public class SessionInfo(bool firstSession, DateTime startTime) : ISessionInfo
{
    public bool FirstSession { get; set; } = firstSession;
    public DateTime StartTime { get; set; } = startTime;
}

/// <summary>This game's session.</summary>
public sealed class PipfallSessionInfo(
    bool firstSession,
    DateTime startTime,
    int gameCount = 0,
    int dailyChallengeGameCount = 0,
    int dominoGameCount = 0
) : SessionInfo(firstSession, startTime), IPipfallSessionInfo
{
    public int GameCount { get; set; } = gameCount;
    public int DailyChallengeGameCount { get; set; } = dailyChallengeGameCount;
    public int DominoGameCount { get; set; } = dominoGameCount;
}
