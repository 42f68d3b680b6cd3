using System.Globalization;
using Pipfall.Game.Localization;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>Shows the name of the current month.</summary>
public sealed class CurrentMonthTextTerminal : LocalizationTerminal
{
    public override string Key => Lang.GetKeyByIndex(Lang.GetMonthIndex(Clock.Now.Month));
}

/// <summary>Shows today's day of the month.</summary>
public sealed class CurrentDayInMonthTextTerminal : Component
{
    public required Label Text { get; init; }

    protected override void OnCreate() => Text.Text = Clock.Now.Day.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Shows a badge if today's challenge is still to be won.</summary>
public sealed class DailyChallengeAlert : Component
{
    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    public required SceneObject Badge { get; init; }

    protected override void OnCreate() =>
        CalendarDay
            .NowRx.Subscribe(today => Badge.Active = !_playerStateSystem.GetDailyChallengeWonDay(today))
            .AddTo(this);
}

/// <summary>Hides its object until a month has begun.</summary>
public sealed class CheckVisible : Component
{
    public required int Year { get; init; }

    public required int Month { get; init; }

    protected override void OnFirstFrame() =>
        SceneObject.Active = new CalendarMonth(Year, (MonthInYear)Month) <= CalendarMonth.Now;
}
