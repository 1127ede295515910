using Zorvikar.Client.Core.Transitions;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The assets of the current scene and of the global set, as a scene transition waits for them.</summary>
public sealed class WideScopeAssetLoading : IWideScopeAssetLoading
{
    public static readonly WideScopeAssetLoading Instance = new();

    private WideScopeAssetLoading()
    {
    }

    public bool IsLoading => AddressableUtils.IsLoadingWideScopeAssets();

    public int LoadingCount => AddressableUtils.LoadingWideScopeAssetsCount();

    public int Count => AddressableUtils.WideScopeAssetCount();
}
