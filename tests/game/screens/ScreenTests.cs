/*
 * Walks the tour once per language and collects the faults of each screen instead of stopping at
 * the first, so a failing run lists them all with the screen's name. Text and button sizes are
 * compared in canvas units, not pixels, which keeps the limits independent of the screen size.
 */
using Pipfall.Game.Localization;
using Pipfall.Game.Look;
using static System.FormattableString;

namespace Pipfall.Game.Tests.Screens;

public sealed class ScreenTests
{
    private const float SmallestText = 18;
    private const float Rounding = 0.01f;

    public static TheoryData<SupportedLanguage> Languages => [.. Enum.GetValues<SupportedLanguage>()];

    /// <summary>Set by scripts/screenshots.</summary>
    private static string? PictureFolder => Environment.GetEnvironmentVariable("PIPFALL_SCREENSHOTS");

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenCanBeReadAndClicked(SupportedLanguage language)
    {
        using var game = new ScreenCatalogue(language);
        List<string> faults = [];

        foreach (var (index, screen) in game.Tour().Index())
        {
            // Numbers start at 1, giving names such as 01-splash.png, so the pictures sort in tour
            // order. Without the folder no picture is taken.
            if (PictureFolder is { } folder)
                game.Screenshot(Path.Combine(folder, Invariant($"{index + 1:00}-{screen}.png")));
            faults.AddRange(FaultsOf(game).Select(fault => $"{screen}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A label whose size comes out as 0 is passed over. Rounding lets 17.995 count as 18, while
    /// 17.98 is a fault.
    /// </summary>
    private static IEnumerable<string> FaultsOf(GameHost game) =>
        [
            .. game.TextFaults,
            .. game
                .VisibleLabels.Where(label =>
                    label.FittedFontSize * ScaleOf(label) is > 0 and < SmallestText - Rounding
                )
                .Select(label => $"{label.SceneObject} is too small to read: {label.Text}"),
            .. game
                .TappableButtons.Where(button => ShortSideOf(button) < Ui.TargetSize - Rounding)
                .Select(button => $"{button.SceneObject} is too small to click"),
        ];

    private static float ShortSideOf(Button button) =>
        Math.Min(button.RectTransform.Size.X, button.RectTransform.Size.Y) * ScaleOf(button);

    /// <summary>How much it and its parents are scaled, the canvas apart.</summary>
    private static float ScaleOf(IUiElement element) =>
        element.RectTransform.ScreenRect.Height / element.RectTransform.Size.Y * Canvas.Size.Y / Screen.Size.Y;
}
