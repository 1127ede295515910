/*
 * Exercises saving HTTP responses to disk, singly and as a set, against a loopback server and a
 * real temporary folder. Each test wires its event handlers, calls Run, then pumps the main thread
 * until an event has set a local variable, because results arrive through callbacks and not from
 * Run. Server hit counts show whether a failure was tried again, and the files and captured log
 * show what was kept. Handler, log capture and folder are shared by the helpers of one test and
 * released in Dispose.
 */
using System.Text;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Http;

public sealed class HttpDownloadTests : IDisposable
{
    private readonly EngineHttpHandler handler = new();
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and equal file
    /// names cannot collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("download-").FullName;

    // The handler's time-outs run on a clock no case moves: a loaded machine never runs one out under a case that expects an answer.
    public HttpDownloadTests() => handler.TimeOutTime = new ManualClock();

    /// <summary>
    /// The handler goes first, while the log capture and the folder still exist for work that is
    /// ending.
    /// </summary>
    public void Dispose()
    {
        handler.Dispose();
        log.Dispose();
        // The recursive flag is needed because the tests leave saved files behind, and deleting a
        // non-empty folder without it throws.
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ACompletedDownloadIsSavedAndReportedWithTheDownloadAsSender()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("{\"molds\":[]}"));
        string path = Path.Combine(folder, "molds.json");
        var download = new HttpDownload(handler, new HttpRequestData(server.Address("/molds/42/molds.json")), path);
        object? sender = null;
        var finished = new List<string>();
        download.DownloadCompleted += (s, _) => sender = s;
        download.TaskStarted = _ => finished.Add("started");
        download.TaskFinished = _ => finished.Add("finished");

        download.Run();
        // The wait ends on DownloadCompleted alone, so the check of the finished list also
        // requires TaskFinished to have run by the time this pump returns.
        MainThread.PumpUntil(() => sender != null, "the download's sender");

