namespace Pipfall.Platform;

/// <summary>A named movement. <paramref name="Pose"/> sets its object for a share of the length, from 0 to 1.</summary>
public sealed record AnimationClip(string Name, float Length, Action<SceneObject, float> Pose);

/// <summary>Plays one of its clips at a time on its object, once, and holds the last pose.</summary>
public sealed class ClipAnimation : Component
{
    private Tween? _playing;

    public required IReadOnlyList<AnimationClip> Clips { get; init; }

    /// <summary>The clip played last, finished or not.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>The share of the current clip that has been played, from 0 to 1.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsPlaying => _playing is { IsPlaying: true };

    public void Play(string name)
    {
        Current =
            Clips.FirstOrDefault(clip => clip.Name == name)
            ?? throw new ArgumentException($"{SceneObject} has no clip \"{name}\".", nameof(name));
        _playing?.Kill();
        _playing = this.TweenValue(() => NormalizedTime, Pose, 1, Current.Length).From(0).WithEase(Ease.Linear);
    }

    private void Pose(float time)
    {
        NormalizedTime = time;
        Current?.Pose(SceneObject, time);
    }
}
