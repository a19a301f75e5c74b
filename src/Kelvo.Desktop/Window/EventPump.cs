/*
 * Drains SDL's event queue once per call of Pump, turning window events into calls on the runtime
 * and input into entries of its queue. Quit and focus changes act on the runtime at once, while
 * pointer, key and text events wait in runtime.Input in the order polled. HasWaiting only looks:
 * what it finds stays queued for the next Pump.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>Hands the window's events to the runtime, in the order in which they happened.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime)
{
    /// <summary>Whether the window system holds an event for the next frame, read from it now.</summary>
    public static bool HasWaiting()
    {
        // SDL_HasEvents sees only what is already queued, so the window system's events are
        // gathered first.
        SDL_PumpEvents();
        return SDL_HasEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST);
    }

    /// <returns>True when the window has lost its picture and needs all of it again.</returns>
    public bool Pump()
    {
        // Several exposures in one drain come to a single true, so the caller repaints whole once.
        var exposed = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EVENT_QUIT:
                    runtime.RequestQuit();
                    break;
                case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESTORED:
                    exposed = true;
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    runtime.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                // Matches any remaining type; an event for which ToInput gives null is dropped.
                case var _ when ToInput(e) is { } input:
                    runtime.Input.Enqueue(input);
                    break;
            }
        }

        return exposed;
    }

    /// <summary>
    /// Null for other buttons fails the guards in ToInput, so a middle press ends at its last arm
    /// and is never queued.
    /// </summary>
    private static PointerButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        _ => null,
    };

    /// <summary>
    /// The paste arm must precede the plain key-down arm, which would otherwise take the same
    /// event.
    /// </summary>
    private InputEvent? ToInput(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.Move(OnScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(e.button.Button) is { } button =>
            InputEvent.Down(OnScreen(e.button.x, e.button.y), button),
        SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button =>
            InputEvent.Up(OnScreen(e.button.x, e.button.y), button),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(OnScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => InputEvent.Leave(),
        SDL_EVENT_KEY_DOWN when KeyMap.IsPaste(e.key.key, e.key.mod) => InputEvent.KeyDown(Key.Paste),
        SDL_EVENT_KEY_DOWN => InputEvent.KeyDown(KeyMap.ToKey(e.key.key)),
        SDL_EVENT_KEY_UP => InputEvent.KeyUp(KeyMap.ToKey(e.key.key)),
        SDL_EVENT_TEXT_INPUT => InputEvent.Typed(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => InputEvent.Composing(e.edit.GetText() ?? ""),
        _ => null,
    };

    private Vector2 OnScreen(float x, float y) => window.Viewport.ToScreen(new Vector2(x, y));
}
