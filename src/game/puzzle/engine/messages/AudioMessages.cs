namespace Pipfall.Game.Puzzle;

/// <summary>The two channels of the mixer.</summary>
public enum AudioChannel
{
    Fx = 0,
    Music = 1,
}

/// <summary>Plays a clip after a delay in seconds.</summary>
public readonly record struct PlaySoundRequest(
    string id,
    float delay = 0,
    CancellationToken cancellationToken = default
);

/// <summary>The task ends with the clip.</summary>
public readonly record struct PlaySoundResponse(Task playSoundTask);

/// <summary>Plays one of the clips at random, round after round, and fades out when the source completes.</summary>
public readonly record struct PlayLoopedSoundRequest(
    string[] ids,
    TaskCompletionSource completionSource,
    CancellationToken cancellationToken = default
);

/// <summary>The task ends with the loop.</summary>
public readonly record struct PlayLoopedSoundResponse(Task playSoundTask);

/// <summary>Changes to a music track.</summary>
public readonly record struct PlayMusicRequest(string id);

/// <summary>The request was handled.</summary>
public readonly record struct PlayMusicResponse;

/// <summary>Loads a sound bank.</summary>
public readonly record struct LoadSoundbankRequest(string id, CancellationToken cancellationToken = default);

/// <summary>The task ends when the bank is loaded.</summary>
public readonly record struct LoadSoundbankResponse(Task LoadSoundbankTask);

/// <summary>Releases a sound bank.</summary>
public readonly record struct UnloadSoundbankRequest(string id);

/// <summary>The request was handled.</summary>
public readonly record struct UnloadSoundbankResponse;

/// <summary>Routes audio sources through a channel.</summary>
public readonly record struct BindAudioSourceRequest(AudioChannel channel, IEnumerable<AudioSource> sources);

/// <summary>The request was handled.</summary>
public readonly record struct BindAudioSourceResponse;
