/*
 * Checks how the server answers device authentication over HTTP: which targets, methods and
 * content types it takes, and what a form must hold. Each test talks to a running server through
 * DeviceAuthClient or, where the exact request line matters, RawHttpClient, then compares the
 * reply with what the server recorded in HttpRequests, DeviceAuths and Violations. xUnit builds a
 * new instance for every test case, so those records start empty and Assert.Single can speak of
 * the one request a test sent.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

public sealed class DeviceAuthenticationTests : IAsyncLifetime
{
    private readonly LocalGameServer server = new();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Theory]
    [InlineData("/auth/device")]
    [InlineData("//auth/device")]
    [InlineData("/auth/device/")]
    public async Task DeviceFormGetsTheGameAddressAndALoginCode(string target)
    {
        // Sent raw so that the doubled or trailing slash reaches the server as written, which the
        // RawTarget check below relies on.
        var (status, body) = await RawHttpClient.ExchangeAsync(server.HttpPort, RawHttpClient.FormPost(target, DeviceAuthClient.Encode(DeviceAuthClient.DeviceForm)));

        Assert.Equal(200, status);
        var reply = JsonNode.Parse(body)!.AsObject();
        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal($"127.0.0.1:{server.GamePort}", (string?)reply["data"]!["server"]);
        Assert.Matches("^[0-9a-f]{32}$", (string?)reply["data"]!["login_code"]);
        Assert.Equal(target, Assert.Single(server.HttpRequests).RawTarget);
        Assert.Equal("device-1", Assert.Single(server.DeviceAuths).Form.Get("login_hwid"));
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task EveryAuthenticationIssuesAFreshCode()
    {
        string first = await DeviceAuthClient.AuthenticateAsync(server);
        string second = await DeviceAuthClient.AuthenticateAsync(server);

        Assert.NotEqual(first, second);
        // HttpBaseAddress already ends in a slash, so joining it to "/auth/device" as
        // AuthenticateAsync does gives a target with two.
        Assert.All(server.HttpRequests, r => Assert.Equal("//auth/device", r.RawTarget));
    }

    [Theory]
    [InlineData("login_hwid")]
    [InlineData("client_version")]
    public async Task AFormWithoutARequiredFieldIsRefused(string field)
    {
        string body = DeviceAuthClient.Encode(DeviceAuthClient.DeviceForm.Where(p => p.Key != field));

        var (status, text) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + "auth/device", body);

        // A refused form still travels with status 200; the refusal is in the reply's type and
        // error code.
        Assert.Equal(200, status);
        var reply = JsonNode.Parse(text)!.AsObject();
        Assert.Equal("error", (string?)reply["type"]);
        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        Assert.Contains(field, (string?)reply["debug"]!["message"]);
        Assert.False(Assert.Single(server.DeviceAuths).Accepted);
        Assert.Contains(server.Violations, v => v.Reason.Contains(field));
    }

    [Fact]
    public async Task CarelessFormEncodingIsReportedButStillRead()
    {
        // The last pair is appended by hand because Encode would write the space as %20 and never
        // produce the '+' under test.
        string body = DeviceAuthClient.Encode(DeviceAuthClient.DeviceForm.Where(p => p.Key != "device_agent")) + "&device_agent=Zorvikar+desktop";

        var (status, _) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + "auth/device", body);

        Assert.Equal(200, status);
        Assert.Equal("Zorvikar desktop", Assert.Single(server.DeviceAuths).Form.Get("device_agent"));
        Assert.Contains(server.Violations, v => v.Reason.Contains("'+'"));
    }

    [Theory]
    [InlineData("GET", "/auth/device", 405)]
    [InlineData("POST", "/auth/unknown", 404)]
    public async Task OtherMethodsAndPathsAreNotAnswered(string method, string target, int expected)
    {
        // A Content-Length of 0 ends the request at the blank line, so the server has no body to
        // wait for.
        var (status, _) = await RawHttpClient.ExchangeAsync(server.HttpPort, $"{method} {target} HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\n");

        Assert.Equal(expected, status);
    }

    [Fact]
    public async Task ABodyThatIsNotAFormIsRefused()
    {
        var (status, _) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + "auth/device", "{}", "application/json");

        // The content type decides here: the body goes to the right path with the right method and
        // is still turned away.
        Assert.Equal(415, status);
    }

    [Fact]
    public async Task AScriptedStatusReplacesOneAnswer()
    {
        // A scripted reply is used up by the first request to its path, so the second identical
        // post gets the ordinary answer.
        server.Script("/auth/device", ScriptedReply.HttpStatus(503));
        string body = DeviceAuthClient.Encode(DeviceAuthClient.DeviceForm);

        var (first, _) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + "/auth/device", body);
        var (second, _) = await DeviceAuthClient.PostAsync(server.HttpBaseAddress + "/auth/device", body);

        Assert.Equal(503, first);
        Assert.Equal(200, second);
    }
}
