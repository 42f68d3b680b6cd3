namespace Pipfall.Platform;

/// <summary>A movement of a whole object. <paramref name="Pose"/> sets it for a share of the duration, from 0 to 1.</summary>
public sealed record Timeline(float Duration, Action<SceneObject, float> Pose);

/// <summary>Plays one timeline at a time on its object, and holds the last pose. An inactive object's is cut short.</summary>
public sealed class TimelineDirector : Component
{
    /// <summary>The timeline played last, finished or not.</summary>
    public Timeline? Timeline { get; private set; }

    /// <summary>Seconds into the timeline.</summary>
    public float Time { get; private set; }

    public float Duration => Timeline?.Duration ?? 0;

    public bool IsPlaying() => IsRunning && Time < Duration;

    /// <summary>Shows the first pose at once.</summary>
    public void Play(Timeline timeline)
    {
        Timeline = timeline;
        Seek(IsRunning ? 0 : Duration);
    }

    /// <summary>Plays, and waits until the director is idle. Cancelling ends the wait, not the timeline.</summary>
    public Task PlayAsync(Timeline timeline, CancellationToken token = default)
    {
        Play(timeline);
        return Frames.While(IsPlaying, token);
    }

    /// <summary>Skips to the last pose, so that nothing is left half-way.</summary>
    public void Stop() => Seek(Duration);

    protected override void OnUpdate()
    {
        if (IsPlaying())
            Seek(Time + Platform.Time.Delta);
    }

    protected override void OnDisable() => Stop();

    private void Seek(float time)
    {
        Time = Math.Min(time, Duration);
        Timeline?.Pose(SceneObject, Time < Duration ? Time / Duration : 1);
    }
}
