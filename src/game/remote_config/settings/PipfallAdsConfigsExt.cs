/*
 * Decides whether a player may see ads yet, by comparing six lifetime figures with their minimums
 * in the ads settings. For code that follows the answer, each HasEnough method yields a stream for
 * one condition, and CombinedCanShowAds joins them and waits for things to settle. The two plain
 * overloads answer at once from current values, through Reached. A new threshold has to go into
 * both the joined streams and Reached, or the watched and the immediate answers will disagree.
 */
using Pipfall.Game.Persistence;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Whether the player has come far enough to be shown ads.</summary>
public static class PipfallAdsConfigsExt
{
    /// <summary>
    /// Each change starts the wait again: after changes at 0 and 0.6 seconds, one value goes out at
    /// 1.6 seconds. A flicker from true to false and back within the wait yields nothing new.
    /// </summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    /// <summary>True while every threshold is met. Each value arrives after a second in which nothing changed.</summary>
    public static IObservable<bool> CombinedCanShowAds(
        this IPipfallAdsConfigsRx adsConfigs,
        IPipfallPlayerStateSystem playerState
    ) =>
        Observable
            .CombineLatest(
                adsConfigs.HasEnoughRoundToShowAds(playerState),
                adsConfigs.HasEnoughGamesToShowAds(playerState),
                adsConfigs.HasEnoughWinsToShowAds(playerState),
                adsConfigs.HasEnoughInstalledDaysToShowAds(playerState),
                adsConfigs.HasEnoughDailyChallengeTriesToShowAds(playerState),
                adsConfigs.HasEnoughDailyChallengeWinsToShowAds(playerState)
            )
            .Select(conditions => conditions.All(met => met))
            // Real time, as the game's own pace (a held or slowed clock) has nothing to do with a player's progress.
            .Throttle(SettlingTime, FrameScheduler.Unscaled)
            .DistinctUntilChanged();

    /// <summary>
    /// CreationTime is taken as a tick count and set against the UTC clock, so it has to be in UTC
    /// too. The age keeps its fraction: 36 hours make 1.5 days, which reaches a threshold of 1 but
    /// not of 2.
    /// </summary>
    public static bool CombinedCanShowAds(this IPipfallAdsConfigs adsConfigs, IPipfallPlayerState playerState) =>
        adsConfigs.Reached(
            playerState.AllTimeRoundsCompleted,
            playerState.AllTimeGamesCompleted,
            playerState.AllTimeWins,
            (Clock.UtcNow - new DateTime(playerState.CreationTime)).TotalDays,
            playerState.DailyChallengeGames,
            playerState.DailyChallengeWins
        );

    /// <summary>
    /// Takes a snapshot of the live counters, with no settling wait, so it can be ahead of the
    /// watched overload by about a second.
    /// </summary>
    public static bool CombinedCanShowAds(this IPipfallAdsConfigs adsConfigs, IPipfallPlayerStateSystem playerState) =>
        adsConfigs.Reached(
            playerState.AllTimeRoundsCompleted.Value,
            playerState.AllTimeGamesCompleted.Value,
            playerState.AllTimeWins.Value,
            playerState.DaysInstalled(),
            playerState.DailyChallengesStarted.Value,
            playerState.DailyChallengeWins.Value
        );

    public static IObservable<bool> HasEnoughRoundToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => Reaches(player.AllTimeRoundsCompleted, configs.TotalRoundsToShowAds);

    /// <summary>
    /// Rises with finished games, not rounds, so it can still be false when the round condition is
    /// already met.
    /// </summary>
    public static IObservable<bool> HasEnoughGamesToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => Reaches(player.AllTimeGamesCompleted, configs.CompletedGamesToShowAds);

    public static IObservable<bool> HasEnoughWinsToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => Reaches(player.AllTimeWins, configs.WinsToShowAds);

    /// <summary>Judged when the threshold changes, not as the days pass.</summary>
    public static IObservable<bool> HasEnoughInstalledDaysToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => configs.DaysInstalledToShowAds.Select(threshold => player.DaysInstalled() >= threshold);

    public static IObservable<bool> HasEnoughDailyChallengeTriesToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => Reaches(player.DailyChallengesStarted, configs.DailyChallengeTriesToShowAds);

    public static IObservable<bool> HasEnoughDailyChallengeWinsToShowAds(
        this IPipfallAdsConfigsRx configs,
        IPipfallPlayerStateSystem player
    ) => Reaches(player.DailyChallengeWins, configs.DailyChallengeWinsToShowAds);

    /// <summary>
    /// All six have to hold, and meeting a minimum exactly is enough. With minimums of 2 rounds and
    /// 0 for the rest, 1 round gives false and 2 rounds give true.
    /// </summary>
    private static bool Reached(
        this IPipfallAdsConfigs configs,
        int rounds,
        int games,
        int wins,
        double daysInstalled,
        int dailyChallengeTries,
        int dailyChallengeWins
    ) =>
        rounds >= configs.TotalRoundsToShowAds
        && games >= configs.CompletedGamesToShowAds
        && wins >= configs.WinsToShowAds
        && daysInstalled >= configs.DaysInstalledToShowAds
        && dailyChallengeTries >= configs.DailyChallengeTriesToShowAds
        && dailyChallengeWins >= configs.DailyChallengeWinsToShowAds;

    /// <summary>
    /// Judges again when either side moves, so a raised threshold can turn true back into false.
    /// Repeats are passed on: with a minimum of 2, counts of 0, 1 and 2 give false, false, true.
    /// </summary>
    private static IObservable<bool> Reaches(IObservable<int> counter, IObservable<int> threshold) =>
        counter.CombineLatest(threshold, (count, least) => count >= least);
}
