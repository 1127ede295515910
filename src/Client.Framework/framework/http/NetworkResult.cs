/*
 * Tells how a request ended; HttpResponse carries it beside any body.
 */
namespace Zorvikar.Client.Framework.Http;

public enum NetworkResult
{
    Success = 0,
    Error = 1,
    Cancelled = 2,
    TimedOut = 3,
}
