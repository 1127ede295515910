/*
 * Drives TaskChain and TaskSync over a scripted connection and records the events they raise.
 * CommandRig shows the lines written to the server and plays replies by call number; ProbeTask
 * members send a recognisable command and count their executions. Listen writes the events into
 * the heard list in the order they arrive, and QueuePump runs the queue until an expected event is
 * there. A chain starts a member only after the one before has ended, while a group executes its
 * members together and counts the answers.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

public sealed class TaskGroupTests : IDisposable
{
    /// <summary>
    /// Started before the rig and the manager and disposed after them, so their warnings are
    /// captured for the whole test.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();
    private readonly CommandRig rig = new();
    private readonly GameManager manager;
    /// <summary>
    /// Holds the order of events as well as their number; the tests compare it as a whole list.
    /// </summary>
    private readonly List<string> heard = [];

    public TaskGroupTests()
    {
        manager = new GameManager(rig.Network);
    }

    public void Dispose()
    {
        manager.Dispose();
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void AChainSendsEachCommandOnlyAfterTheAnswerBeforeAndCompletesOnceAfterTheLast()
    {
        var members = Members(3);
        var chain = new TaskChain(false, members);
        Listen(chain);

        Assert.True(chain.Execute());
        Assert.Equal("call 1 /city/probe_0", rig.NextLine());
        // Nothing more may be on the wire until call 1 is answered; this is what separates a chain
        // from a group.
        Assert.True(rig.WroteNothing());
        rig.ReplySuccess(1);
        Assert.Equal("call 2 /city/probe_1", rig.NextLine());
        rig.ReplySuccess(2);
        Assert.Equal("call 3 /city/probe_2", rig.NextLine());
        rig.ReplySuccess(3);
        QueuePump.Until(() => heard.Contains("complete"), "the chain's completion");

        Assert.Equal(["received", "received", "received", "complete"], heard);
        // Runs whatever is still queued, so a second completion would show up as a fifth entry.
        QueuePump.Drain();
        Assert.Equal(4, heard.Count);
    }

    [Fact]
    public void AChainWithoutAllowedFailuresEndsAtARefusalAndNeverRunsTheRest()
    {
        var members = Members(3);
        var chain = new TaskChain(false, members);
        Listen(chain);

        Assert.True(chain.Execute());
        rig.NextLine();
        rig.ReplySuccess(1);
        rig.NextLine();
        rig.ReplyError(2, (int)Error.Sync);
        QueuePump.Until(() => heard.Contains("chain failed"), "the chain's failure");

        // The member's own failure is heard first and the chain's failure after it, with no
        // completion.
        Assert.Equal(["received", "failed", "chain failed"], heard);
        // The third member was not even executed, which is stronger than its command not being
        // sent.
        Assert.Equal(0, members[2].Executions);
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void AChainWithAllowedFailuresGoesOnAfterARefusal()
    {
        var members = Members(2);
        var chain = new TaskChain(true, members);
        Listen(chain);

        chain.Execute();
        rig.NextLine();
        rig.ReplyError(1, (int)Error.Sync);
        Assert.Equal("call 2 /city/probe_1", rig.NextLine());
        rig.ReplySuccess(2);
        QueuePump.Until(() => heard.Contains("complete"), "the chain's completion");

        // The refusal is still reported, but the chain moves on and ends with a completion instead
        // of a failure.
        Assert.Equal(["failed", "received", "complete"], heard);
    }

    // A member that refuses to execute counts as failed, wherever it stands in the chain.
    [Theory]
    [InlineData(false, 0, false, new[] { "chain failed" }, 0)]
    [InlineData(true, 0, true, new[] { "received", "received", "complete" }, 1)]
    [InlineData(false, 1, true, new[] { "received", "chain failed" }, 0)]
    [InlineData(true, 1, true, new[] { "received", "received", "complete" }, 1)]
    public void AMemberThatRefusesToExecuteCountsAsFailed(bool allowFailures, int refusing, bool executed, string[] expected, int lastExecutions)
    {
        var members = Members(3);
        // Replaced before the chain is built, so the chain is given the refusing member.
        members[refusing] = new ProbeTask(manager, "refusing") { Valid = false };
        var chain = new TaskChain(allowFailures, members);
        Listen(chain);

        // Execute returns false only in the row where the first member refuses and failures are
        // not allowed. With the refusal at position 1 the chain has already started, so it returns
        // true and the failure comes later as an event.
        Assert.Equal(executed, chain.Execute());
        // Only members that ran have a command to answer. Call numbers count sent commands, so
        // they run from 1 without a gap for the refusing member.
        for (int answered = 1; answered <= expected.Count(e => e == "received"); answered++)
        {
            rig.NextLine();
            rig.ReplySuccess(answered);
        }

        QueuePump.Until(() => heard.Count == expected.Length, "the chain's end");
        // A member that refuses locally sends no request, so no "failed" entry is expected for it,
        // unlike a refusal by the server.
        Assert.Equal(expected, heard);
        Assert.Equal(lastExecutions, members[2].Executions);
    }

    /// <summary>
    /// A chain rejects an empty or null list in its constructor, whereas a group accepts it there
    /// and returns false from Execute.
    /// </summary>
    [Fact]
    public void AChainNeedsTasks()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new TaskChain(true, []));
        Assert.StartsWith("tasks must be set", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => new TaskChain(true, null));
    }

    [Fact]
    public void AGroupWithAllowedFailuresWhoseLastAnswerIsARefusalCompletesOnceWithCountThree()
    {
        var group = new TaskSync(true, Members(3));
        Listen(group);

        Assert.True(group.Execute());
        // The framework keeps one command in flight and sends the queued ones in order.
        Assert.Equal("call 1 /city/probe_0", rig.NextLine());
        rig.ReplySuccess(1);
        Assert.Equal("call 2 /city/probe_1", rig.NextLine());
        rig.ReplySuccess(2);
        Assert.Equal("call 3 /city/probe_2", rig.NextLine());
        // The refusal is put last on purpose: the group must complete on a failed answer just as
        // on a good one.
        rig.ReplyError(3, (int)Error.Sync);
        QueuePump.Until(() => heard.Contains("complete"), "the group's completion");

        QueuePump.Drain();
        Assert.Equal(["received", "received", "failed", "complete"], heard);
        // The count covers answered members, refused ones included: two successes and one refusal
        // make 3.
        Assert.Equal(3, group.GetCompletedTaskCount());
        Assert.Contains(log.Warnings, w => w.StartsWith("Task failed [completedTaskCount=3, error=Sync, netCommand=/city/probe_2", StringComparison.Ordinal));
    }

    [Fact]
    public void AGroupWithAllowedFailuresDoesNotWaitForAMemberThatRefusedToExecute()
    {
        var members = Members(3);
        members[1] = new ProbeTask(manager, "refusing") { Valid = false };
        var group = new TaskSync(members, true);
        Listen(group);

        Assert.True(group.Execute());
        Assert.Equal("call 1 /city/probe_0", rig.NextLine());
        rig.ReplySuccess(1);
        // The second call is probe_2, because the refusing member queued nothing.
        Assert.Equal("call 2 /city/probe_2", rig.NextLine());
        rig.ReplySuccess(2);
        QueuePump.Until(() => heard.Contains("complete"), "the group's completion");

        Assert.Equal(["received", "received", "complete"], heard);
        // The member that never ran is left out of the count, so 2 is enough to complete a group
        // of three.
        Assert.Equal(2, group.GetCompletedTaskCount());
    }

    [Fact]
    public void AGroupWithAllowedFailuresWhoseMembersAllRefuseToExecuteCompletesAtOnce()
    {
        var group = new TaskSync(true, [new ProbeTask(manager, "a") { Valid = false }, new ProbeTask(manager, "b") { Valid = false }]);
        Listen(group);

        // Still returns true although no member ran; with nothing to wait for, the completion
        // comes without any answer.
        Assert.True(group.Execute());
        QueuePump.Until(() => heard.Contains("complete"), "the group's completion");

        Assert.Equal(["complete"], heard);
        Assert.Equal(0, group.GetCompletedTaskCount());
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void AnEmptyGroupIsRefusedAndRaisesNothing()
    {
        var group = new TaskSync(true, []);
        Listen(group);

        Assert.False(group.Execute());
        Assert.False(new TaskSync(null, true).Execute());
        // Lets a late event arrive before the list is checked, as an empty list would otherwise
        // prove little.
        QueuePump.Drain();
        Assert.Empty(heard);
    }

    [Fact]
    public void AGroupWithoutAllowedFailuresChecksEveryMemberBeforeExecutingAny()
    {
        var members = Members(3);
        members[1] = new ProbeTask(manager, "refusing") { Valid = false };

        Assert.False(new TaskSync(false, members).Execute());

        // The member before the invalid one would have run if members were checked one by one, as
        // happens in a chain.
        Assert.Equal(0, members[0].Executions);
        Assert.True(rig.WroteNothing());
    }

    [Fact]
    public void AGroupWithoutAllowedFailuresFailsAtARefusalAndNeverCompletes()
    {
        var group = new TaskSync(false, Members(2));
        Listen(group);

        Assert.True(group.Execute());
        rig.NextLine();
        rig.ReplyError(1, (int)Error.Sync);
        // The second command was queued along with the first, so it still goes out after the group
        // has failed and its answer is still reported.
        rig.NextLine();
        rig.ReplySuccess(2);
        QueuePump.Until(() => heard.Count == 3, "the answers");

        Assert.Equal(["failed", "group failed", "received"], heard);
        // All answers are in by now; draining gives a wrong completion the chance to appear.
        QueuePump.Drain();
        Assert.DoesNotContain("complete", heard);
    }

    /// <summary>
    /// ToArray creates the probes once. Without it each enumeration would make new tasks, and the
    /// tests could neither replace a member nor read its execution count.
    /// </summary>
    private ProbeTask[] Members(int count) =>
        Enumerable.Range(0, count).Select(i => new ProbeTask(manager, "probe_" + i)).ToArray();

    private void Listen(TaskChain chain)
    {
        chain.TaskRequestReceivedEvent += (s, e) => heard.Add("received");
        chain.TaskRequestFailedEvent += (s, e) => heard.Add("failed");
        chain.CompleteEvent += (s, e) =>
        {
            // The sender must be the chain itself, not the member whose answer ended it.
            Assert.Same(chain, s);
            heard.Add("complete");
        };
        chain.FailedEvent += (s, e) =>
        {
            Assert.Same(chain, s);
            heard.Add("chain failed");
        };
    }

    private void Listen(TaskSync group)
    {
        group.TaskRequestReceivedEvent += (s, e) => heard.Add("received");
        group.TaskRequestFailedEvent += (s, e) => heard.Add("failed");
        group.CompleteEvent += (s, e) =>
        {
            Assert.Same(group, s);
            heard.Add("complete");
        };
        group.FailedEvent += (s, e) =>
        {
            Assert.Same(group, s);
            heard.Add("group failed");
        };
    }

    /// <summary>
    /// A member whose willingness to run is set by the test. A false Valid makes it refuse before
    /// OnExecute, so Executions stays at 0 and no command is created.
    /// </summary>
    private sealed class ProbeTask(IGameManager gameManager, string verb) : BaseTask(gameManager)
    {
        public bool Valid { get; init; } = true;

        public int Executions { get; private set; }

        public override bool Validate() => Valid;

        protected override bool OnExecute()
        {
            Executions++;
            return true;
        }

        /// <summary>
        /// The verb ends the command path, which is how the tests tell the members apart on the
        /// wire, as in /city/probe_0.
        /// </summary>
        protected override NetCommand CreateNetCommand() => new(CommandInterface.City + verb, null, true);
    }
}
