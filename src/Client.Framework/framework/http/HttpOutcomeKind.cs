namespace Zorvikar.Client.Framework.Http;

internal enum HttpOutcomeKind
{
    /// <summary>The server answered with a status; the body may be empty.</summary>
    Answered,
    Failed,
    TimedOut,
    Cancelled,
}
