using System.Numerics;

namespace Tindaro.Server;

/// <summary>The pointer positions, one a frame, of a hand that draws a smooth curve through a few points.</summary>
internal static class HandStroke
{
    // The replay smooths, and so lags and cuts corners, only when the pointer moves more than 8 pixels in a frame.
    private const float PixelsPerFrame = 3.5f;
    private const float HandleShare = 0.36f;
    private const int RestingFrames = 3;

    /// <summary>A point the curve passes through, smoothly unless it is a corner.</summary>
    public readonly record struct Knot(Vector2 Position, bool IsCorner);

    public static IEnumerable<Vector2> Open(Knot[] knots) => Trace([knots[0], .. knots, knots[^1]]);

    public static IEnumerable<Vector2> Closed(Knot[] knots) => Trace([knots[^1], .. knots, knots[0], knots[1]]);

    // The first and the last knot only steer the ends of the curve.
    private static IEnumerable<Vector2> Trace(Knot[] knots)
    {
        for (var i = 1; i < knots.Length - 2; i++)
        {
            var (from, to) = (knots[i].Position, knots[i + 1].Position);
            var chord = to - from;
            var (start, end) = (Heading(knots, i), Heading(knots, i + 1));
            var reach = chord.Length() * HandleShare;
            var leaving = from + (start ?? Mirror(end, chord)) * reach;
            var arriving = to - (end ?? Mirror(start, chord)) * reach;
            var frames = (int)MathF.Ceiling(chord.Length() / PixelsPerFrame);
            for (var frame = 0; frame < frames; frame++)
            {
                var t = (float)frame / frames;
                var u = 1 - t;
                yield return u * u * u * from + 3 * u * u * t * leaving + 3 * u * t * t * arriving + t * t * t * to;
            }
        }

        for (var frame = 0; frame < RestingFrames; frame++)
        {
            yield return knots[^2].Position;
        }
    }

    // A corner, like the end of an open stroke, has no heading of its own.
    private static Vector2? Heading(Knot[] knots, int index)
    {
        var (before, here, after) = (knots[index - 1].Position, knots[index].Position, knots[index + 1].Position);
        return knots[index].IsCorner || before == here || here == after
            ? null
            : Direction(Direction(here - before) + Direction(after - here));
    }

    // Mirroring the far end's heading bends the span evenly, like an arc; between two corners it is straight.
    private static Vector2 Mirror(Vector2? heading, Vector2 chord) =>
        heading is { } known ? -Vector2.Reflect(known, Direction(chord)) : Direction(chord);

    private static Vector2 Direction(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);
}
