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

    /// <summary>Keeps painting out of the area in which a mask and all those above it overlap.</summary>
    public static void ClipOutside(SKCanvas canvas, Clip clip, in Matrix3x2 toWindow)
    {
        using var overlap = Overlap(clip, toWindow);
        canvas.ClipPath(overlap, SKClipOperation.Difference, antialias: !overlap.IsRect);
    }

    public void Begin(SKCanvas canvas, Rect rect, in Matrix3x2 toWindow, float opacity)
    {
        (Canvas, Size, Opacity) = (canvas, rect.Size, opacity);
        ToPixels = new Matrix3x2(1, 0, 0, -1, rect.X, rect.YMax) * toWindow;
        canvas.SetMatrix(ToSkia(ToPixels));
    }

    /// <summary>Starts painting a graphic of the size onto a canvas of its own, such as a kept raster.</summary>
    public void Begin(SKCanvas canvas, Vector2 size, in Matrix3x2 toPixels, float opacity)
    {
        (Canvas, Size, Opacity, ToPixels) = (canvas, size, opacity, toPixels);
        canvas.SetMatrix(ToSkia(ToPixels));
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

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static SKPath Overlap(Clip clip, in Matrix3x2 toWindow)
    {
        var rect = SKRect.Create(clip.Rect.X, clip.Rect.Y, clip.Rect.Width, clip.Rect.Height);
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, Fit(rect, clip.Radius), Fit(rect, clip.Radius));
        var shape = builder.Detach();
        shape.Transform(ToSkia(clip.Matrix * toWindow));
        if (clip.Outer is null)
        {
            return shape;
        }

        using (shape)
        {
            using var outer = Overlap(clip.Outer, toWindow);
            return shape.Op(outer, SKPathOp.Intersect) ?? new SKPath();
        }
    }

    private static float Fit(SKRect rect, float radius) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
}
