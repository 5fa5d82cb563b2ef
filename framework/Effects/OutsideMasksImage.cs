namespace Kestrom;

/// <summary>An image that is painted only outside the masks around it, which so cut a hole into it.</summary>
public abstract class OutsideMasksImage : Image
{
    // An image that is itself a mask paints its mask's shape, which its own stencil must not hide.
    protected override Material? ModifyMaterial(Material? baseMaterial) =>
        StencilDepth is > 0 and var depth && Object.Get<Mask>() is not { Enabled: true }
            ? (baseMaterial ?? Material.Default).WithStencil(new Stencil(depth, StencilComparison.NotEqual))
            : base.ModifyMaterial(baseMaterial);
}
