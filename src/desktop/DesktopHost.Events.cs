/*
 * Carries SDL's events to the engine. Run calls HandleEvents before each frame of its loop, and
 * each event passes through HandleInput and then HandleWindow. A signal is pushed into the same
 * queue as a quit event, so it ends the game by the path of the close button. HandleWindow keeps
 * the focus and minimised flags, and the latter decides whether the loop polls or blocks.
 */
using static SDL.SDL_EventType;

namespace Pipfall.Desktop;

internal sealed unsafe partial class DesktopHost
{
    private bool _isFocused = true;
    private bool _isMinimised;

    /// <summary>Treats the signal like the close button, so that Ctrl+C or logging out saves the game too.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal)
    {
        // Captured by the handler, so each registration counts its own signal: a SIGINT and then a
        // SIGTERM are both cancelled, but two SIGINTs are not.
        var isRepeat = false;
        return PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends a game that does not answer.
                context.Cancel = !isRepeat;
                isRepeat = true;
                var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
                // The handler runs outside the main loop's thread. Pushing is allowed from there,
                // and it also wakes a loop that waits while minimised.
                SDL_PushEvent(&quit);
            }
        );
    }

    private static KeyCode KeyOf(in SDL_KeyboardEvent key) =>
        key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE => KeyCode.Escape,
            SDL_Keycode.SDLK_F12 => KeyCode.F12,
            _ => KeyCode.None,
        };

    /// <summary>Hands over what has happened since the last frame. It does not return while the window is minimised.</summary>
    private void HandleEvents(Engine engine, AudioDevice speakers)
    {
        SDL_Event next;
        // Polling ends when the queue is empty, but waiting blocks, so no frame runs until a
        // restoring event clears the flag. The exit is tested first, or the loop could wait again
        // after it.
        while (!engine.HasExited && (_isMinimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
        {
            HandleInput(next, engine.Devices);
            HandleWindow(next.Type, engine, speakers);
        }
    }

    private void HandleInput(in SDL_Event input, InputDevices devices)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                devices.PointerMove(window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var pressed = window.ToScreen(input.button.x, input.button.y);
                // Only presses are held to the safe area; a release counts anywhere, so a drag
                // that ends outside it still ends.
                if (Screen.SafeArea.Contains(pressed))
                    devices.PointerDown(pressed);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                devices.PointerUp(window.ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                devices.Scroll(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                devices.PointerLeave();
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(input.key) != KeyCode.None:
                devices.KeyDown(KeyOf(input.key));
                break;
            case SDL_EVENT_KEY_UP:
                devices.KeyUp(KeyOf(input.key));
                break;
        }
    }

    private void HandleWindow(SDL_EventType change, Engine engine, AudioDevice speakers)
    {
        switch (change)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                engine.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Forget();
                Screen.Invalidate();
                break;
            // The guards let only a real change through, which makes the flip below match the
            // event. The flag starts true, so a first gain of focus does nothing.
            case SDL_EVENT_WINDOW_FOCUS_GAINED when !_isFocused:
            case SDL_EVENT_WINDOW_FOCUS_LOST when _isFocused:
                _isFocused = !_isFocused;
                engine.SetFocused(_isFocused);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED when !_isMinimised:
            // Maximising can also end the minimised state; for a window that was not minimised it
            // matches no case here.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when _isMinimised:
                _isMinimised = !_isMinimised;
                speakers.SetPaused(_isMinimised);
                engine.SetPaused(_isMinimised);
                window.Forget();
                Screen.Invalidate();
                break;
        }
    }
}
