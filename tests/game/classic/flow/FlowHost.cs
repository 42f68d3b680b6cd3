using System.Reactive.Disposables;
using Pipfall.Game.AnalyticsAds;
using Pipfall.Game.Classic;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Tests.Classic.Positions;

namespace Pipfall.Game.Tests.Classic;

/// <summary>The game in its lobby, noting what it asks of the ads. The rating dialog shows only when forced.</summary>
internal sealed class FlowHost : GameHost
{
    public FlowHost(Action<PipfallGlobalConfigs>? configure = null)
    {
        Overrides = builder => builder.RegisterInstance(Asked).As<IAdsService>();
        Configure = baked =>
        {
            var globals = baked.GlobalConfigsDefaults;
            globals.GamesUntilFirstRatePopup = globals.GamesBetweenRatePopup = int.MaxValue;
            globals.FirstTimeRulesBeforeEnterTable = globals.FirstTimeRulesAfterEnterTable = false;
            configure?.Invoke(globals);
        };
        AsReturningPlayer().Launch();
    }

    /// <summary>The user goes out with one tile, and the computer is left with 25 pips.</summary>
    public static SavedGameRecord AboutToWin => Position("25", "56", "66 34 33") with { You = 10, Opponent = 40 };

    /// <summary>The computer goes out at once, and the user is left with 18 pips.</summary>
    public static SavedGameRecord AboutToLose => Position("25", "66 33", "12") with { Turn = 1 };

    public static GameCore Table => GameCore.Instance!;

    public AdRequests Asked { get; } = new();

    /// <summary>Plays a position out, until the button of its result has come in.</summary>
    public void Finish(int mode, SavedGameRecord position)
    {
        this.OpenTable(mode, position);
        new TablePlayer(this).PlayRound();
        WaitForResult();
    }

    public void WaitForResult() =>
        StepUntil(() => OpenPopups.Length > 0 && (CanTap("NextRound") || CanTap("PlayAgain")));

    /// <summary>Taps a button that loads a table, and waits for the deal.</summary>
    public void Enter(string button)
    {
        var previous = GameCore.Instance;
        Tap(button);
        StepUntil(() => GameCore.Instance is { Players.Count: > 0 } next && next != previous);
    }

    public string[] TextsOf(params string[] labels) =>
        [.. labels.Select(name => FindOnScreen(name).Get<Label>()!.Text)];

    internal sealed class AdRequests : IAdsService
    {
        public List<string> Interstitials { get; } = [];
        public int BannerBlocks { get; private set; }

        public void OnGameStart(int gameMode) => Interstitials.Add("on game start");

        public void ShowInter(float probability, string placement) => Interstitials.Add(placement);

        public IDisposable ShowBanner(string placement) => Disposable.Empty;

        public IDisposable BlockShowBanner()
        {
            BannerBlocks++;
            return Disposable.Create(() => BannerBlocks--);
        }

        public Task WaitForRewardedAdToBeReady(CancellationToken cancellation) => throw new NotSupportedException();

        public Task<AdError?> TryShowRewardedAd(
            string placementName,
            Action? rewardAction,
            CancellationToken cancellation
        ) => throw new NotSupportedException();

        public Task<(bool Purchased, AdError? Error)> TryPurchaseWithAd(
            AdRequest adRequest,
            Action? rewardAction,
            CancellationToken cancellation
        ) => throw new NotSupportedException();
    }
}
