/*
 * Runs HttpRequest against a LoopbackHttpServer over a real socket and checks the result, data,
 * status code, exception, progress and log lines that come out. Most tests go through the Run
 * helper, which starts the request with true and pumps the message queue on the test's thread
 * until the response event has fired. Patient builds requests with a time-out of an hour, for
 * tests where running out of time must not decide the outcome; tests that need a time-out set 150
 * ms themselves.
 */
using System.Text;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Tests.Framework.Http;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test, so the capture starts before the test body and
    /// holds the lines logged during that test until Dispose ends it.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose() => log.Dispose();

    [Fact]
    public void ASuccessCarriesTheBodyAndAsksTheServerToCloseTheConnection()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("hello"));

        HttpResponse response = Run(Patient(server.Address("/file.txt"), "k=v"u8.ToArray()));

        Assert.Equal(NetworkResult.Success, response.Result);
        Assert.Equal("hello", Encoding.UTF8.GetString(response.Data!));
        LoopbackRequest received = Assert.Single(server.Requests);
        Assert.Equal("close", received.Headers["Connection"]);
        Assert.Contains("Http Code: OK Description: OK", log.Messages);
    }

    // A body of announced length is read into an array of that length; one of unknown length is gathered piece by piece.
    [Theory]
    [InlineData(true, int.MaxValue)]
    [InlineData(true, 7000)]
    [InlineData(false, int.MaxValue)]
    [InlineData(false, 7000)]
    public void TheBodyArrivesWholeAnnouncedOrNotInOnePieceOrMany(bool announce, int pieceSize)
    {
        // The cast wraps, so i = 37 gives 259 - 256 = 3, and the pattern repeats after 256 bytes.
        // A piece of 7000 bytes is no multiple of 256, so pieces lost or swapped would show in the
        // comparison. At that size the body goes out as five full pieces and one of 5000.
        byte[] body = [.. Enumerable.Range(0, 40_000).Select(i => (byte)(i * 7))];
        using var server = new LoopbackHttpServer(new LoopbackReply { Body = body, AnnounceLength = announce, PieceSize = pieceSize });
        var progress = new EngineHttpHandlerTests.RecordingProgress();

        HttpResponse response = Run(Patient(server.Address("/data")), progress);

        Assert.Equal(NetworkResult.Success, response.Result);
        Assert.Equal(body, response.Data);
        // Only the last count is fixed: the socket may merge or split what the server wrote, so
        // the number of reports is not known.
        Assert.Equal(body.Length, progress.Reports.Last().Received);
    }

    [Fact]
    public void AnEmpty200IsASuccessWithoutData()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Empty());

        HttpResponse response = Run(Patient(server.Address("/empty")));

        Assert.Equal(NetworkResult.Success, response.Result);
        // An empty body is reported as null, not as an empty array, so a receiver has to check
        // Data even after a success.
        Assert.Null(response.Data);
    }

    [Fact]
    public void AnErrorStatusWithABodyKeepsBoth()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("gone", 410, "Gone"));

        HttpResponse response = Run(Patient(server.Address("/old")));

        Assert.Equal(NetworkResult.Error, response.Result);
        Assert.Equal(410, response.ResponseCode);
        Assert.Equal("gone", Encoding.UTF8.GetString(response.Data!));
    }

    [Fact]
    public void AnErrorStatusWithoutABodyCarriesAnExceptionNamingTheStatus()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Empty(500, "Internal Server Error"));

        HttpResponse response = Run(Patient(server.Address("/broken")));

        Assert.Equal(NetworkResult.Error, response.Result);
        Assert.IsType<HttpRequestException>(response.Exception);
        // The text holds the name of the status code, "InternalServerError" in one word, and not
        // the reason phrase with spaces that the server sent.
        Assert.Equal("Http status 500 InternalServerError", response.Message);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        using var server = new LoopbackHttpServer(new LoopbackReply { NeverAnswer = true });

        // The server reads the request and then stays silent, so only the 150 ms limit can end it.
        HttpResponse response = Run(new HttpRequestData(server.Address("/slow"), null, 150));

        Assert.Equal(NetworkResult.TimedOut, response.Result);
    }

    [Fact]
    public void ARefusedConnectionIsAnErrorWithTheException()
    {
        int port;
        // This server is opened only to be given a port by the system. Leaving the block stops its
        // listener before the request is sent, so nothing listens there and the connection is
        // refused.
        using (var closed = new LoopbackHttpServer(LoopbackReply.Empty()))
        {
            port = closed.Port;
        }

        HttpResponse response = Run(Patient("http://127.0.0.1:" + port + "/"));

        Assert.Equal(NetworkResult.Error, response.Result);
        Assert.NotNull(response.Exception);
    }

    [Fact]
    public void ProgressFollowsEveryPieceWithTheAnnouncedLength()
    {
        // Three pieces of 1000 bytes with two pauses of 30 ms between them, which lets the client
        // read the body in more than one go.
        var reply = new LoopbackReply { Body = new byte[3000], PieceSize = 1000, PieceDelay = TimeSpan.FromMilliseconds(30) };
        using var server = new LoopbackHttpServer(reply);
        var progress = new EngineHttpHandlerTests.RecordingProgress();

        // Not a test of the time-out: on a loaded machine three pieces 30 ms apart have outlasted the default one.
        HttpResponse response = Run(Patient(server.Address("/data")), progress);

        Assert.Equal(NetworkResult.Success, response.Result);
        Assert.Equal((3000L, 3000L), progress.Reports.Last());
        // The total must be the announced 3000 from the first report on, not a figure that grows
        // with the bytes received.
        Assert.All(progress.Reports, report => Assert.Equal(3000, report.Total));
    }

    [Fact]
    public void AnExceptionOfTheReceiverIsCaughtAndLogged()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("x"));
        var done = new ManualResetEventSlim();
        var request = new HttpRequest(new HttpRequestData(server.Address("/")))
        {
            // This receiver is set on the request itself, not on its data as in the Run helper. It
            // signals before it throws, so the test can tell that it was called at all.
            ResponseEvent = _ =>
            {
                done.Set();
                throw new InvalidOperationException("listener fault");
            },
        };

        request.Run(true);

        OtherThread.Wait(done, "the response");
        // The signal comes before the throw, so the exception may not be logged yet when the wait
        // above returns; pumping goes on until it is.
        MainThread.PumpUntil(() => !log.Exceptions.IsEmpty, "the exception logged");
        Assert.Equal("listener fault", Assert.Single(log.Exceptions).Message);
    }

    /// <summary>
    /// 206 and 204 are success codes in HTTP, yet they give Error here just as 404 does.
    /// ResponseCode still carries the status that was received.
    /// </summary>
    [Theory]
    [InlineData(200, NetworkResult.Success)]
    [InlineData(206, NetworkResult.Error)]
    [InlineData(204, NetworkResult.Error)]
    [InlineData(404, NetworkResult.Error)]
    public void TheBlockingFormTakesOnly200AsSuccess(int status, NetworkResult expected)
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("body", status, "Reason"));
        HttpResponse? response = null;
        var request = new HttpRequest(Patient(server.Address("/")))
        {
            ResponseEvent = r => response = r,
        };

        // With false the response event has fired by the time Run returns, so the response is read
        // straight away, without pumping the queue.
        request.Run(false);

        Assert.NotNull(response);
        Assert.Equal(expected, response.Result);
        Assert.Equal(status, response.ResponseCode);
    }

    /// <summary>
    /// Three ways for a request to end, each with its own log lines: a 404 without a body, a
    /// time-out after 150 ms, and an empty 200.
    /// </summary>
    [Theory]
    [InlineData("not found")]
    [InlineData("silent")]
    [InlineData("empty")]
    public void NoLineCarriesTheAddressQueryOrTheBody(string answer)
    {
        LoopbackReply reply = answer switch
        {
            "not found" => LoopbackReply.Empty(404, "Not Found"),
            "silent" => new LoopbackReply { NeverAnswer = true },
            _ => LoopbackReply.Empty(),
        };
        using var server = new LoopbackHttpServer(reply);
        // One marker sits in the query and one in the posted body, so a leak of either is found by
        // searching for "SECRET".
        var data = new HttpRequestData(server.Address("/auth/device?login_code=SECRET1"), "token=SECRET2"u8.ToArray(), 150);

        Run(data);
        using var engine = new EngineHttpHandler();
        HttpResponse? response = null;
        // The same request goes out a second time through EngineHttpHandler, whose lines are held
        // to the same rule. It gets its own data object, so the two answers reach separate
        // handlers.
        var again = new HttpRequestData(server.Address("/auth/device?login_code=SECRET1"), "token=SECRET2"u8.ToArray(), 150);
        again.ResponseEvent += (_, e) => response = e.response;
        engine.QueueHttpRequest(again);
        MainThread.PumpUntil(() => response != null, "the answer");

        // Exceptions are turned into full text, so their messages, inner exceptions and stack
        // traces are searched too. The check that follows keeps the test from passing when nothing
        // was logged.
        string[] lines = [.. log.Messages, .. log.Warnings, .. log.Errors, .. log.Exceptions.Select(e => e.ToString())];
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, line => line.Contains("SECRET") || line.Contains("/auth/device"));
    }

    // A request whose time-out is not what is tested: one a loaded machine cannot run out (an hour), since the
    // loopback server and the pool's threads may take seconds to be scheduled.
    private static HttpRequestData Patient(string address, byte[]? postData = null) =>
        new(address, postData, (int)TimeSpan.FromHours(1).TotalMilliseconds);

    /// <summary>
    /// The handler is attached before the request starts, so a quick answer cannot be missed.
    /// PumpUntil throws a TimeoutException if no response comes within its net, so the value
    /// returned is not null.
    /// </summary>
    private static HttpResponse Run(HttpRequestData data, Zorvikar.Client.Framework.IO.IStreamProgress? progress = null)
    {
        HttpResponse? response = null;
        data.ResponseEvent += (_, e) => response = e.response;
        new HttpRequest(data, progress).Run(true);
        MainThread.PumpUntil(() => response != null, "the answer");
        return response!;
    }
}
