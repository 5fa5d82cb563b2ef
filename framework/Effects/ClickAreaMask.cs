using System.Runtime.CompilerServices;

namespace Kestrom;

/// <summary>A mask that lets the pointer reach its inside (0), its outside (1) or both (2), as its click type says.</summary>
public abstract class ClickAreaMask<TClickType> : Mask
    where TClickType : struct, Enum
{
    private TClickType m_clickType;

    public TClickType ClickType
    {
        get => m_clickType;
        set => m_clickType = value;
    }

    public override bool LetsThrough(Vector2 screenPoint) => !IsRunning || Unsafe.BitCast<TClickType, int>(m_clickType) switch
    {
        0 => Object.Contains(screenPoint),
        1 => !Object.Contains(screenPoint),
        2 => true,
        _ => false,
    };
}
