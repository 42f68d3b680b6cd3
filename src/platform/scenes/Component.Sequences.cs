namespace Pipfall.Platform;

public abstract partial class Component
{
    private List<Sequence>? _sequences;

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest after the updates of later frames. Unlike a task, a
    /// sequence dies when the component's object is deactivated or destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(steps);
        if (!SceneObject.IsActiveInHierarchy)
        {
            sequence.Stop();
            return sequence;
        }
        _sequences ??= [];
        _sequences.RemoveAll(static sequence => !sequence.IsRunning);
        _sequences.Add(sequence);
        sequence.Start();
        return sequence;
    }

    public void StopAllSequences()
    {
        _sequences?.ForEach(static sequence => sequence.Stop());
        _sequences = null;
    }
}

/// <summary>What a sequence waits for before its next step; never less than one frame.</summary>
public readonly struct Wait
{
    private readonly Func<bool>? _isOver;

    private Wait(Func<bool> isOver) => _isOver = isOver;

    public static Wait NextFrame => default;

    internal bool IsOver => _isOver?.Invoke() ?? true;

    /// <summary>In game time.</summary>
    public static Wait Seconds(double seconds)
    {
        var due = Time.Now + seconds;
        return new(() => Time.Now >= due);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}

/// <summary>A frame-driven sequence of a component.</summary>
public sealed class Sequence : IPolled
{
    private readonly IEnumerator<Wait> _steps;
    private long _lastFrame;

    internal Sequence(IEnumerable<Wait> steps) => _steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Start()
    {
        Advance(isFirstStep: true);
        if (IsRunning)
            Engine.Current.Waits.Add(LoopStage.LateUpdate, this);
    }

    bool IPolled.Poll()
    {
        if (IsRunning && Time.FrameCount > _lastFrame)
            Advance(isFirstStep: false);
        return !IsRunning;
    }

    private void Advance(bool isFirstStep)
    {
        _lastFrame = Time.FrameCount;
        try
        {
            if ((isFirstStep || _steps.Current.IsOver) && !_steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            EngineConsole.Exception(exception);
        }
    }
}
