/*
 * Parses an SVG once and draws it afresh for each new pixel size, keeping recent results in a list
 * that is searched before drawing. ToBitmap copies such a result into a separate, writable bitmap.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tindaro.Engine;

/// <summary>An SVG drawing, rasterised at whatever size it is shown.</summary>
public sealed class VectorTexture : Texture
{
    private const int SizesKept = 8;

    private readonly SKSvg _svg = new();
    private readonly SKPicture _picture;
    private readonly List<SKImage> _rasters = [];

    public VectorTexture(string svg) => _picture = _svg.FromSvg(svg) ?? throw new FormatException("The SVG has no picture.");

    /// <summary>
    /// Fractions are cut off, so 24.8 reads as 24.
    /// </summary>
    public override int Width => (int)_picture.CullRect.Width;

    public override int Height => (int)_picture.CullRect.Height;

    public Bitmap ToBitmap(int width, int height) => Bitmap.From(Rasterize(width, height));

    internal override SKImage Rasterize(int width, int height)
    {
        // Built-in drawings are shared between the applications of one process.
        lock (_rasters)
        {
            if (_rasters.Find(raster => raster.Width == width && raster.Height == height) is { } known)
            {
                return known;
            }

            using var surface = CreateSurface(width, height);
            // Each axis scales on its own, so other proportions stretch the drawing.
            surface.Canvas.Scale(width / _picture.CullRect.Width, height / _picture.CullRect.Height);
            surface.Canvas.DrawPicture(_picture);
            if (_rasters.Count == SizesKept)
            {
                // Drops the size drawn longest ago, however recently used, without disposing it,
                // as a caller may still hold it.
                _rasters.RemoveAt(0);
            }

            _rasters.Add(surface.Snapshot());
            return _rasters[^1];
        }
    }
}
