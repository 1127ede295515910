/*
 * Runs the download as one coroutine with two phases in a fixed order. StartStep sets the state
 * and starts PreDownloadAll, which fetches the required lists of SubManagerData and then the
 * optional ones, both through PreDownloadBundles. That routine polls the platform's handle frame
 * by frame and leaves its verdict in currentDownloadSuccess, which the required phase turns into
 * success or an abort. Progress reads the same handle and phase whenever it is polled. Since the
 * step can end while a routine is waiting, the ended flag is checked again after the waits.
 */
using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Content;

/// <summary>
/// Downloads what the last measurement found: the required content with its files, then the optional. Only the
/// required phase decides whether the step succeeds.
/// </summary>
public sealed class LoadAssetBundlesStep(AssetBundleSubManager owner, SubManagerData data) : SubManagerStepZorvik(owner, data)
{
    /// <summary>Seconds of game time between progress log lines.</summary>
    public static readonly float ProgressLogTime = 20f;

    private double lastLogTime;
    private IContentDownload? currentDependenciesHandle;
    private bool currentDownloadSuccess;
    private bool success;
    /// <summary>
    /// Written by the Progress getter, so it holds the value last polled in the required phase and
    /// becomes the base of the optional phase's progress.
    /// </summary>
    private float requiredDownloadProgress;
    private DownloadState state = DownloadState.Required;
    private bool ended;

    public override SubManagerState State => SubManagerState.BundlesDownloading;

    public DownloadState Phase => state;

    public override float Progress
    {
        get
        {
            IContentDownload? handle = currentDependenciesHandle;
            if (handle == null || !handle.IsValid)
            {
                // Without a valid handle only a step that ended after its required content arrived
                // counts as whole; before the first download this gives 0.
                return ended && success ? 1f : 0f;
            }

            float progress;
            if (state == DownloadState.Required)
            {
                // Nothing measured to fetch: the phase is whole once its download is done, never a ratio of nothing.
                long total = subManagerData.totalBytesToDownload;
                progress = total > 0 ? Math.Clamp((float)handle.DownloadedBytes / total, 0f, 1f) : handle.IsDone ? 1f : 0f;
                requiredDownloadProgress = progress;
                LogProgress(() => "Download Progress [progress=" + progress + ", downloadedBytes=" + handle.DownloadedBytes + ", totalStateBytes=" + handle.TotalBytes + "]");
                return progress;
            }

            // The optional phase fills what the required phase left over. With 300 of 400 measured
            // bytes at the last required reading the base is 0.75, so an optional download at one
            // half gives 0.75 + 0.25 * 0.5 = 0.875.
            float free = Math.Clamp(1f - requiredDownloadProgress, 0f, 1f);
            float percent = handle.TotalBytes > 0 ? Math.Clamp((float)handle.DownloadedBytes / handle.TotalBytes, 0f, 1f) : handle.IsDone ? 1f : 0f;
            progress = requiredDownloadProgress + (free * percent);
            LogProgress(() => "Download Progress [freeProgress=" + free + ", progress=" + percent + ", progressResult=" + progress + ", totalStateBytes=" + handle.TotalBytes + "]");
            return progress;
        }
    }

    private IContentPlatform Platform => SubManager.Platform;

    public override void StartStep()
    {
        SubManager.SetState(SubManagerState.BundlesDownloading);
        Cadencer.Start(PreDownloadAll());
    }

    /// <summary>
    /// True before any download has started; afterwards it judges the latest handle, which in the
    /// optional phase is no longer the required one.
    /// </summary>
    public bool CheckDependencies() => currentDependenciesHandle == null || CheckDependencies(currentDependenciesHandle);

    /// <summary>True when no file below the download failed; each failure is logged.</summary>
    public static bool CheckDependencies(IContentDownload handle)
    {
        foreach (string failure in handle.DependencyFailures)
        {
            LogUtils.LogError("Failed to Download dependency [error=" + failure + "]");
        }

        return handle.DependencyFailures.Count == 0;
    }

    public void OnBundleDownloadSuccess() => Complete();

    public void OnBundleDownloadFail() => Abort();

    /// <summary>Stops a step that was replaced: it completes and fails nothing any more.</summary>
    public void Cancel()
    {
        // The flag makes the waiting routine stop at its next check, without judging the released
        // handle.
        ended = true;
        currentDependenciesHandle?.Release();
    }

    public override void OnEndStep() => ended = true;

    private IEnumerator PreDownloadAll()
    {
        requiredDownloadProgress = 0f;
        success = false;
        LogUtils.Log("Downloading required assets");
        yield return PreDownloadRequired();
        if (ended)
        {
            yield break;
        }

        LogUtils.Log("Downloading optional assets");
        state = DownloadState.Optional;
        yield return PreDownloadOptional();
        // The optional phase never touches success, so its failures are logged but the step still
        // completes.
        if (success && !ended)
        {
            Complete();
        }
    }

    private IEnumerator PreDownloadRequired()
    {
        currentDownloadSuccess = false;
        yield return PreDownloadBundles([.. subManagerData.requiredUniqueLocations, .. subManagerData.requiredUniqueDependencies]);
        if (currentDownloadSuccess)
        {
            success = true;
        }
        else if (!ended)
        {
            // Skipped for an ended step, because a cancelled download also arrives here with
            // currentDownloadSuccess false.
            Abort();
        }
    }

    private IEnumerator PreDownloadOptional()
    {
        currentDownloadSuccess = false;
        yield return PreDownloadBundles([.. subManagerData.optionalUniqueLocations, .. subManagerData.optionalUniqueDependencies]);
    }

    private IEnumerator PreDownloadBundles(List<AssetLocation> locations)
    {
        LogUtils.Log("PreDownloadBundles");
        IContentDownload handle = Platform.Download(locations);
        currentDependenciesHandle = handle;
        yield return null;
        // An invalid handle ends the wait too; otherwise a released download that never reports
        // done would keep the routine polling forever.
        while (!handle.IsDone && handle.IsValid)
        {
            yield return null;
        }

        if (ended)
        {
            yield break;
        }

        if (handle.Succeeded)
        {
            currentDownloadSuccess = CheckDependencies(handle);
        }
        else
        {
            LogUtils.LogError("Failed to Download dependencies");
            // Called only to log each failed dependency; the result is already decided.
            CheckDependencies(handle);
            currentDownloadSuccess = false;
        }
    }

    private void LogProgress(Func<string> line)
    {
        double now = Zorvikar.Engine.Time.ScaledTime;
        // Both phases share this timer, and the line is built only when it is due. After a line at
        // 45 seconds the next comes at the first poll past 65.
        if (now > lastLogTime + ProgressLogTime)
        {
            lastLogTime = now;
            LogUtils.Log(line());
        }
    }
}
