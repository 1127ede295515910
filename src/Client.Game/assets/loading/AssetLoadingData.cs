using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// One tracked reference: the request still waiting, the handle that keeps the asset loaded, and the asset. Changed
/// only by making a changed copy, which the tracker writes back under the same key.
/// </summary>
public readonly record struct AssetLoadingData<TAsset, TRef>(AssetRequest<TAsset, TRef>? Request, IAssetLoadHandle? AssetHandle, TAsset? Asset) : IAssetLoadingData
    where TAsset : class
    where TRef : AssetReference
{
    /// <summary>True while a request waits for an asset that is missing or was destroyed by the engine.</summary>
    public bool IsLoading => Request is not null && !IsLive(Asset);

    public object? CachedAsset => Asset;

    public AssetLoadingData<TAsset, TRef> AddRequest(AssetRequest<TAsset, TRef>? request) => this with { Request = request };

    public AssetLoadingData<TAsset, TRef> AddHandle(IAssetLoadHandle? handle) => this with { AssetHandle = handle };

    public AssetLoadingData<TAsset, TRef> AddAsset(TAsset? asset) => this with { Asset = asset };

    public AssetLoadingData<TAsset, TRef> RemoveRequest() => this with { Request = null };

    public AssetLoadingData<TAsset, TRef> RemoveHandle() => this with { AssetHandle = null };

    public AssetLoadingData<TAsset, TRef> RemoveAsset() => this with { Asset = null };

    /// <summary>An asset is live when it is present and, for an engine object, not destroyed.</summary>
    public static bool IsLive(object? asset) => asset is not null && asset is not EngineObject { IsDestroyed: true };
}
