/*
 * Sends one HTTP request through HttpExchange and hands exactly one HttpResponse to ResponseEvent,
 * whether the exchange succeeds or fails. Run starts RunAsync, which builds the message, awaits
 * the outcome, maps it to a response and passes that to Answer. The mapping depends on the mode:
 * background runs use ToResponse, blocking runs ToBlockingResponse, and both send unanswered
 * outcomes to ToFailure. A replacement ResponseEvent must be set before Run, since Answer reads it
 * only at the end.
 */
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// The fallback executor, one per request, for when no HTTP handler is present. Any response
/// the server sends with a success status is a success, even without a body.
/// </summary>
public class HttpRequest
{
    private readonly HttpRequestData requestData;
    private readonly IStreamProgress? progress;

    public HttpRequest(HttpRequestData requestData)
        : this(requestData, null)
    {
    }

    public HttpRequest(HttpRequestData requestData, IStreamProgress? progress)
    {
        this.requestData = requestData;
        this.progress = progress;
        ResponseEvent = requestData.HandleResponse;
    }

    /// <summary>Receives the response; it starts as the request data's <see cref="HttpRequestData.HandleResponse"/>.</summary>
    public Action<HttpResponse> ResponseEvent { get; set; }

    /// <summary>
    /// Sends the request: in the background when <paramref name="async"/> is set, otherwise
    /// blocking the calling thread until the answer has been handed over.
    /// </summary>
    public void Run(bool async)
    {
        if (async)
        {
            // The task can be dropped because RunAsync logs failures and turns them into
            // responses. Its code up to the first incomplete await still runs on the caller's
            // thread, so a message that cannot be built is answered before Run returns.
            _ = RunAsync(false);
        }
        else
        {
            // Blocking is what the caller asked for; there is no synchronisation context here
            // for the continuation to wait on.
            RunAsync(true).GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The flag only selects the status mapping; whether the caller waits is decided in Run.
    /// </summary>
    private async Task RunAsync(bool blocking)
    {
        HttpResponse response;
        HttpRequestMessage? message = null;
        try
        {
            message = HttpExchange.CreateMessage(requestData, false);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            Answer(HttpResponse.Error);
            return;
        }

        try
        {
            HttpOutcome outcome = await new HttpExchange()
                .SendAsync(message, requestData.EffectiveTimeout, progress, CancellationToken.None)
                .ConfigureAwait(false);
            response = blocking ? ToBlockingResponse(outcome) : ToResponse(outcome);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            response = HttpResponse.Error;
        }
        finally
        {
            // Runs before Answer, so the message is already released when the handler executes.
            message.Dispose();
        }

        Answer(response);
    }

    private HttpResponse ToResponse(HttpOutcome outcome)
    {
        if (outcome.Kind != HttpOutcomeKind.Answered)
        {
            return ToFailure(outcome);
        }

        NetLogger.Message("Http Code: " + HttpExchange.StatusName(outcome.StatusCode) + " Description: " + outcome.ReasonPhrase);
        if (outcome.IsSuccessStatus)
        {
            return new HttpResponse(NetworkResult.Success, outcome.Body, outcome.StatusCode);
        }

        // An error body is kept for the requester: a 404 with text gives Error, that text and code
        // 404, while an empty 404 goes to StatusFailure.
        if (outcome.Body is { Length: > 0 })
        {
            return new HttpResponse(NetworkResult.Error, outcome.Body, outcome.StatusCode);
        }

        return StatusFailure(outcome.StatusCode);
    }

    /// <summary>
    /// Only 200 maps to Success here; a 204 gives Error, where ToResponse gives Success. The body
    /// and code are passed on in both cases.
    /// </summary>
    private HttpResponse ToBlockingResponse(HttpOutcome outcome)
    {
        if (outcome.Kind != HttpOutcomeKind.Answered)
        {
            return ToFailure(outcome);
        }

        switch (outcome.StatusCode)
        {
            case 200:
                return new HttpResponse(NetworkResult.Success, outcome.Body, outcome.StatusCode);
            case 206:
                NetLogger.Warning("Failed request: received partial content");
                break;
            default:
                NetLogger.Warning("Received Http Status Code: " + HttpExchange.StatusName(outcome.StatusCode));
                break;
        }

        return new HttpResponse(NetworkResult.Error, outcome.Body, outcome.StatusCode);
    }

    private HttpResponse ToFailure(HttpOutcome outcome)
    {
        if (outcome.Kind == HttpOutcomeKind.TimedOut)
        {
            // Uses the applied time-out, not the given one: a request created with 0 reports 10000
            // ms.
            string text = "Timed out after " + (long)requestData.EffectiveTimeout.TotalMilliseconds + " ms";
            NetLogger.Warning("Http Error: " + text);
            return new HttpResponse(NetworkResult.TimedOut, outcome.Exception, text);
        }

        // Failed and Cancelled outcomes both end here as Error; the substitute exception
        // guarantees a message when the outcome carries none.
        Exception exception = outcome.Exception ?? new HttpRequestException("Unknown Http Error");
        FrameworkLogger.Exception(exception);
        return new HttpResponse(NetworkResult.Error, exception, exception.Message);
    }

    /// <summary>
    /// The status travels in the exception and message only; this constructor leaves ResponseCode
    /// at 0.
    /// </summary>
    private static HttpResponse StatusFailure(int statusCode)
    {
        var exception = new HttpRequestException(
            "Http status " + statusCode + " " + HttpExchange.StatusName(statusCode), null, (System.Net.HttpStatusCode)statusCode);
        NetLogger.Exception(exception);
        return new HttpResponse(NetworkResult.Error, exception, exception.Message);
    }

    private void Answer(HttpResponse response)
    {
        // A throwing handler is logged here, so it reaches neither a blocking caller nor the
        // dropped task.
        try
        {
            ResponseEvent(response);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }
}
