/*
 * Fills two labels with a date in the player's language. Both subscribe to GetDateRx, which puts
 * the day, month and year into a localized format each time that format is emitted, and both tie
 * the subscription to their own lifetime.
 */
using System.Globalization;
using Pipfall.Game.Localization;

namespace Pipfall.Game.Daily;

/// <summary>Names the day that is being played.</summary>
public sealed class SelectedDayText(Label text) : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    [Inject]
    private readonly IDailyChallengeSettings _settings = null!;

    /// <summary>
    /// The day is read once, at creation, with today in place of none. A later selection does not
    /// reach this label.
    /// </summary>
    protected override void OnCreate() =>
        _localizationService
            .GetDateRx("date_format", _settings.Day ?? CalendarDay.Now)
            .SubscribeToText(text)
            .AddTo(this);
}

/// <summary>Names today, also after midnight.</summary>
public sealed class TodayText(Label text) : Component
{
    [Inject]
    private readonly ILocalizationService _localizationService = null!;

    /// <summary>
    /// Switch drops the stream of the day before when a new day comes, so a later change of the
    /// format can't bring the old date back.
    /// </summary>
    protected override void OnCreate() =>
        CalendarDay
            .NowRx.Select(today => _localizationService.GetDateRx("date_format_no_year", today))
            .Switch()
            .SubscribeToText(text)
            .AddTo(this);
}

/// <summary>Dates as the player's language writes them.</summary>
internal static class DateLocalizationExt
{
    /// <summary>
    /// Numbers go in without leading zeros, and a placeholder the format lacks is simply passed
    /// over. For March 5, 2024, "{day} {month} {year}" takes 5, the third entry of the date_months
    /// list and 2024; if the list has no third entry, the plain month name is used.
    /// </summary>
    public static IObservable<ILocalizationResult> GetDateRx(
        this ILocalizationService service,
        string formatKey,
        CalendarDay day
    ) =>
        service
            .GetLocalizedRx(formatKey)
            .Select(format =>
                format
                    .Replace("{day}", day.Day.ToString(CultureInfo.InvariantCulture))
                    .Replace("{month}", service.MonthInDate((int)day.MonthInYear))
                    .Replace("{year}", day.Year.ToString(CultureInfo.InvariantCulture))
            );

    // A remote text may bring a list that is too short.
    private static string MonthInDate(this ILocalizationService service, int month) =>
        service
            .GetLocalized("date_months")
            .Value.Split(',', StringSplitOptions.TrimEntries)
            .ElementAtOrDefault(month - 1)
        ?? service.GetMonthName(month).Value;
}
