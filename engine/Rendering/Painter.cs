using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>The canvas as one graphic sees it: its own rectangle from the top left corner, y pointing down.</summary>
internal sealed class Painter : IDisposable
{
    private readonly SKPaint _paint = new();

    public SKCanvas Canvas { get; private set; } = null!;

    public Vector2 Size { get; private set; }

    /// <summary>Maps the graphic's units to window pixels.</summary>
    public Matrix3x2 ToPixels { get; private set; }

    public float Opacity { get; set; }

    public SKRect Bounds => SKRect.Create(Size.X, Size.Y);

    public void Begin(SKCanvas canvas, Rect rect, in Matrix3x2 toWindow, float opacity)
    {
        (Canvas, Size, Opacity) = (canvas, rect.Size, opacity);
        var m = ToPixels = new Matrix3x2(1, 0, 0, -1, rect.X, rect.YMax) * toWindow;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The one shared paint, reset to fill with the colour.</summary>
    public SKPaint Fill(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia(Opacity);
        return _paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = SKStrokeCap.Round;
        return _paint;
    }

    public void RoundRect(SKRect rect, float radius, SKPaint paint)
    {
        radius = Fit(rect, radius);
        Canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public void ClipRoundRect(SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(rect);
            return;
        }

        using var rounded = new SKRoundRect(rect, Fit(rect, radius));
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>Limits painting to a slice of the circle, clockwise from the top.</summary>
    public void ClipSlice(float fraction)
    {
        var reach = Size.X + Size.Y;
        var center = new SKPoint(Size.X / 2, Size.Y / 2);
        using var builder = new SKPathBuilder();
        builder.MoveTo(center);
        builder.ArcTo(SKRect.Create(center.X - reach, center.Y - reach, 2 * reach, 2 * reach), -90, 360 * fraction, false);
        builder.Close();
        using var slice = builder.Detach();
        Canvas.ClipPath(slice, antialias: true);
    }

    public void Dispose() => _paint.Dispose();

    private static float Fit(SKRect rect, float radius) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
}
