namespace Kestrom;

/// <summary>An image that is painted only outside the masks around it, which so cut a hole into it.</summary>
public class ImageExtendMask : Image
{
    protected override Material? ModifyMaterial(Material? baseMaterial) =>
        StencilDepth is > 0 and var depth && Object.Get<Mask>() is not { Enabled: true }
            ? (baseMaterial ?? Material.Default).WithStencil(new Stencil(depth, StencilComparison.NotEqual))
            : base.ModifyMaterial(baseMaterial);
}

/// <summary>A second name for <see cref="ImageExtendMask"/>.</summary>
public class XImageExtendMask : ImageExtendMask;
