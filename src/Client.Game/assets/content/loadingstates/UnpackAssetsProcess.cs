/*
 * Holds loading until the manager's unpacking has ended, without starting that work itself.
 * Execute completes at once with no manager or a finished one, and otherwise either judges an
 * unpacking that is already over or listens to CompletedState. Both routes meet in Finish, which
 * turns success into Complete and failure into Abort.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Content.LoadingStates;

/// <summary>The <see cref="LoadingState.UnpackAssets"/> state: waits until the downloaded content has been unpacked.</summary>
public class UnpackAssetsProcess : AbstractLoadingProcess
{
    public override LoadingState GetState() => LoadingState.UnpackAssets;

    public override int GetMaxRetries() => 1;

    public override void Execute(LoadingStateData loadingState)
    {
        IAssetBundleManager? manager = loadingState.GetGameManager().GetAssetBundleManager();
        if (manager == null)
        {
            FrameworkLogger.Message("IAssetBundleManager null in UnpackAssetsProcess, skipping");
            Complete();
            return;
        }

        if (AssetStates.IsFinished(manager))
        {
            FrameworkLogger.Message("Already complete so assets should already be unpacked");
            Complete();
            return;
        }

        // An unpacking that ended before this state began is judged here, since waiting for its
        // event could wait forever.
        if (manager.CheckStateComplete(ManagerState.AssetUnpacking))
        {
            Finish(manager);
            return;
        }

        manager.CompletedState += OnCompletedState;
    }

    private void OnCompletedState(IAssetBundleManager sender, ManagerState finished)
    {
        // The event reports other states too, so the handler stays subscribed until unpacking is
        // the one that ended.
        if (finished != ManagerState.AssetUnpacking)
        {
            return;
        }

        sender.CompletedState -= OnCompletedState;
        Finish(sender);
    }

    private void Finish(IAssetBundleManager manager)
    {
        if (manager.CheckStateSucceeded(ManagerState.AssetUnpacking))
        {
            FrameworkLogger.Message("Asset unpacking finished");
            Complete();
        }
        else
        {
            FrameworkLogger.Error("Asset unpacking failed");
            Abort();
        }
    }
}
