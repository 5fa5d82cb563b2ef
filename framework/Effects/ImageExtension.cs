/*
 * Changes how an image is drawn by writing shader values to the material that it holds at that
 * moment. CloneMaterial and SetGrey install a new material, recognised later by its name alone,
 * and the setters write to whichever is in place. On an image without a material the setters do
 * nothing, so one of those two has to come first.
 */
namespace Kestrom.UI;

/// <summary>Tone, saturation and contrast of an image that has a material from <see cref="CloneMaterial"/>.</summary>
public static class ImageExtension
{
    private const string ShaderName = "Custom/UI/Base";
    private const string OwnName = "cloneMat";
    private const string GreyName = "greyMat";

    /// <summary>Gives the image a material of its own, unless it has one.</summary>
    public static void CloneMaterial(this Image self)
    {
        // A grey image fails this test too and loses its grey, while a second call keeps the
        // material and the values set on it.
        if (self.Material?.Name != OwnName)
        {
            self.Material = new Material(ShaderName) { Name = OwnName };
        }
    }

    public static void SetToneIntensity(this Image self, float _toneIntensity) =>
        self.Material?.SetFloat("_ToneIntensity", Math.Clamp(_toneIntensity, -1, 1));

    public static void SetSaturation(this Image self, float saturation) =>
        self.Material?.SetFloat("_Saturation", Math.Clamp(saturation, 0, 1));

    public static void SetContrast(this Image self, float Contrast) => self.Material?.SetFloat("_Contrast", Contrast);

    public static void SetToneColor(this Image self, Color toneColor) => self.Material?.SetColor("_ToneColor", toneColor);

    public static void SetGrey(this Image self)
    {
        if (self.Material?.Name != GreyName)
        {
            // This also replaces a material from CloneMaterial, whose settings are lost:
            // SetDefault clears the grey one without bringing it back.
            self.Material = new Material(ShaderName) { Name = GreyName };
            self.SetNeutral(saturation: 0);
        }
    }

    /// <summary>Undoes <see cref="SetGrey"/>; any other material stays.</summary>
    public static void SetDefault(this Image self)
    {
        if (self.Material?.Name == GreyName)
        {
            self.Material = null;
        }
    }

    public static void ResetDefaultImageEffect(this Image self) => self.SetNeutral(saturation: 1);

    private static void SetNeutral(this Image self, float saturation)
    {
        self.SetToneIntensity(0);
        self.SetContrast(1);
        self.SetSaturation(saturation);
        self.SetToneColor(Color.White);
    }
}
