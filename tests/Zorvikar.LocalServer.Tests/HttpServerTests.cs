/*
 * Exercises the server's HTTP layer at two levels. The connection tests send raw text to a running
 * server, to check connection reuse, the status given to malformed or oversized requests, and that
 * the server still works afterwards. The routing tests need no connection: they build a route
 * table and request objects directly and look at which handler answers.
 */
using System.Text;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Tests;

public sealed class HttpServerTests : IAsyncLifetime
{
    /// <summary>
    /// The small body limit lets a declared length of 5000 count as too large.
    /// </summary>
    private readonly LocalGameServer server = new(new LocalGameServerOptions { MaxHttpBodyBytes = 1024 });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Fact]
    public async Task OneConnectionCarriesSeveralRequests()
    {
        server.Http.Map("GET", "/ping", _ => LocalHttpResponse.Text("one"));
        await using var http = await RawHttpClient.ConnectAsync(server.HttpPort);

        // Both requests go out in one write, so the server must keep the bytes after the first
        // head for the second request. The doubled slash in the second must reach the same route.
        await http.SendAsync("GET /ping HTTP/1.1\r\nHost: x\r\n\r\nGET //ping HTTP/1.1\r\nHost: x\r\n\r\n");

        Assert.Equal((200, "one"), await http.ReadResponseAsync());
        Assert.Equal((200, "one"), await http.ReadResponseAsync());
    }

    /// <summary>
    /// The 413 case sends only the head and no body, so the refusal has to come from the declared
    /// Content-Length alone. The chunked case gives no length and gets 411.
    /// </summary>
    [Theory]
    [InlineData("garbage\r\n\r\n", 400)]
    [InlineData("POST /auth/device HTTP/1.1\r\nContent-Length: 5000\r\n\r\n", 413)]
    [InlineData("POST /auth/device HTTP/1.1\r\nTransfer-Encoding: chunked\r\n\r\n", 411)]
    [InlineData("GET /x HTTP/2.0\r\n\r\n", 400)]
    public async Task ABadRequestIsRefusedAndTheServerGoesOn(string request, int expected)
    {
        var (status, _) = await RawHttpClient.ExchangeAsync(server.HttpPort, request);

        Assert.Equal(expected, status);
        Assert.NotEmpty(server.Violations);
        // A device login over a new connection shows that the refused request did not take the
        // server down.
        Assert.NotNull(await DeviceAuthClient.AuthenticateAsync(server));
    }

    [Fact]
    public async Task AnOversizedHeadIsRefused()
    {
        // The request has no body, so its 20,000 filler characters can only break the limit on the
        // head.
        string request = "GET /x HTTP/1.1\r\nX-Filler: " + new string('a', 20_000) + "\r\n\r\n";

        var (status, _) = await RawHttpClient.ExchangeAsync(server.HttpPort, request);

        Assert.Equal(431, status);
    }

    [Fact]
    public void RoutesMatchExactPathsBeforeTheLongestPrefix()
    {
        var routes = new HttpRouteTable();
        routes.Map("GET", "/data/molds.json", _ => LocalHttpResponse.Text("exact"));
        routes.MapPrefix("GET", "/data/", _ => LocalHttpResponse.Text("data"));
        // The longer prefix is registered last, so a table that took the first match would answer
        // "data" for /data/lang/en-US.json.
        routes.MapPrefix("GET", "/data/lang", _ => LocalHttpResponse.Text("lang"));

        Assert.Equal("exact", Answer(routes, "GET", "//data/molds.json"));
        Assert.Equal("data", Answer(routes, "GET", "/data/schema.json"));
        Assert.Equal("lang", Answer(routes, "GET", "/data/lang/en-US.json"));
        // The path is known but only under GET, hence 405; /other matches no route under any
        // method, hence 404.
        Assert.Equal(405, routes.Dispatch(Request("POST", "/data/x")).Status);
        Assert.Equal(404, routes.Dispatch(Request("GET", "/other")).Status);
    }

    /// <summary>
    /// Repeated slashes collapse to one, a trailing slash and the query are dropped, and the root
    /// keeps its single slash.
    /// </summary>
    [Theory]
    [InlineData("//auth/device", "/auth/device")]
    [InlineData("/auth//device/", "/auth/device")]
    [InlineData("/auth/device?x=1", "/auth/device")]
    [InlineData("/", "/")]
    public void PathsAreNormalized(string target, string expected) =>
        Assert.Equal(expected, HttpRouteTable.NormalizePath(target));

    private static string Answer(HttpRouteTable routes, string method, string target) =>
        Encoding.UTF8.GetString(routes.Dispatch(Request(method, target)).Body);

    private static LocalHttpRequest Request(string method, string target) =>
        new(method, target, HttpRouteTable.NormalizePath(target), "", new Dictionary<string, string>(), []);
}
