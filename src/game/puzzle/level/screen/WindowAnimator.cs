/*
 * Showing and hiding run on one timeline director, and the caller gets that director's own task,
 * with the token passed through to it.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Plays a window's coming and going.</summary>
public sealed class WindowAnimator : Component
{
    public required TimelineDirector TimelinePlayer { get; init; }
    public required Timeline ShowTimeline { get; init; }
    public required Timeline HideTimeline { get; init; }

    public Task Show(CancellationToken token) => TimelinePlayer.PlayAsync(ShowTimeline, token);

    public Task Hide(CancellationToken token) => TimelinePlayer.PlayAsync(HideTimeline, token);
}
