/*
 * Passes text and addresses to SDL; failure shows as empty text when reading, or as false and a
 * logged error when opening, and not as an exception.
 */
using static SDL.SDL3;

namespace Tindaro.Desktop;

/// <summary>The desktop's clipboard and browser.</summary>
internal sealed class SdlSystem : IClipboard, IBrowser
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
        {
            return true;
        }

        Log.Always(LogChannel.Error, $"No browser could open {address}: {SDL_GetError()}");
        return false;
    }
}
