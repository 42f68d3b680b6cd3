using Pipfall.Game.RemoteConfig;

namespace Pipfall.Game.Tests.WholeGame;

/// <summary>
/// Does to the game whatever a player or their machine might, in a seeded order. It fails when an error is logged, a
/// screen has no way out, play comes to a halt, or progress is lost.
/// </summary>
public sealed partial class Monkey
{
    private const int TrailLength = 40;

    /// <summary>What the ads say when the monkey has broken them; the game rightly logs it as an error.</summary>
    private const string BrokenAd = "The ad broke";

    private readonly GameHost _game;
    private readonly Random _random;
    private readonly Visitor _visitor;
    private readonly List<(int Weight, Action Act)> _acts;
    private readonly Queue<string> _trail = [];
    private double _secondsMinimised;

    public Monkey(GameHost game, int seed)
    {
        (_game, _random) = (game, new Random(seed));
        game.Random = new Random(seed);
        game.SkipsAds = false;
        game.Configure = VarySettings;
        _visitor = new Visitor(game, seed) { Watch = Observe };
        _acts =
        [
            (240, TapAControl),
            (70, TapAnywhere),
            (50, DoubleClick),
            (40, TapTwoControlsAtOnce),
            (60, DragAnywhere),
            (60, FumbleATile),
            (25, TurnTheWheel),
            (70, PressBack),
            (15, InterruptAPress),
            (20, Minimise),
            (10, Stall),
            (20, Draw),
            (6, ChangeTheDate),
            (6, () => Restart(orderly: true)),
            (4, () => Restart(orderly: false)),
            (10, FindTheWayOut),
            (6, PlayOn),
            (25, PlayUntilSomethingEnds),
            (6, UpsetTheAds),
            (4, PlayAClassicGame),
            (3, PlayForATrophy),
        ];
    }

    /// <summary>How often each thing was done or met.</summary>
    public SortedDictionary<string, int> Tally { get; } = new(StringComparer.Ordinal);

    /// <summary>Errors that contain one of these are to be expected.</summary>
    public IReadOnlyList<string> Tolerated { get; init; } = [];

    public double SecondsPlayed => _game.Realtime - _secondsMinimised;

    /// <summary>Adds something to do, about <paramref name="weight"/> times in 700.</summary>
    public void Also(int weight, Action act) => _acts.Add((weight, act));

    public void Run(TimeSpan gameTime)
    {
        try
        {
            Launch();
            while (SecondsPlayed < gameTime.TotalSeconds)
            {
                PickAct()();
                Dawdle();
                if (_game.ExitCode is { } code)
                {
                    Note("left by the exit popup");
                    Assert.Equal(0, code);
                    Launch();
                }
                Observe();
                CheckConsole();
            }
            Restart(orderly: true);
            CheckConsole();
            (Tally["classic wins"], Tally["days won"]) = (_wins, _wonDays.Count);
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(
                $"{failure.Message}\nThe last steps:\n{string.Join('\n', _trail)}\n{Picture()}",
                failure
            );
        }
    }

    public void Note(string what, object? detail = null)
    {
        Tally[what] = Tally.GetValueOrDefault(what) + 1;
        _trail.Enqueue(FormattableString.Invariant($"{_game.Realtime, 10:F2} {what} {detail}"));
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    private Action PickAct()
    {
        var roll = _random.Next(_acts.Sum(act => act.Weight));
        return _acts.First(act => (roll -= act.Weight) < 0).Act;
    }

    // Mostly not at all or briefly: the faults are in the frames in which something is still coming or going.
    private void Dawdle() => _game.Advance(AnyOf([0, 0, 0, 0.02, 0.05, 0.1, 0.3, 0.3, 0.6, 2.5]));

    private void Launch()
    {
        _game.FrameLength = 1.0 / AnyOf([20, 30, 60, 60, 60, 120]);
        _game.LaunchToSplash();
        _player = _game.Player;
        CheckProgress();
        CheckSavedGames();
    }

    // Half of the launches have switches that a server could have set, and short games.
    private void VarySettings(BakedDcxData baked)
    {
        if (Toss())
            return;
        var (globals, ads, chances) = (
            baked.GlobalConfigsDefaults,
            baked.AdsConfigsDefaults,
            baked.InterstitialProbabilitiesDefaults
        );
        globals.SessionStartFlow = AnyOf(Enum.GetValues<SessionStartFlow>());
        globals.DrawGamemodePointsToWin =
            globals.BlockGamemodePointsToWin =
            globals.AllfivesGamemodePointsToWin =
                AnyOf([5, 30]);
        globals.GamesUntilFirstRatePopup = globals.GamesBetweenRatePopup = AnyOf([1, 3, 500]);
        (globals.FirstTimeRulesBeforeEnterTable, globals.FirstTimeRulesAfterEnterTable) = (Toss(), Toss());
        (globals.NewDailyChallengePopupEnabled, globals.NewDailyPopupOncePerDay) = (Toss(), Toss());
        (globals.TournamentsEnabled, globals.InappReviewEnabled) = (Toss(), Toss());
        ads.InterCooldownSec = ads.FirstInstallShowInterSec = ads.FirstSeenBannerRound = 0;
        chances.StartGame = chances.StartSession = chances.EndRound = chances.EndGame = 0.7f;
        Note("vary the settings", globals.SessionStartFlow);
    }

    private void Restart(bool orderly)
    {
        Note(orderly ? "close" : "kill");
        _roundLeft = orderly ? RoundInPlay() : null;
        if (orderly)
            _game.Close();
        else
            _game.Kill();
        CheckProgress();
        Launch();
    }

    private string Picture()
    {
        if (_game.ExitCode is not null)
            return "";
        var path = Path.Combine(Path.GetTempPath(), $"pipfall-monkey-{Environment.ProcessId}.png");
        _game.Screenshot(path);
        return $"The screen: {path}";
    }

    private bool Toss() => _random.Next(2) == 0;

    private T AnyOf<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
