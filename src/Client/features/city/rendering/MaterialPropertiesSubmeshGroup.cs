using Zorvikar.Client.Assets.Materials.Blocks;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>A material slot and the property block asset laid over it.</summary>
public sealed class MaterialPropertiesSubmeshGroup
{
    public int materialId;
    public MaterialPropertyBlockObject? materialProperties;
}
