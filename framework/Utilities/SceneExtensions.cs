namespace Kestrom;

public static class TransformExtension
{
    /// <summary>Moves the object under a parent at the local position it had, keeping its world rotation and scale.</summary>
    public static void Init(this SceneObject self, SceneObject? parent)
    {
        var (position, scale, rotation) = (self.LocalPosition, self.WorldScale, self.WorldRotation);
        self.SetParent(parent ?? Application.Current.Root);
        (self.LocalPosition, self.WorldScale, self.WorldRotation) = (position, scale, rotation);
    }
}

public static class GraphicExtension
{
    public static void SetAlpha(this Graphic self, float alpha) => self.Color = self.Color.WithAlpha(alpha);
}

public static class TextureExtension
{
    /// <summary>A new picture of the given size, sampled bilinearly.</summary>
    public static Bitmap Scale(this Bitmap self, int targetWith, int targetHeight)
    {
        var scaled = new Bitmap(targetWith, targetHeight);
        for (var y = 0; y < targetHeight; y++)
        {
            for (var x = 0; x < targetWith; x++)
            {
                scaled[x, y] = self.SampleBilinear((float)x / targetWith, (float)y / targetHeight).ToColor32();
            }
        }

        scaled.Apply();
        return scaled;
    }
}
