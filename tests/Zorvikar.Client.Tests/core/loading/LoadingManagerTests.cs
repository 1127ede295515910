/*
 * Drives the loading state machine with scripted processes that a test finishes or fails by hand.
 * Finishing or failing the current process moves the manager on at once, while its state events
 * are posted and reach the recording lists only when the queue is pumped. The tests therefore act
 * first, call QueuePump.Once, and then compare the recorded changes, completions and errors. They
 * cover the running order, retries, lost connections, disposal and reload, and end with the static
 * tables the manager follows.
 */
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Loading;

public sealed class LoadingManagerTests : IDisposable
{
    /// <summary>
    /// Written out by hand so that the full run is compared with a list that does not come from the
    /// manager. The position matters too: index 2 is GetLegalConsent and index 8 is Connect, which
    /// the test of states without retries relies on.
    /// </summary>
    private static readonly LoadingState[] RunningOrder =
    [
        LoadingState.Version, LoadingState.Config, LoadingState.GetLegalConsent, LoadingState.Update, LoadingState.SDKInit,
        LoadingState.GetAssetDownloadConsent, LoadingState.WaitForAssets, LoadingState.UnpackAssets, LoadingState.Connect,
        LoadingState.LoadGameData, LoadingState.ValidatePlatform,
    ];

    private readonly LogCapture log;
    private readonly GameManager gameManager = new();
    private readonly ScriptedLoadingManager loading;
    private readonly List<LoadingState> changes = [];
    private readonly List<LoadingStateEvent> completions = [];
    /// <summary>
    /// Filled by the network handler's DesyncEvent, which is where a failed run shows its error.
    /// </summary>
    private readonly List<Error> desyncs = [];

    public LoadingManagerTests()
    {
        // Pumping first delivers whatever an earlier test left queued, before this test's handlers
        // are attached, so old events cannot land in its lists.
        QueuePump.Once();
        log = LogCapture.Start();
        gameManager.SetLogger(LogCapture.Router);
        gameManager.GetNetworkHandler().DesyncEvent += (_, e) => desyncs.Add(e.Error);
        // The source supplies the processes for the states after SDKInit; without it a run stops
        // at GetAssetDownloadConsent.
        gameManager.SetLoadingProcessSource(new GameLoadingProcesses());
        loading = new ScriptedLoadingManager(gameManager);
        loading.LoadingStateChanged += (_, e) => changes.Add(e.loadingState);
        loading.LoadingCompleted += (_, e) => completions.Add(e);
    }

