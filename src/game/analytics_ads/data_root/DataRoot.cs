/*
 * Runs the game's start-up towards outside services in three stages. Initialize begins the
 * Firebase check in the background, Start settles the user id, records the install and retention
 * events and identifies the player, and PostStart activates Facebook and fetches the player's
 * name. After that it reacts to pauses and identifies the player again after a long absence. The
 * flags are plain properties that live as long as this object and are not saved.
 */
using Pipfall.Game.App;
using Pipfall.Game.Classic;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.AnalyticsAds;

/// <summary>Starts the outside services, identifies the player to them, and carries the flags that outlive a scene.</summary>
public sealed partial class DataRoot(
    IPipfallPlayerStateSystem playerState,
    IPipfallSessionInfo sessionInfo,
    IPipfallAnalyticsBehavior analytics,
    IPipfallGlobalConfigsRx globalConfigs,
    INativeSocialService nativeSocialService,
    IFirebaseSdk firebase,
    IAppsFlyerSdk appsFlyer,
    IFacebookSdk facebook,
    IGamesPlatform games
) : IDataRoot, IInitializable, IStartable, IPostStartable, IDisposable
{
    private const float SecondsAwayToIdentifyAgain = 300;

    private readonly CompositeDisposable _disposables = [];
    /// <summary>
    /// Completed once the Firebase check has ended, with or without success. SendFirebaseEvent
    /// awaits it, so events sent earlier are held back until then.
    /// </summary>
    private readonly TaskCompletionSource _sdkReady = new();
    private DateTime? _pausedAt;

    public List<ABTestGroupObject> AbList { get; } = [];
    public bool StartDailyChallengeInterTime { get; set; }
    public bool ContinueDailyChallenge { get; set; }
    public bool ShowWinTrophyPopup { get; set; }
    public bool ShowDailyChallengeInter { get; set; }

    /// <summary>Reports the all-time wins of a player who is signed in.</summary>
    public static void SendReportLeaderboard(int value)
    {
        // Being static, it has no injected platform and resolves one from the root scope. Without
        // a root scope or a signed-in player it does nothing.
        if (LifetimeScope.Root?.Container.Resolve<IGamesPlatform>() is not { IsAuthenticated: true } platform)
            return;
        platform.ReportScore(
            value,
            Leaderboards.AllTimeWinsId,
            success =>
            {
                if (!success)
                    CvLogger.LogWarning("Failed to report score to leaderboard");
            }
        );
    }

    public void Initialize() => InitializeFirebase().Forget();

    public void Start()
    {
        ApplicationState.Paused.Subscribe(OnPause).AddTo(_disposables);
        SubscribeMilestones();
        if (!Preferences.Current.HasKey("configured_notifications"))
            Preferences.Current.SetInt("configured_notifications", 1);
        // Must come before Identify, and the assignment matters: GetUserID does not store a new id
        // itself.
        playerState.UserID.Value = GetUserID();
        CvLogger.LogDebug($"First Session : {sessionInfo.FirstSession}");
        RecordInstallDate();
        globalConfigs.TargetFrameRate.Subscribe(rate => Application.TargetFrameRate = rate).AddTo(_disposables);
        // Needs the install date that RecordInstallDate has just ensured.
        SendRetentionEvents();
        Identify();
    }

    public void PostStart()
    {
        try
        {
            if (facebook.IsInitialized)
                facebook.ActivateApp();
            else
                facebook.Initialize(facebook.ActivateApp);
            // Runs unawaited, so this catch does not see a failure that comes after its first
            // wait. If a Facebook call above throws, the name is not requested at all.
            TakePlayerName().Forget();
        }
        catch (Exception exception)
        {
            CvLogger.LogException(exception);
        }
    }

    public void AcceptButon()
    {
        Preferences.Current.SetInt("TermsPrivacyAccepted", 1);
        Preferences.Current.Save();
        GameCore.Instance?.Pause = false;
    }

    /// <summary>
    /// Returns a different new id on each call for as long as the stored one is blank.
    /// </summary>
    public string GetUserID() =>
        string.IsNullOrWhiteSpace(playerState.UserID.Value) ? Chance.NewGuid().ToString() : playerState.UserID.Value;

    public void Dispose() => _disposables.Dispose();

    private void Identify() => analytics.Identify(AbList, notificationsEnabled: true);

    private async Task InitializeFirebase()
    {
        try
        {
            var status = await firebase.CheckAndFixDependenciesAsync();
            if (status != DependencyStatus.Available)
            {
                CvLogger.LogException(new InvalidOperationException($"Firebase dependencies not available ({status})"));
                // The finally block still runs on this return, so waiting events are released, but
                // the permission request below is skipped.
                return;
            }
            // Push tokens are forwarded to AppsFlyer, which uses them to measure uninstalls.
            firebase.TokenReceived.Subscribe(appsFlyer.UpdateServerUninstallToken).AddTo(_disposables);
        }
        finally
        {
            // Released before the permission request, so events do not wait for the player's
            // answer.
            _sdkReady.TrySetResult();
        }
        CvLogger.LogDebug("Firebase initialized");
        await firebase.RequestPermissionAsync();
        CvLogger.LogDebug("Firebase messaging initialized");
    }

    private async Task TakePlayerName()
    {
        await nativeSocialService.AuthenticateResult;
        playerState.PlayerName.Value = games.UserName;
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            _pausedAt = Clock.Now;
            return;
        }
        // A resume before any pause counts as 0 seconds away and does not identify again. After a
        // pause, 299 seconds are too few and 300 are enough.
        _pausedAt ??= Clock.Now;
        if ((float)(Clock.Now - _pausedAt.Value).TotalSeconds >= SecondsAwayToIdentifyAgain)
            Identify();
        CvLogger.LogDebug("RESUME GAME");
    }
}

/// <summary>Registers the data root, whose entry points then run with the scope's.</summary>
public sealed class DataRootRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterEntryPoint<DataRoot>().AsSelf();
}
