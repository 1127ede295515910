/*
 * Holds everything a variant's key-list load needs until the frame action queue runs it.
 * MaterialTextureSwitchUtils.LoadAssetLocation creates the action once it knows the texture's
 * locations, and Execute then starts MaterialTextureSwitchUtils.LoadAsset as a routine of its own.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>Starts a material texture's key-list load when the frame action queue comes to it.</summary>
public sealed class MaterialTextureLoadAssetAction<TAsset, TRef> : BaseFrameAction
    where TAsset : class
    where TRef : AssetReference
{
    private readonly AddressableAssetParams<TAsset, TRef> loadParams;
    private readonly MaterialTextureInfo materialInfo;
    private readonly TexturePropertyInfo textureInfo;
    private readonly IReadOnlyList<AssetLocation> locations;

    public MaterialTextureLoadAssetAction(AddressableAssetParams<TAsset, TRef> loadParams, MaterialTextureInfo materialInfo, TexturePropertyInfo textureInfo, IReadOnlyList<AssetLocation> locations, int priority)
        : base(priority)
    {
        this.loadParams = loadParams;
        this.materialInfo = materialInfo;
        this.textureInfo = textureInfo;
        this.locations = locations;
    }

    /// <summary>
    /// Execute does not wait for the texture. A request destroyed while the action was queued is
    /// caught by LoadAsset's first check.
    /// </summary>
    public override void Execute() => Cadencer.Start(MaterialTextureSwitchUtils.LoadAsset(loadParams, materialInfo, textureInfo, locations));

    public override string GetName() => $"MaterialTextureLoadAssetAction<{typeof(TAsset).Name}, {typeof(TRef).Name}>";
}