        Assert.Same(download, sender);
        Assert.Equal("{\"molds\":[]}", File.ReadAllText(path));
        Assert.Equal(new[] { "started", "finished" }, finished);
    }

    /// <summary>
    /// The server fails the first hit and answers the second. A required download therefore
    /// completes after 2 hits, while an optional one stops at 1 hit and reports failure, though a
    /// second try would have worked.
    /// </summary>
    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(true, 1, false)]
    public void AFailedFirstAttemptIsTriedOnceMoreUnlessOptional(bool optional, int expectedHits, bool completes)
    {
        using var server = new LoopbackHttpServer((_, hit) => hit == 1 ? LoopbackReply.Empty(500, "Internal Server Error") : LoopbackReply.Text("second"));
        var download = new HttpDownload(handler, new HttpRequestData(server.Address("/data.json")), Path.Combine(folder, "data.json"));
        if (optional)
        {
            download.SetOptional();
        }

        // Null means still running, which lets one variable carry the wait and the outcome.
        bool? completed = null;
        download.DownloadCompleted += (_, _) => completed = true;
        download.DownloadFailed += (_, _) => completed = false;

        download.Run();
        MainThread.PumpUntil(() => completed != null, "the download's end");

        Assert.Equal(completes, completed);
        Assert.Equal(expectedHits, server.Hits);
    }

    [Fact]
    public void WithoutAHandlerTheFallbackExecutorFetchesTheFile()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("fallback"));
        string path = Path.Combine(folder, "en-US.json");
        var download = new HttpDownload(null, new HttpRequestData(server.Address("/en-US.json")), path);
        bool completed = false;
        string? failure = null;
        download.DownloadCompleted += (_, _) => completed = true;
        // The concatenation yields a non-null string even when the event arguments are null, so a
        // failure always ends the wait below and its text reaches the assertion message.
        download.DownloadFailed += (_, e) => failure = e?.response.Result + " " + e?.response.Message;

        download.Run();
        MainThread.PumpUntil(() => completed || failure != null, "the download's completion or failure");

        Assert.True(completed, "the fallback request failed: " + failure);
        Assert.Equal("fallback", File.ReadAllText(path));
        Assert.Contains("No Http Handler present, falling back to Async Http Request", log.Messages);
    }

    /// <summary>
    /// The single 503 reply serves both attempts, so 2 hits prove the retry happened before the set
    /// gave up.
    /// </summary>
    [Fact]
    public void ARequiredDownloadFailingBothAttemptsFailsTheSet()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Empty(503, "Service Unavailable"));
        var download = new HttpDownload(handler, new HttpRequestData(server.Address("/schema.json")), Path.Combine(folder, "schema.json"));
        var set = new HttpDownloadSet([download]);
        HttpDownloadFailureEventArgs? failure = null;
        bool completed = false;
        set.DownloadsFailed += (_, e) => failure = e;
        set.DownloadsCompleted += (_, _) => completed = true;

        set.Run();
        MainThread.PumpUntil(() => failure != null, "the download's failure");

        Assert.Equal(HttpDownloadFailure.DownloadFailed, failure!.failure);
        // Nothing went wrong while saving, so the save error stays None; callers have to look at
        // the failure kind first.
        Assert.Equal(Error.None, failure.GetSaveFailureAsError());
        Assert.Equal(2, server.Hits);
        // Runs what is still queued, so that a completion posted after the failure would be seen
        // by the next check.
        QueuePump.Drain();
        Assert.False(completed);
    }

    [Fact]
    public void AnOptionalDownloadThatFailsLetsTheSetCompleteWithoutItsFile()
    {
        using var server = new LoopbackHttpServer((request, _) =>
            request.Path.EndsWith("optional.json") ? LoopbackReply.Empty(404, "Not Found") : LoopbackReply.Text("needed"));
        string needed = Path.Combine(folder, "needed.json");
        string optionalPath = Path.Combine(folder, "optional.json");
        var optional = new HttpDownload(handler, new HttpRequestData(server.Address("/optional.json")), optionalPath);
        optional.SetOptional();
        // The null entry is skipped: it neither fails the set nor keeps it from completing.
        var set = new HttpDownloadSet([new HttpDownload(handler, new HttpRequestData(server.Address("/needed.json")), needed), null, optional]);
        bool completed = false;
        bool failed = false;
        // The flag turns true only when the set itself is the sender; any other sender would leave
        // the wait unfinished.
        set.DownloadsCompleted += (source, _) => completed = source == set;
        set.DownloadsFailed += (_, _) => failed = true;

        set.Run();
        MainThread.PumpUntil(() => completed, "the download's completion");

        Assert.False(failed);
        Assert.Equal(new[] { needed }, set.DownloadedFiles);
        Assert.False(File.Exists(optionalPath));
        Assert.Contains("Optional download failed: " + optionalPath, log.Warnings);
        // One hit for each real download: the optional one is not asked for again after its 404.
        Assert.Equal(2, server.Hits);
    }

    /// <summary>
    /// The request succeeds and only the write fails, because the parent folder does not exist. One
    /// hit shows that the retry is for failed requests, not for failed saves.
    /// </summary>
    [Fact]
    public void ASaveFailureFailsAtOnceWithoutASecondAttempt()
    {
        using var server = new LoopbackHttpServer(LoopbackReply.Text("content"));
        string unreachable = Path.Combine(folder, "no-such-folder", "molds.json");
        var set = new HttpDownloadSet([new HttpDownload(handler, new HttpRequestData(server.Address("/molds.json")), unreachable)]);
        HttpDownloadFailureEventArgs? failure = null;
        set.DownloadsFailed += (_, e) => failure = e;

        set.Run();
        MainThread.PumpUntil(() => failure != null, "the download's failure");

        Assert.Equal(HttpDownloadFailure.SaveFailed, failure!.failure);
        Assert.Equal(FileSaveResult.Failed, failure.saveResult);
        Assert.Equal(Error.ClientIOGenericFailure, failure.GetSaveFailureAsError());
        Assert.Equal(1, server.Hits);
    }

    /// <summary>
    /// The undefined value 99 must map to the generic failure, so an unexpected save result is
    /// never taken for success.
    /// </summary>
    [Theory]
    [InlineData(FileSaveResult.Success, Error.None)]
    [InlineData(FileSaveResult.Failed, Error.ClientIOGenericFailure)]
    [InlineData(FileSaveResult.MissingPermission, Error.ClientIOPermissionFailure)]
    [InlineData(FileSaveResult.NoDiskSpace, Error.ClientIODiskSpaceFailure)]
    [InlineData((FileSaveResult)99, Error.ClientIOGenericFailure)]
    public void SaveResultsMapToErrorCodes(FileSaveResult saveResult, Error expected) =>
        Assert.Equal(expected, new HttpDownloadFailureEventArgs(saveResult).GetSaveFailureAsError());

    /// <summary>
    /// With no real download there is no request whose answer could trigger completion, so the set
    /// has to raise it by itself; otherwise the wait would not end.
    /// </summary>
    [Fact]
    public void ASetOfOnlyNullDownloadsCompletesAtOnce()
    {
        var set = new HttpDownloadSet([null, null]);
        bool completed = false;
        set.DownloadsCompleted += (_, _) => completed = true;

        set.Run();
        MainThread.PumpUntil(() => completed, "the download's completion");

        Assert.Empty(set.DownloadedFiles);
    }

    /// <summary>
    /// An empty list is valid and can be run, but a null list is refused in the constructor.
    /// Assert.Throws matches the exact type, so an ArgumentNullException would fail here.
    /// </summary>
    [Fact]
    public void ASetRunsOnceAndNeedsDownloads()
    {
        var set = new HttpDownloadSet([]);
        set.Run();

        Assert.Throws<InvalidOperationException>(set.Run);
        Assert.Equal("No downloads provided (Parameter 'downloads')", Assert.Throws<ArgumentException>(() => new HttpDownloadSet(null!)).Message);
    }

    [Fact]
    public void ASetWithProgressTrackingForwardsUpdatesOnTheMainThread()
    {
        var clock = new ManualClock();
        handler.ProgressTime = clock;
        // Equal to the step in Tick, so one call there moves the clock by one report interval;
        // change the two together.
        handler.ProgressInterval = TimeSpan.FromMilliseconds(20);
        using var gate = new SemaphoreSlim(0);
        // 3000 bytes in pieces of 1000 make three pieces. The first is sent without the gate, so
        // two releases let out the rest.
        var reply = new LoopbackReply { Body = Encoding.UTF8.GetBytes(new string('x', 3000)), PieceSize = 1000, PieceGate = gate };
        using var server = new LoopbackHttpServer(reply);
        var set = new HttpDownloadSet(true, [new HttpDownload(handler, new HttpRequestData(server.Address("/big.json")), Path.Combine(folder, "big.json"))]);
        int mainThread = Environment.CurrentManagedThreadId;
        var updates = new List<(long, long)>();
        // The updates go into a plain list without a lock, which works because the handler runs on
        // the same thread that reads it, as the first assertion checks.
        set.OnDownloadUpdate += (source, _) =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            var progress = Assert.IsType<HttpDownloadProgress>(source);
            updates.Add((progress.BytesReceived, progress.TotalBytes));
        };

        set.Run();
        // One tick at a time, each on the clock the test moves: the body waits at its first piece,
        // then arrives whole, and the final count follows on a tick after the end.
        MainThread.PumpUntil(() => Tick(clock, updates.Any(u => u.Item1 == 1000)), "a progress report of the first 1000 bytes");
        gate.Release(2);
        // Here both numbers must match. The earlier wait looks at the received count only, since
        // the total is an estimate while the body is arriving.
        MainThread.PumpUntil(() => Tick(clock, updates.Contains((3000, 3000))), "the final progress report (3000, 3000)");

        Assert.NotEmpty(updates);
    }

    /// <summary>
    /// The condition is evaluated before the call, so the clock stands still once it holds. A
    /// report caused by this step reaches the list only on a later pump, which is why the result is
    /// the old answer and the caller keeps asking.
    /// </summary>
    private static bool Tick(ManualClock clock, bool done)
    {
        if (!done)
        {
            clock.AdvanceMilliseconds(20);
        }

        return done;
    }
}
