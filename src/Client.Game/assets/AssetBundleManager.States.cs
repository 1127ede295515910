/*
 * Drives the content download as a state machine: StartState records the new state and hands the
 * work to the sub manager, whose results come back through OnSubManagerStateUpdate and are raised
 * as CompletedState. OnCompletedState then picks the next step, from size measurement through
 * consent and bundle download to unpacking and Complete. A failed bundle download goes through
 * RetryBundleDownload first. The label sets and the season are cached in fields and keep their
 * values until one of the Clear methods empties them.
 */
using System.Collections;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Assets;

public sealed partial class AssetBundleManager
{
    /// <summary>Seconds waited before each new try of a failed download; when they are used up the failure stands.</summary>
    public static readonly IReadOnlyList<float> BundleRetryDelays = [1f, 2f, 4f, 8f, 16f];

    /// <summary>
    /// Index of the next pause in BundleRetryDelays, and so the number of retries already used.
    /// </summary>
    private int bundleRetries;
    private Routine? retryRoutine;

    public void StartState(ManagerState requested)
    {
        // A plain manifest request is carried out as a size manifest download, so this method does
        // not store ManifestDownload itself.
        ManagerState target = requested == ManagerState.ManifestDownload ? ManagerState.SizeManifestDownload : requested;
        // Only a warning: asking for the current state again restarts its work.
        if (state == target)
        {
            LogUtils.LogWarning("Setting AssetBundleManager to current state [state=" + target + "]");
        }

        SetState(target);
        switch (target)
        {
            case ManagerState.AssetUnpacking:
                StartAssetUnpackingState();
                break;
            case ManagerState.BundleDownload:
                // A download asked for from outside (the loading states) gets the full set of retries again.
                CancelRetry();
                bundleRetries = 0;
                StartBundleDownloadState();
                break;
            case ManagerState.SizeManifestDownload:
                StartDownloadSizeState();
                break;
        }
    }

    /// <summary>
    /// Without a sub manager the state is still set by StartState, but no work begins.
    /// </summary>
    public void StartDownloadSizeState() => subManager?.StartDownloadSize(GetSessionLabelSets(), GetOptionalSessionLabelSets());

    public void StartBundleDownloadState() => subManager?.StartDownloadAssetBundles();

    public void StartAssetUnpackingState() => subManager?.StartUnpackingAssets();

    public string GetSeasonalState() => seasonalState ??= AssetBundleUtils.GetSeasonalState();

    public IReadOnlyList<IReadOnlyList<string>> GetSessionLabelSets()
    {
        if (sessionLabelSets.Count == 0)
        {
            sessionLabelSets.Add([AssetBundleUtils.NonUILabel, GetAssetQualityLabel(AssetQuality)]);
            sessionLabelSets.Add([AssetBundleUtils.UILabel, GetGUIAssetLabel(GUIAssetQuality)]);
            sessionLabelSets.Add([RequiredAddressableLabel]);
        }

        return sessionLabelSets;
    }

    /// <summary>
    /// Stays empty in the default season or when the season text is empty, and is then evaluated
    /// again on the next call. Once filled, it is returned unchanged until
    /// ClearPreferredAssetQualities.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<string>> GetOptionalSessionLabelSets()
    {
        string season = GetSeasonalState();
        if (optionalSessionLabelSets.Count == 0 && !string.IsNullOrEmpty(season) && season != AssetBundleUtils.DefaultSeasonalState)
        {
            optionalSessionLabelSets.Add([AssetBundleUtils.NonUILabel, GetAssetQualityLabel(AssetQuality), season]);
            optionalSessionLabelSets.Add([AssetBundleUtils.UILabel, GetGUIAssetLabel(GUIAssetQuality), season]);
            optionalSessionLabelSets.Add([RequiredAddressableLabel, season]);
        }

        return optionalSessionLabelSets;
    }

    public void GrantDownloadPermission() => FireDownloadPermissionResponse(DownloadPermission.Granted);

    public void DenyDownloadPermission() => FireDownloadPermissionResponse(DownloadPermission.Denied);

    /// <summary>
    /// Stores the answer before raising the event, so handlers that read the permission see the new
    /// value. It starts no download itself; that is left to the listeners.
    /// </summary>
    public void FireDownloadPermissionResponse(DownloadPermission permission)
    {
        downloadPermission = permission;
        ReceivedDownloadPermission?.Invoke(this, permission);
    }

    /// <summary>
    /// Also drops the cached season, so the next GetSeasonalState asks AssetBundleUtils again.
    /// </summary>
    public void ClearDownloadPermission()
    {
        seasonalState = null;
        downloadPermission = DownloadPermission.Unset;
    }

    /// <summary>
    /// The label sets are built from the qualities, so they must be emptied with them or the old
    /// labels would still be returned.
    /// </summary>
    public void ClearPreferredAssetQualities()
    {
        preferredAssetQuality = AssetQuality.None;
        preferredGuiAssetQuality = AssetQuality.None;
        sessionLabelSets.Clear();
        optionalSessionLabelSets.Clear();
    }

    private void SetState(ManagerState target)
    {
        ManagerState previous = state;
        LogUtils.Log("AssetBundleManager set state [state=" + target + "]");
        // Assigned before the event, so listeners already see the new state.
        state = target;
        StateSet?.Invoke(this, previous, target);
    }

