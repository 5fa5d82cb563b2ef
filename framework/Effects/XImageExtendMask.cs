namespace Kestrom.UI;

/// <summary>An image that is painted only outside the masks around it, like <see cref="ImageExtendMask"/>.</summary>
public class XImageExtendMask : OutsideMasksImage;
