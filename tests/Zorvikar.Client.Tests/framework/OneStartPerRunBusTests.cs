/*
 * Checks how OneStartPerRunBus merges the start and finish messages of a collection whose runs
 * overlap, by queueing messages and comparing what reaches a recording bus behind it. Both the
 * messages let through and their order count.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

public sealed class OneStartPerRunBusTests
{
    private readonly List<IMessageSinkMessage> passed = [];
    private readonly ClientContextTestFramework.OneStartPerRunBus bus;
    private readonly ITestCollection collection =
        new TestCollection(new TestAssembly(Reflector.Wrap(typeof(OneStartPerRunBusTests).Assembly)), null, "one class");

    public OneStartPerRunBusTests() => bus = new ClientContextTestFramework.OneStartPerRunBus(new RecordingBus(passed));

    [Fact]
    public void TwoRunsOfOneCollectionOverlappingAnnounceItOnceAndFinishItWithTheLast()
    {
        // The messages of a pair carry the same content, so the test keeps each in its own
        // variable to tell which of the two got through.
        var firstStart = new TestCollectionStarting([], collection);
        var secondStart = new TestCollectionStarting([], collection);
        var firstEnd = new TestCollectionFinished([], collection, 0.1m, 1, 0, 0);
        var secondEnd = new TestCollectionFinished([], collection, 0.1m, 1, 0, 0);

        bus.QueueMessage(firstStart);
        bus.QueueMessage(secondStart);
        bus.QueueMessage(firstEnd);
        bus.QueueMessage(secondEnd);

        // The second start and the first end are held back, since another run of the collection is
        // open at each of those moments.
        Assert.Equal(new IMessageSinkMessage[] { firstStart, secondEnd }, passed);
    }

    [Fact]
    public void ARunStartedAfterTheLastFinishedIsAnnouncedAgainAndOtherMessagesAllPass()
    {
        var start = new TestCollectionStarting([], collection);
        var end = new TestCollectionFinished([], collection, 0.1m, 1, 0, 0);
        // By now one start and one end have balanced out, so this start opens a new run and must
        // pass.
        var restart = new TestCollectionStarting([], collection);
        var other = new DiagnosticMessage("between");

        bus.QueueMessage(start);
        bus.QueueMessage(end);
        bus.QueueMessage(other);
        bus.QueueMessage(restart);

        Assert.Equal(new IMessageSinkMessage[] { start, end, other, restart }, passed);
    }

    private sealed class RecordingBus(List<IMessageSinkMessage> passed) : IMessageBus
    {
        /// <summary>
        /// Returning true tells xUnit to carry on; false would ask it to stop the run.
        /// </summary>
        public bool QueueMessage(IMessageSinkMessage message)
        {
            passed.Add(message);
            return true;
        }

        public void Dispose()
        {
        }
    }
}
