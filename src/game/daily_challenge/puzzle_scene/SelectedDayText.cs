using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>Names the day that is being played, with its year if that is not this one.</summary>
public sealed class SelectedDayText(Label text) : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    protected override void OnCreate()
    {
        var day = _settings.Day ?? CalendarDay.Now;
        _localizationService.GetMonthName((int)day.MonthInYear).SetToText(text, month => Describe(day, month));
    }

    private static string Describe(CalendarDay day, string month) =>
        day.Year == Clock.Now.Year
            ? FormattableString.Invariant($"{month} {day.Day}")
            : FormattableString.Invariant($"{month} {day.Day} · {day.Year}");
}
