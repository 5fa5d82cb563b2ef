/*
 * Paints a grid of dots once into an image and then copies that image for each paint. Paint builds
 * a key from the pixel size, colours, spacing and radius. PaintSheet runs only when that key
 * differs from the last one, which is shared by all grids through s_lastSheet.
 */
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>An opaque sheet with a regular grid of dots on it.</summary>
public sealed class DotGrid : Graphic
{
    private static readonly AppLocal<(object Key, SKImage Sheet)?> s_lastSheet = new();

    public DotGrid() => TakesPointer = true;

    public required Color DotColor { get; init; }

    public required float Spacing { get; init; }

    public required float DotRadius { get; init; }

    internal override bool IsOpaque => Color.A >= 1 && FillAmount >= 1;

    private protected override void Paint(Painter painter)
    {
        // Every page is the same sheet, and copying it is several times faster than painting its dots.
        var scale = Math.Abs(painter.ToPixels.M11);
        object key = (painter.Size * scale, Color, DotColor, Spacing, DotRadius);
        if (s_lastSheet.Value is not var (lastKey, sheet) || !key.Equals(lastKey))
        {
            // Only one sheet is kept, so the old one is released before its replacement is stored.
            s_lastSheet.Value?.Sheet.Dispose();
            sheet = PaintSheet(painter.Size, scale);
            s_lastSheet.Value = (key, sheet);
        }

        // The sheet is already in pixels, so the painter's scale is undone to avoid applying it
        // twice.
        painter.Canvas.Scale(1 / scale);
        painter.Canvas.DrawImage(sheet, 0, 0, SKSamplingOptions.Default, painter.Fill(Color.White));
    }

    private SKImage PaintSheet(Vector2 size, float scale)
    {
        var (width, height) = ((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var dot = new SKPaint { Color = DotColor.ToSkia(), IsAntialias = true };
        surface.Canvas.Clear(Color.ToSkia());
        surface.Canvas.Scale(scale);
        // Dots start half a step in: width 100 with spacing 40 puts them at 20 and 60.
        for (var y = Spacing / 2; y < size.Y; y += Spacing)
        {
            for (var x = Spacing / 2; x < size.X; x += Spacing)
            {
                surface.Canvas.DrawCircle(x, y, DotRadius, dot);
            }
        }

        return surface.Snapshot();
    }
}
