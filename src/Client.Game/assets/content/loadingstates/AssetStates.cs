namespace Zorvikar.Client.Assets.Content.LoadingStates;

/// <summary>What the asset states read of the downloadable-content manager.</summary>
public static class AssetStates
{
    /// <summary>The manager has nothing more to do: complete, or skipped because the player denied the download.</summary>
    public static bool IsFinished(IAssetBundleManager manager) => manager.State is ManagerState.Complete or ManagerState.Skipped;
}
