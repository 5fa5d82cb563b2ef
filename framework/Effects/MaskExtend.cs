namespace Kestrom;

/// <summary>A mask that lets the pointer reach its inside, its outside or both.</summary>
public class MaskExtend : Mask
{
    private EClickType m_clickType = EClickType.MaskArea;

    public enum EClickType
    {
        MaskArea,
        OutOfMaskArea,
        AllArea,
    }

    public EClickType ClickType
    {
        get => m_clickType;
        set => m_clickType = value;
    }

    public override bool LetsThrough(Vector2 screenPoint) => !IsRunning || m_clickType switch
    {
        EClickType.MaskArea => Object.Contains(screenPoint),
        EClickType.OutOfMaskArea => !Object.Contains(screenPoint),
        EClickType.AllArea => true,
        _ => false,
    };
}

/// <summary>A second name for <see cref="MaskExtend"/>.</summary>
public class XMaskExtend : MaskExtend;
