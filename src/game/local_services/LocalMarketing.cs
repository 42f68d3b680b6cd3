/*
 * Answers the marketing and social SDK calls on the spot, with tasks that are already complete and
 * callbacks run before the method returns, and writes what was asked to the outbox.
 */
namespace Pipfall.Game.LocalServices;

/// <summary>Stands in for marketing events and push messages, in outbox/marketing.jsonl and messaging.jsonl.</summary>
public sealed class LocalMarketing : IFirebaseSdk
{
    public const string Service = "marketing";

    private readonly Subject<string> _tokens = new();

    public IObservable<string> TokenReceived => _tokens;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task RequestPermissionAsync()
    {
        Outbox.Current.Append("messaging", "permission_requested");
        // A Subject does not replay, so only those already subscribed to TokenReceived get this
        // token.
        _tokens.OnNext("local");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Missing parameters become an empty dictionary, so Append is never handed null here.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters = null) =>
        Outbox.Current.Append(Service, eventName, parameters ?? new Dictionary<string, object?>());
}

/// <summary>Stands in for the social network by noting each activation in outbox/social.jsonl.</summary>
public sealed class LocalSocialNetwork : IFacebookSdk
{
    public const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        // Set before the callback, which may check it.
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => Outbox.Current.Append(Service, "app_activated");
}
