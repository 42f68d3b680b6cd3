using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>The place for an analytics SDK's scene component. This game has no use for it.</summary>
public sealed class FirebaseService : Component;

/// <summary>Marks the hook of a messaging service.</summary>
public interface IBrazeService;

/// <summary>Follows the player's id and name for a messaging service, which this game has none of to tell.</summary>
public sealed class BrazeService(IPlayerStateSystem playerState) : IBrazeService, IStartable, IDisposable
{
    private readonly CompositeDisposable _disposables = [];

    public void Start()
    {
        playerState.UserID.Subscribe(ChangeUser).AddTo(_disposables);
        playerState.PlayerName.Subscribe(ChangeAlias).AddTo(_disposables);
        CvLogger.Log("Braze initialized", LogLevel.Debug);
    }

    public void Dispose() => _disposables.Dispose();

    private static void ChangeUser(string userId) { }

    private static void ChangeAlias(string alias) { }
}

/// <summary>Registers nothing, so <see cref="BrazeService"/> is never created.</summary>
public sealed class BrazeServiceRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) { }
}
