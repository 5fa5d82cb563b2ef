namespace Tindaro.Engine;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The first column beyond it.</summary>
    public int XMax => X + Width;

    /// <summary>The first row beyond it.</summary>
    public int YMax => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;

    /// <summary>The smallest area that holds both.</summary>
    public PixelArea Union(PixelArea other) => other.IsEmpty ? this
        : IsEmpty ? other
        : Between(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));

    public PixelArea Intersect(PixelArea other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));

    private static PixelArea Between(int x, int y, int xMax, int yMax) => new(x, y, xMax - x, yMax - y);
}
