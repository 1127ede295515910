using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>A property-block asset whose values are listed in one table; it can take its values from a material.</summary>
public abstract class MaterialPropertiesAsset<TSelf> : MaterialPropertyBlockObject
    where TSelf : MaterialPropertiesAsset<TSelf>
{
    /// <summary>An authoring aid: the values are read from it once, then it is cleared.</summary>
    public Material? copyFromMaterial;

    protected abstract MaterialPropertyTable<TSelf> Table { get; }

    public override void UpdatePropertyBlock()
    {
        if (propertyBlock is not null)
        {
            Table.Write((TSelf)this, propertyBlock);
        }
    }

    public override void OnValidate()
    {
        base.OnValidate();
        CopyFromMaterial();
    }

    public void CopyFromMaterial()
    {
        if (copyFromMaterial is null)
        {
            return;
        }

        Table.Read((TSelf)this, copyFromMaterial);
        copyFromMaterial = null;
    }
}
