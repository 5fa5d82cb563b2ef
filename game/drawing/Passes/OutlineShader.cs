namespace Tindaro.Game;

/// <summary>Replaces the stroke in progress by a figure between two points.</summary>
internal abstract class OutlineShader : Shader
{
    protected sealed override void Run(Material material, Bitmap? source, Bitmap target)
    {
        var touched = StrokeLayer.Resolve(target, material.GetTexture(PassParameters.SubTex)!, ink: null);
        var (start, end, size) = Read(material);

        // The record keeps whole pixels, and the player should see what the replay will show.
        var corners = Trace(Vector2.Round(start), Vector2.Round(end));
        for (var i = 1; i < corners.Length; i++)
        {
            touched = touched.Union(StrokeLayer.AddSegment(target, target, corners[i - 1], corners[i], size));
        }

        target.Apply(touched);
    }

    protected virtual (Vector2 Start, Vector2 End, float Size) Read(Material material)
    {
        var box = material.GetVector(PassParameters.Coordinate);
        return (new Vector2(box.X, box.Y), new Vector2(box.Z, box.W), material.GetFloat(PassParameters.Size));
    }

    /// <summary>The points that straight segments join to make the figure.</summary>
    protected abstract Vector2[] Trace(Vector2 start, Vector2 end);
}
