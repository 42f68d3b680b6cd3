/*
 * Holds the acts that `Run` draws by weight: gestures, interruptions, changes to the clock and the
 * ads, and longer stretches of play. A gesture gets its point from one of the `AimAt` helpers or
 * `AimAnywhere`, which also note it in the trail before it is made, so that a failure shows it
 * among the last steps. Choices come from `_random`, so one more or one fewer draw changes
 * everything that follows under the same seed. An act may end with the game closed; `Run` then
 * launches it again.
 */
using System.Numerics;
using Pipfall.Game.Classic;
using Pipfall.Game.Daily;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Tests.WholeGame;

public sealed partial class Monkey
{
    private void TapAControl() => _game.Tap(AimAtAControl("tap"));

    private void TapAnywhere() => _game.Tap(AimAnywhere("tap anywhere"));

    /// <summary>
    /// Aims once, so the second tap lands on the same spot 0 to 11 frames later, even if the
    /// control has gone by then.
    /// </summary>
    private void DoubleClick()
    {
        var point = AimAtAControl("double click");
        _game.Tap(point);
        _game.Step(_random.Next(12));
        _game.Tap(point);
    }

    // The second is aimed before the first has changed the screen.
    private void TapTwoControlsAtOnce()
    {
        var (first, second) = (AimAtAControl("tap"), AimAtAControl("tap at once"));
        _game.Tap(first);
        _game.Tap(second);
    }

    private void DragAnywhere() => _game.Drag(AimAnywhere("drag"), AnyPoint(), _random.Next(1, 30));

    private void FumbleATile()
    {
        var from = AimAtATile("fumble");
        if (Toss())
            _game.Tap(from);
        else
            _game.Drag(from, AnyPoint(), _random.Next(1, 30));
    }

    private void TurnTheWheel() => _game.Wheel(AimAnywhere("wheel"), _random.Next(-8, 9));

    private void PressBack()
    {
        Note("back");
        _game.Press(KeyCode.Escape, heldFrames: AnyOf([0, 1, 5]));
    }

    /// <summary>
    /// Something happens between press and release. Back is listed twice and so comes up in 2 cases
    /// of 5. After a restart, the release reaches a launch that never saw the press.
    /// </summary>
    private void InterruptAPress()
    {
        var from = Toss() ? AimAtATile("hold") : AimAtAControl("hold");
        var to = Toss() ? from : AnyPoint();
        _game.PointerDown(from);
        _game.PointerMove(to);
        if (_game.ExitCode is null)
            AnyOf<Action>([PressBack, PressBack, Minimise, Stall, () => Restart(orderly: true)])();
        Dawdle();
        _game.PointerUp(to);
    }

    /// <summary>
    /// The time away is taken off `SecondsPlayed`; otherwise a single day in the background could
    /// use up the whole run.
    /// </summary>
    private void Minimise()
    {
        var seconds = AnyOf([0.1, 3, 600, 86_400]);
        Note("minimise", seconds);
        _secondsMinimised += seconds;
        _game.Minimise(seconds);
    }

    private void Stall()
    {
        Note("stall");
        _game.Stall(AnyOf([0.2, 0.5, 3]));
    }

    private void Draw()
    {
        Note("draw");
        Screen.Capture(AnyOf([270, 540])).Dispose();
    }

    private void ChangeTheDate()
    {
        // The coming midnight of the game's time zone, in UTC. At an offset of +2 hours it is
        // 22:00 UTC, and the clock is set to 21:59:58, so the day turns during play. If the zone
        // changes below, that moment is no longer just before midnight.
        var midnight = _game.UtcNow.Date.AddDays(1) - _game.TimeZone.BaseUtcOffset;
        _game.UtcNow = AnyOf([midnight.AddSeconds(-2), _game.UtcNow.AddDays(_random.Next(-35, 60))]);
        if (_random.Next(4) == 0)
            _game.TimeZone = TimeZoneInfo.CreateCustomTimeZone(
                "Abroad",
                TimeSpan.FromHours(_random.Next(-12, 14)),
                null,
                null
            );
        // Noted last, to show the date that the game now sees.
        Note("change the date", Clock.Now);
    }

    private void UpsetTheAds()
    {
        // 0 leaves no ads, 1 makes them fail, 2 delays the reward and 3 cuts the network. 4 to 7
        // put everything right again, and each call sets all four, so troubles do not add up.
        var trouble = _random.Next(8);
        Note("upset the ads", trouble);
        _game.Ads.HasAds = trouble != 0;
        _game.Ads.ShowError = trouble == 1 ? new AdError(1, BrokenAd) : null;
        _game.Ads.RewardDelay = trouble == 2 ? 2 : null;
        _game.IsNetworkReachable = trouble != 3;
    }

    private void FindTheWayOut()
    {
        Note("find the way out");
        _visitor.ReachLobby();
    }

    private void PlayOn()
    {
        Note("play on");
        _visitor.Play(seconds: _random.Next(2, 60));
    }

    // What comes between the last move and its popup is left to chance.
    private void PlayUntilSomethingEnds()
    {
        Note("play until something ends");
        var start = _visitor.Whereabouts;
        _visitor.Play(seconds: 90, until: () => _visitor.IsDecided || !_visitor.Whereabouts.SequenceEqual(start));
    }

    private void PlayAClassicGame()
    {
        FindTheWayOut();
        // The way to the lobby may have ended in the exit popup, and then there is no game left to
        // tap.
        if (_game.ExitCode is not null)
            return;
        Note("play a classic game");
        _game.Tap(AnyOf(["DrawButton", "BlockButton", "AllFivesButton"]));
        _visitor.Play(seconds: _random.Next(30, 400), until: () => GameCore.Instance is { GameEnded: true });
    }

    private void PlayForATrophy()
    {
        FindTheWayOut();
        if (_game.ExitCode is not null)
            return;
        // Last month, because all of its days have already come. Every day but the first is won
        // directly in the player's state, so that winning the one game played here completes the
        // month.
        var month = CalendarMonth.Now.AddMonths(-1);
        var day = month.IterateDaysInMonth().First();
        Note("play for a trophy", day);
        _game.Player.WinMonthExceptFirstDay(month);
        _game.Player.Flush();
        _game.PickDay(day);
        _visitor.Play(seconds: 120, until: () => _game.Player.GetDailyChallengeWonDay(day));
    }

    private Vector2 AimAtAControl(string gesture)
    {
        // By name, or the calendar's days would crowd out its other buttons.
        var kinds = _game
            .TappableButtons.GroupBy(button => button.SceneObject.Name.TrimEnd("0123456789".ToCharArray()))
            .ToList();
        if (kinds.Count == 0)
            return AimAnywhere(gesture);
        var button = AnyOf([.. AnyOf(kinds)]);
        Note(gesture, button.SceneObject.Name);
        return _game.PointOn(button);
    }

    private Vector2 AimAtATile(string gesture)
    {
        // Without tiles on screen, null or an empty list, the gesture goes anywhere.
        if (_visitor.TilePoints is not [_, ..] tiles)
            return AimAnywhere(gesture);
        var point = AnyOf(tiles);
        Note(gesture, point);
        return point;
    }

    private Vector2 AimAnywhere(string gesture)
    {
        var point = AnyPoint();
        Note(gesture, point);
        return point;
    }

    // A little beyond the screen too, where a window has its bars.
    private Vector2 AnyPoint() => new(_random.Next(-40, Screen.Width + 40), _random.Next(-40, Screen.Height + 40));
}
