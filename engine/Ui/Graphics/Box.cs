using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A filled, rounded rectangle with an optional outline and a hard shadow straight below it.</summary>
public sealed class Box : Graphic
{
    // Larger boxes are pages and sheets, whose pixels cost more memory than their shapes cost time.
    private const int LargestKept = 1080 * 640;

    private readonly Painter _rasterPainter = new();
    private (int Revision, Matrix3x2 ToPixels, Vector2 Size) _lastPainted;
    private SKImage? _raster;
    private SKPointI _rasterOffset;

    // The part of the raster that is nothing but the opaque fill, in its own pixels; filling it is much faster than copying it.
    private SKRectI _solid;

    /// <summary>A radius that makes the short sides half circles.</summary>
    public const float Round = float.MaxValue;

    public Box() => TakesPointer = true;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>The width of the outline, which lies inside the rectangle.</summary>
    public float Outline { get; set => Change(ref field, value); }

    /// <summary>The colour of outline and shadow.</summary>
    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    public bool Dashed { get; set => Change(ref field, value); }

    public float Shadow { get; set => Change(ref field, value); }

    /// <summary>How far the fill is shown towards white (up to 1) or black (down to -1), without changing its colour.</summary>
    public float Brightness { get; set => Change(ref field, value); }

    internal override bool IsInvisible => FillAmount <= 0 || (Color.A <= 0 && Outline <= 0);

    internal override bool IsOpaque => Color.A >= 1 && Radius <= 0 && FillAmount >= 1;

    internal override Rect Bounds(Rect rect) => rect with { Y = rect.Y - Shadow, Height = rect.Height + Shadow };

    private Color FillColor =>
        Color.Lerp(Color, (Brightness < 0 ? Color.Black : Color.White).WithAlpha(Color.A), Math.Abs(Brightness));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropRaster();
        _rasterPainter.Dispose();
    }

    private protected override void Paint(Painter painter)
    {
        // Building the outline and the shadow takes far longer than copying their pixels, so a box that is painted again
        // just as before is copied from a raster of itself. One that moves by a fraction of a pixel is painted anew.
        var toPixels = painter.ToPixels;
        var key = (Revision, toPixels with { M31 = toPixels.M31 % 1, M32 = toPixels.M32 % 1 }, painter.Size);
        var isUpright = toPixels is { M11: > 0, M22: > 0, M12: 0, M21: 0 };
        // A plain rectangle, such as a dimmer, is cheaper filled than copied.
        var isPlain = Radius <= 0 && Outline <= 0 && Shadow <= 0;
        if (isPlain || !isUpright || (painter.Opacity < 1 && Shadow <= 0) || key != _lastPainted)
        {
            _lastPainted = key;
            DropRaster();
            PaintShape(painter);
            return;
        }

        if (_raster is null && !Rasterize(painter))
        {
            PaintShape(painter);
            return;
        }

        var corner = new SKPointI(
            (int)MathF.Floor(toPixels.M31) + _rasterOffset.X, (int)MathF.Floor(toPixels.M32) + _rasterOffset.Y);
        var canvas = painter.Canvas;
        canvas.ResetMatrix();
        if (_solid.IsEmpty || painter.Opacity < 1)
        {
            canvas.DrawImage(_raster, corner.X, corner.Y, SKSamplingOptions.Default, painter.Fill(Color.White));
            return;
        }

        var solid = _solid;
        solid.Offset(corner);
        canvas.Save();
        canvas.ClipRect(solid, SKClipOperation.Difference);
        canvas.DrawImage(_raster, corner.X, corner.Y, SKSamplingOptions.Default, painter.Fill(Color.White));
        canvas.Restore();
        var fill = painter.Fill(FillColor);
        fill.IsAntialias = false;
        canvas.DrawRect(solid, fill);
    }

    private bool Rasterize(Painter painter)
    {
        var toPixels = painter.ToPixels;
        var (scale, size) = (new Vector2(toPixels.M11, toPixels.M22), painter.Size);
        var whole = new Vector2(MathF.Floor(toPixels.M31), MathF.Floor(toPixels.M32));
        var (x, y) = (toPixels.M31 - whole.X, toPixels.M32 - whole.Y);

        // One pixel around it for the smoothing of the edges.
        var (left, top) = ((int)MathF.Floor(x) - 1, (int)MathF.Floor(y) - 1);
        var right = (int)MathF.Ceiling(x + size.X * scale.X) + 1;
        var bottom = (int)MathF.Ceiling(y + (size.Y + Math.Max(0, Shadow)) * scale.Y) + 1;
        var (width, height) = (right - left, bottom - top);
        if (width * height > LargestKept)
        {
            return false;
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        _rasterPainter.Begin(surface.Canvas, size, toPixels with { M31 = x - left, M32 = y - top }, 1);
        PaintShape(_rasterPainter);
        _raster = surface.Snapshot();
        _rasterOffset = new SKPointI(left, top);

        // Inside the corners' reach and the outline, a pixel away from either, only the fill shows.
        var inset = Math.Max(Math.Min(Radius, Math.Min(size.X, size.Y) / 2), Outline) + 1;
        _solid = FillColor.A >= 1 && !Dashed
            ? new SKRectI(
                (int)MathF.Ceiling(x - left + inset * scale.X),
                (int)MathF.Ceiling(y - top + inset * scale.Y),
                (int)MathF.Floor(x - left + (size.X - inset) * scale.X),
                (int)MathF.Floor(y - top + (size.Y - inset) * scale.Y))
            : SKRectI.Empty;
        _solid = _solid.Width > 0 && _solid.Height > 0 ? _solid : SKRectI.Empty;
        return true;
    }

    private void DropRaster()
    {
        _raster?.Dispose();
        _raster = null;
    }

    private void PaintShape(Painter painter)
    {
        var face = painter.Bounds;
        if (painter.Opacity < 1 && Shadow > 0)
        {
            // Fading as one layer keeps the shadow from showing through the face.
            painter.Canvas.SaveLayer(face with { Bottom = face.Bottom + Shadow }, painter.Fill(Color.White));
            painter.Opacity = 1;
        }

        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (Shadow > 0)
        {
            // The face covers the rest, so only the strip around its lower edge is painted.
            var top = Math.Max(0, face.Bottom - 2 * radius - Outline);
            painter.RoundRect(face with { Top = top, Bottom = face.Bottom + Shadow }, radius, painter.Fill(OutlineColor));
        }

        var middle = SKRect.Inflate(face, -Outline / 2, -Outline / 2);
        painter.RoundRect(middle, radius - Outline / 2, painter.Fill(FillColor));
        if (Outline > 0)
        {
            var stroke = painter.Stroke(OutlineColor, Outline);
            using var dashes = Dashed ? SKPathEffect.CreateDash([Outline * 3, Outline * 3.5f], 0) : null;
            stroke.PathEffect = dashes;
            painter.RoundRect(middle, radius - Outline / 2, stroke);
        }
    }
}
