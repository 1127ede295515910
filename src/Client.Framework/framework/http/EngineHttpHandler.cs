using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// The HTTP executor the game runs with. Requests may be queued from any thread; every answer
/// reaches the requester through <see cref="HttpRequestData.ResponseEvent"/> on the main thread.
/// A success needs a body: an empty answer is an error, because every requester of the game
/// expects content.
/// </summary>
public class EngineHttpHandler : IHttpHandler, IDisposable
{
    private readonly object requestsLock = new();
    private readonly List<InFlightRequest> requests = new();
    private volatile bool disposed;

    /// <summary>How often a request with a progress receiver reports how far it is.</summary>
    internal TimeSpan ProgressInterval { get; set; } = TimeSpan.FromSeconds(0.5);

    /// <summary>The clock the progress reports keep time by.</summary>
    internal TimeProvider ProgressTime { get; set; } = TimeProvider.System;

    /// <summary>The clock the requests' time-outs run on.</summary>
    internal TimeProvider TimeOutTime { get; set; } = TimeProvider.System;

    /// <summary>The requests sent whose answers have not yet been handed on.</summary>
    public int RequestsInProgress
    {
        get
        {
            lock (requestsLock)
            {
                return requests.Count;
            }
        }
    }

    public void QueueHttpRequest(HttpRequestData requestData) => QueueHttpRequest(requestData, null);

    public void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress)
    {
        if (disposed)
        {
            return;
        }

        if (requestData == null)
        {
            FrameworkLogger.Error("Invalid request as request data is null");
            return;
        }

        HttpRequestMessage message;
        try
        {
            message = HttpExchange.CreateMessage(requestData, true);
        }
        catch (Exception exception)
        {
            // The requester still gets its answer: a request that can never be sent must not
            // leave it waiting for ever.
            FrameworkLogger.Exception(exception);
            requestData.HandleResponse(HttpResponse.Error);
            return;
        }

        var request = new InFlightRequest(requestData, message, new HttpExchange(TimeOutTime));
        lock (requestsLock)
        {
            if (disposed)
            {
                message.Dispose();
                return;
            }

            requests.Add(request);
        }

        _ = RunAsync(request, progress);
    }

    public void Dispose()
    {
        InFlightRequest[] inProgress;
        lock (requestsLock)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            inProgress = requests.ToArray();
            requests.Clear();
        }

        foreach (InFlightRequest request in inProgress)
        {
            request.Cancel.Cancel();
        }

        GC.SuppressFinalize(this);
    }

    private async Task RunAsync(InFlightRequest request, IStreamProgress? progress)
    {
        HttpResponse response;
        try
        {
            if (progress != null)
            {
                _ = ReportProgressAsync(request, progress);
            }

            HttpOutcome outcome = await request.Exchange
                .SendAsync(request.Message, request.Data.EffectiveTimeout, null, request.Cancel.Token)
                .ConfigureAwait(false);
            response = ToResponse(outcome, request.Data);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            response = HttpResponse.Error;
        }
        finally
        {
            lock (requestsLock)
            {
                requests.Remove(request);
            }

            // The cancel source stays undisposed: Dispose may still be cancelling it.
            request.Message.Dispose();
        }

        request.Data.HandleResponse(response);
    }

    private static HttpResponse ToResponse(HttpOutcome outcome, HttpRequestData data)
    {
        switch (outcome.Kind)
        {
            case HttpOutcomeKind.Cancelled:
                return HttpResponse.Cancelled;
            case HttpOutcomeKind.TimedOut:
                string message = "Timed out after " + (long)data.EffectiveTimeout.TotalMilliseconds + " ms";
                FrameworkLogger.Warning("Http Error: " + message);
                return new HttpResponse(NetworkResult.TimedOut, outcome.Exception, message);
            case HttpOutcomeKind.Failed:
                string text = outcome.Exception?.Message ?? "";
                FrameworkLogger.Warning("Http Error: " + (text.Length == 0 ? "Unknown Http Error" : text));
                return HttpResponse.Error;
        }

        byte[]? body = outcome.Body;
        if (outcome.IsSuccessStatus)
        {
            if (body is { Length: > 0 })
            {
                return new HttpResponse(NetworkResult.Success, body, outcome.StatusCode);
            }

            FrameworkLogger.Warning("Http Request Received: 0");
            return HttpResponse.Error;
        }

        if (body is { Length: > 0 })
        {
            return new HttpResponse(NetworkResult.Error, body, outcome.StatusCode);
        }

        FrameworkLogger.Warning("Http Error: HTTP/1.1 " + outcome.StatusCode + " " + outcome.ReasonPhrase);
        return HttpResponse.Error;
    }

    // Reports at each interval: while the body arrives, the bytes so far and an estimate of the
    // total; once the request is done, the final count twice. Until the answer's head arrives
    // there is nothing to report yet; an answer without a known length has nothing to estimate
    // and the reports stop.
    private async Task ReportProgressAsync(InFlightRequest request, IStreamProgress progress)
    {
        try
        {
            using var timer = new PeriodicTimer(ProgressInterval, ProgressTime);
            while (await timer.WaitForNextTickAsync().ConfigureAwait(false))
            {
                if (disposed)
                {
                    return;
                }

                HttpExchange exchange = request.Exchange;
                bool finished = exchange.IsDone;
                if (!finished && !exchange.HasAnswer)
                {
                    continue;
                }

                long received = exchange.BytesReceived;
                long total = exchange.ContentLength;
                double fraction = finished ? 1 : total > 0 ? (double)received / total : -1;
                if (fraction < 0)
                {
                    return;
                }

                if (finished)
                {
                    progress.UpdateProgress(received, received);
                    return;
                }

                progress.UpdateProgress(received, received + (long)((1 - fraction) * received));
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    private sealed class InFlightRequest
    {
        public InFlightRequest(HttpRequestData data, HttpRequestMessage message, HttpExchange exchange)
        {
            Data = data;
            Message = message;
            Exchange = exchange;
        }

        public HttpRequestData Data { get; }

        public HttpRequestMessage Message { get; }

        public HttpExchange Exchange { get; }

        public CancellationTokenSource Cancel { get; } = new();
    }
}
