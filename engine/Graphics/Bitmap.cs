using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A picture in memory that can be read, written and rendered into: 8-bit RGBA, bottom row first.</summary>
public sealed class Bitmap(int width, int height) : Texture, IDisposable
{
    private const int MostDecodedPixels = 2048 * 2048;
    private const int ChangesKept = 8;

    private readonly PixelArea[] _changes = new PixelArea[ChangesKept];
    private Color32[]? _pixels = new Color32[width * height];
    private byte[]? _file;
    private SKImage? _raster;
    private int _rasterVersion;

    public override int Width => width;

    public override int Height => height;

    public PixelArea Area => new(0, 0, width, height);

    /// <summary>The pixel (x, y) is at x + y * <see cref="Width"/>. Call <see cref="Apply()"/> after writing.</summary>
    public Span<Color32> Pixels => _pixels ?? DecodeAgain();

    /// <summary>Whether its memory has been given up; an image that still shows it then shows nothing.</summary>
    public bool IsDisposed { get; private set; }

    public ref Color32 this[int x, int y] => ref Row(y)[x];

    /// <summary>Reads a JPEG or PNG file; null when it is neither, is broken or is unreasonably large.</summary>
    public static unsafe Bitmap? Decode(ReadOnlySpan<byte> file, int mostPixels = MostDecodedPixels)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png }
            || codec.Info.IsEmpty
            || (long)codec.Info.Width * codec.Info.Height > mostPixels)
        {
            return null;
        }

        var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height) { _file = file.ToArray() };
        fixed (Color32* pixels = bitmap._pixels)
        {
            if (codec.GetPixels(bitmap.Info, (nint)pixels) != SKCodecResult.Success)
            {
                return null;
            }
        }

        return bitmap.Flip();
    }

    public Span<Color32> Row(int y) => Pixels.Slice(y * width, width);

    /// <summary>Makes written pixels visible to whatever shows this bitmap.</summary>
    public void Apply() => Apply(Area);

    /// <summary>The same, when nothing outside the area has been written.</summary>
    public void Apply(PixelArea area) => _changes[++Version % ChangesKept] = area;

    /// <summary>An area that holds every pixel written since the bitmap had the given version.</summary>
    public PixelArea ChangedSince(int version)
    {
        if (Version - version > ChangesKept)
        {
            return Area;
        }

        var changed = default(PixelArea);
        while (version < Version)
        {
            changed = changed.Union(_changes[++version % ChangesKept]);
        }

        return changed;
    }

    public void Fill(Color32 color)
    {
        Pixels.Fill(color);
        Apply();
    }

    /// <summary>Takes the pixels of a bitmap of the same size.</summary>
    public void CopyFrom(Bitmap source)
    {
        source.Pixels.CopyTo(Pixels);
        Apply();
    }

    public void CopyFrom(Bitmap source, PixelArea area)
    {
        for (var y = area.Y; y < area.YMax; y++)
        {
            source.Row(y).Slice(area.X, area.Width).CopyTo(Row(y)[area.X..]);
        }

        Apply(area);
    }

    public Bitmap Clone()
    {
        var clone = new Bitmap(width, height);
        clone.CopyFrom(this);
        return clone;
    }

    /// <summary>The colour at coordinates from 0 to 1, blended from the four nearest pixels and clamped at the edges.</summary>
    public Color SampleBilinear(float u, float v)
    {
        var (x, y) = (Math.Clamp(u * width - 0.5f, 0, width - 1), Math.Clamp(v * height - 0.5f, 0, height - 1));
        Color Along(int row) => Color.Lerp(this[(int)x, row].ToColor(), this[(int)MathF.Ceiling(x), row].ToColor(), x % 1);
        return Color.Lerp(Along((int)y), Along((int)MathF.Ceiling(y)), y % 1);
    }

    public byte[] EncodeJpeg(int quality) => Encode(pixmap =>
        pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore)));

    public byte[] EncodePng() => Encode(pixmap => pixmap.Encode(SKEncodedImageFormat.Png, 100));

    /// <summary>Gives up the memory of a decoded picture that has never changed, until it is next read or shown.</summary>
    public void Shelve()
    {
        if (_file is not null && Version == 0)
        {
            _pixels = null;
            DropRaster();
        }
    }

    public void Dispose()
    {
        (IsDisposed, _pixels, _file) = (true, [], null);
        DropRaster();
        Apply();
    }

    internal static unsafe Bitmap From(SKImage image)
    {
        var bitmap = new Bitmap(image.Width, image.Height);
        fixed (Color32* pixels = bitmap._pixels)
        {
            image.ReadPixels(bitmap.Info, (nint)pixels);
        }

        return bitmap.Flip();
    }

    internal override SKImage Rasterize(int rasterWidth, int rasterHeight)
    {
        if (_raster is not null && (_rasterVersion, _raster.Width, _raster.Height) == (Version, rasterWidth, rasterHeight))
        {
            return _raster;
        }

        DropRaster();
        using var surface = CreateSurface(rasterWidth, rasterHeight);
        var source = BitmapScaler.Reduce(this, rasterWidth);
        BitmapScaler.Draw(source, surface.Canvas, SKRectI.Create(rasterWidth, rasterHeight), paint: null);
        _rasterVersion = Version;
        return _raster = surface.Snapshot();
    }

    private SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private Color32[] DecodeAgain() => _pixels = Decode(_file, width * height)!._pixels!;

    private void DropRaster()
    {
        _raster?.Dispose();
        _raster = null;
    }

    private unsafe byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        fixed (byte* pixels = MemoryMarshal.AsBytes(Clone().Flip().Pixels))
        {
            using var pixmap = new SKPixmap(Info, (nint)pixels);
            using var data = encode(pixmap);
            return data!.ToArray();
        }
    }

    private Bitmap Flip()
    {
        var held = new Color32[width];
        for (var y = 0; y < height / 2; y++)
        {
            Row(y).CopyTo(held);
            Row(height - 1 - y).CopyTo(Row(y));
            held.CopyTo(Row(height - 1 - y));
        }

        return this;
    }
}
