namespace Tindaro.Game;

/// <summary>Renders the image to flood: the tapped colour where it has room, and alpha 0 on thickened lines and in gaps.</summary>
internal sealed class ErosionShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var ground = new FillGround(material);
        target.Fill(default);
        ground.Open.Paint(target, ground.Color);

        // A tap right beside an outline means the region, not a gap.
        if (ground.Open.Grown()[ground.Seed.X, ground.Seed.Y])
        {
            target[ground.Tap.X, ground.Tap.Y] = ground.Color;
        }
    }
}
