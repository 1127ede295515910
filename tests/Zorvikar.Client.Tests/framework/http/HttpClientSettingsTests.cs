using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>The connection limit once the process's HTTP client exists: the same limit again is accepted, another refused.</summary>
public sealed class HttpClientSettingsTests
{
    [Fact]
    public void OnceTheClientExistsTheSameLimitIsAcceptedAndAnotherRefused()
    {
        int limit = HttpClientSettings.MaxConnectionsPerServer;
        HttpClientSettings.MarkClientCreated();

        HttpClientSettings.MaxConnectionsPerServer = limit;

        Assert.Throws<InvalidOperationException>(() => HttpClientSettings.MaxConnectionsPerServer = limit == 1 ? 2 : limit - 1);
        Assert.Equal(limit, HttpClientSettings.MaxConnectionsPerServer);
    }
}
