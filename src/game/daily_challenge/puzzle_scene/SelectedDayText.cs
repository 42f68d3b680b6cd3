/*
 * Writes the day being played into its label when the component is created, by filling the
 * localized date pattern with that day's parts.
 */
using System.Globalization;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>Names the day that is being played, as the player's language writes a date.</summary>
public sealed class SelectedDayText(Label text) : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    protected override void OnCreate()
    {
        // With no day selected, today stands in.
        var day = _settings.Day ?? CalendarDay.Now;
        var month = _localizationService.GetMonthName((int)day.MonthInYear).Value;
        // Each marker is swapped for its part, and a marker missing from the pattern changes
        // nothing. For 5 March 2024, "%d.%m.%Y" gives 05.03.2024.
        _localizationService
            .GetLocalized("date_format")
            .Replace("%B", month)
            .Replace("%b", month.ToLowerInvariant())
            .Replace("%m", Digits((int)day.MonthInYear, "00"))
            .Replace("%d", Digits(day.Day, "00"))
            .Replace("%e", Digits(day.Day, "0"))
            .Replace("%Y", Digits(day.Year, "0"))
            .SetToText(text);
    }

    private static string Digits(int number, string format) => number.ToString(format, CultureInfo.InvariantCulture);
}
