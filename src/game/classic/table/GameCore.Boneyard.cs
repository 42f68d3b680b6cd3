/*
 * Lays out the undealt tiles face down in two rows on a panel, and slides that panel in and out
 * from the side. CreateBoneyard runs once the hands have been dealt, since it places whatever is
 * left. ShowBoneYard and HideBoneYard both go through SlideBoneYard, which flips BoneYardActive at
 * once and lets a sequence do the moving. While that flag is set, OnUpdate reads touches as draws
 * and leaves the hand alone.
 */
using Pipfall.Game.App;

namespace Pipfall.Game.Classic;

public sealed partial class GameCore
{
    private const float BoneYardAwayX = 580;
    /// <summary>
    /// Progress per second, so a slide takes about a third of a second.
    /// </summary>
    private const float BoneYardSlideRate = 3;
    private const float BoneYardTileSide = 65;

    private Sequence? _boneYardSlide;

    public required RectTransform BoneYard { get; init; }
    public required RectTransform BoneYardTileArea { get; init; }
    public required Label BoneYardTitle { get; init; }
    public required Label BoneYardMessage { get; init; }
    public required AnimationCurve BloopOut { get; init; }

    /// <summary>The user has to draw. It is set before the panel has come in.</summary>
    public bool BoneYardActive { get; private set; }

    private void CreateBoneyard()
    {
        // The list was filled in the order of the set, so without a shuffle a tile's place would
        // hint at its pips.
        ShuffleBoneyard();
        var (area, side) = (BoneYardTileArea.Size, WidthDominoBottomPlayerUI);
        // Round takes a half to the even number: 13 tiles give 6 and 7, but 15 give 8 and 7.
        var inFirstRow = (int)MathF.Round(_boneyardDominoes.Count / 2f);
        // Spaced for the longer row, which may be the second, so that no tile ends up outside the panel.
        var columns = Math.Max(inFirstRow, _boneyardDominoes.Count - inFirstRow);
        // A tile is twice as high as it is wide, so two rows take four sides of height and leave
        // three gaps.
        var gap = new Vector2((area.X - side * columns) / (columns + 1), (area.Y - 4 * side) / 3);
        // Measured from the middle of the area to the middle of the top left tile.
        var first = new Vector2(gap.X + (side - area.X) / 2, area.Y / 2 - gap.Y - side);
        foreach (var (index, id) in _boneyardDominoes.Index())
        {
            var (column, row) = index < inFirstRow ? (index, 0) : (index - inFirstRow, 1);
            var image = CreateImage(id, BoneYardTileArea);
            image.Side = BoneYardTileSide;
            image.RectTransform.AnchoredPosition =
                first + new Vector2(column * (gap.X + side), -row * (gap.Y + 2 * side));
        }
        SetX(BoneYardTitle.RectTransform, first.X - BoneYardTileSide / 2);
    }

    private void ShowBoneYard() => SlideBoneYard(open: true);

    private void HideBoneYard() => SlideBoneYard(open: false);

    private void SlideBoneYard(bool open)
    {
        // Asking again for the present state must not restart the slide.
        if (BoneYardActive == open)
            return;
        BoneYardActive = open;
        // Two slides running together would both set the panel's position.
        _boneYardSlide?.Stop();
        _boneYardSlide = StartSequence(open ? SlideBoneYardIn() : SlideBoneYardOut());
    }

    private IEnumerable<Wait> SlideBoneYardIn()
    {
        // The panel is still inactive during this second, but BoneYardActive already keeps hand
        // tiles from being taken up.
        yield return Wait.Seconds(1);
        _sound.PlaySound(SoundNames.Boneyard);
        BoneYard.SceneObject.Active = true;
        for (var t = 0f; t < 1; t += BoneYardSlideRate * Time.Delta)
        {
            SetX(BoneYard, BoneYardAwayX * (1 - BloopOut.Evaluate(t)));
            yield return Wait.NextFrame;
        }
        // The loop ends before the curve is read at 1, so the exact resting place is set here.
        SetX(BoneYard, 0);
        _infoPanel.ShowBoneYardInfo();
    }

    private IEnumerable<Wait> SlideBoneYardOut()
    {
        // Runs the same curve backwards, from 1 down to 0.
        for (var t = 1f; t > 0; t -= BoneYardSlideRate * Time.Delta)
        {
            SetX(BoneYard, BoneYardAwayX * (1 - BloopOut.Evaluate(t)));
            yield return Wait.NextFrame;
        }
        PutBoneYardAway();
        // A user who drew in vain has just been told of the pass, and needs time to read it.
        if (IsUsersTurn)
            _infoPanel.CloseInfo();
    }

    private void PutBoneYardAway()
    {
        BoneYard.SceneObject.Active = false;
        BoneYard.AnchoredPosition = new Vector2(BoneYardAwayX, 0);
    }

    private static void SetX(RectTransform rect, float x) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
}
