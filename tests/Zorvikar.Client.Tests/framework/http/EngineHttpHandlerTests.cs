using System.Collections.Concurrent;
using System.Text;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Http;

public sealed class EngineHttpHandlerTests : IDisposable
{
    private readonly EngineHttpHandler handler = new();
    private readonly LogCapture log = LogCapture.Start();

    // The time-outs run on a clock the test moves: a loaded machine never runs one out under a case that expects an answer.
    private readonly ManualClock timeOuts = new();

    public EngineHttpHandlerTests() => handler.TimeOutTime = timeOuts;

    public void Dispose()
    {
        handler.Dispose();
        log.Dispose();
    }

    [Fact]
    public void APostGetsTheBodyBackOnTheMainThread()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("{\"success\":true}"));
        var request = new HttpRequestData(server.Address("//auth/version"), Encoding.UTF8.GetBytes("a=1&b=2"));

        HttpResponse response = Send(request, out int answeredOn);

        Assert.Equal(NetworkResult.Success, response.Result);
        Assert.Equal("{\"success\":true}", Encoding.UTF8.GetString(response.Data!));
        Assert.Equal(200, response.ResponseCode);
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOn);
        LoopbackRequest received = Assert.Single(server.Requests);
        Assert.Equal("POST", received.Method);
        Assert.Equal("//auth/version", received.Path);
        Assert.Equal("a=1&b=2", received.BodyText);
        Assert.Equal(HttpRequestData.FormContentType, received.Headers["Content-Type"]);
    }

    [Fact]
    public void AGetSendsNoBodyAndTheGivenContentTypeGoesWithAPost()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("x"));

        Send(new HttpRequestData(server.Address("/molds.json")), out _);
        Send(new HttpRequestData(server.Address("/entry"), "{}"u8.ToArray(), 0, "application/json"), out _);

        LoopbackRequest[] received = server.Requests.ToArray();
        Assert.Equal("GET", received[0].Method);
        Assert.Empty(received[0].Body);
        Assert.Equal("application/json", received[1].Headers["Content-Type"]);
    }

    [Fact]
    public void AnErrorStatusWithABodyKeepsTheBodyAndTheStatus()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("{\"error\":10099}", 503, "Service Unavailable"));

        HttpResponse response = Send(new HttpRequestData(server.Address("/auth/config")), out _);

        Assert.Equal(NetworkResult.Error, response.Result);
        Assert.Equal(503, response.ResponseCode);
        Assert.Equal("{\"error\":10099}", Encoding.UTF8.GetString(response.Data!));
    }

    [Fact]
    public void AnErrorStatusWithoutABodyIsTheSharedError()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Empty(404, "Not Found"));

        HttpResponse response = Send(new HttpRequestData(server.Address("/missing.json")), out _);

        Assert.Same(HttpResponse.Error, response);
        Assert.Contains("Http Error: HTTP/1.1 404 Not Found", log.Warnings);
    }

    [Fact]
    public void AnEmpty200IsAnError()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Empty());

        HttpResponse response = Send(new HttpRequestData(server.Address("/auth/device")), out _);

        Assert.Same(HttpResponse.Error, response);
        Assert.Contains("Http Request Received: 0", log.Warnings);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        using var server = new LoopbackHttpServer(new LoopbackReply { NeverAnswer = true });
        HttpResponse? response = null;
        var request = new HttpRequestData(server.Address("/auth/version"), null, 150);
        request.ResponseEvent += (_, e) => response = e.response;

        handler.QueueHttpRequest(request);
        MainThread.PumpUntil(() => server.Hits == 1, "the request at the server");
        timeOuts.AdvanceMilliseconds(150);
        MainThread.PumpUntil(() => response != null, "the answer");

        Assert.Equal(NetworkResult.TimedOut, response!.Result);
        Assert.Equal("Timed out after 150 ms", response.Message);
        Assert.Equal(0, handler.RequestsInProgress);
    }

    [Fact]
    public void ABodyThatStopsHalfWayTimesOut()
    {
        // The time-out's clock moves once the first thousand bytes are in, reported on a clock of their own.
        var ticks = new ManualClock();
        handler.ProgressTime = ticks;
        handler.ProgressInterval = TimeSpan.FromMilliseconds(20);
        using var server = new LoopbackHttpServer(new LoopbackReply { Body = new byte[4000], StallAfterBytes = 1000 });
        var progress = new RecordingProgress();
        HttpResponse? response = null;
        var request = new HttpRequestData(server.Address("/molds.json"), null, 150);
        request.ResponseEvent += (_, e) => response = e.response;

        handler.QueueHttpRequest(request, progress);
        MainThread.PumpUntil(() => TickUntil(ticks, progress, r => r.Received == 1000), "a progress report of the first 1000 bytes");
        // The count may come before the reader has begun the wait for the next piece, whose time-out then starts later:
        // the clock moves on until it runs out, as it does for a body that stopped.
        MainThread.PumpUntil(() => response != null || Advance(timeOuts, 150), "the time-out");

        Assert.Equal(NetworkResult.TimedOut, response!.Result);
    }

    [Fact]
    public void ABodyThatKeepsArrivingMayTakeLongerThanTheTimeOut()
    {
        // Five pieces, each gap 100 ms on the time-out's clock, inside the 250 ms time-out; 400 ms in all. The progress
        // reports, on a clock of their own, show when the client has counted a piece, which may come before its reader
        // has begun the wait for the next: the time-out then still runs from the start of the wait for the piece just
        // counted, so the clock moves at most twice a gap (200 ms) past it, which stays inside the time-out however the
        // threads interleave. Gaps of 200 ms ran that wait out whenever the reader was late.
        var ticks = new ManualClock();
        handler.ProgressTime = ticks;
        handler.ProgressInterval = TimeSpan.FromMilliseconds(20);
        using var gate = new SemaphoreSlim(0);
        var reply = new LoopbackReply { Body = Enumerable.Repeat((byte)'z', 5000).ToArray(), PieceSize = 1000, PieceGate = gate };
        using var server = new LoopbackHttpServer(reply);
        var progress = new RecordingProgress();
        HttpResponse? response = null;
        var request = new HttpRequestData(server.Address("/molds.json"), null, 250);
        request.ResponseEvent += (_, e) => response = e.response;

        handler.QueueHttpRequest(request, progress);
        for (int piece = 1; piece < 5; piece++)
        {
            long received = piece * 1000;
            MainThread.PumpUntil(() => TickUntil(ticks, progress, r => r.Received == received), "a progress report of " + received + " bytes");
            timeOuts.AdvanceMilliseconds(100);
            gate.Release();
        }

        MainThread.PumpUntil(() => response != null, "the answer");

        Assert.Equal(NetworkResult.Success, response!.Result);
        Assert.Equal(5000, response.Data!.Length);
    }

    [Fact]
    public void ARequestThatAsksForNoTimeOutStillGetsTheDefault()
    {
        Assert.Equal(TimeSpan.FromMilliseconds(HttpRequestData.DefaultNetworkTimeout), new HttpRequestData("http://127.0.0.1/", null, 0).EffectiveTimeout);
        Assert.Equal(TimeSpan.FromMilliseconds(HttpRequestData.DefaultNetworkTimeout), new HttpRequestData("http://127.0.0.1/").EffectiveTimeout);
        Assert.Equal(TimeSpan.FromMilliseconds(300), new HttpRequestData("http://127.0.0.1/", null, 300).EffectiveTimeout);
    }

    [Fact]
    public void ProgressReportsAnEstimateWhileTheBodyArrivesAndTheCountWhenDone()
    {
        // The progress clock and the body's pieces both move only when the test says so.
        var clock = new ManualClock();
        handler.ProgressTime = clock;
        handler.ProgressInterval = TimeSpan.FromMilliseconds(20);
        using var gate = new SemaphoreSlim(0);
        var reply = new LoopbackReply { Body = new byte[4000], PieceSize = 1000, PieceGate = gate };
        using var server = new LoopbackHttpServer(reply);
        var progress = new RecordingProgress();
        HttpResponse? response = null;
        var request = new HttpRequestData(server.Address("/molds.json"));
        request.ResponseEvent += (_, e) => response = e.response;

        handler.QueueHttpRequest(request, progress);
        // Ticks before the head arrives report nothing; the first piece is all there is until the gate opens.
        MainThread.PumpUntil(() => TickUntil(clock, progress, r => r.Received == 1000), "a progress report of the first 1000 bytes");
        gate.Release(3);
        MainThread.PumpUntil(() => response != null, "the answer");
        MainThread.PumpUntil(() => TickUntil(clock, progress, r => r == (4000, 4000)), "the final progress report (4000, 4000)");

        Assert.Equal(NetworkResult.Success, response!.Result);
        (long Received, long Total)[] reports = progress.Reports.ToArray();
        Assert.Equal((4000L, 4000L), reports[^1]);

        // Before the end the second number is the estimate b + (1 - b / length) * b.
        (long received, long total) = Assert.Single(reports.Where(r => r.Received == 1000).Distinct());
        Assert.Equal(1000 + (long)(0.75 * 1000), total);
    }

    [Fact]
    public void ATickBeforeTheAnswerArrivesDoesNotEndTheReports()
    {
        var clock = new ManualClock();
        handler.ProgressTime = clock;
        handler.ProgressInterval = TimeSpan.FromMilliseconds(20);
        using var answer = new SemaphoreSlim(0);
        using var server = new LoopbackHttpServer((_, _) =>
        {
            OtherThread.Wait(answer, "the test to let the server answer");
            return new LoopbackReply { Body = new byte[500] };
        });
        var progress = new RecordingProgress();
        HttpResponse? response = null;
        var request = new HttpRequestData(server.Address("/molds.json"));
        request.ResponseEvent += (_, e) => response = e.response;

        handler.QueueHttpRequest(request, progress);
        MainThread.PumpUntil(() => server.Hits == 1, "the request at the server");
        clock.AdvanceMilliseconds(20);
        clock.AdvanceMilliseconds(20);
        answer.Release();
        MainThread.PumpUntil(() => response != null, "the answer");
        MainThread.PumpUntil(() => TickUntil(clock, progress, r => r == (500, 500)), "the final progress report (500, 500)");

        Assert.Equal((500L, 500L), progress.Reports.ToArray()[^1]);
    }

    [Fact]
    public void ANullRequestIsRefusedWithAnError()
    {
        handler.QueueHttpRequest(null!);

        Assert.Contains("Invalid request as request data is null", log.Errors);
    }

    [Fact]
    public void AnAddressThatCannotBeSentIsAnsweredWithTheSharedError()
    {
        HttpResponse response = Send(new HttpRequestData("ftp://127.0.0.1/file"), out _);

        Assert.Same(HttpResponse.Error, response);
        Assert.Single(log.Exceptions);
    }

    [Fact]
    public void DisposingCancelsWhatIsInProgressAndRefusesNewRequests()
    {
        using var server = new LoopbackHttpServer(new LoopbackReply { NeverAnswer = true });
        var request = new HttpRequestData(server.Address("/slow"));
        HttpResponse? response = null;
        request.ResponseEvent += (_, e) => response = e.response;
        handler.QueueHttpRequest(request);
        MainThread.PumpUntil(() => server.Hits == 1, "the request at the server");

        handler.Dispose();
        MainThread.PumpUntil(() => response != null, "the answer");

        Assert.Same(HttpResponse.Cancelled, response);
        var late = new HttpRequestData(server.Address("/late"));
        bool lateAnswered = false;
        late.ResponseEvent += (_, _) => lateAnswered = true;

        // A disposed handler refuses inside the call and starts no send, so what it posted is all there is.
        handler.QueueHttpRequest(late);
        QueuePump.Drain();
        Assert.False(lateAnswered);
        Assert.Equal(1, server.Hits);
    }

    private HttpResponse Send(HttpRequestData request, out int answeredOn, IStreamProgress? progress = null)
    {
        HttpResponse? response = null;
        int thread = -1;
        request.ResponseEvent += (source, e) =>
        {
            Assert.Same(request, source);
            thread = Environment.CurrentManagedThreadId;
            response = e.response;
        };

        handler.QueueHttpRequest(request, progress);
        MainThread.PumpUntil(() => response != null, "the answer");
        answeredOn = thread;
        return response!;
    }

    private static bool Advance(ManualClock clock, int milliseconds)
    {
        clock.AdvanceMilliseconds(milliseconds);
        return false;
    }

    // One tick of the progress clock per call; true once a report matches. The report comes from
    // the timer's continuation on another thread, so the caller keeps pumping and asking.
    internal static bool TickUntil(ManualClock clock, RecordingProgress progress, Func<(long Received, long Total), bool> wanted)
    {
        if (progress.Reports.Any(wanted))
        {
            return true;
        }

        clock.Advance(TimeSpan.FromMilliseconds(20));
        return false;
    }

    internal sealed class RecordingProgress : IStreamProgress
    {
        public ConcurrentQueue<(long Received, long Total)> Reports { get; } = new();

        public void UpdateProgress(long bytesReceived, long totalBytes) => Reports.Enqueue((bytesReceived, totalBytes));
    }
}
