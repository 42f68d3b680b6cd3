namespace Pipfall.Game.Backend;

/// <summary>A part of the backend: discovery, the game server, the configuration server, or the whole.</summary>
public enum BackendComponent
{
    Discovery = 0,
    GS = 1,
    GCX = 2,
    Backend = 3,
}

/// <summary>How far a connection has come.</summary>
public enum ConnectivityState
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
    Banned = 3,
}

/// <summary>One component's state, with a line for the debug panel when that was asked for.</summary>
public readonly record struct ConnectivityStatus(ConnectivityState State, string Info);

/// <summary>The state of every component.</summary>
public readonly record struct ConnectivityReport(
    ConnectivityStatus Backend,
    ConnectivityStatus Discovery,
    ConnectivityStatus Gs,
    ConnectivityStatus Gcx
);

/// <summary>Receives what goes wrong in a component, which never throws to its owner. Called from any thread.</summary>
public delegate void BackendErrorHandler(BackendComponent component, Exception exception);
