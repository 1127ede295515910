using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Threading;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// Downloads run together, all started at once. The set completes when every required download
/// has completed; each failing required download raises its own failure, and the others go on.
/// Runs once.
/// </summary>
public class HttpDownloadSet : IBaseThreadedTask
{
    private readonly HttpDownload?[] downloads;
    private readonly CancelToken cancelToken = new();
    private readonly bool progressTracking;
    private readonly List<string> downloadedFiles = new();
    private bool init;

    public HttpDownloadSet(HttpDownload?[] downloads)
        : this(false, downloads)
    {
    }

    public HttpDownloadSet(bool progressTracking, HttpDownload?[] downloads)
    {
        if (downloads == null)
        {
            throw new ArgumentException("No downloads provided", nameof(downloads));
        }

        this.progressTracking = progressTracking;
        this.downloads = (HttpDownload?[])downloads.Clone();
    }

    /// <summary>Raised on the main thread, once for each required download that fails.</summary>
    public event EventHandler<HttpDownloadFailureEventArgs>? DownloadsFailed;

    public event EventHandler? DownloadsCompleted;

    /// <summary>Progress of a download, raised on the main thread; the source is its <see cref="HttpDownloadProgress"/>.</summary>
    public event EventHandler? OnDownloadUpdate;

    /// <summary>The storage paths saved, in the order the downloads completed.</summary>
    public IReadOnlyList<string> DownloadedFiles => downloadedFiles;

    public void Run()
    {
        if (CheckCancelled())
        {
            return;
        }

        if (init)
        {
            throw new InvalidOperationException("The download set has already run");
        }

        init = true;
        int started = 0;
        foreach (HttpDownload? download in downloads)
        {
            if (download == null)
            {
                continue;
            }

            download.DownloadCompleted += OnDownloadCompleted;
            download.DownloadFailed += OnDownloadFailed;
            if (progressTracking)
            {
                var tracker = new HttpDownloadProgress(download);
                tracker.OnDownloadUpdate += OnProgress;
                download.SetProgressTracker(tracker);
            }

            started++;
            download.Run();
        }

        if (started == 0)
        {
            MessageQueue.Invoke(DownloadsCompleted, this);
        }
    }

    private void OnProgress(object? sender, EventArgs eventArgs) => MessageQueue.Invoke(OnDownloadUpdate, sender);

    private void OnDownloadCompleted(object? sender, HttpEventArgs? eventArgs)
    {
        if (CheckCancelled() || sender is not HttpDownload download)
        {
            return;
        }

        string? path = download.GetStoragePath();
        if (path != null)
        {
            downloadedFiles.Add(path);
        }

        Finish(download);
    }

    private void OnDownloadFailed(object? sender, HttpEventArgs? eventArgs)
    {
        if (CheckCancelled() || sender is not HttpDownload download)
        {
            return;
        }

        if (download.IsOptional())
        {
            FrameworkLogger.Warning("Optional download failed: " + download.GetStoragePath());
            Finish(download);
            return;
        }

        HttpDownloadFailureEventArgs failure = download.GetSaveError() != IO.FileSaveResult.Success
            ? new HttpDownloadFailureEventArgs(download.GetSaveError())
            : new HttpDownloadFailureEventArgs(HttpDownloadFailure.DownloadFailed);
        MessageQueue.InvokeGeneric(ref DownloadsFailed, this, failure);
    }

    private void Finish(HttpDownload download)
    {
        int slot = Array.IndexOf(downloads, download);
        if (slot < 0)
        {
            return;
        }

        downloads[slot] = null;

        if (Array.TrueForAll(downloads, d => d == null))
        {
            MessageQueue.Invoke(DownloadsCompleted, this);
        }
    }

    private bool CheckCancelled()
    {
        if (!cancelToken.IsCancelRequest)
        {
            return false;
        }

        MessageQueue.InvokeGeneric(ref DownloadsFailed, this, new HttpDownloadFailureEventArgs(HttpDownloadFailure.Cancelled));
        return true;
    }
}
