namespace Pipfall.Game.Backend;

/// <summary>The envelope of every socket frame. Each message is a pair of its type name and its own JSON text.</summary>
public sealed class MessageBatch
{
    public int Id { get; set; }
    public ErrorType Error { get; set; }
    public List<Tuple<string, string>>? Messages { get; set; } = [];

    public enum ErrorType
    {
        Ok = 0,
        InProcess = 1,
        OutOfSync = 2,
    }
}

/// <summary>A record that can travel in a <see cref="MessageBatch"/>.</summary>
public interface IWireMessage
{
    /// <summary>The name that both ends dispatch on. It belongs to the protocol, not to our namespaces.</summary>
    static abstract string TypeName { get; }
}

/// <summary>What every response carries; code 0 is success.</summary>
public class ZARN_SocketResponseMessage
{
    public uint ErrorCode { get; set; }
    public string? ErrorText { get; set; }
}
