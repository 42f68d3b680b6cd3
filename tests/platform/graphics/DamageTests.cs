/*
 * Checks incremental redrawing of a kept UI picture. The constructor lays out overlapping boxes, a
 * masked box and a label and draws them once, so that a later Step has a finished picture to
 * update. A test then changes one thing, steps, and reads Host.LastDamage through Covers, which
 * turns screen points into picture pixels. The theory ends by comparing the kept picture with a
 * fresh capture, so damage that is too small shows up as stale pixels.
 */
using SkiaSharp;

namespace Pipfall.Platform.Tests;

/// <summary>What a frame draws again of a kept picture: what changed, where it was and where it is, and no more.</summary>
public sealed class DamageTests : UiFixture
{
    private const int Width = 540;
    private const float Scale = (float)Width / Screen.Width;

    private readonly RectTransform _back;
    private readonly RectTransform _front;
    private readonly RectTransform _window;
    private readonly RectTransform _inside;
    private readonly Label _label;

    public DamageTests()
    {
        _back = Child(Root, "Back", new(200, 200), new Box { Color = new(1, 0, 0) });
        _front = Child(Root, "Front", new(200, 200), new Box { Color = new(0, 0, 1) });
        // Back reaches from -100 to 100 about its centre and Front from 0 to 200, so they share
        // the square from 0 to 100. The points tested below depend on this overlap.
        _front.AnchoredPosition = new(100, 100);
        _window = Child(Root, "Window", new(200, 200), new Mask(), new Box());
        _window.AnchoredPosition = new(0, -350);
        _inside = Child(_window, "Inside", new(100, 100), new Box { Color = new(0, 1, 0) });
        _label = new Label { Text = "Hi", FontSize = 40 };
        Child(Root, "Text", new(100, 50), _label).AnchoredPosition = new(0, 350);
        Host.KeepPicture(Width);
        Host.Step();
    }

    public static TheoryData<string> Changes => ["moved", "reordered", "masked", "retexted"];

    [Fact]
    public void NothingChangedDrawsNothingEvenWhenAsked()
    {
        Screen.Invalidate();
        Host.Step();
        Assert.True(Host.LastDamage.IsEmpty);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeDrawsAgainWhereItWasAndIsAndNothingElse(string change)
    {
        // Move and Retext make their change while working out the points; the reordering arm
        // yields points alone, and its change follows the switch. Offset 50 lies in the overlap,
        // 190 in Front alone, where a new order alters nothing.
        var (covered, untouched) = change switch
        {
            "moved" => Move(_back, new(-300, 0), _front),
            "reordered" => ([Middle + new Vector2(50)], (Vector2[])[Middle + new Vector2(190)]),
            "masked" => Move(_inside, new(0, 150), _back),
            _ => Retext(),
        };
        if (change == "reordered")
            _front.SiblingIndex = 0;
        Host.Step();

        var damage = Host.LastDamage;
        Assert.False(damage.IsEmpty || damage.IsWhole, $"{damage.IsWhole} {string.Join(" ", damage.Rects)}");
        Assert.All(covered, point => Assert.True(Covers(damage, point), $"{point} is not drawn again"));
        Assert.All(untouched, point => Assert.False(Covers(damage, point), $"{point} is drawn again"));
        using var whole = Screen.Capture(Width);
        using var expected = SKBitmap.FromImage(whole);
        Assert.Equal(expected.Bytes, Host.Picture!.Bytes);
    }

    // Where it was and is, but not beyond the window of a mask, and not the other box.
    private (Vector2[], Vector2[]) Move(RectTransform moved, Vector2 by, RectTransform other)
    {
        var was = moved.ScreenRect.Center;
        moved.AnchoredPosition += by;
        // Inside starts at the centre of a window 200 high; 150 up puts its centre 50 above the
        // window's top edge, where the mask hides it.
        var clipped = moved == _inside;
        Vector2[] covered = clipped ? [was] : [was, moved.ScreenRect.Center];
        // Front's far corner serves here because its centre touches the corner of Back's old
        // place.
        Vector2[] untouched = clipped
            ? [moved.ScreenRect.Center, other.ScreenRect.Center]
            : [other.ScreenRect.Max - new Vector2(5)];
        return (covered, untouched);
    }

    // Text that overflows its rectangle is drawn again where it overflows.
    private (Vector2[], Vector2[]) Retext()
    {
        var rect = _label.RectTransform.ScreenRect;
        _label.Text = "A longer line that overflows";
        _label.Wraps = false;
        // The label is 100 wide, so a point 200 right of its centre is 150 past its edge and is
        // reached by overflow alone.
        return ([rect.Center, rect.Center + new Vector2(200, 0)], [rect.Center + new Vector2(0, 150)]);
    }

    private static bool Covers(Damage damage, Vector2 screen)
    {
        // Screen y runs up and picture rows run down, hence the flip before scaling.
        var pixel = new SKPointI((int)(screen.X * Scale), (int)((Screen.Height - screen.Y) * Scale));
        return damage.Rects.Any(rect => rect.Contains(pixel));
    }
}
