namespace Zorvikar.Client.Assets.Loading;

/// <summary>One tracked entry, as a listing sees it.</summary>
public interface IAssetLoadingData : ILoadingTracker
{
    object? CachedAsset { get; }
}
