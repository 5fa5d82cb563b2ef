namespace Tindaro.Game;

/// <summary>A size fitter with a greatest width.</summary>
public sealed class XContentSizeFitter : SizeFitter
{
    public float maxWidth = float.MaxValue;

    protected override float LimitWidth(float width) => Math.Min(width, maxWidth);
}
