/*
 * Tests when the lobby's reminder about a new daily puzzle appears. The constructor only prepares
 * the game, with the popup enabled and a configuration stream that the tests drive; each test then
 * adjusts clock, player or configuration and launches. The reminder comes about three seconds
 * after launch, once in a local day, and waits while the configuration is the baked one or another
 * popup is open.
 */
using System.Reactive.Subjects;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;
using Pipfall.Game.RemoteConfig;
using static Pipfall.Game.Tests.Daily.DailyHost;

namespace Pipfall.Game.Tests.Daily;

public sealed class ReminderTests : IDisposable
{
    private const string Reminder = "GeneralInfoPopup";

    /// <summary>
    /// Starts with a cached configuration, which is enough for the reminder; a BehaviorSubject
    /// hands its latest value to later subscribers.
    /// </summary>
    private readonly BehaviorSubject<ConfigData> _configs = new(new("test", "", ConfigSource.Cached, null));
    private readonly GameHost _game;

    public ReminderTests() =>
        _game = new GameHost
        {
            FrameLength = 0.1,
            Configure = baked => baked.GlobalConfigsDefaults.NewDailyChallengePopupEnabled = true,
            Overrides = builder => builder.RegisterInstance<IObservable<ConfigData>>(_configs),
        };

    public void Dispose()
    {
        _game.Dispose();
        _configs.Dispose();
    }

    [Fact]
    public void ItLeadsToTheCalendarOnceInALocalDay()
    {
        // Already March 13 there.
        _game.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), null, null);
        // Nothing at 2.7 seconds and a popup by 3.2 brackets the delay.
        _game.AsReturningPlayer().Launch().Advance(2.7);
        Assert.Empty(_game.OpenPopups);
        _game.Advance(0.5);
        _game.Tap("Continue");
        Assert.Equal(["DailyChallengePopup"], _game.OpenPopups);
        Assert.Single(_game.Reported("new_daily_challenge_popup_shown"));

        _game.Step();
        _game.Kill();
        _game.Launch().Advance(5);
        Assert.Empty(_game.OpenPopups);

        // Less than 24 hours go by, but the local date becomes March 14, and the date is what
        // counts.
        _game.UtcNow += TimeSpan.FromHours(23);
        _game.Step();
        Assert.Equal([Reminder], _game.OpenPopups);
    }

    [Fact]
    public void ItWaitsForARealConfigurationAndForOtherPopups()
    {
        _configs.OnNext(_configs.Value with { Source = ConfigSource.Baked });
        _game.AsReturningPlayer().Launch().Advance(5);
        _game.Tap("SettingsButton");
        _configs.OnNext(_configs.Value with { Source = ConfigSource.Live });
        _game.Advance(1);
        // The live configuration has arrived, but the open settings hold the reminder back until
        // they close.
        Assert.Equal(["SettingsPopup"], _game.OpenPopups);

        _game.PressBack();
        _game.Step();

        Assert.Equal([Reminder], _game.OpenPopups);
    }

    [Theory]
    [InlineData("by default")]
    [InlineData("in the first session")]
    [InlineData("when today is won")]
    public void ItStaysAway(string when)
    {
        if (when == "by default")
            _game.Configure = null;
        // Keeps the causes apart: in the default case only yesterday is won, so the win cannot be
        // what holds the reminder back, and the first session skips the returning player.
        if (when != "in the first session")
            _game.AsReturningPlayer(prepare: player => player.MarkDayWon(when == "by default" ? Today - 1 : Today));

        _game.Launch().GoToLobby();
        _game.Advance(5);

        Assert.Empty(_game.OpenPopups);
    }
}
