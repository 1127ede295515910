/*
 * Checks the life cycle that BaseTask gives its tasks: validation, the local change, sending, and
 * then the received, failed or retry outcome. ProbeTask stands in for a concrete task, with
 * switches for each branch and counters for each callback. The rig plays the server and supplies
 * the clock that retries wait on, while QueuePump runs the queued callbacks. Tests subscribe to a
 * task's events before pumping the reply, since the outcome reaches them only through that queue.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

public sealed class BaseTaskTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly CommandRig rig = new();
    private readonly GameManager manager;

    public BaseTaskTests()
    {
        manager = new GameManager(rig.Network);
    }

    /// <summary>
    /// Torn down in reverse order of creation: the manager uses the rig's network, and the log
    /// capture stays active until both are gone.
    /// </summary>
    public void Dispose()
    {
        manager.Dispose();
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void AFailedValidationIsLoggedWithTheTypeAndChangesNothing()
    {
        var task = new ProbeTask(manager) { Valid = false };

        Assert.False(task.Execute());

        Assert.Contains("Failed validation: ProbeTask", log.Messages);
        // Validation comes before OnExecute, so a refusal leaves no local change and no sent
        // command.
        Assert.Equal(0, task.Executions);
        Assert.False(task.IsExecuted);
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void WithCommandsDisabledTheLocalChangeIsNeverMade()
    {
        // The probe itself is valid here, so the false result comes from the disabled commands,
        // which must be noticed before OnExecute runs.
        rig.Commands.SetEnabled(false);
        var task = new ProbeTask(manager);

        Assert.False(task.Execute());

        Assert.Equal(0, task.Executions);
        Assert.Contains("Failed task as we are disconnected", log.Warnings);
    }

    [Fact]
    public void ALocalOnlyTaskKeepsItsChangeAndRaisesNothing()
    {
        // LocalOnly makes the probe return no command. Execute still succeeds and the change
        // stays, but there is no request whose outcome could raise an event.
        var task = new ProbeTask(manager) { LocalOnly = true };
        int raised = 0;
        task.RequestReceivedEvent += (s, e) => raised++;
        task.RequestFailedEvent += (s, e) => raised++;

        Assert.True(task.Execute());

        Assert.Equal(1, task.Executions);
        Assert.Contains("Client side only command: ProbeTask", log.Warnings);
        // Runs whatever is queued first; otherwise an event still waiting there would go unnoticed
        // and the zero would prove nothing.
        QueuePump.Drain();
        Assert.Equal(0, raised);
    }

    [Fact]
    public void RetriesRaiseOneRetryEventEachAndTheSuccessOneReceivedEvent()
    {
        var task = new ProbeTask(manager);
        var seen = new List<string>();
        Assert.True(task.Execute());
        task.RequestRetryEvent += (s, e) => seen.Add("retry");
        task.RequestReceivedEvent += (s, e) =>
        {
            Assert.IsType<NetCommandRequest>(s);
            Assert.Same(task, e.Task);
            seen.Add("received");
        };

        // Each round answers one call with the retry error, waits for its event and moves the
        // clock on by a second so the command is sent again. The resend gets a new number: the
        // error for call 1 leads to call 2, and the third error to call 4.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Assert.Equal("call " + attempt + " /city/probe", rig.NextLine());
            rig.ReplyError(attempt, (int)Error.RetryRequest);
            QueuePump.Until(() => seen.Count == attempt, "retry " + attempt);
            rig.Clock.AdvanceMilliseconds(1000);
        }

        Assert.Equal("call 4 /city/probe", rig.NextLine());
        rig.ReplySuccess(4);
        QueuePump.Until(() => seen.Count == 4, "the success");

        Assert.Equal(["retry", "retry", "retry", "received"], seen);
        // Three retries must not count as receptions; only the final success reaches
        // OnRequestReceived.
        Assert.Equal(1, task.Receptions);
        Assert.True(task.IsReceived);
        Assert.False(task.IsFailed);
    }

    [Fact]
    public void TheReplyIsAppliedOneDispatchBeforeTheListenersRun()
    {
        var task = new ProbeTask(manager);
        Assert.True(task.Execute());
        // Here -1 means the listener has not run. A 0 would mean that it ran before
        // OnRequestReceived, so only 1 proves the order.
        int receptionsSeenByListener = -1;
        task.RequestReceivedEvent += (s, e) => receptionsSeenByListener = task.Receptions;

        rig.NextLine();
        rig.ReplySuccess(1);
        QueuePump.Until(() => receptionsSeenByListener >= 0, "the listener");

        Assert.Equal(1, receptionsSeenByListener);
    }

    /// <summary>
    /// The same Sync error is an ordinary failure for a recoverable command and a desync for any
    /// other. In both cases the task itself ends as failed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASyncRefusalIsOrdinaryOnlyWhenTheCommandRecoversFromIt(bool recoverable, bool desynced)
    {
        var task = new ProbeTask(manager) { Recoverable = recoverable };
        Assert.True(task.Execute());
        NetCommandRequest? failedRequest = null;
        task.RequestFailedEvent += (s, e) => failedRequest = (NetCommandRequest)s!;

        rig.NextLine();
        rig.ReplyError(1, (int)Error.Sync);
        QueuePump.Until(() => failedRequest != null, "the refusal");

        // The probe copies this flag inside OnRequestFailed, so the assertion shows the request
        // was already marked when the task's own callback ran.
        Assert.Equal(desynced, task.DesyncedAtFailure);
        Assert.Equal(desynced, failedRequest!.IsDesynced);
        Assert.Equal(desynced, rig.Desyncs.Count > 0);
        Assert.True(task.IsFailed);
    }

    [Fact]
    public void ASubscriberAddedAfterTheOutcomeIsNeverCalled()
    {
        var task = new ProbeTask(manager);
        Assert.True(task.Execute());
        bool early = false;
        task.RequestFailedEvent += (s, e) => early = true;
        rig.NextLine();
        rig.ReplyError(1, (int)Error.AllianceClosed);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        bool late = false;
        // Subscribes after the failure has been applied to the task. The pump then runs until the
        // early subscriber is called, and this one must be left out of that round.
        task.RequestFailedEvent += (s, e) => late = true;
        QueuePump.Until(() => early, "the early subscriber");

        // Gives a wrongly queued late call its chance to run before its absence is asserted.
        QueuePump.Drain();
        Assert.False(late);
        Assert.Equal(1, task.Failures);
    }

    [Fact]
    public void ExecutingTwiceIsLoggedAndPerformsAgain()
    {
        var task = new ProbeTask(manager);

        Assert.True(task.Execute());
        Assert.True(task.Execute());

        // A repeated Execute is reported as an error but not blocked: the local change is made
        // twice and two separately numbered calls go out.
        Assert.Equal(2, task.Executions);
        Assert.Contains("Executed multiple times", log.Errors);
        Assert.Equal("call 1 /city/probe", rig.NextLine());
        rig.ReplySuccess(1);
        Assert.Equal("call 2 /city/probe", rig.NextLine());
    }

    /// <summary>
    /// A minimal task whose switches choose the branch of BaseTask under test and whose counters
    /// record which callbacks ran and how often.
    /// </summary>
    private sealed class ProbeTask(IGameManager gameManager) : BaseTask(gameManager)
    {
        public bool Valid { get; init; } = true;

        public bool LocalOnly { get; init; }

        public bool Recoverable { get; init; }

        public int Executions { get; private set; }

        public int Receptions { get; private set; }

        public int Failures { get; private set; }

        public bool DesyncedAtFailure { get; private set; }

        public override bool Validate() => Valid;

        protected override bool OnExecute()
        {
            Executions++;
            return true;
        }

        /// <summary>
        /// Returning null marks the task as client side only. Otherwise the command is
        /// "/city/probe" without parameters, and Recoverable decides how a Sync error is treated.
        /// </summary>
        protected override NetCommand? CreateNetCommand() =>
            LocalOnly ? null : new NetCommand(CommandInterface.City + "probe", null, Recoverable);

        protected override void OnRequestReceived(NetCommandRequest request) => Receptions++;

        protected override void OnRequestFailed(NetCommandRequest request)
        {
            Failures++;
            // Read during the callback, so the value shows the request's state at that moment and
            // not later.
            DesyncedAtFailure = request.IsDesynced;
        }
    }
}
