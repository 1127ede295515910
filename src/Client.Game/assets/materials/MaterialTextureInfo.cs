namespace Zorvikar.Client.Assets.Materials;

/// <summary>The texture properties to fill on the material with one asset GUID, in the order loads and queries index them.</summary>
public sealed class MaterialTextureInfo
{
    public MaterialTextureInfo(string materialName, string guid, int materialIndex)
    {
        this.materialName = materialName;
        this.guid = guid;
        this.materialIndex = materialIndex;
    }

    public string materialName;

    public string guid;

    /// <summary>The material's position in the caller's list, for the copies <see cref="MaterialTextureInfoCache.GetData(IReadOnlyList{string})"/> hands out.</summary>
    public int materialIndex;

    public List<TexturePropertyInfo> textureProperties = [];
}
