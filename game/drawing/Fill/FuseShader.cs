using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tindaro.Game;

/// <summary>Carries a coarse flood up to the real lines of "_SubTex", and paints the region in "_Color".</summary>
/// <remarks>The target already holds the picture of "_SubTex"; only the region and its soft edge are written.</remarks>
internal sealed class FuseShader : Shader
{
    // Where two lines meet at a sharp angle their soft edges run together, and cut off specks of the region.
    private const int DeepestCrease = 16;
    private const float FaintestCrease = 0.1f;

    protected override void Run(Material material, Bitmap? source, Bitmap target) => Prepare(material, source!).Paint(target);

    /// <summary>Finds the region of a flood, so that it can be painted in another frame than the one that found it.</summary>
    internal static Fusion Prepare(Material material, Bitmap flooded)
    {
        var ground = new FillGround(material);
        var color = material.GetColor(PassParameters.Color).ToColor32();
        return new Fusion(ground, FindRegion(ground, PixelMask.Like(flooded, color)), color);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>The share of the tapped colour in each pixel of the first ring, which is most of the soft edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] SharesOf(FillGround ground, List<int> ring)
    {
        var canvas = ground.Canvas.Pixels;
        var (width, height) = (ground.Canvas.Width, ground.Canvas.Height);
        var shares = new float[ring.Count];
        for (var k = 0; k < shares.Length; k++)
        {
            var (y, x) = Math.DivRem(ring[k], width);
            shares[k] = ground.Like[x, y] ? 1 : SoftEdge.ShareOf(ground.Color, canvas, width, height, x, y);
        }

        return shares;
    }

    // The edge of a fill among fine hatching is a large part of the canvas, so this is the dearest loop of a fill.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TintEdge(
        FillGround ground, PixelMask region, PixelMask edge, List<int> first, float[] shares, Bitmap target, Color32 color)
    {
        var barred = edge | region | (ground.Open.Grown() - region).Grown();
        var (width, height) = (target.Width, target.Height);
        var (like, tapped) = (ground.Like, ground.Color);
        var canvas = ground.Canvas.Pixels;
        var shown = target.Pixels;

        // A walk in rings around the edge: a pixel's ring is its depth, and each pixel depends on nothing but the canvas.
        var (ring, next) = (first, new List<int>());
        for (var depth = 0; ring.Count > 0; depth++, (ring, next) = (next, ring), next.Clear())
        {
            var spreads = depth < DeepestCrease;
            var pixels = CollectionsMarshal.AsSpan(ring);
            for (var k = 0; k < pixels.Length; k++)
            {
                var i = pixels[k];
                var (y, x) = Math.DivRem(i, width);
                var share = depth == 0 ? shares[k] : like[x, y] ? 1 : SoftEdge.ShareOf(tapped, canvas, width, height, x, y);
                shown[i] = SoftEdge.Exchange(canvas[i], share, tapped, color);
                if (share > FaintestCrease && spreads)
                {
                    if (x > 0 && barred.TryAdd(x - 1, y))
                    {
                        next.Add(i - 1);
                    }

                    if (x < width - 1 && barred.TryAdd(x + 1, y))
                    {
                        next.Add(i + 1);
                    }

                    if (y > 0 && barred.TryAdd(x, y - 1))
                    {
                        next.Add(i - width);
                    }

                    if (y < height - 1 && barred.TryAdd(x, y + 1))
                    {
                        next.Add(i + width);
                    }
                }
            }
        }
    }

    /// <summary>A region found on the canvas, and how its soft edge is shared, ready to be painted in a later frame.</summary>
    /// <remarks>Both depend on nothing but the copy of the canvas that the fill keeps, so the picture is the same.</remarks>
    internal sealed class Fusion
    {
        private readonly FillGround _ground;
        private readonly PixelMask _region;
        private readonly PixelMask _edge;
        private readonly List<int> _firstRing;
        private readonly float[] _shares;
        private readonly Color32 _color;

        public Fusion(FillGround ground, PixelMask region, Color32 color)
        {
            (_ground, _region, _color) = (ground, region, color);
            _edge = region.Grown() - ground.Like;
            _firstRing = _edge.Indices();
            _shares = SharesOf(ground, _firstRing);
        }

        /// <summary>Paints the region and its soft edge into a bitmap that holds the canvas's picture; once.</summary>
        public void Paint(Bitmap target)
        {
            _region.Paint(target, _color);
            TintEdge(_ground, _region, _edge, _firstRing, _shares, target, _color);
        }
    }
}
