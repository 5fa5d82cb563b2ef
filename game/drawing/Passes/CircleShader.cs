namespace Tindaro.Game;

/// <summary>The ellipse that fits the box of two corners; nothing when they coincide.</summary>
internal sealed class CircleShader : OutlineShader
{
    // How far a chord may stray from the true curve, in pixels.
    private const float Flatness = 0.04f;

    protected override Vector2[] Trace(Vector2 start, Vector2 end)
    {
        if (start == end)
        {
            return [];
        }

        var (center, radii) = ((start + end) / 2, Vector2.Abs(end - start) / 2);
        var chords = 4 * (int)MathF.Ceiling(MathF.PI / 4 * MathF.Sqrt(Math.Max(radii.X, radii.Y) / (2 * Flatness)));
        var corners = new Vector2[chords + 1];
        for (var i = 0; i <= chords; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / chords);
            corners[i] = center + radii * new Vector2(cos, sin);
        }

        return corners;
    }
}
