using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The global material data: the texture info cache, loaded on first use and then kept, and the custom material settings.</summary>
public sealed class GlobalMaterialResourceManager
{
    /// <summary>The catalogue keys of the application's own material data.</summary>
    public const string TextureInfoCacheKey = "texture_info_cache";
    public const string SkyboxMaterialKey = "skybox";

    public AssetReference? textureInfoCacheRef;

    public MaterialTextureInfoCache? textureInfoCache;

    public CustomMaterialSettings? customMaterialSettings;

    /// <summary>The cache, loaded into the global set on first use; null after a failed load, which the next call tries again.</summary>
    public MaterialTextureInfoCache? TextureInfoCache
    {
        get
        {
            if (textureInfoCache is not null || textureInfoCacheRef is null)
            {
                return textureInfoCache;
            }

            textureInfoCache = AddressableUtilsInternal.LoadSynchoronousAsset<MaterialTextureInfoCache, AssetReference>(this, textureInfoCacheRef, _ => { }, _ => { }, AddressableUtilsInternal.GetGlobalAssetTrackers());
            return textureInfoCache;
        }
    }

    /// <summary>
    /// The application's material data: the texture info cache read from its data asset, and the skybox (the
    /// catalogue's sky material) named by a material manager blueprint kept under <paramref name="holder"/>.
    /// </summary>
    public static GlobalMaterialResourceManager Load(SceneObject holder)
    {
        var manager = new GlobalMaterialResourceManager();
        if (SceneDataAssets.ReadText(holder.Engine, TextureInfoCacheKey) is { } json)
        {
            manager.textureInfoCache = MaterialTextureInfoCacheFile.Read(json, out var error);
            if (error is not null)
            {
                LogUtils.LogError("Failed to read " + TextureInfoCacheKey + " [error=" + error + "]");
            }
        }

        var sky = SceneResourceBlueprints.GuidOf(SkyboxMaterialKey) is { } guid ? new AssetReference(guid) : null;
        var blueprint = new SceneObject("Material Manager Blueprint");
        blueprint.SetActive(false);
        blueprint.Transform.SetParent(holder.Transform, false);
        var materials = blueprint.AddComponent<MaterialManager>();
        materials.skyboxMaterialRef = sky;
        manager.customMaterialSettings = new CustomMaterialSettings { materialManagerBlueprint = materials, skyboxMaterialRef = sky };
        return manager;
    }
}