    private void OnSubManagerStateUpdate(AssetBundleType type, SubManagerState previous, SubManagerState current)
    {
        switch (current)
        {
            case SubManagerState.ManifestFailedDownloading or SubManagerState.SizeManifestFailedDownloading:
                LogUtils.LogError("Failed downloading Size Manifest [bundleType=" + type + ", currentState=" + current + "]");

                // Nothing follows a failed measurement by itself, so the consent state is told it failed and may retry.
                if (CheckStateComplete(ManagerState.ManifestDownload))
                {
                    // HeaderDownload has no work in StartState; this only records the state and
                    // raises StateSet.
                    StartState(ManagerState.HeaderDownload);
                }

                FireDownloadPermissionResponse(DownloadPermission.Aborted);
                break;
            case SubManagerState.ManifestDownloadComplete or SubManagerState.SizeManifestDownloadComplete:
                LogUtils.Log("Finished downloading Size Manifest [bundleType=" + type + ", prevState=" + previous + ", currentState=" + current + "]");
                LogUtils.Log("Finished downloading all Headers");
                CompletedState?.Invoke(this, ManagerState.SizeManifestDownload);
                break;
            case SubManagerState.BundlesDownloadingFailed:
                LogUtils.LogError("Failed downloading Asset Bundles [bundleType=" + type + ", currentState=" + current + "]");
                RetryBundleDownload();
                break;
            case SubManagerState.BundlesDownloadComplete:
                LogUtils.Log("Finished downloading [bundleType=" + type + ", currentState=" + current + "]");
                LogUtils.Log("Finished downloading all AssetBundles");
                CompletedState?.Invoke(this, ManagerState.BundleDownload);
                break;
            case SubManagerState.AssetsUnpackingComplete:
                CompletedState?.Invoke(this, ManagerState.AssetUnpacking);
                break;
        }
    }

    // A failing download is tried again after growing pauses; once they are used up the failure stands and is
    // reported, so the waiting loading state can give up instead of waiting for ever.
    private void RetryBundleDownload()
    {
        // The first try plus five retries make six in all, with pauses of 1, 2, 4, 8 and 16
        // seconds, 31 together. At a count of 5 the failure is raised as CompletedState, and the
        // CheckStateSucceeded guard in OnCompletedState keeps it from unpacking.
        if (bundleRetries >= BundleRetryDelays.Count)
        {
            CompletedState?.Invoke(this, ManagerState.BundleDownload);
            return;
        }

        float delay = BundleRetryDelays[bundleRetries++];
        CancelRetry();
        retryRoutine = StartRoutine(RetryAfter(delay));
    }

    private IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // The pause is over, so the routine is forgotten before the restart; a later CancelRetry
        // then has nothing stale to stop.
        retryRoutine = null;
        // The state may have moved on during the pause; the retry is then dropped.
        if (state == ManagerState.BundleDownload)
        {
            // SetState, not StartState: StartState would reset bundleRetries to 0, so a lasting
            // failure would be retried for ever with 1-second pauses.
            SetState(ManagerState.BundleDownload);
            StartBundleDownloadState();
        }
    }

    private void CancelRetry()
    {
        if (retryRoutine != null)
        {
            StopRoutine(retryRoutine);
            retryRoutine = null;
        }
    }

    private void OnCompletedState(IAssetBundleManager sender, ManagerState completed)
    {
        switch (completed)
        {
            case ManagerState.SizeManifestDownload when CheckStateComplete(ManagerState.SizeManifestDownload):
                // With nothing to download there is nothing to ask, so the flow goes on as if
                // permission were given.
                if (TotalBytesToDownload > 0)
                {
                    RequestDownloadConsent();
                }
                else
                {
                    OnPermissionAlreadyGranted();
                }

                break;

            // A download whose retries ran out stays failed; it does not go on to unpacking.
            case ManagerState.BundleDownload when CheckStateSucceeded(ManagerState.BundleDownload):
                StartState(ManagerState.AssetUnpacking);
                break;
            case ManagerState.AssetUnpacking when CheckStateComplete(ManagerState.AssetUnpacking):
                StartState(ManagerState.Complete);
                break;
        }
    }

    private void RequestDownloadConsent()
    {
        if (downloadPermission == DownloadPermission.Granted || useStreamingAssets)
        {
            OnPermissionAlreadyGranted();
            return;
        }

        // A missing presenter gives null, which also differs from true, so it ends like a returned
        // false: listeners get Aborted rather than waiting for an answer.
        if (ConsentPresenter?.Invoke(this) != true)
        {
            LogUtils.LogError("Download consent cannot be shown [totalBytesToDownload=" + TotalBytesToDownload + "]");
            FireDownloadPermissionResponse(DownloadPermission.Aborted);
        }
    }

    private void OnPermissionAlreadyGranted()
    {
        // Without listeners the download starts here. With listeners, they are told it is granted
        // and the start is left to them, since nothing below calls StartState.
        if (ReceivedDownloadPermission == null)
        {
            StartState(ManagerState.BundleDownload);
            return;
        }

        FireDownloadPermissionResponse(DownloadPermission.Granted);
    }
}
