namespace Kestrom;

/// <summary>The axis along which a table scrolls.</summary>
public enum EViewDirection
{
    Horizontal,
    Vertical,
}
