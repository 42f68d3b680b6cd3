/*
 * Names the steps of Run's loop in the order of a successful turn; Stopped also falls between two
 * turns.
 */
namespace Pipfall.Game.Backend;

public sealed partial class BackendSystem
{
    /// <summary>Where the connection loop stands.</summary>
    public enum State
    {
        Initial = 0,
        Connecting = 1,
        RetryCooldown = 2,
        FetchingEndpoints = 3,
        ConnectingGS = 4,
        ConnectingGCX = 5,
        Connected = 6,
        Banned = 7,
        Stopped = 8,
    }
}
