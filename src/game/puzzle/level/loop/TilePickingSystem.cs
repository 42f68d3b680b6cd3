namespace Pipfall.Game.Puzzle;

/// <summary>Tells which tiles the player has just pressed.</summary>
public interface ITilePickingSystem
{
    /// <summary>The ids of the tiles pressed in this frame, valid until the next call; null when nothing is touching.</summary>
    IReadOnlyList<ushort>? GetPicksFromScreen();
}
