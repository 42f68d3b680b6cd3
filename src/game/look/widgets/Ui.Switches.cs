/*
 * Builds a menu line whose whole face is the toggle, and draws the switch at its end. SwitchRow
 * makes the look first and links the toggle to it afterwards; the look then polls IsOn each late
 * update instead of listening for changes. Follow moves the knob towards the toggle's side, then
 * colours the track from the knob's position. Without a toggle it only colours.
 */
using SkiaSharp;

namespace Pipfall.Game.Look;

public static partial class Ui
{
    /// <summary>A whole menu line that a click turns on or off.</summary>
    public static Toggle SwitchRow(string name, Sprite? icon, UiText text, bool isOn = false)
    {
        var row = SettingRow(icon, text, Switch().Out(out var look)).Fill();
        var face = Box(Color.Clear, ButtonRadius).Named(name).Height(RowHeight).Holding(row);
        var toggle = face.Add(new Toggle { IsOn = isOn });
        look.Toggle = toggle;
        return toggle.With(new ButtonFeel(toggle, face));
    }

    /// <summary>A switch's track and knob alone, for a component that moves the knob itself. Right is on.</summary>
    public static SwitchLook Switch()
    {
        var knob = Image(SwitchLook.KnobOn, 40, 40).Named("Knob").At(SwitchLook.KnobTravel, 0);
        var track = Box(Palette.Teal, Corners.Round).Size(88, 48).At(0, 0);
        return Node("Switch", track, knob).Size(88, TargetSize).Add(new SwitchLook(track, knob));
    }
}

/// <summary>Colours a switch's track by where its knob is, and slides the knob after a toggle if it has one.</summary>
public sealed class SwitchLook(Box track, Image knob) : UiComponent
{
    /// <summary>
    /// Measured from the centre to either side: 20 plus the knob's radius of 20 leaves a 4-unit
    /// margin in the 88-wide track.
    /// </summary>
    public const float KnobTravel = 20;

    /// <summary>
    /// In canvas units a second: the 40 from side to side take 0.125 seconds.
    /// </summary>
    private const float SlideSpeed = 320;

    private static readonly Color Off = Color.Hex(0xA9AFAB);

    public static Sprite KnobOn { get; } = KnobWith("on", Icons.Check, Palette.Teal);
    public static Sprite KnobOff { get; } = KnobWith("off", Icons.Close, Palette.Slate);

    public Image Knob => knob;

    public Toggle? Toggle { get; set; }

    /// <summary>
    /// An infinite step lifts the limit in Follow, so a switch that starts off does not slide over
    /// from the on side.
    /// </summary>
    protected override void OnFirstFrame() => Follow(float.PositiveInfinity);

    protected override void OnLateUpdate() => Follow(SlideSpeed * Time.UnscaledDelta);

    private void Follow(float step)
    {
        var x = knob.RectTransform.AnchoredPosition.X;
        if (Toggle is { IsOn: var isOn })
        {
            // The target is held within one step of x, so the knob cannot overshoot: with a step
            // of 5 towards off, 20 becomes 15, and -18 becomes -20.
            x = Math.Clamp(isOn ? KnobTravel : -KnobTravel, x - step, x + step);
            knob.RectTransform.AnchoredPosition = new Vector2(x, 0);
            knob.Sprite = isOn ? KnobOn : KnobOff;
        }
        track.Color = Color.Lerp(Off, Palette.Teal, Maths.InverseLerp(-KnobTravel, KnobTravel, x));
    }

    private static Sprite KnobWith(string state, Sprite mark, Color color) =>
        Sprite.Painted(
            $"switch knob {state}",
            new Vector2(40),
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                canvas.DrawCircle(20, 20, 20, paint);
                mark.Tinted(color).Paint(canvas, SKRect.Create(9, 9, 22, 22));
            }
        );
}
