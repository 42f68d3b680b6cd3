/*
 * Checks sound effects, background music and the sound switch against the host's record of played
 * sounds, which the tests clear whenever earlier entries would blur the result.
 */
using Pipfall.Game.App;

namespace Pipfall.Game.Tests.App;

public sealed class SoundTests : IDisposable
{
    private readonly GameHost _game = GameHost.InLobby();

    private Sound Sound => _game.Resolve<Sound>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void VoicesTakeTurnsAndAnUnknownNameReplaysItsVoice()
    {
        Sound.PlaySound("win");
        // The win sound took one voice and this loop takes the remaining AScount - 1, so the next
        // turn falls to the voice that still holds win.
        for (var voice = 1; voice < Sound.AScount; voice++)
            Sound.PlaySound("domino");
        Assert.True(
            _game.HeardSounds.Distinct().Count(name => name.StartsWith("domino_", StringComparison.Ordinal)) > 1
        );
        _game.Sounds.Clear();

        _game.Player.EnableSfx.Value = false;
        // Muted, this must not use up a turn, or the next call would land on a voice holding a
        // domino clip.
        Sound.PlaySound("pop");
        _game.Player.EnableSfx.Value = true;
        // Names are case-sensitive, so Win is unknown and the voice repeats its own clip at the
        // new volume.
        Sound.PlaySound("Win", 0.5f);

        Assert.Equal([new PlayedSound("win", 0.5f)], _game.Sounds);
    }

    [Fact]
    public void MusicPlaysOnThroughSceneLoadsAndMovesFromTrackToTrack()
    {
        var source = Sound.BgMusic.SourceAudio;
        var first = source.Clip!;
        _game.Sounds.Clear();
        _game.GoToLobby();
        Assert.True(source.IsPlaying);
        // A restart of the track during the load would be recorded here.
        Assert.Empty(_game.Sounds);

        _game.FrameLength = 0.1;
        _game.StepUntil(() => source.Clip != first, first.Length + 1);
        _game.Player.EnableMusic.Value = false;
        // Longer than the whole track, so no other may start while music is off.
        _game.Advance(source.Clip!.Length + 2);
        Assert.False(source.IsPlaying);

        _game.Player.EnableMusic.Value = true;
        // Entry 0 is the second track; the one after it is the first again.
        Assert.Equal(first.Name, _game.HeardSounds[1]);
    }

    [Fact]
    public void TheSoundSwitchClicksOnlyAsItComesOn()
    {
        _game.Tap("SettingsButton");
        _game.Advance(0.3);
        var knob = _game.FindOnScreen("SoundSwitch").GetInChildren<SoundButton>()!;

        // Effects start switched on, so the first tap silences them and the second brings them
        // back with one click.
        foreach (var isOn in new[] { false, true })
        {
            _game.Sounds.Clear();
            _game.Tap(knob.BtnToggleGraphics);
            _game.Advance(0.6);
            Assert.Equal(
                (isOn, isOn, isOn ? 1 : 0),
                (_game.Player.EnableSfx.Value, knob.CurrentPoint().X > 0, _game.Sounds.Count)
            );
        }
    }
}
