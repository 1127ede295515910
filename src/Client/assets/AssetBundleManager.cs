using Zorvikar.Client.Core;

namespace Zorvikar.Client.Assets;

/// <summary>The game manager's content manager, read where there may be none.</summary>
public static class AssetBundleManager
{
    private static IAssetBundleManager? Current => GameClient.GetManager()?.GetAssetBundleManager();

    /// <summary>The manager exists and is unpacking or complete.</summary>
    public static bool IsPreDownloadComplete() =>
        Current?.State is ManagerState.AssetUnpacking or ManagerState.Complete;

    public static ManagerState GetState() => Current?.State ?? ManagerState.Uninitialised;

    public static long GetTotalBytesToDownload() => Current?.TotalBytesToDownload ?? 0;

    public static ProgressResult GetProgress() => Current?.Progress ?? default;
}
