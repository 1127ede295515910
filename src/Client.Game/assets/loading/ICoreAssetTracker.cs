namespace Zorvikar.Client.Assets.Loading;

/// <summary>A tracker that can list its entries.</summary>
public interface ICoreAssetTracker : IAssetTracker
{
    /// <summary>A new list of every entry at the time of the call.</summary>
    IReadOnlyList<(object Key, IAssetLoadingData Data)> Assets { get; }
}
