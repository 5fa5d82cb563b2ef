using SkiaSharp;

namespace Tindaro.Engine;

public enum ImageFit
{
    /// <summary>As large as fits inside the rectangle, keeping its shape.</summary>
    Contain,

    /// <summary>Fills the rectangle, keeping its shape and losing what sticks out.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows a texture, optionally through a material; without a texture it shows nothing.</summary>
public class Image : Graphic
{
    private const int LargestRaster = 2048;

    private Bitmap? _shaded;
    private int _shadedRevision;

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>Its shader turns a <see cref="Bitmap"/> texture into the picture that is shown.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>Paints the texture's shape in the colour, rather than multiplying the two.</summary>
    public bool Recolors { get; set => Change(ref field, value); }

    internal override int Revision =>
        HashCode.Combine(base.Revision, Texture?.Version, Material?.Version, Material is null ? 0 : Shader.Globals.Version);

    internal override bool IsInvisible => base.IsInvisible || Texture is null or Bitmap { IsDisposed: true };

    private protected override void Paint(Painter painter)
    {
        var texture = Shade(Texture!);
        var size = FittedSize(texture.Size, painter.Size);
        var area = SKRect.Create((painter.Size.X - size.X) / 2, (painter.Size.Y - size.Y) / 2, size.X, size.Y);
        if (Radius > 0 || Fit == ImageFit.Cover)
        {
            painter.ClipRoundRect(SKRect.Intersect(area, painter.Bounds), Radius);
        }

        var paint = painter.Fill(Color.White.WithAlpha(Color.A));
        var tint = Color.WithAlpha(1);
        using var filter = Recolors || tint != Color.White
            ? SKColorFilter.CreateBlendMode(tint.ToSkia(), Recolors ? SKBlendMode.SrcIn : SKBlendMode.Modulate)
            : null;
        paint.ColorFilter = filter;

        var toPixels = painter.ToPixels;
        var scale = new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        var pixels = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        var raster = Rasterize(texture, pixels);
        if (toPixels is { M11: > 0, M22: > 0, M12: 0 } && new Vector2(raster.Width, raster.Height) == pixels)
        {
            // Pixel for pixel: sharp, and a plain copy.
            var corner = Vector2.Round(Vector2.Transform(new Vector2(area.Left, area.Top), toPixels));
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawImage(raster, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        }
        else
        {
            painter.Canvas.DrawImage(raster, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    private static SKImage Rasterize(Texture texture, Vector2 pixels)
    {
        // A zoomed picture gains nothing from more pixels than it has, and would cost a great deal.
        var fitting = Math.Max(pixels.X, pixels.Y) > LargestRaster ? texture.Size : pixels;
        return texture.Rasterize((int)fitting.X, (int)fitting.Y);
    }

    private Vector2 FittedSize(Vector2 natural, Vector2 room)
    {
        var ratio = room / natural;
        return Fit switch
        {
            ImageFit.Contain => natural * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => natural * Math.Max(ratio.X, ratio.Y),
            _ => room,
        };
    }

    private Texture Shade(Texture texture)
    {
        if (Material is null || texture is not Bitmap source)
        {
            return texture;
        }

        if (_shaded?.Size != source.Size)
        {
            _shaded?.Dispose();
            _shaded = new Bitmap(source.Width, source.Height);
        }
        else if (_shadedRevision == Revision)
        {
            return _shaded;
        }

        _shadedRevision = Revision;
        Material.Render(_shaded, source);
        return _shaded;
    }
}