    public void Dispose()
    {
        // The manager goes before the game manager it was built on. The pump then drains what both
        // may have posted while the log capture is still open.
        loading.Dispose();
        gameManager.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    /// <summary>
    /// The value 42 marks the run's data record, so the test can tell that the completion event
    /// carries the record of the finished run while the manager already holds a new one.
    /// </summary>
    [Fact]
    public void AFullRunReportsEveryStateInRunningOrderThenCompletesAndReturnsToTheFirstState()
    {
        loading.Start();
        loading.GetLoadingStateData().SetPlayerRequestTime(42);
        for (int i = 0; i < RunningOrder.Length; i++)
        {
            Assert.Equal(RunningOrder[i], loading.LoadingState);
            loading.Current.Finish();
        }

        // All eleven processes have finished by now, but the change and completion events are
        // still queued; without this pump both lists would be empty.
        QueuePump.Once();

        Assert.Equal([.. RunningOrder, LoadingState.Complete], changes);
        LoadingStateEvent completed = Assert.Single(completions);
        Assert.Equal(42, completed.state.GetPlayerRequestTime());
        // Completion puts the manager back to Version, so Complete appears in the reported changes
        // but is not the state it rests in.
        Assert.Equal(LoadingState.Version, loading.LoadingState);
        Assert.NotSame(completed.state, loading.GetLoadingStateData());
        Assert.Contains("Set Process [loadingState=ValidatePlatform]", log.Messages);
    }

    /// <summary>
    /// The states up to SDKInit find a process without the source. Finishing SDKInit asks for
    /// GetAssetDownloadConsent, which has none, so the run ends with an error and no current
    /// process.
    /// </summary>
    [Fact]
    public void ARunWhoseLoaderGaveNoSourceForTheStatesAboveCoreEndsAtTheFirstOfThemInsteadOfCompleting()
    {
        // Clearing the source after the manager was built still takes effect, so the manager must
        // look it up during the run and not keep the one it saw at construction.
        gameManager.SetLoadingProcessSource(null);
        loading.Start();
        while (loading.LoadingState != LoadingState.SDKInit)
        {
            loading.Current.Finish();
        }

        loading.Current.Finish();
        QueuePump.Once();

        Assert.Empty(completions);
        Assert.Equal([Error.ClientUnableToConnect], desyncs);
        Assert.Contains("No process for loading state: GetAssetDownloadConsent", log.Errors);
        Assert.Null(loading.GetCurrentProcess());
    }

    /// <summary>
    /// A handler runs only when the queue is pumped, so code that starts the manager cannot expect
    /// a handler to have run by the time Start returns.
    /// </summary>
    [Fact]
    public void StateEventsArePostedNotCalled()
    {
        loading.Start();

        Assert.Empty(changes);
        QueuePump.Once();
        Assert.Equal([LoadingState.Version], changes);
    }

    /// <summary>
    /// The first attempt plus three retries makes four processes. The first three aborts each
    /// create a replacement; the fourth finds the retries used up, logs the stage and leaves no
    /// current process.
    /// </summary>
    [Fact]
    public void AVersionStateAbortingFourTimesEndsTheRunWithUnableToConnect()
    {
        loading.Start();
        for (int attempt = 0; attempt < 4; attempt++)
        {
            loading.Current.Fail();
        }

        QueuePump.Once();

        Assert.Equal([Error.ClientUnableToConnect], desyncs);
        Assert.Contains("Loading failed on stage: Version", log.Errors);
        Assert.Equal(4, loading.Created.Count);
        Assert.Null(loading.GetCurrentProcess());
    }

    /// <summary>
    /// The three aborts without a fault only use up the retries. The fourth ends the run, and the
    /// fault passed with it replaces the general ClientUnableToConnect.
    /// </summary>
    [Theory]
    [InlineData(Error.ClientInvalidServerResponse)]
    [InlineData(Error.ClientUnableToLoadLanguage)]
    public void ARunThatEndsOnAnAbortWhoseFaultIsKnownReportsThatFaultNotTheConnection(Error fault)
    {
        loading.Start();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            loading.Current.Fail();
        }

        loading.Current.Fail(fault);
        QueuePump.Once();

        Assert.Equal([fault], desyncs);
        Assert.Contains("Loading failed on stage: Version", log.Errors);
    }

    /// <summary>
    /// Three aborts are the most that Version survives, so the fourth process can still finish. The
    /// retry count belongs to a state and starts again at 0 in Config, while the data record
    /// belongs to the run and is handed on unchanged.
    /// </summary>
    [Fact]
    public void ThreeAbortsThenACompletionMovesOnWithTheRetryCountBackAtZero()
    {
        loading.Start();
        LoadingStateData record = loading.GetLoadingStateData();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            loading.Current.Fail();
        }

        Assert.Equal(3, loading.RetryCount);
        loading.Current.Finish();

