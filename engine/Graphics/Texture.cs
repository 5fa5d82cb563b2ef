using SkiaSharp;

namespace Tindaro.Engine;

/// <summary>A picture that an <see cref="Image"/> can show.</summary>
public abstract class Texture
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Rises whenever the picture changes.</summary>
    public int Version { get; protected set; }

    /// <summary>The picture at the given size in pixels, top row first; the texture keeps it for as long as it is of use.</summary>
    internal abstract SKImage Rasterize(int width, int height);

    private protected static SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
}
