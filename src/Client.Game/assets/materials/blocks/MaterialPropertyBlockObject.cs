using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>
/// A settings asset holding a few material values as one property block, created on first use and shared by every
/// renderer that asks for it, so that all of them follow an edit and no material is copied.
/// </summary>
public abstract class MaterialPropertyBlockObject
{
    protected MaterialPropertyBlock? propertyBlock;

    public virtual MaterialPropertyBlock GetPropertyBlock()
    {
        if (propertyBlock is null)
        {
            propertyBlock = new MaterialPropertyBlock();
            UpdatePropertyBlock();
        }

        return propertyBlock;
    }

    /// <summary>Run after the asset's values were edited: the shared block follows in place.</summary>
    public virtual void OnValidate()
    {
        if (propertyBlock is not null)
        {
            UpdatePropertyBlock();
        }
    }

    public virtual void UpdatePropertyBlock()
    {
    }
}
