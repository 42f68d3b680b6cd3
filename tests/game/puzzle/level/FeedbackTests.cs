/*
 * Plays sounds and vibrations through the services of a running level and checks what was heard,
 * felt or left playing. One level host is started for each test and disposed after it. Game time
 * moves when a test steps, advances or awaits through the host, so delays and fades are measured
 * in that time. The music test builds a second audio system with tracks of its own.
 */
using Pipfall.Game.LocalServices;
using Pipfall.Game.Puzzle;
using static Pipfall.Game.Puzzle.HapticFeedbackData;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class FeedbackTests : IDisposable
{
    private const string Knock = "domino_tile_missed";

    private readonly LevelHost _game = new LevelHost().Play();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cast reaches members of the concrete class, so the level has to register exactly this
    /// class or the test throws.
    /// </summary>
    private AudioSystem Audio => (AudioSystem)_game.Resolve<IAudioSystem>();
    private HapticFeedbackService Haptics => (HapticFeedbackService)_game.Resolve<IHapticFeedbackService>();
    private IReadOnlyCollection<string> Felt => _game.Resolve<LocalHaptics>().Presets;
    /// <summary>
    /// Voices are recognised by a parent object called "AudioSystem", so that name matters here.
    /// </summary>
    private static List<AudioSource> Voices =>
        SceneLoader
            .FindAll<AudioSource>()
            .FindAll(source => source.Transform.Parent?.SceneObject.Name == "AudioSystem");

    [Fact]
    public void OverlappingEffectsGetAVoiceEachAndIdleVoicesAreUsedAgain()
    {
        // Three effects started together overlap, which forces three voices. Once they have ended,
        // the fourth call must take Voice1 again and not add a Voice4.
        _game.Await(Task.WhenAll(Audio.PlayEffect(Knock), Audio.PlayEffect(Knock), Audio.PlayEffect(Knock)));
        _game.Step();
        _ = Audio.PlayEffect(Knock);

        Assert.Equal(
            [("Voice1", true), ("Voice2", false), ("Voice3", false)],
            Voices.Select(voice => (voice.SceneObject.Name, voice.IsPlaying))
        );
        // An unknown name gives a task that is already complete, so callers can await it; the
        // warning is the trace it leaves.
        Assert.True(Audio.PlayEffect("nothing").IsCompletedSuccessfully);
        Assert.Contains(_game.Warnings, line => line.Contains("clip was not found - nothing"));
    }

    [Fact]
    public void EffectsAreNotHeardWhenCancelledInTheirDelayOrSwitchedOff()
    {
        using var cancellation = new CancellationTokenSource();
        var delayed = Audio.Invoke(new PlaySoundRequest(Knock, 0.3f, cancellation.Token)).playSoundTask;
        // Cancelling at 0.1 seconds falls inside the 0.3 second delay, before the clip has
        // started.
        _game.Advance(0.1);
        cancellation.Cancel();
        _game.Await(delayed);
        _game.Player.EnableSfx.Value = false;
        _game.Await(Audio.PlayEffect(Knock));
        // Checks both cases at once: the cancelled effect and the one played while effects were
        // off.
        Assert.DoesNotContain(Knock, _game.HeardSounds);

        // Toggling the channel also writes the player's setting, which was false until here.
        Audio.ToggleChannel(AudioChannel.Fx, true);
        _game.Await(Audio.PlayEffect(Knock));
        Assert.True(_game.Player.EnableSfx.Value);
        Assert.Contains(Knock, _game.HeardSounds);
    }

    [Fact]
    public void ALoopRepeatsUntilToldToStopAndLeavesItsVoiceAtFullVolume()
    {
        var stop = new TaskCompletionSource();
        var loop = Audio.Invoke(new PlayLoopedSoundRequest([Knock], stop)).playSoundTask;
        // Stopping after the third repeat shows that the loop restarts by itself; the task must
        // then end within 0.6 seconds.
        _game.StepUntil(() => _game.HeardSounds.Count(name => name == Knock) == 3);
        stop.SetResult();
        _game.Await(loop, limitSeconds: 0.6);

        Assert.All(Voices, voice => Assert.Equal((false, 1f), (voice.IsPlaying, voice.Volume)));
    }

    [Fact]
    public void MusicCrossesOverInHalfASecond()
    {
        // The empty entry in the middle must be tolerated: two looping voices are expected for the
        // two real tracks.
        var tracks = LevelFeedback.Audio() with
        {
            musicTracks = [AudioClip.Load(Knock), null, AudioClip.Load("click")],
        };
        using var audio = new AudioSystem(tracks, _game.Player, new Dictionary<string, AudioClip>());
        foreach (
            var (id, volumes) in new (string, float[])[] { (Knock, [1, 0]), ("click", [0, 1]), ("nothing", [0, 0]) }
        )
        {
            audio.PlayMusicTrack(id);
            // Slightly more than the half second of the fade, so the volumes have reached their
            // ends. An unknown track fades both to 0.
            _game.Advance(0.55);
            Assert.Equal(volumes, Voices.Where(voice => voice.Loop).Select(voice => voice.Volume));
        }
    }

    [Fact]
    public void VibrationsFollowTheTableAndThePlayersSwitch()
    {
        Haptics.Invoke(
            new HapticFeedbackChangeDataRequest(
                new() { action = ActionsUsingHaptic.TileTap, vibration = Vibrations.Heavy }
            )
        );
        Haptics.Invoke(new HapticFeedbackActionVibrateRequest(ActionsUsingHaptic.TileTap, delay: 0.2f));
        // This token is cancelled from the start, so the win screen adds nothing to the list.
        Haptics.Invoke(
            new HapticFeedbackActionVibrateRequest(
                ActionsUsingHaptic.WinScreen,
                delay: 0.2f,
                cancellationToken: new(true)
            )
        );
        // Strength 3 is felt as three light taps, the first at once and the others before the
        // heavy one, which is delayed by 0.2 seconds.
        Haptics.Invoke(new HapticFeedbackSpecificVibrateRequest(Vibrations.Custom, strength: 3));
        Assert.Equal(["light"], Felt);
        _game.Advance(0.3);

        // With the switch off the next tile tap must add no fifth entry.
        Haptics.Invoke(new HapticFeedbackSetStatusRequest(false));
        Haptics.Invoke(new HapticFeedbackActionVibrateRequest(ActionsUsingHaptic.TileTap));

        Assert.Equal(["light", "light", "light", "heavy"], Felt);
        Assert.False(_game.Player.EnableHaptics.Value);
    }
}
