using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The global material data: the texture info cache, loaded on first use and then kept.</summary>
public sealed class GlobalMaterialResourceManager
{
    public AssetReference? textureInfoCacheRef;

    public MaterialTextureInfoCache? textureInfoCache;

    public CustomMaterialSettings? customMaterialSettings;

    /// <summary>The cache; null while it is not there.</summary>
    public MaterialTextureInfoCache? TextureInfoCache => textureInfoCache;
}
