using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>Plays the music tracks in order from a random start, while the player has music on.</summary>
public sealed class BGMusic : Component
{
    private const float SecondsBetweenTracks = 1;

    [Inject]
    private readonly IPipfallPlayerStateSystem _playerStateSystem = null!;

    private Sequence? _playlist;
    private int _currentMusic;

    public required AudioSource SourceAudio { get; init; }
    public required IReadOnlyList<AudioClip> Musics { get; init; }
    public float Volume { get; init; } = 0.5f;

    /// <summary>Switching on always starts the next track, not the interrupted one.</summary>
    public void SetMusic(bool isOn)
    {
        _playlist?.Stop();
        if (isOn)
            _playlist = StartSequence(PlayTracks());
        else
            SourceAudio.Stop();
    }

    /// <summary>Does nothing: only the player's setting stops the music.</summary>
    public void StopMusic() { }

    protected override void OnCreate()
    {
        _currentMusic = Chance.Range(0, Musics.Count);
        SourceAudio.Volume = Volume;
        SourceAudio.Loop = false;
        SceneObject.KeepAcrossScenes();
        _playerStateSystem.EnableMusic.Subscribe(SetMusic).AddTo(this);
    }

    private IEnumerable<Wait> PlayTracks()
    {
        while (true)
        {
            var track = SourceAudio.Clip = Musics[_currentMusic];
            SourceAudio.Play();
            _currentMusic = (_currentMusic + 1) % Musics.Count;
            yield return Wait.Seconds(track.Length + SecondsBetweenTracks);
        }
    }
}
