/*
 * Holds loading until the bundle download has ended. Execute completes at once when there is no
 * manager, when it is finished or when the download or the unpacking is already over; a failed
 * download is started again instead. In the remaining cases it listens to CompletedState, and
 * OnCompletedState turns the download's result into Complete or Abort.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content.LoadingStates;

/// <summary>The <see cref="LoadingState.WaitForAssets"/> state: waits until the downloadable content has downloaded.</summary>
public class WaitForAssetsProcess : AbstractLoadingProcess
{
    public override LoadingState GetState() => LoadingState.WaitForAssets;

    public override int GetMaxRetries() => 1;

    public override void Execute(LoadingStateData loadingState)
    {
        IAssetBundleManager? manager = loadingState.GetGameManager().GetAssetBundleManager();
        if (manager == null)
        {
            FrameworkLogger.Message("IAssetBundleManager null in WaitForAssetsProcess, skipping");
            Complete();
            return;
        }

        if (AssetStates.IsFinished(manager))
        {
            FrameworkLogger.Message("Already complete so no need to try downloads");
            Complete();
            return;
        }

        // A download whose retries ran out is started afresh by this state's own retry.
        if (manager.State == ManagerState.BundleDownload && manager.CheckStateComplete(ManagerState.BundleDownload) && !manager.CheckStateSucceeded(ManagerState.BundleDownload))
        {
            FrameworkLogger.Message("Downloads failed, downloading again");
            // Subscribed before the restart, so a download that ends inside StartState is still
            // seen.
            manager.CompletedState += OnCompletedState;
            manager.StartState(ManagerState.BundleDownload);
            return;
        }

        // Unpacking is checked as well, because the manager may already have moved past the
        // download.
        if (manager.CheckStateComplete(ManagerState.BundleDownload) || manager.CheckStateComplete(ManagerState.AssetUnpacking))
        {
            FrameworkLogger.Message("Downloads already complete, advancing to next process");
            Complete();
            return;
        }

        manager.CompletedState += OnCompletedState;
    }

    private void OnCompletedState(IAssetBundleManager sender, ManagerState finished)
    {
        if (finished != ManagerState.BundleDownload)
        {
            return;
        }

        sender.CompletedState -= OnCompletedState;
        if (sender.CheckStateSucceeded(ManagerState.BundleDownload))
        {
            Complete();
        }
        else
        {
            // If Execute runs again and finds the manager still in BundleDownload, its restart
            // branch takes up this failed download.
            Abort();
        }
    }
}
