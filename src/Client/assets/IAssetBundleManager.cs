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
}
