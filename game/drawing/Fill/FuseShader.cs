namespace Tindaro.Game;

/// <summary>Carries a coarse flood up to the real lines of "_SubTex", and paints the region in "_Color".</summary>
/// <remarks>The target already holds the picture of "_SubTex"; only the region and its soft edge are written.</remarks>
internal sealed class FuseShader : Shader
{
    // Where two lines meet at a sharp angle their soft edges run together, and cut off specks of the region.
    private const int DeepestCrease = 16;
    private const float FaintestCrease = 0.1f;

    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var ground = new FillGround(material);
        var color = material.GetColor(PassParameters.Color).ToColor32();
        var region = FindRegion(ground, PixelMask.Like(source!, color));
        region.Paint(target, color);
        TintEdge(ground, region, target, color);
    }

    private static PixelMask FindRegion(FillGround ground, PixelMask flooded)
    {
        var seed = new PixelMask(ground.Canvas.Width, ground.Canvas.Height);
        seed.Add(ground.Seed.X, ground.Seed.Y);

        // The flood's outermost pixels may lie beyond a thin line, and its lattice misses narrow passages.
        var body = ((flooded.Shrunk() | seed.Grown()) & ground.Open).GrownThrough(ground.Open);

        // Corners, slivers and thin lines belong to the region; the room on the far side of a gap does not.
        var elsewhere = (ground.Open.Shrunk() - body).Grown().Grown();
        return (body.Grown() | seed).GrownThrough(ground.Like - elsewhere);
    }

    private static void TintEdge(FillGround ground, PixelMask region, Bitmap target, Color32 color)
    {
        var edge = region.Grown() - ground.Like;
        var barred = edge | region | (ground.Open.Grown() - region).Grown();
        var (width, height) = (target.Width, target.Height);
        var canvas = ground.Canvas.Pixels;
        var shown = target.Pixels;

        // A walk in rings around the edge: a pixel's ring is its depth, and each pixel depends on nothing but the canvas.
        var (ring, next) = (edge.Indices(), new List<int>());
        for (var depth = 0; ring.Count > 0; depth++, (ring, next) = (next, ring), next.Clear())
        {
            foreach (var i in ring)
            {
                var (y, x) = Math.DivRem(i, width);
                var share = ground.Like[x, y] ? 1 : SoftEdge.ShareOf(ground.Color, ground.Canvas, x, y);
                shown[i] = SoftEdge.Exchange(canvas[i], share, ground.Color, color);
                if (share > FaintestCrease && depth < DeepestCrease)
                {
                    Visit(x > 0, x - 1, y);
                    Visit(x < width - 1, x + 1, y);
                    Visit(y > 0, x, y - 1);
                    Visit(y < height - 1, x, y + 1);
                }
            }
        }

        void Visit(bool inside, int x, int y)
        {
            if (inside && !barred[x, y])
            {
                barred.Add(x, y);
                next.Add(x + y * width);
            }
        }
    }
}
