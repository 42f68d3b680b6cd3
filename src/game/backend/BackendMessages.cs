namespace Pipfall.Game.Backend;

/// <summary>True once both logins have succeeded; false at first and at every clean-up of the sockets.</summary>
public readonly record struct BackendConnectionChangedMessage(bool Connected)
{
    public static implicit operator BackendConnectionChangedMessage(bool connected) => new(connected);

    public static implicit operator bool(BackendConnectionChangedMessage message) => message.Connected;
}

/// <summary>Published at every step of the backend loop, repeated states included.</summary>
public readonly record struct BackendConnectionStateMessage(BackendSystem.State State)
{
    public static implicit operator BackendConnectionStateMessage(BackendSystem.State state) => new(state);

    public static implicit operator BackendSystem.State(BackendConnectionStateMessage message) => message.State;
}
