/*
 * Turns the sub-manager's state into a progress figure, read from the current step while measuring
 * or downloading bundles and averaged over the unpackers while unpacking.
 */
namespace Zorvikar.Client.Assets.Content;

public sealed partial class AssetBundleSubManager
{
    /// <summary>
    /// AssetBundleManager.GeneralProgress reports 0 while this is below 1, whatever GetProgress
    /// returns, so a completed state reads 0 there.
    /// </summary>
    public int GetMaxProgessActions() => State switch
    {
        SubManagerState.ManifestDownloading or SubManagerState.SizeManifestDownloading or SubManagerState.HeadersDownloading or SubManagerState.BundlesDownloading => 1,
        SubManagerState.AssetsUnpacking => MaxUnpackerCount(),
        _ => 0,
    };

    public float GetProgress() => State switch
    {
        SubManagerState.ManifestDownloadComplete or SubManagerState.HeadersDownloadComplete or SubManagerState.BundlesDownloadComplete or SubManagerState.AssetsUnpackingComplete => 1f,
        SubManagerState.SizeManifestDownloading or SubManagerState.BundlesDownloading => (currentStep as SubManagerStepZorvik)?.Progress ?? 0f,
        SubManagerState.AssetsUnpacking => GetProgress(assetBundleUnpackers),
        _ => 0f,
    };

    public static float GetProgress(IReadOnlyList<IProgressable>? list)
    {
        // Nothing to wait for counts as finished.
        if (list == null || list.Count == 0)
        {
            return 1f;
        }

        // Each entry weighs the same: 1, 0.5 and 0 give 0.5.
        float share = 1f / list.Count;
        float sum = 0f;
        foreach (IProgressable entry in list)
        {
            sum += entry.Progress * share;
        }

        return Math.Clamp(sum, 0f, 1f);
    }
}
