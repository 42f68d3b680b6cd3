/*
 * Runs the queue that the rest of the class fills. On each update OnUpdate advances the head clip
 * and shows its sample through ApplyState; at its end OnCurrentClipFinished removes it and applies
 * its final state. Enqueue only appends, and WaitFor polls the queue, so dropping a clip also
 * releases whoever awaits it. Initialize has to come first: until then Dependencies throws and
 * OnUpdate does nothing. Set and PlayInstant skip the animation and show a state directly.
 */
using Clip = Pipfall.Game.Puzzle.TileAnimationClip;

namespace Pipfall.Game.Puzzle;

/// <summary>What an animator moves.</summary>
/// <param name="TileGroupRotation">The body, which flips and spins.</param>
/// <param name="LocatorGroupRotation">Above the body; takes the locator's rotation.</param>
public sealed record TileParts(
    Transform TileGroupRotation,
    Transform LocatorGroupRotation,
    Renderer BodyRenderer,
    Renderer ShadowRenderer
);

/// <summary>Moves one tile by playing a queue of clips, one at a time.</summary>
public partial class TileAnimatorBase : Component, IDisposable
{
    /// <summary>
    /// Index 0 is the clip being played; those behind it wait. Clips can also be removed from the
    /// middle, as RemoveClip does.
    /// </summary>
    private readonly List<TileAnimationState> _stateQueue = [];
    private TileViewDependencies? _dependencies;
    private CancellationTokenSource? _componentCts;
    private CancellationTokenSource? _disableShadowCts;
    private Action<bool>? _setActiveMethod;
    private bool _hasPlayedAppearAnimation;

    public required TileParts Parts { get; init; }

    /// <summary>While it plays, the queue waits.</summary>
    public TimelineDirector? SequenceDirector { get; init; }

    public Transform GetTileGroupRotation => Parts.TileGroupRotation;
    public Transform GetLocatorGroupRotation => Parts.LocatorGroupRotation;
    public Renderer GetBodyRenderer => Parts.BodyRenderer;
    public Renderer ShadowRenderer => Parts.ShadowRenderer;
    /// <summary>
    /// A hidden tile does not count as animating even with clips queued, so waits on it end at
    /// once. Activate the tile before awaiting a clip.
    /// </summary>
    public bool IsAnimating => Head is not null && SceneObject.IsActiveInHierarchy;

    protected TileAnimationParamsBundle ParamsBundle => Dependencies.tileAnimationParamsBundle;
    protected TileAnimationParams RegularParams => ParamsBundle.regularParams;
    protected DominoLocatorsController Locators => Dependencies.LocatorsController;

    private TileViewDependencies Dependencies =>
        _dependencies ?? throw new InvalidOperationException($"{SceneObject} has not been initialized.");

    /// <summary>
    /// Before Initialize this is a token that cannot be cancelled, so waits then obey the caller's
    /// token alone.
    /// </summary>
    private CancellationToken ComponentToken => _componentCts?.Token ?? default;
    private TileAnimationState? Head => _stateQueue is [var head, ..] ? head : null;

    /// <param name="setActiveMethod">Shows or hides the object that carries the collider.</param>
    /// <param name="cancellationSource">The view's; once it is cancelled the tile never moves again.</param>
    public void Initialize(
        TileViewDependencies dependencies,
        Action<bool> setActiveMethod,
        CancellationTokenSource cancellationSource
    )
    {
        // Clips left from earlier use must not play on with the new dependencies.
        ClearQueue();
        _dependencies = dependencies;
        // Starts as already played when the dependencies ask for no appear animation.
        _hasPlayedAppearAnimation = !dependencies.shouldPlayAppearAnim;
        _setActiveMethod = setActiveMethod;
        _componentCts = cancellationSource;
    }

    /// <summary>
    /// Cancelling the source given to Initialize stops OnUpdate and ends pending waits as
    /// cancelled.
    /// </summary>
    public void Dispose() => _componentCts?.Cancel();

    /// <summary>
    /// An instant change wins over the clip; a clip of Undefined leaves the choice to
    /// PlayFromStateChange.
    /// </summary>
    public void Play(TileState from, TileState to, Clip clip, DominoGameAction? animationHint, bool isInstant)
    {
        if (isInstant)
            PlayInstant(to);
        else if (clip == Clip.Undefined)
            PlayFromStateChange(from, to, animationHint);
        else
            PlayClip(from, to, clip);
    }

    /// <summary>Drops every clip and shows the state at once.</summary>
    public virtual void Set(TileState state)
    {
        ClearQueue();
        // Must precede ApplyState, because MoveTo keeps the tile's present Z while the depth is
        // overridden.
        EndOverridingDepth();
        ApplyState(state);
    }

    public Clip GetCurrentAnimationClip() => Head?.clip ?? Clip.Undefined;

    public float GetCurrentAnimationTime() => Head?.time ?? MagicNumbers.NO_ANIMATION_PLAYING_CURRENT_TIME;

    public int CountClips(Clip clip) => _stateQueue.Count(state => state.clip == clip);

