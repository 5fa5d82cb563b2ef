/*
 * Holds four edge distances, with implicit conversions from one number or a pair.
 */
namespace Tindaro.Engine;

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    /// <summary>
    /// The pair (8, 4) gives 8 left and right, 4 top and bottom.
    /// </summary>
    public static implicit operator Insets((float Horizontal, float Vertical) sides) =>
        new(sides.Horizontal, sides.Vertical, sides.Horizontal, sides.Vertical);
}
