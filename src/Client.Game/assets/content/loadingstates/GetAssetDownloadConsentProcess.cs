/*
 * Settles whether the large download may go ahead before loading moves on. Execute completes at
 * once when there is no manager, when the manager is finished or when permission is already
 * granted. Otherwise it subscribes to the permission event, starts the manifest download and
 * returns; OnPermission ends the state later.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content.LoadingStates;

/// <summary>
/// The <see cref="LoadingState.GetAssetDownloadConsent"/> state: starts the catalogue downloads and obtains
/// the player's permission for the large download, or finds it already given.
/// </summary>
public class GetAssetDownloadConsentProcess : AbstractLoadingProcess
{
    private IAssetBundleManager? manager;

    public override LoadingState GetState() => LoadingState.GetAssetDownloadConsent;

    public override int GetMaxRetries() => 1;

    public override void Execute(LoadingStateData loadingState)
    {
        manager = loadingState.GetGameManager().GetAssetBundleManager();
        if (manager == null)
        {
            FrameworkLogger.Message("IAssetBundleManager null in GetAssetDownloadConsentProcess, skipping");
            Complete();
            return;
        }

        if (AssetStates.IsFinished(manager))
        {
            FrameworkLogger.Message("Already complete so no need to start manifest downloads");
            Complete();
            return;
        }

        if (manager.DownloadPermission == DownloadPermission.Granted)
        {
            FrameworkLogger.Message("Permission already granted, advancing to next process");
            manager.StartState(ManagerState.BundleDownload);
            Complete();
            return;
        }

        // Subscribed before the state starts, so an answer raised from inside StartState is not
        // missed.
        manager.ReceivedDownloadPermission += OnPermission;
        manager.StartState(ManagerState.ManifestDownload);
    }

    private void OnPermission(IAssetBundleManager sender, DownloadPermission permission)
    {
        // Removed first, so a later permission event cannot end this state a second time.
        sender.ReceivedDownloadPermission -= OnPermission;
        switch (permission)
        {
            // A refusal is not a failure: Skipped counts as finished in AssetStates.IsFinished, so
            // the later asset states can complete without waiting.
            case DownloadPermission.Denied:
                sender.StartState(ManagerState.Skipped);
                Complete();
                break;
            case DownloadPermission.Granted:
                sender.StartState(ManagerState.BundleDownload);
                Complete();
                break;
            default:
                Abort();
                break;
        }
    }
}
