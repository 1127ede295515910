using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Loading.Processes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Loading;

public sealed class RequestProcessTests : IDisposable
{
    private const string Address = "http://server.example.test/";
    private readonly LogCapture log;
    private readonly GameManager gameManager = new();
    private readonly FakeHttpHandler http = new();
    private readonly GameInformation information = new(new ServerEnvironment(ServerType.Test, Address, "dev", "1.0"));
    private readonly LoadingManager loading;
    private readonly List<Error> desyncs = [];
    private readonly List<object?> completions = [];
    private int aborts;

    public RequestProcessTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        information.SetPlatform("desktop");
        information.SetGameManager(gameManager);
        gameManager.SetGameInformationProvider(information);
        gameManager.GetNetworkHandler().SetHttpHandler(http);
        gameManager.GetNetworkHandler().DesyncEvent += (_, e) => desyncs.Add(e.Error);
        gameManager.ConfigFile = new ConfigFile { Language = "de-DE" };
        loading = new LoadingManager(gameManager);
        TimerManager.SetTimerManager(new TimerManager());
    }

    public void Dispose()
    {
        TimerManager.SetTimerManager(null);
        loading.Dispose();
        gameManager.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Fact]
    public void TheVersionRequestPostsTheLanguageTheClientVersionAndThePlatformInThatOrder()
    {
        Run(new RetrieveVersionProcess());

        // The base address ends in "/" and the interface begins with one; the servers collapse the pair.
        Assert.Equal(Address + "/auth/version", http.Requests[0].Uri);
        Assert.Equal("language=de-DE&client_version=dev&platform=desktop", FileUtils.GetString(http.Requests[0].PostData));
        Assert.Equal(ClientSettings.AuthRequestTimeoutMs, http.Requests[0].Timeout);
    }

    [Fact]
    public void AVersionReplyIsStoredSetsTheClockAndTheServerVersionAndCompletes()
    {
        Run(new RetrieveVersionProcess());

        Reply("""{"type":"success","time":1700000000,"data":{"version":"42","schema":"s","molds":"m","language":"l","client_language":"c","pvp_disabled":1700000100}}""");

        var version = Assert.IsType<HttpVersionResponse>(Assert.Single(completions));
        Assert.Same(version, loading.GetLoadingStateData().GetVersionResponse());
        Assert.Equal(1700000100, loading.GetLoadingStateData().GetPvpDisabledTime());
        Assert.Equal("42", information.GetServerVersion());
        Assert.Equal(1700000000, TimerManager.GetServerTimeSeconds());
    }

    [Theory]
    [InlineData("""{"type":"success","time":0,"data":{"version":"1"}}""", "Invalid time response: ")]
    [InlineData("""not json""", "Invalid Response")]
    [InlineData("""{"type":"error","error":10080,"time":5}""", "Invalid version response [error=InvalidVersion]")]
    public void ABadVersionReplyAbortsWithItsReason(string body, string message)
    {
        Run(new RetrieveVersionProcess());

        Reply(body);

        Assert.Equal(1, aborts);
        Assert.Contains(log.Errors, line => line.StartsWith(message, StringComparison.Ordinal));
        Assert.Equal(0, TimerManager.GetServerTimeSeconds());
    }

    [Theory]
    [InlineData("""{"type":"success","time":9,"data":{"maintenance":true}}""", Error.ClientVersionMismatch)]
    [InlineData("""{"type":"success","time":9}""", Error.ClientVersionMismatch)]
    [InlineData("""{"type":"success","time":9,"data":{"version":"1","maintenance":true}}""", Error.ClientServerMaintenance)]
    [InlineData("""{"type":"error","error":10081,"time":9}""", Error.UpdateRequired)]
    public void SomeVersionRepliesEndLoadingAtOnceWithTheirError(string body, Error expected)
    {
        Run(new RetrieveVersionProcess());

        Reply(body);

        Assert.Equal([expected], desyncs);
        Assert.Equal(0, aborts);
        Assert.Empty(completions);
    }

    [Fact]
    public void ATransportFailureNamesTheStatus()
    {
        Run(new RetrieveVersionProcess());

        http.Fail(503);
        QueuePump.Once();

        Assert.Contains("Invalid Http Response, response code: ServiceUnavailable", log.Errors);
        Assert.Equal(1, aborts);
    }

    [Fact]
    public void TheConfigurationRequestSendsAnAmpersandAndStoresTheParsedReply()
    {
        Run(new RetrieveConfigProcess());

        Assert.Equal(Address + "/auth/config", http.Requests[0].Uri);
        Assert.Equal("&", FileUtils.GetString(http.Requests[0].PostData));
        http.Answer("""{"type":"success","time":9,"data":{"client":{"validate_md5":false},"game":{"a":1}}}""");
        QueuePump.Until(() => completions.Count == 1, "the configuration");

        ServerConfig config = loading.GetLoadingStateData().GetConfig()!;
        Assert.False(LoadingUtils.ValidateMd5Flag(config));
        Assert.Equal(1, config.GetInteger("a", 0));
    }

    [Fact]
    public void AConfigurationReplyAfterTheStateWasAbandonedStoresAndPostsNothing()
    {
        var process = new RetrieveConfigProcess();
        Run(process);
        process.Cleanup();

        http.Answer("""{"type":"success","time":9,"data":{"game":{"a":1}}}""");
        QueuePump.AfterPoolWork();

        Assert.Empty(completions);
        Assert.Null(loading.GetLoadingStateData().GetConfig());
    }

    [Fact]
    public void ConnectingAppliesTheDefaultCommandSettingsWithoutAConfiguration()
    {
        NetworkHandler network = gameManager.GetNetworkHandler();

        ConnectProcess.ApplySettings(network, null);

        Assert.Equal(-1, network.GetCommandHandler().CommandResponseTimeout);
        Assert.Equal(5, network.GetCommandHandler().MaxNetworkErrorRetries);
        Assert.False(network.GetCommandHandler().SupportsCommandGroups);
        Assert.Equal(1, network.GetCommandHandler().GetRequestQueue().Space());
    }

    private void Run(ILoadingProcess process)
    {
        process.LoadingComplete += completions.Add;
        process.LoadingAborted += _ => aborts++;
        process.Execute(loading.GetLoadingStateData());
    }

    private void Reply(string body)
    {
        http.Answer(body);
        QueuePump.Once();
        QueuePump.Once();
    }
}
