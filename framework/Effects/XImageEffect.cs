namespace Kestrom;

/// <summary>A switch that turns the image on its object grey.</summary>
public sealed class XImageEffect : Component
{
    private const string ShaderName = "TARVEX/UI/UIGrayScale";
    private const string GrayKeyword = "GRAYSCALE";

    /// <summary>The state that it takes at the end of the frame in which it is enabled.</summary>
    public bool m_gray;

    private bool m_updateMaterial = true;
    private Material? m_material;
    private Image? m_image;
    private XImage? m_customImage;

    public bool Gray
    {
        get => Material?.IsKeywordEnabled(GrayKeyword) == true;
        set
        {
            Material?.SetKeyword(GrayKeyword, value);
            m_gray = value;
        }
    }

    private Material? Material => m_customImage?.ModifiedMaterial ?? Image.Material;

    private Image Image => m_image ??= Object.Require<Image>();

    protected override void OnCreate() => Init();

    protected override void OnEnable() => m_updateMaterial = true;

    protected override void OnLateFrame()
    {
        if (m_updateMaterial)
        {
            (Gray, m_updateMaterial) = (m_gray, false);
        }
    }

    private void Init()
    {
        m_customImage = Object.Get<XImage>();
        Image.Material = m_material = new Material(ShaderName);

        // An image that was painted before would still name its old material.
        m_customImage?.ResolveMaterial();
    }

    private void Toogle() => Gray = !Gray;
}
