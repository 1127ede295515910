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
    /// [pool] Each staged download in turn must match its companion and decompress; only then is each moved,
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
            if (!ValidateMd5(path, target))
            {
                DiscardStaged();
                MessageQueue.InvokeAction(() => AbortOnMainThread("MD5 does not match for path: " + target));
                return;
            }

            FileSaveResult result = CompressionUtils.DecompressFile(path);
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

    /// <summary>Removes whatever is left of staged downloads and their unpacked copies.</summary>
    private void DiscardStaged()
    {
        string[] paths;
        lock (stateLock)
        {
            paths = [.. staged.Keys];
            staged.Clear();
            pendingCompanions.Clear();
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
}
