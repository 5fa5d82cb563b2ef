using SDL;
using static SDL.SDL3;

namespace Tindaro.Desktop;

/// <summary>A message box of the window system, for a player who started the game from an icon and sees no terminal.</summary>
internal static unsafe class SdlMessageBox
{
    /// <summary>Shows an error until it is closed; where no box can open, nothing happens.</summary>
    public static void ShowError(string title, string message)
    {
        try
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without SDL there is no window system to show it in either.
        }
    }
}
