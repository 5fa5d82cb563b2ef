using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A filled, rounded rectangle with an optional outline and a hard shadow straight below it.</summary>
public sealed class Box : Graphic
{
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

    private protected override void Paint(Painter painter)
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
        var fill = Color.Lerp(Color, (Brightness < 0 ? Color.Black : Color.White).WithAlpha(Color.A), Math.Abs(Brightness));
        painter.RoundRect(middle, radius - Outline / 2, painter.Fill(fill));
        if (Outline > 0)
        {
            var stroke = painter.Stroke(OutlineColor, Outline);
            using var dashes = Dashed ? SKPathEffect.CreateDash([Outline * 3, Outline * 3.5f], 0) : null;
            stroke.PathEffect = dashes;
            painter.RoundRect(middle, radius - Outline / 2, stroke);
        }
    }
}
