namespace Zorvikar.Client.Framework.Http;

/// <summary>The outcome of one HTTP request; every outcome, failures included, is one of these.</summary>
public class HttpResponse
{
    /// <summary>A failure with nothing more to tell.</summary>
    public static readonly HttpResponse Error = new(NetworkResult.Error);

    public static readonly HttpResponse Cancelled = new(NetworkResult.Cancelled);

    public HttpResponse(NetworkResult result)
    {
        Result = result;
    }

    public HttpResponse(NetworkResult result, byte[]? data)
    {
        Result = result;
        Data = data;
    }

    public HttpResponse(NetworkResult result, byte[]? data, int responseCode)
    {
        Result = result;
        Data = data;
        ResponseCode = responseCode;
    }

    public HttpResponse(NetworkResult result, Exception? exception, string? message)
    {
        Result = result;
        Exception = exception;
        Message = message;
    }

    public Exception? Exception { get; }

    public string? Message { get; }

    public NetworkResult Result { get; }

    /// <summary>The response body, when there was one.</summary>
    public byte[]? Data { get; }

    /// <summary>The HTTP status code; 0 when none came back.</summary>
    public int ResponseCode { get; }
}
