using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Core.Loading.Processes;

// The staging folder: each download waits there beside the file it replaces until every one has been checked,
// then all move over the held files together, or all are discarded.
public partial class UpdateProcess
{
    /// <summary>The folder, beside a held data file, that its download is staged in: no served name starts with a dot.</summary>
    public static string GetStagingPath(string target) =>
        Path.Combine(Path.GetDirectoryName(target) ?? ".", StagingFolderName, Path.GetFileName(target));

    public const string StagingFolderName = ".download";

    /// <summary>
    /// [pool] Each staged download in turn, in the order they completed, must match its companion and decompress
    /// (checks begun as each download came in are waited for, any other is made here); only then is each moved,
    /// unpacked copy first, over the file it replaces. The first failure discards every staged file.
    /// </summary>
    public void ExtractDownloads(object? downloadSet)
    {
        if (downloadSet is not HttpDownloadSet set)
        {
            DiscardStaged();
            MessageQueue.InvokeAction(() => AbortOnMainThread(null));
            return;
        }

        var checkedFiles = new List<(string Staged, string Target)>();
        foreach (string path in set.DownloadedFiles)
        {
            string target = TargetOf(path);
            StagedCheck.Outcome outcome = CheckOf(path).Run(this);
            if (!outcome.Md5Matches)
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => AbortOnMainThread("MD5 does not match for path: " + target));
                return;
            }

            FileSaveResult result = outcome.Unpacked;
            if (result != FileSaveResult.Success)
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => DesyncOnMainThread(result));
                return;
            }

            checkedFiles.Add((path, target));
        }

        foreach ((string path, string target) in checkedFiles)
        {
            FileSaveResult moved = Install(path, target);
            if (moved == FileSaveResult.Success)
            {
                moved = StorePendingCompanion(target);
            }

            if (moved != FileSaveResult.Success)
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => DesyncOnMainThread(moved));
                return;
            }
        }

        DiscardStaged();
        MessageQueue.InvokeAction(CompleteOnMainThread);
    }

    /// <summary>The staging path of a download that will replace <paramref name="target"/>; null when the folder cannot be made.</summary>
    private string? Stage(string target)
    {
        string path = GetStagingPath(target);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Error("Cannot create " + Path.GetDirectoryName(path) + ": " + exception.Message);
            return null;
        }

        lock (stateLock)
        {
            staged[path] = target;
        }

        return path;
    }

    private string TargetOf(string stagedPath)
    {
        lock (stateLock)
        {
            return staged.TryGetValue(stagedPath, out string? target) ? target : stagedPath;
        }
    }

    /// <summary>Moves the staged download and its unpacked copy over the held ones, the unpacked copy first.</summary>
    private static FileSaveResult Install(string stagedPath, string target)
    {
        string unpacked = LoadingUtils.GetDecompressedFileName(stagedPath);
        try
        {
            File.Move(unpacked, LoadingUtils.GetDecompressedFileName(target), true);
            File.Move(stagedPath, target, true);
            return FileSaveResult.Success;
        }
        catch (IOException exception)
        {
            FrameworkLogger.Error("Cannot install " + target + ": " + exception.Message);
            return FileUtils.IsExceptionDiskFull(exception) ? FileSaveResult.NoDiskSpace : FileSaveResult.Failed;
        }
        catch (UnauthorizedAccessException exception)
        {
            FrameworkLogger.Error("Cannot install " + target + ": " + exception.Message);
            return FileSaveResult.MissingPermission;
        }
    }

    /// <summary>[main] A download is in: its check and unpacking begin on the pool.</summary>
    private void BeginCheck(string stagedPath)
    {
        StagedCheck check = CheckOf(stagedPath);
        WorkItems.Queue(() => check.Run(this));
    }

    /// <summary>The check of a staged download, made once; a path the state no longer stages gets one that is not kept.</summary>
    private StagedCheck CheckOf(string stagedPath)
    {
        lock (stateLock)
        {
            if (checks.TryGetValue(stagedPath, out StagedCheck? check))
            {
                return check;
            }

            check = new StagedCheck(stagedPath);
            if (staged.ContainsKey(stagedPath))
            {
                checks[stagedPath] = check;
            }

            return check;
        }
    }

    /// <summary>The staged download matched against the companion of the file it replaces, then decompressed beside itself.</summary>
    private StagedCheck.Outcome Check(string stagedPath)
    {
        if (!ValidateMd5(stagedPath, TargetOf(stagedPath)))
        {
            return new StagedCheck.Outcome(false, FileSaveResult.Failed);
        }

        return new StagedCheck.Outcome(true, CompressionUtils.DecompressFile(stagedPath));
    }

    /// <summary>Removes whatever is left of staged downloads and their unpacked copies.</summary>
    private void DiscardStaged()
    {
        string[] paths;
        StagedCheck[] running;
        lock (stateLock)
        {
            paths = [.. staged.Keys];
            running = [.. checks.Values];
            staged.Clear();
            checks.Clear();
            pendingCompanions.Clear();
        }

        // A check that has not begun never will; one under way ends first, so that it leaves no unpacked copy behind.
        foreach (StagedCheck check in running)
        {
            check.Stop();
        }

        foreach (string path in paths)
        {
            foreach (string leftover in new[] { path, LoadingUtils.GetDecompressedFileName(path) })
            {
                try
                {
                    File.Delete(leftover);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    FrameworkLogger.Warning("Cannot remove " + leftover + ": " + exception.Message);
                }
            }
        }
    }

    /// <summary>
    /// One staged download's check and unpacking, made once: by the pool as the download comes in, or by the extraction
    /// when it gets there first; whichever comes second waits for the outcome.
    /// </summary>
    private sealed class StagedCheck(string stagedPath)
    {
        private static readonly Outcome Stopped = new(false, FileSaveResult.Failed);
        private readonly object gate = new();
        private Outcome? outcome;

        public Outcome Run(UpdateProcess process)
        {
            lock (gate)
            {
                return outcome ??= process.Check(stagedPath);
            }
        }

        /// <summary>Keeps a check that has not begun from beginning; waits for one under way.</summary>
        public void Stop()
        {
            lock (gate)
            {
                outcome ??= Stopped;
            }
        }

        /// <summary>Whether the download matched its companion, and how its unpacking went when it did.</summary>
        public readonly record struct Outcome(bool Md5Matches, FileSaveResult Unpacked);
    }
}
