/*
 * Simulates pointer, wheel, key and window events by passing them to the engine and then stepping
 * frames. The devices hand out one button change and one key change per frame, so a press and its
 * release need a frame each.
 */
namespace Pipfall.Platform;

// Positions are screen pixels with y up. Each call steps the frames that the game needs to notice it.
public partial class HeadlessHost
{
    public void PointerDown(Vector2 position)
    {
        Engine.Devices.PointerDown(position);
        Step();
    }

    public void PointerMove(Vector2 position)
    {
        Engine.Devices.PointerMove(position);
        Step();
    }

    public void PointerUp(Vector2 position)
    {
        Engine.Devices.PointerUp(position);
        Step();
    }

    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    /// <summary>
    /// Takes frames + 2 steps, 26 by default: one for the press, one for each move and one for the
    /// release. The last move lands exactly on the end point.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 24)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
            PointerMove(Vector2.Lerp(from, to, frame / (float)frames));
        PointerUp(to);
    }

    public void Wheel(Vector2 position, float notchesUp)
    {
        Engine.Devices.PointerMove(position);
        Engine.Devices.Scroll(new Vector2(0, notchesUp));
        Step();
    }

    public void Press(KeyCode key, int heldFrames = 1)
    {
        Engine.Devices.KeyDown(key);
        Step(heldFrames);
        Engine.Devices.KeyUp(key);
        Step();
    }

    /// <summary>Minimises the window for a while, and restores it.</summary>
    public void Minimise(double seconds)
    {
        Engine.SetFocused(false);
        Engine.SetPaused(true);
        // The clock jumps while the game is paused and no frame runs, so the time away shows up
        // only afterwards.
        Realtime += seconds;
        Engine.SetPaused(false);
        Engine.SetFocused(true);
        Step();
    }
}
