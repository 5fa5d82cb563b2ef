namespace Tindaro.Game;

/// <summary>Shows a canvas with its stroke in progress in "_Color"; an opaque picture shows unchanged.</summary>
internal sealed class SyncShader : Shader
{
    protected override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var ink = material.GetColor(PassParameters.Color).ToColor32();
        var canvas = source!.Pixels;
        var shown = target.Pixels;
        var changed = default(PixelArea);

        // A new target is transparent black, which would pass for an up-to-date copy of a stroke over black.
        if (target.Version == 0)
        {
            target.Fill(Color.White.ToColor32());
        }

        // Comparing with what is already shown costs about one copy, and spares the renderer everything that stayed.
        var i = 0;
        while ((i += StrokeLayer.Packed(canvas)[i..].CommonPrefixLength(StrokeLayer.Packed(shown)[i..])) < canvas.Length)
        {
            var (y, x) = Math.DivRem(i, target.Width);
            var (left, right) = (target.Width, 0);
            for (; x < target.Width && canvas[i] != shown[i]; x++, i++)
            {
                var pixel = canvas[i].A == 255 ? canvas[i] : StrokeLayer.Blend(canvas[i], ink);
                if (pixel != shown[i])
                {
                    (shown[i], left, right) = (pixel, Math.Min(left, x), x + 1);
                }
            }

            changed = changed.Union(new PixelArea(left, y, right - left, 1));
        }

        target.Apply(changed);
    }
}
