namespace Tindaro.Game;

/// <summary>A canvas as a fill sees it: the tapped colour, where that colour is, and where it has room.</summary>
internal sealed class FillGround
{
    public FillGround(Material material)
    {
        var pos = material.GetVector(PassParameters.Pos);
        Canvas = material.GetTexture(PassParameters.SubTex)!;
        Tap = ((int)pos.X, (int)pos.Y);
        Seed = SoftEdge.Settle(Canvas, Tap.X, Tap.Y);
        Color = Canvas[Seed.X, Seed.Y];
        Like = PixelMask.Like(Canvas, Color);
        Open = Like.Shrunk();
    }

    public Bitmap Canvas { get; }

    public (int X, int Y) Tap { get; }

    /// <summary>The tapped pixel, moved off a soft edge.</summary>
    public (int X, int Y) Seed { get; }

    public Color32 Color { get; }

    public PixelMask Like { get; }

    /// <summary>What is left of <see cref="Like"/> once all else is a pixel thicker, which closes gaps of up to two.</summary>
    public PixelMask Open { get; }
}
