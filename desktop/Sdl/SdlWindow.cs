/*
 * Owns the SDL window and, through SDL, its surface, cursors and text input. The constructor sets
 * hints, starts the video system and picks a size; from then on the renderer's pixels arrive in
 * Present and input positions pass through ToScreen. Three units meet here: the engine's screen
 * coordinates, the window's units and real pixels. Present works in pixels, while pointers and the
 * caret use window units. Disposing it shuts down all of SDL, so whatever else uses SDL must be
 * disposed earlier.
 */
using SDL;
using static SDL.SDL3;

namespace Tindaro.Desktop;

/// <summary>The native window: resizable, portrait, and painted at the display's real resolution.</summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* _window;
    private readonly Dictionary<CursorShape, nint> _cursors = [];
    private CursorShape _cursor;
    /// <summary>
    /// The last caret in window units, or null while text input is off.
    /// </summary>
    private Rect? _caret;

    /// <exception cref="LaunchException">There is no display.</exception>
    public SdlWindow(string title)
    {
        SDL_SetAppMetadata(title, Application.Version, "tindaro");

        // Fields show the composition themselves, and fingers and pens arrive as what they are.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // With mouse emulation on, one touch would reach SdlInput twice, as a finger and as a
        // mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        // The click that focuses the window also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // These two drivers start successfully but show nothing, so they count as having no
        // display.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("There is no display to open a window on.");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // X takes our pixels as they are; a detour through OpenGL only costs time.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        // A fallback in case the call below leaves it unfilled: half the screen each way gives a
        // scale of about 0.45.
        var room = new SDL_Rect { w = Screen.Width / 2, h = Screen.Height / 2 };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        // The tighter side decides, and the cap of 1 keeps the window from opening larger than the
        // engine's screen.
        var scale = Math.Min(1, ShareOfDisplay * Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));
        // Whole units keep the shape at exactly 9 to 16: a unit of 50 opens 450 by 800. The
        // minimum of 1 rules out an empty window.
        var unit = Math.Max(1, (int)(scale * Screen.Height / 16));
        _window = SDL_CreateWindow(
            title, 9 * unit, 16 * unit, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null)
        {
            throw new LaunchException($"The window could not be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(_window, Screen.Width / 4, Screen.Height / 4);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            // Neither side is reported as less than 1.
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The size in the units that pointer events come in, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Only minimising counts; a window covered by others is still visible. FrameLoop does not doze
    /// while this is false.
    /// </summary>
    public bool IsVisible => !SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public CursorShape Cursor
    {
        set
        {
            if (value == _cursor)
            {
                return;
            }

            _cursor = value;
            if (!_cursors.TryGetValue(value, out var cursor))
            {
                // Each shape's cursor is created on first use and then reused.
                _cursors[value] = cursor = (nint)SDL_CreateSystemCursor(value switch
                {
                    CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                    CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                    CursorShape.Crosshair => SDL_SystemCursor.SDL_SYSTEM_CURSOR_CROSSHAIR,
                    _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
                });
            }

            SDL_SetCursor((SDL_Cursor*)cursor);
        }
    }

    private Matrix3x2 ToWindow => Screen.ToWindow(Size.X, Size.Y);

    /// <summary>
    /// A transform without an inverse, as a scale of zero has, gives the origin.
    /// </summary>
    public Vector2 ToScreen(Vector2 windowPoint) =>
        Matrix3x2.Invert(ToWindow, out var toScreen) ? Vector2.Transform(windowPoint, toScreen) : Vector2.Zero;

    public void SetIcon(Bitmap icon)
    {
        // The surface borrows these pixels instead of copying them, so they stay pinned until it
        // is destroyed, and the flip happens in this same memory.
        fixed (Color32* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// The area is in pixels and must not start below zero. The surface is asked for on each call,
    /// because a resize makes SDL replace it.
    /// </summary>
    public void Present(nint pixels, int rowBytes, PixelArea changed)
    {
        // During a resize the two sizes can differ for a frame; the event that follows repaints everything.
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null || changed.X + changed.Width > surface->w || changed.Y + changed.Height > surface->h)
        {
            return;
        }

        var area = new SDL_Rect { x = changed.X, y = changed.Y, w = changed.Width, h = changed.Height };
        var pixelBytes = SDL_GetPixelFormatDetails(surface->format)->bytes_per_pixel;
        // Both pointers start at the area's first pixel: with rowBytes 2560, an area at x 10, y 2
        // begins 2 * 2560 + 10 * 4 = 5160 bytes in. The target has its own row length and pixel
        // size.
        SDL_ConvertPixels(
            area.w, area.h,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels + area.y * rowBytes + area.x * 4, rowBytes,
            surface->format, surface->pixels + area.y * surface->pitch + area.x * pixelBytes, surface->pitch);
        SDL_UpdateWindowSurfaceRects(_window, &area, 1);
    }

    /// <summary>
    /// A caret turns text input on or moves its area; null turns it off. Repeating the same caret
    /// costs no SDL call.
    /// </summary>
    public void SetTextInput(Rect? caret)
    {
        // Compared in the window's units, so that the candidate window also follows a resize.
        caret = caret?.Transform(ToWindow);
        if (caret == _caret)
        {
            return;
        }

        if (caret is { } place)
        {
            // The added 1 gives even a caret of zero width an area.
            var area = new SDL_Rect { x = (int)place.X, y = (int)place.Y, w = (int)place.Width + 1, h = (int)place.Height };
            SDL_SetTextInputArea(_window, &area, 0);
            // Input starts only when there was no caret before; a mere move updates the area and
            // leaves a composition running.
            if (_caret is null)
            {
                SDL_StartTextInput(_window);
            }
        }
        else
        {
            SDL_ClearComposition(_window);
            SDL_StopTextInput(_window);
        }

        // Stored last, since the test above needs the previous caret.
        _caret = caret;
    }

    /// <summary>
    /// Launcher creates the audio after the window, so it is closed before this runs.
    /// </summary>
    public void Dispose()
    {
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
