/*
 * Receives the textures of one material from the loading pipeline by property index and sets each
 * on the material under its property's name. Arrivals and failures are counted apart, and their
 * sum against the number of properties tells whether the query is done.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>Fills one live material's texture properties, counting what arrived and what failed.</summary>
public class MaterialTextureQuery : IAssetReferenceQuery<Texture, AssetReference>
{
    public MaterialTextureQuery(Material? material, string materialGuid, MaterialTextureInfo? materialTextureInfo)
    {
        this.material = material;
        this.materialGuid = materialGuid;
        this.materialTextureInfo = materialTextureInfo;
    }

    public Material? material;

    public string materialGuid;

    public MaterialTextureInfo? materialTextureInfo;

    public int loadedCount;

    public int failedCount;

    public virtual int ReferenceCount => materialTextureInfo?.textureProperties.Count ?? 0;

    public TexturePropertyInfo? GetTexturePropertyInfo(int index) =>
        materialTextureInfo is { } info && index >= 0 && index < info.textureProperties.Count ? info.textureProperties[index] : null;

    /// <summary>
    /// An index outside the list gives null despite the return type.
    /// </summary>
    public virtual AssetReference GetAssetReference(int index) => GetTexturePropertyInfo(index)?.textureReference!;

    public virtual void OnAssetFound(AddressableResultI<Texture, AssetReference> result)
    {
        if (GetTexturePropertyInfo(result.Index) is { } info)
        {
            OnTextureLoaded(result.Source, material, result.Asset, info);
        }

        // Counted even when the index matches no property, so that the total can still be reached.
        loadedCount++;
    }

    public virtual void OnAssetNotFound(AddressableErrorI<AssetReference> error)
    {
        AddressableUtilsInternal.LogError($"Query failed to find Material Texture [source={error.Source?.ToString() ?? string.Empty}material={material?.Name}, index={error.Index}]");
        failedCount++;
    }

    /// <summary>
    /// Failures count too: of three properties, two loaded and one failed make 3 &gt;= 3. With no
    /// properties it is true from the start.
    /// </summary>
    public bool HasFinishedLoading() => loadedCount + failedCount >= ReferenceCount;

    public static void OnTextureLoaded(object? source, Material? material, Texture? texture, TexturePropertyInfo info) =>
        MaterialTextureSwitchUtils.StandardOnTextureLoaded(source, material, texture, info);
}
