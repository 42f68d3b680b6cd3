/*
 * Tries a text as comma-separated pieces, then as space-separated pieces, then as a date in the
 * current culture, and returns the first reading that succeeds. Failure is null, which the
 * calendar types' TryParse methods turn into false and their Parse methods into the exception made
 * here.
 */
using System.Globalization;

namespace Pipfall.Game.Daily;

/// <summary>Reads days and months back from their ids, or failing that from an ordinary date.</summary>
internal static class CalendarText
{
    /// <summary>The day that the text names (the first, for a month), or null.</summary>
    public static CalendarDay? Read(string? text, bool withDay)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        return ReadPieces(text, ',', withDay) ?? ReadPieces(text, ' ', withDay) ?? ReadDate(text);
    }

    public static string Required(string? str) =>
        string.IsNullOrWhiteSpace(str) ? throw new ArgumentNullException(nameof(str)) : str;

    public static FormatException NotA(string kind, string? text) => new($"'{text}' is not a calendar {kind}");

    private static CalendarDay? ReadPieces(string text, char separator, bool withDay)
    {
        var pieces = text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
        var day = 1;
        // The piece count must match exactly. Enum.TryParse also takes numbers, so "2024,3" reads
        // as March, while IsDefined turns away "2024,13". Without a day piece, day stays 1.
        return
            pieces.Length == (withDay ? 3 : 2)
            && int.TryParse(pieces[0], CultureInfo.InvariantCulture, out var year)
            && Enum.TryParse<MonthInYear>(pieces[1], out var month)
            && Enum.IsDefined(month)
            && (!withDay || int.TryParse(pieces[2], CultureInfo.InvariantCulture, out day))
            ? new CalendarDay(year, month, day)
            : null;
    }

    private static CalendarDay? ReadDate(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, out var date) ? (CalendarDay)date : null;
}