        Assert.Equal(LoadingState.Config, loading.LoadingState);
        Assert.Equal(0, loading.RetryCount);
        Assert.Same(record, loading.Current.Record);
        QueuePump.Once();
        Assert.Empty(desyncs);
    }

    /// <summary>
    /// Finishing 2 states leads to GetLegalConsent and finishing 8 leads to Connect. One abort
    /// there ends the run, where Version would take four.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TheConsentAndConnectStatesHaveNoRetries(int statesBefore)
    {
        loading.Start();
        for (int i = 0; i < statesBefore; i++)
        {
            loading.Current.Finish();
        }

        LoadingState failing = loading.LoadingState;
        loading.Current.Fail();
        QueuePump.Once();

        // Guards the numbers in the test data: if the running order shifts, this fails instead of
        // the test quietly checking another state.
        Assert.Contains(failing, new[] { LoadingState.GetLegalConsent, LoadingState.Connect });
        Assert.Equal([Error.ClientUnableToConnect], desyncs);
        Assert.Contains("Loading failed on stage: " + failing, log.Errors);
    }

    /// <summary>
    /// TimeOut and UnableToResolveDns have errors of their own, while ConnectionDropped is reported
    /// as ClientUnableToConnect.
    /// </summary>
    [Theory]
    [InlineData(TcpDisconnectReason.TimeOut, Error.ClientConnectionTimeout)]
    [InlineData(TcpDisconnectReason.UnableToResolveDns, Error.ClientUnableToResolveDns)]
    [InlineData(TcpDisconnectReason.ConnectionDropped, Error.ClientUnableToConnect)]
    public void ALostConnectionDuringTheLateStatesEndsTheRunByItsReason(TcpDisconnectReason reason, Error expected)
    {
        loading.Start();
        while (loading.LoadingState != LoadingState.LoadGameData)
        {
            loading.Current.Finish();
        }

        // The events of the states passed so far must be delivered before the list is cleared, or
        // they would turn up next to the one change under test.
        QueuePump.Once();
        changes.Clear();
        loading.OnConnectionStateChanged(TcpConnectionState.Disconnected, new TcpConnectionStateEventArgs(TcpConnectionState.Disconnected, reason));
        QueuePump.Once();

        Assert.Equal([expected], desyncs);
        // The loss sets the state back to Connect, a state without retries, which is why a single
        // abort afterwards is enough to add a second error.
        Assert.Equal([LoadingState.Connect], changes);

        // The running process is neither replaced nor retried: its abort now ends the run.
        loading.Current.Fail();
        QueuePump.Once();
        Assert.Equal([expected, Error.ClientUnableToConnect], desyncs);
    }

    /// <summary>
    /// After one completion the manager is in Config, which comes before WaitForAssets, the first
    /// state in which a loss is watched. The event is ignored and the state stays.
    /// </summary>
    [Fact]
    public void ALostConnectionDuringTheEarlyStatesIsNotTheManagersToReport()
    {
        loading.Start();
        loading.Current.Finish();

        loading.OnConnectionStateChanged(TcpConnectionState.Disconnected, new TcpConnectionStateEventArgs(TcpConnectionState.Disconnected, TcpDisconnectReason.TimeOut));
        QueuePump.Once();

        Assert.Empty(desyncs);
        Assert.Equal(LoadingState.Config, loading.LoadingState);
    }

    /// <summary>
    /// The process is kept in a local because it has to be finished after the manager is gone.
    /// Created still holds one entry, so the late completion did not create the Config process. The
    /// test's own cleanup disposes the manager again, so a second Dispose must be harmless.
    /// </summary>
    [Fact]
    public void AfterDisposalALateCompletionStartsNothing()
    {
        loading.Start();
        ScriptedProcess process = loading.Current;
        QueuePump.Once();
        changes.Clear();

        loading.Dispose();
        process.Finish();
        QueuePump.Once();

        Assert.Single(loading.Created);
        Assert.True(process.WasAborted);
        Assert.Empty(changes);
    }

    /// <summary>
    /// Reload aborts the running process and creates a new one for Version. If the old process were
    /// still heard, its Finish would move the new run on to Config.
    /// </summary>
    [Fact]
    public void AResetDetachesTheProcessSoItsLateReportsAreNotHeard()
    {
        loading.Start();
        ScriptedProcess old = loading.Current;

        loading.Reload();
        old.Finish();

        Assert.Equal(LoadingState.Version, loading.LoadingState);
        Assert.Equal(2, loading.Created.Count);
        Assert.True(old.WasAborted);
    }

    /// <summary>
    /// Each state is checked against a written successor, so a change in the order shows up as the
    /// exact pair that moved. The last row passes the bare number 12 and expects Complete.
    /// </summary>
    [Theory]
    [InlineData(LoadingState.Version, LoadingState.Config)]
    [InlineData(LoadingState.Config, LoadingState.GetLegalConsent)]
    [InlineData(LoadingState.GetLegalConsent, LoadingState.Update)]
    [InlineData(LoadingState.Update, LoadingState.SDKInit)]
    [InlineData(LoadingState.SDKInit, LoadingState.GetAssetDownloadConsent)]
    [InlineData(LoadingState.GetAssetDownloadConsent, LoadingState.WaitForAssets)]
    [InlineData(LoadingState.WaitForAssets, LoadingState.UnpackAssets)]
    [InlineData(LoadingState.UnpackAssets, LoadingState.Connect)]
    [InlineData(LoadingState.Connect, LoadingState.LoadGameData)]
    [InlineData(LoadingState.LoadGameData, LoadingState.ValidatePlatform)]
    [InlineData(LoadingState.ValidatePlatform, LoadingState.Complete)]
    [InlineData((LoadingState)12, LoadingState.Complete)]
    public void TheNextStateFollowsTheFixedTable(LoadingState current, LoadingState next) =>
        Assert.Equal(next, LoadingManager.GetNextState(current));

    /// <summary>
    /// Both sides are sorted before comparison, so a missing or repeated state fails whatever its
    /// position. The loop then checks the successor of each entry, with Complete after the last
    /// one.
    /// </summary>
    [Fact]
    public void TheRunningOrderHoldsEveryStateButCompleteOnceAndTheNextStateFollowsIt()
    {
        Assert.Equal(Enum.GetValues<LoadingState>().Where(state => state != LoadingState.Complete).Order(), LoadingManager.RunningOrder.Order());
        for (int i = 0; i < LoadingManager.RunningOrder.Count; i++)
        {
            LoadingState expected = i + 1 < LoadingManager.RunningOrder.Count ? LoadingManager.RunningOrder[i + 1] : LoadingState.Complete;
            Assert.Equal(expected, LoadingManager.GetNextState(LoadingManager.RunningOrder[i]));
        }
    }

    /// <summary>
    /// Adding or moving a state in the running order can change this list, which decides whether a
    /// lost connection is reported by the manager or ignored.
    /// </summary>
    [Fact]
    public void AConnectionLossIsWatchedFromTheAssetStatesOn()
    {
        LoadingState[] watched = LoadingManager.RunningOrder.Where(LoadingManager.IsConnectionWatched).ToArray();

        Assert.Equal([LoadingState.WaitForAssets, LoadingState.UnpackAssets, LoadingState.Connect, LoadingState.LoadGameData, LoadingState.ValidatePlatform], watched);
    }

    /// <summary>
    /// Progress must rise strictly from state to state, so a bar fed with it never stands still or
    /// runs back between two states.
    /// </summary>
    [Fact]
    public void TheRunsProgressRisesThroughTheRunningOrderToOne()
    {
        float[] progress = LoadingManager.RunningOrder.Select(state => LoadingManager.GetRunProgress(state)).ToArray();

        Assert.Equal(0f, progress[0]);
        // Pairs each value with the one after it, which gives one pair fewer than there are
        // states.
        Assert.All(progress.Zip(progress.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        // A fully finished last state may reach 1 but not pass it, and progress inside a state
        // counts on top of that state's start.
        Assert.True(LoadingManager.GetRunProgress(LoadingState.ValidatePlatform, 1f) <= 1f);
        Assert.True(LoadingManager.GetRunProgress(LoadingState.Update, 0.5f) > LoadingManager.GetRunProgress(LoadingState.Update));
        Assert.Equal(1f, LoadingManager.GetRunProgress(LoadingState.Complete));
    }
}
