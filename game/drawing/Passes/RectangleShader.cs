namespace Tindaro.Game;

/// <summary>The upright rectangle with two given corners; nothing when they coincide.</summary>
internal sealed class RectangleShader : OutlineShader
{
    protected override Vector2[] Trace(Vector2 start, Vector2 end) =>
        start == end ? [] : [start, new Vector2(end.X, start.Y), end, new Vector2(start.X, end.Y), start];
}
