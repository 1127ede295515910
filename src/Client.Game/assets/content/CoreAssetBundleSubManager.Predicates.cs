/*
 * Answers, from the current state field, how far this sub-manager has come and whether it went
 * well. IsStateComplete and IsStateSuccessful map a manager's phase to the matching sub-manager
 * state and leave the comparison to the two Standard helpers. Those compare by enum order, so the
 * SubManagerState values must stay in the order in which the phases run.
 */
namespace Zorvikar.Client.Assets.Content;

public abstract partial class CoreAssetBundleSubManager
{
    /// <summary>A download ended, well or badly (a failed measurement is not a finished download).</summary>
    public bool HasFinishedDownloading => state is SubManagerState.ManifestFailedDownloading or SubManagerState.HeadersFailedDownloading
        or SubManagerState.BundlesDownloadingFailed or SubManagerState.BundlesDownloadComplete;

    /// <summary>
    /// TrueForAll is true for an empty list, so without unpackers the state alone decides.
    /// OnUnpackerComplete asks this at each completion, and only a call that finds all of them done
    /// moves the state on.
    /// </summary>
    public bool IsAssetUnpackingComplete =>
        state is SubManagerState.BundlesDownloadComplete or SubManagerState.AssetsUnpacking or SubManagerState.AssetsUnpackingComplete
        && assetBundleUnpackers.TrueForAll(u => u.IsDone);

    public bool IsSuccessfulDownload => state == SubManagerState.BundlesDownloadComplete;

    /// <summary>
    /// The parameter hides the field, so this judges the state passed in; a failed size manifest
    /// does not count as an error here.
    /// </summary>
    public static bool IsErrorState(SubManagerState state) => state is SubManagerState.ManifestFailedDownloading
        or SubManagerState.HeadersFailedDownloading or SubManagerState.BundlesDownloadingFailed;

    public bool IsStateComplete(ManagerState managerState)
    {
        // Skipped is answered before the switch, so it also holds for manager states that would
        // otherwise reach the default arm's false.
        if (state == SubManagerState.Skipped)
        {
            return true;
        }

        return managerState switch
        {
            ManagerState.ManifestDownload => IsStateCompleteStandard(SubManagerState.ManifestDownloadComplete, SubManagerState.ManifestFailedDownloading),
            ManagerState.SizeManifestDownload => IsStateCompleteStandard(SubManagerState.SizeManifestDownloadComplete, SubManagerState.SizeManifestFailedDownloading),
            ManagerState.HeaderDownload => IsStateCompleteStandard(SubManagerState.HeadersDownloadComplete, SubManagerState.HeadersFailedDownloading),
            ManagerState.BundleDownload => IsStateCompleteStandard(SubManagerState.BundlesDownloadComplete, SubManagerState.BundlesDownloadingFailed),
            ManagerState.AssetUnpacking => IsStateSuccessfulStandard(SubManagerState.AssetsUnpackingComplete),
            ManagerState.Skipped => true,
            _ => false,
        };
    }

    /// <summary>
    /// Parts from IsStateComplete on failure: in BundlesDownloadingFailed, BundleDownload is
    /// complete but not successful, because the failed value lies below BundlesDownloadComplete.
    /// </summary>
    public bool IsStateSuccessful(ManagerState managerState)
    {
        if (state == SubManagerState.Skipped)
        {
            return true;
        }

        return managerState switch
        {
            ManagerState.ManifestDownload => IsStateSuccessfulStandard(SubManagerState.ManifestDownloadComplete),
            ManagerState.SizeManifestDownload => IsStateSuccessfulStandard(SubManagerState.SizeManifestDownloadComplete),
            ManagerState.HeaderDownload => IsStateSuccessfulStandard(SubManagerState.HeadersDownloadComplete),
            ManagerState.BundleDownload => IsStateSuccessfulStandard(SubManagerState.BundlesDownloadComplete),
            ManagerState.AssetUnpacking => IsStateSuccessfulStandard(SubManagerState.AssetsUnpackingComplete),
            ManagerState.Skipped => true,
            _ => false,
        };
    }

    // The failed state sits just below the completed one, so "failed, or completed or later" covers both ends.
    public bool IsStateCompleteStandard(SubManagerState completed, SubManagerState failed) => state == failed || state >= completed;

    public bool IsStateSuccessfulStandard(SubManagerState completed) => state >= completed;
}
