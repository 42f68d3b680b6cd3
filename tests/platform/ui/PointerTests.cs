/*
 * Checks that hit testing agrees with drawing, and when a press becomes a click. Boxes are laid
 * over the middle of the screen, which is then probed by raycast, by a pixel of a captured picture
 * or by simulated pointer events. The picture is 108 pixels wide, a tenth of the screen, with its
 * middle at (54, 96).
 */
using SkiaSharp;

namespace Pipfall.Platform.Tests;

public sealed class PointerTests : UiFixture
{
    private static readonly Vector2 Square = new(100, 100);

    [Fact]
    public void TheRaycastAndThePictureAgreeOnWhatIsOnTop()
    {
        var lifted = new Box { Color = new Color(1, 0, 0) };
        // Created first and so drawn under the rest by order alone; only its sorting order lifts
        // it to the top.
        Child(Root, "Lifted", Square, lifted, new Canvas { SortingOrder = 1 });
        Child(Child(Root, "Parent", Square, new Box()), "Child", Square, new Box());
        Child(Root, "Text", Square, new Label());
        Child(Child(Root, "Ghost", Square, new CanvasGroup { BlocksRaycasts = false }), "Inside", Square, new Box());
        var window = Child(Root, "Window", new(10, 10), new Mask());
        window.AnchoredPosition = new Vector2(30, 0);
        // The square itself reaches the middle, but the mask shows only 25 to 35 units to the
        // right of it, so it must not be hit.
        Child(window, "Clipped", Square, new Box(), new Button());

        List<SceneObject> hits = [];
        EventSystem.Current.Raycast(Middle, hits);
        Assert.Equal(["Lifted", "Child", "Parent"], hits.Select(hit => hit.Name));

        using var picture = Screen.Capture(108);
        using var pixels = SKBitmap.FromImage(picture);
        Assert.Equal(SKColors.Red, pixels.GetPixel(54, 96));
    }

    [Fact]
    public void ATurnedRectangleIsHitWhereItIsDrawn()
    {
        var bar = Child(Root, "Bar", new(400, 40), new Box { Color = new Color(1, 0, 0) });
        bar.LocalEulerAngles = new Vector3(0, 0, 45);

        using var picture = Screen.Capture(108);
        using var pixels = SKBitmap.FromImage(picture);
        // The picture's y axis points down, so up and to the right is +15 and -15 here, but +150
        // and +150 in screen pixels below.
        Assert.Equal(SKColors.Red, pixels.GetPixel(54 + 15, 96 - 15));
        Assert.True(bar.ContainsScreenPoint(Middle + new Vector2(150, 150)));
        Assert.False(bar.ContainsScreenPoint(Middle + new Vector2(150, -150)));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnItWhileAllowed()
    {
        var (button, group, clicks) = (new Button(), new CanvasGroup(), 0);
        // The button has no picture of its own; the pointer meets the Face child, and the button
        // above it must respond.
        Child(Child(Child(Root, "Group", null, group), "Button", Square, button), "Face", Square, new Box());
        button.Clicked += () => clicks++;

        Host.PointerMove(Middle);
        Assert.Equal(ControlState.Hovered, button.State);
        Host.PointerDown(Middle);
        Assert.Equal(ControlState.Pressed, button.State);
        // Three ways to fail: released elsewhere, pressed elsewhere, and tapped while the group
        // does not allow it.
        Host.PointerUp(Vector2.Zero);
        Host.Drag(Vector2.Zero, Middle);
        group.Interactable = false;
        Host.Tap(Middle);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        Host.Tap("Button");
        Assert.Equal(1, clicks);

        Child(Root, "Cover", Square, new Box());
        // A tap at a position goes to whatever is on top, here the cover. A tap by name throws
        // instead, so a test can't click a button the player couldn't reach.
        Host.Tap(Middle);
        Assert.Equal((1, ControlState.Normal), (clicks, button.State));
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => Host.Tap("Button")).Message);
    }
}
