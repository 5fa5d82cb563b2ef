namespace Kestrom.UI;

/// <summary>A mask that lets the pointer reach its inside, its outside or both, like <see cref="MaskExtend"/>.</summary>
public class XMaskExtend : ClickAreaMask<XMaskExtend.EClickType>
{
    public enum EClickType
    {
        MaskArea,
        OutOfMaskArea,
        AllArea,
    }
}
