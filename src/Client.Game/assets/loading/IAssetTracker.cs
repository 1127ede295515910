using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A tracker of any asset type, as a tracker set holds it.</summary>
public interface IAssetTracker : ILoadingTracker
{
    int Id { get; }

    object? Owner { get; }

    int LoadingCount { get; }

    int Count { get; }

    void ReleaseAll();

    event Action? AssetLoadComplete;

    /// <summary>Caches an object under a reference when both are of the tracker's kinds; anything else is ignored.</summary>
    void CacheAsset(AssetReference reference, object? asset);
}
