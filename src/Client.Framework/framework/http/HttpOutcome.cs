namespace Zorvikar.Client.Framework.Http;

/// <summary>What came back from one exchange, before an executor turns it into a response.</summary>
internal sealed record HttpOutcome(int StatusCode, string? ReasonPhrase, byte[]? Body, Exception? Exception, HttpOutcomeKind Kind)
{
    public bool IsSuccessStatus => StatusCode is >= 200 and <= 299;
}
