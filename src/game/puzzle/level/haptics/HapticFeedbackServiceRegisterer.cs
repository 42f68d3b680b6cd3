/*
 * Puts two singletons in the container, both known by their interfaces.
 * PlayerStateHapticRequestHandler implements the two player state handlers that
 * HapticFeedbackService takes as optional constructor parameters, and it reads and writes
 * EnableHaptics on the player state system.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Puzzle;

/// <summary>Registers the haptics service, and the handler through which it reaches the player's switch.</summary>
public sealed class HapticFeedbackServiceRegisterer : ScopeRegisterer
{
    public required HapticFeedbackScriptableSource HapticFeedbackData { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.Register<PlayerStateHapticRequestHandler>(Lifetime.Singleton).AsImplementedInterfaces();
        // The data source is handed over as a constructor argument, since it is not registered
        // here.
        builder
            .Register<HapticFeedbackService>(Lifetime.Singleton)
            .AsImplementedInterfaces()
            .WithParameter(HapticFeedbackData);
    }

    /// <summary>Reads and sets the player's haptics switch.</summary>
    public sealed class PlayerStateHapticRequestHandler(IPlayerStateSystem playerStateSystem)
        : IRequestHandler<PlayerStateSetHapticFeedbackRequest, PlayerStateSetHapticFeedbackResponse>,
            IRequestHandler<PlayerStateGetHapticFeedbackRequest, PlayerStateGetHapticFeedbackResponse>
    {
        public PlayerStateSetHapticFeedbackResponse Invoke(PlayerStateSetHapticFeedbackRequest request)
        {
            // Get requests read this same property, so the service needs no copy of the switch.
            playerStateSystem.EnableHaptics.Value = request.isActive;
            return default;
        }

        public PlayerStateGetHapticFeedbackResponse Invoke(PlayerStateGetHapticFeedbackRequest request) =>
            new(playerStateSystem.EnableHaptics.Value);
    }
}
