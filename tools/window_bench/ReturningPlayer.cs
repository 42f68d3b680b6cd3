using Pipfall.Desktop.Tests;
using Pipfall.Game.Scenes;

namespace Pipfall.WindowBench;

/// <summary>The files of someone who has played before: only their sessions begin in the lobby.</summary>
internal sealed class ReturningPlayer : IDisposable
{
    private readonly HeadlessHost _host = new() { UtcNow = DateTime.UtcNow, TimeZone = TimeZoneInfo.Local };

    public ReturningPlayer()
    {
        _host.Start(PipfallGame.Create());
        _host.Start(PipfallGame.Create());
        _host.StepUntil(() => _host.CanTap("DrawButton"));
        LobbyButton = _host.FindOnScreen("DrawButton").ScreenRect;
        _host.Close();
    }

    /// <summary>Where the lobby has an ivory button, in the game's screen pixels.</summary>
    public Rect LobbyButton { get; }

    /// <summary>Replaces the game's data under <paramref name="home"/>, and leaves the caches there alone.</summary>
    public void MoveInto(string home) => GameFiles.Replace(GameFiles.DataUnder(home), with: _host.Folders.Data);

    public void Dispose() => _host.Dispose();
}
