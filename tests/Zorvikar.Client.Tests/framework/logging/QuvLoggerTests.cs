using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Logging;

public sealed class QuvLoggerTests : IDisposable
{
    private readonly RecordingHttpHandler http = new();
    private readonly LogCapture log;

    public QuvLoggerTests()
    {
        MessageHandler.Instance().ProcessQueue();
        log = LogCapture.Start();
    }

    public void Dispose()
    {
        MessageHandler.Instance().ProcessQueue();
        FrameworkLogger.Instance().SetForwardingLogger(null);
        log.Dispose();
    }

    [Fact]
    public void NothingIsLoggedBeforeInit()
    {
        QuvLogger.Log("early", LogLevel.Error, QuvCategory.Networking);
        Init();
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();

        Assert.Empty(http.Requests);
        Assert.True(QuvLogger.IsInitialized());
    }

    [Fact]
    public void RecordsWaitForStartKeepTwentyAndGoOutOneAnswerAtATime()
    {
        Init();
        for (int i = 1; i <= 21; i++)
        {
            QuvLogger.Log("record " + i, LogLevel.Warning, QuvCategory.Networking);
        }

        Assert.Equal(20, QuvLogger.QueuedCountForTests());
        Assert.Empty(http.Requests);

        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();
        Assert.Single(http.Requests);
        QuvLogger.Log("after start", LogLevel.Warning, QuvCategory.Networking);

        for (int answered = 0; answered < 21; answered++)
        {
            Answer(http.Requests[answered], new HttpResponse(NetworkResult.Success, Encoding.UTF8.GetBytes("{\"success\":true}"), 200));
        }

        var messages = http.Requests.Select(request => Record(request)["message"]!.GetValue<string>()).ToList();
        Assert.Equal(Enumerable.Range(1, 20).Select(i => "record " + i).Append("after start"), messages);
        Assert.Equal("unknown", Record(http.Requests[0])["uid"]!.GetValue<string>());
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void ARecordCarriesTheFixedValuesInOrder()
    {
        Init();
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();

        QuvLogger.Log("hello", LogLevel.None, QuvCategory.Tutorial);

        HttpRequestData request = Assert.Single(http.Requests);
        JsonObject record = Record(request);
        Assert.Equal(
            new[] { "game", "platform", "category", "severity", "message", "client_version", "client_ts", "uid" },
            record.Select(pair => pair.Key));
        Assert.Equal(("zorvik_dev", "editor", "default", "message", "hello", "1.4.0", "42"), (
            (string)record["game"]!, (string)record["platform"]!, (string)record["category"]!, (string)record["severity"]!,
            (string)record["message"]!, (string)record["client_version"]!, (string)record["uid"]!));
        Assert.Equal(0, (long)record["client_ts"]!);
        Assert.Equal(ClientSettings.RemoteEventLogAddress.TrimEnd('/') + "/entry", request.Uri);
        Assert.Equal("application/json", request.ContentType);
        Assert.Contains('\n', FileUtils.GetString(request.PostData)!);
    }

    [Theory]
    [InlineData(QuvCategory.Purchasing, "purchasing")]
    [InlineData(QuvCategory.Networking, "networking")]
    [InlineData(QuvCategory.Social, "social")]
    [InlineData(QuvCategory.System, "system")]
    [InlineData(QuvCategory.Tutorial, "default")]
    [InlineData(QuvCategory.Diagnostics, "diagnostics")]
    [InlineData(QuvCategory.Default, "default")]
    public void CategoryTexts(QuvCategory category, string text) => Assert.Equal(text, QuvLogger.CategoryText(category));

    [Theory]
    [InlineData(LogLevel.Debug, "debug")]
    [InlineData(LogLevel.Exception, "exception")]
    [InlineData(LogLevel.All, "message")]
    [InlineData(LogLevel.None, "message")]
    public void SeverityTexts(LogLevel severity, string text) => Assert.Equal(text, QuvLogger.SeverityText(severity));

    [Theory]
    [InlineData("page not here", "Logger Disabled: NotFound Response: page not here")]
    [InlineData(null, "Logger Disabled: NotFound")]
    public void AFailedRequestSwitchesTheLogOffForGood(string? body, string message)
    {
        Init();
        QuvLogger.Log("first", LogLevel.Error, QuvCategory.System);
        QuvLogger.Log("second", LogLevel.Error, QuvCategory.System);
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();

        Answer(http.Requests[0], new HttpResponse(NetworkResult.Error, body is null ? null : Encoding.UTF8.GetBytes(body), 404));
        QuvLogger.Log("later", LogLevel.Error, QuvCategory.System);
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();

        Assert.Single(http.Requests);
        Assert.False(QuvLogger.IsInitialized());
        Assert.Equal(0, QuvLogger.QueuedCountForTests());
        Assert.Equal(new[] { message }, log.Messages);
    }

    [Fact]
    public void InDevelopmentAnAnswerWithoutSuccessIsReportedWithoutFeedingTheLog()
    {
        FrameworkLogger.Instance().SetForwardingLogger(new QuvForwarderLogger(LogLevel.Warning, QuvCategory.Diagnostics));
        Init();
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();
        QuvLogger.Log("one", LogLevel.Error, QuvCategory.System);

        Answer(http.Requests[0], new HttpResponse(NetworkResult.Success, Encoding.UTF8.GetBytes("{\"ok\":1}"), 200));

        Assert.Single(http.Requests);
        Assert.Equal(new[] { "Quv: Failed - {\"ok\":1}" }, log.Messages);
        Assert.Equal(new[] { "Data is not a boolean" }, log.Warnings);
    }

    [Fact]
    public void AnEmptyMessageIsRefusedWithAnUnforwardedError()
    {
        var forwarded = new RecordingLogger();
        FrameworkLogger.Instance().SetForwardingLogger(forwarded);
        Init();

        QuvLogger.Log("", LogLevel.Error, QuvCategory.System);

        Assert.Equal(new[] { "Missing message content" }, log.Errors);
        Assert.Empty(forwarded.Kinds);
        Assert.Equal(0, QuvLogger.QueuedCountForTests());
    }

    [Fact]
    public void SecretsNeverReachARecord()
    {
        Init();
        QuvLogger.Log("Error: Unauthorized, Command: login login_code=7f3a&new=1", LogLevel.Error, QuvCategory.Networking);
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal("Error: Unauthorized, Command: login login_code=***&new=1", (string)Record(http.Requests[0])["message"]!);
    }

    [Theory]
    [InlineData(LogLevel.Warning, "warning,error,exception")]
    [InlineData(LogLevel.Error, "error,exception")]
    [InlineData(LogLevel.All, "message,warning,error,exception")]
    public void TheForwarderSendsLinesFromItsLevelUp(LogLevel level, string severities)
    {
        Init();
        var forwarder = new QuvForwarderLogger(level, QuvCategory.Diagnostics);

        forwarder.MessageLog("m");
        forwarder.MessageLogWarning("w");
        forwarder.MessageLogError("e");
        forwarder.MessageLogException(new InvalidOperationException("x"));
        QuvLogger.Start(42);
        MessageHandler.Instance().ProcessQueue();
        while (http.Requests.Count < severities.Split(',').Length)
        {
            Answer(http.Requests[^1], new HttpResponse(NetworkResult.Success, null, 200));
        }

        Assert.Equal(severities, string.Join(',', http.Requests.Select(request => (string)Record(request)["severity"]!)));
        Assert.All(http.Requests, request => Assert.Equal("diagnostics", (string)Record(request)["category"]!));
        Assert.Contains("InvalidOperationException: x", (string)Record(http.Requests[^1])["message"]!);
    }

    private static void Answer(HttpRequestData request, HttpResponse response)
    {
        request.HandleResponse(response);
        MessageHandler.Instance().ProcessQueue();
    }

    private static JsonObject Record(HttpRequestData request) => JsonNode.Parse(request.PostData)!.AsObject();

    private void Init() => QuvLogger.Init("zorvik_dev", "editor", "1.4.0", true, http);

    private sealed class RecordingHttpHandler : IHttpHandler
    {
        public List<HttpRequestData> Requests { get; } = [];

        public void QueueHttpRequest(HttpRequestData requestData) => Requests.Add(requestData);

        public void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress) => Requests.Add(requestData);
    }
}
