using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>A material to switch, with its GUID and its entry of the texture info cache.</summary>
public readonly struct SetQueryData(Material material, string materialGuid, MaterialTextureInfo materialTextureInfo)
{
    public readonly Material material = material;

    public readonly string materialGuid = materialGuid;

    public readonly MaterialTextureInfo materialTextureInfo = materialTextureInfo;
}
