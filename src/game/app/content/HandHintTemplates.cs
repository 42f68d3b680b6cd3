using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The hint hands. Each starts unseen, and its position is its fingertip.</summary>
public static class HandHintTemplates
{
    /// <summary>To be put under a canvas. It lets the pointer through.</summary>
    public static UiHandHint OnCanvas()
    {
        var hand = Ui.Image(Art.Hand, 102, 132).Named("HintHand").At(0, 0).Pivot(Art.HandTip);
        return hand.Add(
            new UiHandHint { CanvasGroup = hand.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }) }
        );
    }

    /// <summary>Faces a camera that looks along +z; the height is in world units.</summary>
    public static SpriteHandHint InWorld(float height, int sortingOrder = 1000)
    {
        var size = Art.Hand.Size * height / Art.Hand.Size.Y;
        var renderer = new SpriteRenderer
        {
            Sprite = Art.Hand,
            Size = size,
            SortingOrder = sortingOrder,
            Color = Color.White.WithAlpha(0),
        };
        var picture = new SceneObject("Picture") { renderer };
        picture.Transform.LocalPosition = new Vector3((Anchor.Center - Art.HandTip) * size, 0);
        return new SceneObject("HintHand") { picture }.Add(new SpriteHandHint { SpriteRenderer = renderer });
    }
}
