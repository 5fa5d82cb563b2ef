using System.Buffers;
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

    // A kept scaled picture as large as the screen is the most worth its memory; a canvas zoomed further is scaled every time.
    private const int LargestKept = 1080 * 1920;

    private Bitmap? _shaded;
    private (int, int, int, int) _shadedInputs;
    private bool _isScaledDirectly;
    private Scaled? _scaled;

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>A <see cref="PixelShader"/> changes the colours as they are painted; other shaders need a bitmap.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>Paints the texture's shape in the colour, rather than multiplying the two.</summary>
    public bool Recolors { get; set => Change(ref field, value); }

    /// <summary>Whether the masks around it apply to it.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>How many masks apply to it.</summary>
    public int StencilDepth
    {
        get
        {
            var depth = 0;
            for (var node = Maskable ? Object.Parent : null; node is not null; node = node.Parent)
            {
                depth += node.Get<Mask>() is { Enabled: true } ? 1 : 0;
            }

            return depth;
        }
    }

    internal override int Revision => ResolveMaterial() is { Shader: PixelShader } material
        ? HashCode.Combine(base.Revision, Texture?.Version, material, material.Version)
        : HashCode.Combine(base.Revision, IsShaded ? 0 : Texture?.Version);

    internal override Stencil? Stencil => ResolveMaterial()?.Stencil;

    internal override bool IsInvisible => base.IsInvisible || Texture is null or Bitmap { IsDisposed: true };

    private bool IsShaded => Material is { Shader: not PixelShader } && Texture is Bitmap;

    /// <summary>The material that it would be painted with now.</summary>
    public Material? ResolveMaterial() => ModifyMaterial(Material);

    /// <summary>Turns its own material into the one whose stencil and pixel shader apply. It is asked every frame.</summary>
    protected virtual Material? ModifyMaterial(Material? baseMaterial) =>
        Maskable ? baseMaterial : (baseMaterial ?? Material.Default).WithStencil(new Stencil(0, StencilComparison.Equal));

    internal override Rect? TakeChange(Rect rect)
    {
        if (!IsShaded || Shade(Material!, (Bitmap)Texture!) is not { IsEmpty: false } changed)
        {
            return null;
        }

        // Filtering spreads a change by a pixel, or much further in a reduced picture.
        var size = FittedSize(Texture!.Size, rect.Size);
        var toRect = Matrix3x2.CreateScale(size / Texture.Size) * Matrix3x2.CreateTranslation(rect.Center - size / 2);
        return _isScaledDirectly ? new Rect(changed.X, changed.Y, changed.Width, changed.Height).Grow(1).Transform(toRect) : rect;
    }

    private protected override void Paint(Painter painter)
    {
        var texture = IsShaded ? _shaded! : Texture!;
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
        using var effect = ResolveMaterial() is { Shader: PixelShader shader } material ? shader.CreateFilter(material) : null;
        using var both = effect is not null && filter is not null ? SKColorFilter.CreateCompose(effect, filter) : null;
        paint.ColorFilter = both ?? effect ?? filter;

        var toPixels = painter.ToPixels;
        var scale = new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        var pixels = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        var corner = Vector2.Round(Vector2.Transform(new Vector2(area.Left, area.Top), toPixels));
        var isUpright = toPixels is { M11: > 0, M22: > 0, M12: 0 };

        // A shaded picture changes all the time, in places, so it is scaled straight from its pixels where it changed.
        _isScaledDirectly = isUpright && IsShaded && BitmapScaler.Suits(_shaded!, (int)pixels.X);
        if (_isScaledDirectly)
        {
            painter.Canvas.ResetMatrix();
            var covered = SKRectI.Create((int)corner.X, (int)corner.Y, (int)pixels.X, (int)pixels.Y);
            if (covered.Width * covered.Height > LargestKept)
            {
                DropScaled();
                BitmapScaler.Draw(_shaded!, painter.Canvas, covered, paint);
                return;
            }

            // Repainting a still picture, such as a canvas under a sheet, is then a plain copy.
            if (_scaled?.Size != covered.Size || _scaled.Source != _shaded)
            {
                DropScaled();
                _scaled = new Scaled(_shaded!, covered.Size);
            }

            _scaled.Draw(painter.Canvas, covered, paint);
            return;
        }

        var raster = Rasterize(texture, pixels);
        if (isUpright && new Vector2(raster.Width, raster.Height) == pixels)
        {
            // Pixel for pixel: sharp, and a plain copy.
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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropScaled();
    }

    private void DropScaled()
    {
        _scaled?.Dispose();
        _scaled = null;
    }

    /// <summary>The shaded picture scaled to its size on the screen, kept up to date where the picture changes.</summary>
    /// <remarks>Its memory is lent by a pool, so that pictures that come and go do not keep the collector busy.</remarks>
    private sealed class Scaled(Bitmap source, SKSizeI size) : IDisposable
    {
        private readonly uint[] _pixels = ArrayPool<uint>.Shared.Rent(size.Width * size.Height);
        private SKRectI _stale = SKRectI.Create(size);
        private int _version = source.Version;
        private bool _isOpaque = true;

        public Bitmap Source => source;

        public SKSizeI Size => size;

        public void Draw(SKCanvas canvas, SKRectI covered, SKPaint paint)
        {
            var changed = Map(source.ChangedSince(_version));
            _stale = _stale.IsEmpty ? changed : changed.IsEmpty ? _stale : SKRectI.Union(_stale, changed);
            _version = source.Version;
            var visible = SKRectI.Intersect(covered, canvas.DeviceClipBounds);
            visible.Offset(-covered.Left, -covered.Top);
            var refreshed = SKRectI.Intersect(_stale, visible);
            if (refreshed is { Width: > 0, Height: > 0 })
            {
                _isOpaque &= BitmapScaler.Update(source, _pixels, size, refreshed);
                _stale = refreshed == _stale ? SKRectI.Empty : _stale;
            }

            BitmapScaler.Draw(_pixels, size, _isOpaque, canvas, covered.Location, paint);
        }

        public void Dispose() => ArrayPool<uint>.Shared.Return(_pixels);

        /// <summary>The pixels of the scaled picture that a change of the source's pixels reaches, through the filtering.</summary>
        private SKRectI Map(PixelArea changed)
        {
            if (changed.IsEmpty)
            {
                return SKRectI.Empty;
            }

            var (x, y) = ((float)size.Width / source.Width, (float)size.Height / source.Height);
            var reached = new SKRectI(
                (int)MathF.Floor((changed.X - 1) * x) - 1,
                (int)MathF.Floor((source.Height - changed.YMax - 1) * y) - 1,
                (int)MathF.Ceiling((changed.XMax + 1) * x) + 1,
                (int)MathF.Ceiling((source.Height - changed.Y + 1) * y) + 1);
            return SKRectI.Intersect(SKRectI.Create(size), reached);
        }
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

    /// <summary>Brings the shaded picture up to date, and yields the area of it that changed.</summary>
    private PixelArea Shade(Material material, Bitmap source)
    {
        var inputs = (base.Revision, source.Version, material.Version, Shader.Globals.Version);
        if (_shaded?.Size != source.Size)
        {
            _shaded?.Dispose();
            _shaded = new Bitmap(source.Width, source.Height);
        }
        else if (_shadedInputs == inputs)
        {
            return default;
        }

        _shadedInputs = inputs;
        var version = _shaded.Version;
        Log.Guard((material, source, target: _shaded), static pass => pass.material.Render(pass.target, pass.source));
        return _shaded.ChangedSince(version);
    }
}
