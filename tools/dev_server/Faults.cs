using System.Collections.Concurrent;

namespace Pipfall.DevServer;

/// <summary>What the server does with one kind of request in place of answering it properly.</summary>
public abstract record Fault
{
    /// <summary>Answers a login with the banned flag set.</summary>
    public sealed record Ban : Fault;

    /// <summary>Answers with an error code; for discovery it is the HTTP status.</summary>
    public sealed record Fail(int Code) : Fault;

    /// <summary>Answers with this text as the response's JSON, or as discovery's body.</summary>
    public sealed record Reply(string Json) : Fault
    {
        /// <summary>Discovery's HTTP status; the sockets have none.</summary>
        public int Status { get; init; } = 200;
    }

    /// <summary>Never answers, but keeps the connection alive.</summary>
    public sealed record Stall : Fault;

    /// <summary>Never answers, and ignores everything after it on that connection, pings too.</summary>
    public sealed record Silence : Fault;

    /// <summary>Cuts the connection.</summary>
    public sealed record Drop : Fault;
}

/// <summary>The faults in force. Safe on any thread.</summary>
public sealed class Faults
{
    private readonly ConcurrentDictionary<Exchange, Fault?> _faults = [];

    public Fault? this[Exchange exchange]
    {
        get => _faults.GetValueOrDefault(exchange);
        set => _faults[exchange] = value;
    }

    public void Clear() => _faults.Clear();
}
