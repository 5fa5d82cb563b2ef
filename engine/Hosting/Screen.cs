namespace Tindaro.Engine;

/// <summary>The fixed logical screen, with its origin at the lower left; the window shows it scaled and letterboxed.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    private static readonly AppLocal<bool> s_portraitLocked = new();

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Whether the program has asked never to be rotated; a window never is.</summary>
    public static bool PortraitLocked
    {
        get => s_portraitLocked.Value;
        set => s_portraitLocked.Value = value;
    }

    /// <summary>Maps screen units to the pixels (top row first) of a window of the given size.</summary>
    public static Matrix3x2 ToWindow(float width, float height)
    {
        var scale = Math.Min(width / Width, height / Height);
        var left = MathF.Round((width - Width * scale) / 2);
        var top = MathF.Round((height - Height * scale) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, left, top + Height * scale);
    }
}
