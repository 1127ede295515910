using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The global material data: the texture info cache, loaded on first use and then kept, and the custom material settings.</summary>
public sealed class GlobalMaterialResourceManager
{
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
}
