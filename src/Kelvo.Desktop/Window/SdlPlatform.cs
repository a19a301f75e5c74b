/*
 * Passes the engine's clipboard, link and text input requests on to SDL, taking the handle and the
 * coordinate conversion from the window.
 */
using SDL;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>The clipboard, the browser and the input method of the desktop around the window.</summary>
internal sealed unsafe class SdlPlatform(GameWindow window) : IPlatform
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenUrl(string url)
    {
        // A failure is only logged; the caller is not told.
        if (!SDL_OpenURL(url))
        {
            EngineLog.Warning($"Cannot open {url}: {SDL_GetError()}");
        }
    }

    public void StartTextInput(Rect screenArea)
    {
        // SDL wants whole window units, so fractions are cut off. The area is set before input
        // starts, so that the input method can place its pop-ups by it.
        var area = window.Viewport.ToWindow(screenArea);
        var rect = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);
}
