namespace Kestrom;

/// <summary>Sizes the camera on its object so that the width or the height of a design fills the screen.</summary>
public sealed class XCameraAdaptation : Component
{
    private const float PixelsPerUnit = 100;

    public Vector2 m_screenDesignSize = new(750, 1334);
    public EAdaptaionMode m_mode = EAdaptaionMode.Height;

    public enum EAdaptaionMode
    {
        Width,
        Height,
    }

    public void UpdateAdaption()
    {
        var size = m_screenDesignSize.Y / (2 * PixelsPerUnit);
        if (m_mode == EAdaptaionMode.Width)
        {
            size *= m_screenDesignSize.X / m_screenDesignSize.Y / (Screen.Size.X / Screen.Size.Y);
        }
        else
        {
            XAssert.IsTrue(m_mode == EAdaptaionMode.Height, "the mode : {0} not impl", m_mode);
        }

        Object.Require<Camera>().Size = size;
    }

    protected override void OnCreate() => UpdateAdaption();
}
