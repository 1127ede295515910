using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Threading;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// One file download with a number of attempts (2 unless given), saved to a file when a storage
/// path is set. Completion and failure are raised on the main thread, the download as sender.
/// </summary>
public class HttpDownload : IBaseThreadedTask, IThreadedTask
{
    private readonly IHttpHandler? httpHandler;
    private readonly HttpRequestData requestData;
    private readonly string? storagePath;
    private readonly CancelToken cancelToken = new();
    private int retries;
    private int numAttempts;
    private IStreamProgress? progress;
    private FileSaveResult saveResult;
    private bool optional;
    private bool checkedByReader;

    public HttpDownload(IHttpHandler? httpHandler, HttpRequestData requestData, string? storagePath)
        : this(httpHandler, requestData, storagePath, 2)
    {
    }

    public HttpDownload(IHttpHandler? httpHandler, HttpRequestData requestData, string? storagePath, int retries)
    {
        this.httpHandler = httpHandler;
        this.requestData = requestData;
        this.storagePath = storagePath;
        this.retries = retries;
        requestData.ResponseEvent += OnResponse;
    }

    /// <summary>Raised on the main thread; the arguments are null when the download was cancelled.</summary>
    public event EventHandler<HttpEventArgs?>? DownloadFailed;

    public event EventHandler<HttpEventArgs?>? DownloadCompleted;

    public Action<IThreadedTask>? TaskStarted { get; set; }

    public Action<IThreadedTask>? TaskFinished { get; set; }

    public void Run()
    {
        if (cancelToken.IsCancelRequest)
        {
            Fail(null);
            throw new OperationCanceledException("The download was cancelled");
        }

        TaskStarted?.Invoke(this);
        if (httpHandler != null)
        {
            httpHandler.QueueHttpRequest(requestData, progress);
        }
        else
        {
            NetLogger.Message("No Http Handler present, falling back to Async Http Request");
            new HttpRequest(requestData, progress).Run(true);
        }
    }

    /// <summary>
    /// The stored file is one whose reader checks it before trusting it (a data file against its companion):
    /// it is written without waiting for the disk, <see cref="FileUtils.SaveChecked"/>.
    /// </summary>
    public void SetCheckedByReader() => checkedByReader = true;

    /// <summary>An optional download gets one attempt, and its failure does not fail its set.</summary>
    public void SetOptional()
    {
        optional = true;
        retries = 1;
    }

    public void SetProgressTracker(IStreamProgress? tracker) => progress = tracker;

    public string? GetStoragePath() => storagePath;

    public FileSaveResult GetSaveError() => saveResult;

    public bool IsOptional() => optional;

    private void OnResponse(object? sender, HttpEventArgs? eventArgs)
    {
        if (cancelToken.IsCancelRequest)
        {
            Fail(null);
            return;
        }

        HttpResponse? response = eventArgs?.response;
        if (response is { Result: NetworkResult.Success, Data: { } data })
        {
            if (storagePath != null)
            {
                saveResult = checkedByReader ? FileUtils.SaveChecked(data, storagePath) : FileUtils.Save(data, storagePath);

                // Another attempt would not find more disk space or permission: fail at once.
                if (saveResult != FileSaveResult.Success)
                {
                    Fail(eventArgs);
                    return;
                }
            }

            Complete(eventArgs);
            return;
        }

        numAttempts++;
        if (numAttempts < retries)
        {
            Run();
        }
        else
        {
            Fail(eventArgs);
        }
    }

    private void Complete(HttpEventArgs? eventArgs)
    {
        MessageQueue.InvokeGeneric(ref DownloadCompleted, this, eventArgs);
        TaskFinished?.Invoke(this);
    }

    private void Fail(HttpEventArgs? eventArgs)
    {
        MessageQueue.InvokeGeneric(ref DownloadFailed, this, eventArgs);
        TaskFinished?.Invoke(this);
    }
}