    public bool CheckIfClipInStateQueue(Clip clip) => CountClips(clip) > 0;

    public void RemoveClip(Clip clip) => _stateQueue.RemoveAll(state => state.clip == clip);

    public Task WaitUntilNoAnimations(CancellationToken token) => WaitUntil(() => !IsAnimating, token);

    public void EnableShadow()
    {
        ShadowRenderer.Enabled = true;
        // Stops a DisableShadow that is still waiting, which would otherwise hide the shadow again
        // later.
        _disableShadowCts?.Cancel();
    }

    /// <summary>Hides the shadow once the tile is at rest.</summary>
    public async Task DisableShadow(CancellationToken token)
    {
        // A new call replaces the one still waiting, so at most one is pending.
        _disableShadowCts?.Cancel();
        _disableShadowCts = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_disableShadowCts.Token, token);
        await WaitUntilNoAnimations(linked.Token);
        ShadowRenderer.Enabled = false;
    }

    protected override void OnUpdate()
    {
        // The pattern fails both for a missing source and for a cancelled one.
        if (_componentCts is not { IsCancellationRequested: false })
            return;
        // A clip that is already complete when it reaches the head is dropped without showing its
        // end state.
        while (Head is { isComplete: true })
            Dequeue();
        // A playing director holds back the queue, except when TileBundleAlign is at its head.
        if (Head is not { } head || (SequenceDirector?.IsPlaying() == true && head.clip != Clip.TileBundleAlign))
            return;

        // Time left over at the end of a clip is not passed on: if a clip lacks 0.02 seconds and
        // the frame takes 0.05, the next clip does not get the other 0.03.
        head.time += Time.Delta;
        if (head.isComplete)
            OnCurrentClipFinished(head);
        else
            ApplyState(head.Sample(head.normalizedTime));
    }

    protected override void OnDestroy() => _disableShadowCts?.Cancel();

    /// <summary>False for a clip that leaves the tile as its last frame showed it.</summary>
    protected virtual bool ShouldApplyStateOnClipFinished(Clip clip) => clip != Clip.StockToCoins;

    protected TileAnimationState Enqueue(Clip clip, TileViewState from, TileViewState to, AnimParams animParams) =>
        Enqueue(new TileAnimationState(clip, from, to, animParams));

    protected TileAnimationState Enqueue(TileAnimationState state)
    {
        _stateQueue.Add(state);
        return state;
    }

    protected void ClearQueue() => _stateQueue.Clear();

    protected Task<bool> PlayAndWait(
        Clip clip,
        TileViewState from,
        TileViewState to,
        AnimParams animParams,
        CancellationToken token
    ) => WaitFor(Enqueue(clip, from, to, animParams), token);

    /// <summary>True once the clip has played to its end; false if it was dropped, or the tile hidden, before that.</summary>
    protected async Task<bool> WaitFor(TileAnimationState state, CancellationToken token)
    {
        await WaitUntil(() => IsOver(state), token);
        // A finished clip leaves the queue just as a dropped one does, so its own completeness
        // tells them apart.
        return state.isComplete;
    }

    private bool IsOver(TileAnimationState state) => !IsAnimating || !_stateQueue.Contains(state);

    /// <summary>
    /// Measures game time without looking at the queue or the tile's visibility, so it also works
    /// for a hidden tile. Zero or negative seconds are already due at the first check.
    /// </summary>
    private Task Delay(float seconds, CancellationToken token)
    {
        var due = Time.Now + seconds;
        return WaitUntil(() => Time.Now >= due, token);
    }

    /// <summary>Also ends, as cancelled, when the view is disposed.</summary>
    private async Task WaitUntil(Func<bool> condition, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(ComponentToken, token);
        // Awaited rather than returned, so that the linked source is not disposed while the wait
        // still needs it.
        await Frames.Until(condition, linked.Token);
    }

    private void PlayInstant(TileState to)
    {
        // Set is virtual, so the queue is emptied here whatever an override does.
        ClearQueue();
        Set(to);
    }

    private void OnCurrentClipFinished(TileAnimationState head)
    {
        // Ended before the final state is applied, so that the tile takes that state's own depth.
        if (head.clip is Clip.UndoMatch or Clip.UndoDraw or Clip.DrawDispose or Clip.ForcedDispose or Clip.MatchDispose)
            EndOverridingDepth();
        // Removed before ApplyState, whose SetRendererProperties hook therefore already sees the
        // next clip as the current one.
        Dequeue();
        // A clip's after state wins over its to state; Vanish uses this to hide the tile and
        // EnqueueWobble to bring it back to rest.
        if (ShouldApplyStateOnClipFinished(head.clip))
            ApplyState(head.after ?? head.to);
    }

    private void Dequeue() => _stateQueue.RemoveAt(0);

    /// <summary>Drops the head if it is one of <paramref name="clips"/>.</summary>
    private bool DropHead(params ReadOnlySpan<Clip> clips)
    {
        if (Head is not { } head || !clips.Contains(head.clip))
            return false;
        Dequeue();
        return true;
    }
}
