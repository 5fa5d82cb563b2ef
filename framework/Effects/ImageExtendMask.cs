namespace Kestrom;

/// <summary>An image that is painted only outside the masks around it.</summary>
public class ImageExtendMask : OutsideMasksImage;
