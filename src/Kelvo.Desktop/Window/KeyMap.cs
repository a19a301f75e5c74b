/*
 * Translates SDL key codes without keeping any state, both for spotting a paste shortcut and for
 * naming the engine's key, where a key with no counterpart becomes Key.None.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Kelvo.Desktop;

/// <summary>From SDL's keys to the few that the games know.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Covers the left and right keys alike; any one of them held is enough.
    /// </summary>
    private const SDL_Keymod Command = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    public static bool IsPaste(SDL_Keycode key, SDL_Keymod held) =>
        (key == SDLK_V && (held & Command) != 0) || (key == SDLK_INSERT && (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0);

    /// <summary>
    /// The ranges need Key to keep its digits and letters consecutive: SDLK_KP_5 is 4 past
    /// SDLK_KP_1, so it gives Digit1 + 4. Keypad 0 stands apart because SDL numbers it after 9.
    /// </summary>
    public static Key ToKey(SDL_Keycode key) => key switch
    {
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_KP_0 => Key.Digit0,
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Digit1 + (int)(key - SDLK_KP_1),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(key - SDLK_0),
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        _ => Key.None,
    };
}
