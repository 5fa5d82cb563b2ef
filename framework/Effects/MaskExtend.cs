namespace Kestrom;

/// <summary>A mask that lets the pointer reach its inside, its outside or both.</summary>
public class MaskExtend : ClickAreaMask<MaskExtend.EClickType>
{
    public enum EClickType
    {
        MaskArea,
        OutOfMaskArea,
        AllArea,
    }
}
