namespace Zorvikar.LocalServer.Http;

/// <summary>A request that cannot be read; it is answered with <see cref="Status"/> and the connection closed.</summary>
internal sealed class HttpProtocolException(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}
