using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Bench.Assets;

/// <summary>A content manager with nothing to download: every state is complete at once.</summary>
internal sealed class NoContentManager : IAssetBundleManager
{
    public event Action<IAssetBundleManager, DownloadPermission>? ReceivedDownloadPermission { add { } remove { } }

    public event Action<IAssetBundleManager, ManagerState>? CompletedState { add { } remove { } }

    public ManagerState State => ManagerState.Complete;

    public DownloadPermission DownloadPermission => default;

    public long TotalBytesToDownload => 0;

    public ProgressResult Progress => default;

    public void StartState(ManagerState state)
    {
    }

    public bool CheckStateComplete(ManagerState state) => true;

    public bool CheckStateSucceeded(ManagerState state) => true;
}

/// <summary>A load that has already ended: with its result, or failed without one.</summary>
internal sealed class DoneHandle(object? result) : IAssetLoadHandle
{
    public bool IsValid { get; private set; } = true;

    public bool IsDone => true;

    public AssetStatus Status => result is null ? AssetStatus.Failed : AssetStatus.Succeeded;

    public object? Result => result;

    public void Release() => IsValid = false;
}
