/*
 * Shows where a held tile may go, by outlining its targets and, in All Fives, by placing a label
 * with the resulting sum beside each target that scores. Taking a tile up calls
 * HighLightLawfulMoves to set the marks, and releasing it calls the same method to clear them. In
 * between, Drag calls HighLightClosestMove whenever another target becomes the closest.
 */
namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float OtherTargetOutline = 0.35f;
    private const float PreviewDistance = 3;

    /// <summary>For a target, and for the other targets while one is the closest.</summary>
    public required (Color Target, Color Other) HighlightColor { get; init; }

    /// <summary>Each child holds a label, and is anchored to the bottom left of the screen.</summary>
    public required RectTransform PreviewContainer { get; init; }

    private void HighLightLawfulMoves(HeldTile held, bool set)
    {
        // Hidden first in both cases, so that clearing needs no more and setting starts with every
        // label free.
        HidePreviews();
        var shown = 0;
        // The empty table is a lawful target but has no tile to outline.
        foreach (var target in held.Targets.Where(target => target != Chain.EmptyTable))
        {
            TableTiles[target].Highlight(set ? HighlightColor.Target : Color.White, outline: set ? 1 : 0);
            // Labels are used from the first child on, one for each target with a sum above 0, so
            // the container needs enough children for them.
            if (set && IsAllFives && EstimatePoints(held, target) is > 0 and var sum)
                ShowPreview((RectTransform)PreviewContainer.Children[shown++], DominoCores[target], sum);
        }
    }

    private void HighLightClosestMove(HeldTile held)
    {
        // Does not leave out the empty table as a target; Drag calls it only with two or more
        // tiles laid. CurrentClosestMove is an index into the targets, not a tile id, and at -1
        // all of them are marked alike.
        foreach (var (index, target) in held.Targets.Index())
        {
            if (held.CurrentClosestMove < 0 || held.CurrentClosestMove == index)
                TableTiles[target].Highlight(HighlightColor.Target, outline: 1);
            else
                TableTiles[target].Highlight(HighlightColor.Other, OtherTargetOutline);
        }
    }

    private int EstimatePoints(HeldTile held, int target)
    {
        LogLoneTile(target);
        return _chain.OpenEndSumAfter(held.Marker.ID_DM, target);
    }

    private void ShowPreview(RectTransform preview, DominoCore target, int sum)
    {
        // Half the way from the first half to the second. The opening tile is tested for first
        // below, because its ID_First_Connected of 0 would otherwise be looked up as tile 0.
        var along = (target.top_pos - target.bottom_pos).Half;
        // On the side away from the chain; the opening tile has its preview above it.
        var isAbove =
            target.ID_DM == _chain.PlacedIds[0]
            || DominoCores[target.ID_First_Connected].bottom_pos.Y < target.bottom_pos.Y;
        // For a tile along one axis, one component is 0 and the sum is the other: half-steps (1,0)
        // and (0,1) both shift the label by 1 in x.
        var offset = new Vector3(along.X + along.Y, 0, isAbove ? PreviewDistance : -PreviewDistance);
        var pixel = Camera.WorldToScreen(TableTiles[target.ID_DM].Transform.Position + offset);
        // Pixels become canvas units, then the middle stays half a label from each edge: a label
        // 80 wide on a canvas 400 wide keeps x between 40 and 360.
        preview.AnchoredPosition = Vector2.Clamp(
            pixel / Canvas.ScaleFactor,
            preview.Size / 2,
            Canvas.Size - preview.Size / 2
        );
        preview.GetInChildren<Label>()?.Text = Digits(sum);
        preview.SceneObject.Active = true;
    }

    private void HidePreviews()
    {
        foreach (var preview in PreviewContainer.Children)
            preview.SceneObject.Active = false;
    }
}
