using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Http;

/// <summary>Progress of one download of a set; updates are raised on the thread that reports them.</summary>
public class HttpDownloadProgress : IStreamProgress
{
    private readonly HttpDownload download;
    private long bytesReceived;
    private long totalBytes;

    public HttpDownloadProgress(HttpDownload download)
    {
        this.download = download;
    }

    public event EventHandler? OnDownloadUpdate;

    public HttpDownload Download => download;

    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    public long TotalBytes => Interlocked.Read(ref totalBytes);

    public void UpdateProgress(long bytesReceived, long totalBytes)
    {
        Interlocked.Exchange(ref this.bytesReceived, bytesReceived);
        Interlocked.Exchange(ref this.totalBytes, totalBytes);
        OnDownloadUpdate?.Invoke(this, EventArgs.Empty);
    }
}
