namespace Kestrom;

/// <summary>An image that remembers the material that it was last painted with.</summary>
public class XImage : Image
{
    private Material? m_modifiedMaterial;

    public Material? ModifiedMaterial => m_modifiedMaterial;

    protected override Material? ModifyMaterial(Material? baseMaterial) => m_modifiedMaterial = base.ModifyMaterial(baseMaterial);
}
