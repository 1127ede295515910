namespace Zorvikar.LocalServer;

/// <summary>The error codes the server itself answers with; tests script any other code by number.</summary>
public static class ErrorCodes
{
    public const int RetryRequest = 10002;
    public const int InvalidRequest = 10003;
    public const int ReLoginRequired = 10006;
    public const int CallHistoryLost = 10020;
    public const int UpdateRequired = 10081;
    public const int NetworkError = 80001;
    public const int InternalServerError = 90002;
}
