/*
 * Stands in for the content manager wherever the loading code asks for one, answering from
 * settable properties and doing no work of its own.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>A content manager with the collections, labels and season a test gives it.</summary>
internal sealed class FakeBundleManager : IAssetBundleManager
{
    /// <summary>
    /// Handlers are accepted and dropped, so subscribing works but neither event is ever raised.
    /// </summary>
    public event Action<IAssetBundleManager, DownloadPermission>? ReceivedDownloadPermission { add { } remove { } }

    public event Action<IAssetBundleManager, ManagerState>? CompletedState { add { } remove { } }

    public ManagerState State { get; set; } = ManagerState.Complete;

    public DownloadPermission DownloadPermission => default;

    public long TotalBytesToDownload => 0;

    public ProgressResult Progress => default;

    /// <summary>
    /// Null unless a test sets it; with both collections null, key selection gives no keys and the
    /// load is simple.
    /// </summary>
    public QualityAssetCollection? QualityCollection { get; set; }

    public SeasonalAssetCollection? SeasonalCollection { get; set; }

    public string? SeasonalState { get; set; }

    /// <summary>
    /// Differs from the interface label below, so a test can see which of the two was chosen.
    /// </summary>
    public string AssetQualityLabel { get; set; } = "HD";

    public string GuiAssetQualityLabel { get; set; } = "MD";

    public void StartState(ManagerState state)
    {
    }

    /// <summary>
    /// Answers true for every state, whatever State holds, so waiting code goes straight on.
    /// </summary>
    public bool CheckStateComplete(ManagerState state) => true;

    public bool CheckStateSucceeded(ManagerState state) => true;
}
