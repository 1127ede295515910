using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Assets;

/// <summary>The downloadable-content manager held by the game manager.</summary>
public interface IAssetBundleManager
{
    event Action<IAssetBundleManager, DownloadPermission>? ReceivedDownloadPermission;

    event Action<IAssetBundleManager, ManagerState>? CompletedState;

    ManagerState State { get; }

    DownloadPermission DownloadPermission { get; }

    /// <summary>Bytes of the current download.</summary>
    long TotalBytesToDownload { get; }

    ProgressResult Progress { get; }

    void StartState(ManagerState state);

    bool CheckStateComplete(ManagerState state);

    bool CheckStateSucceeded(ManagerState state);

    /// <summary>Which assets have quality versions; none until the content is known.</summary>
    QualityAssetCollection? QualityCollection => null;

    /// <summary>Which assets have seasonal versions; none until the content is known.</summary>
    SeasonalAssetCollection? SeasonalCollection => null;

    /// <summary>The season the content is loaded for, or none.</summary>
    string? SeasonalState => null;

    /// <summary>The label of the current 3D asset quality ("SD", "MD" or "HD").</summary>
    string AssetQualityLabel => "SD";

    /// <summary>The label of the current interface asset quality.</summary>
    string GuiAssetQualityLabel => "SD";
}
