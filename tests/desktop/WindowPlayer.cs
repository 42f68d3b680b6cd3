using System.Diagnostics;

namespace Pipfall.Desktop.Tests;

/// <summary>Plays the published game with the real mouse, and only ever clicks what it has seen.</summary>
internal sealed class WindowPlayer(VirtualDisplay display, PublishedGame game)
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    /// <summary>Tries again while the target is still there: it may show before it takes clicks, and a late frame spoils a quick tap.</summary>
    public void Click(Sight target, Sight until)
    {
        game.WaitUntil(() => target.IsOn(display), target.Name);
        ClickBlindly(target);
        var sinceClick = Stopwatch.StartNew();
        game.WaitUntil(HasWorked, until.Name);

        bool HasWorked()
        {
            if (sinceClick.Elapsed > RetryInterval && target.IsOn(display))
            {
                ClickBlindly(target);
                sinceClick.Restart();
            }
            return until.IsOn(display);
        }
    }

    public void ClickBlindly(Sight place)
    {
        display.SetMouse(place.Centre.X, place.Centre.Y, pressed: true);
        display.SetMouse(place.Centre.X, place.Centre.Y, pressed: false);
        display.SetMouse(0, 0, pressed: false);
    }
}
