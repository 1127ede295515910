/*
 * Checks how GlobalEventWrapper delivers, holds or drops events depending on what its owner
 * answers. Set subscribes the wrapper, and Handle passes an event to the handler or queues it
 * while the owner cannot take it. HandleQueuedEvents later replays the queue, asking the owner
 * again for each event. The nested Owner scripts those answers, and the heard list shows what was
 * delivered and in which order.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;

namespace Zorvikar.Client.Tests.Data.Events.Systems;

public sealed class GlobalEventWrapperTests
{
    private readonly Owner owner = new();
    private readonly List<string> heard = [];
    private event EventHandler<string>? Said;

    [Fact]
    public void ThreeHeldEventsAreReplayedOnceInArrivalOrder()
    {
        GlobalEventWrapper<string> wrapper = Wrap();
        // Without Set nobody listens to Said, and the three events would be lost instead of
        // queued.
        wrapper.Set();
        Said?.Invoke(this, "one");
        Said?.Invoke(this, "two");
        Said?.Invoke(this, "three");
        Assert.Empty(heard);

        owner.Ready = true;
        wrapper.HandleQueuedEvents();
        // The second replay finds an empty queue; a replay that left events behind would double
        // the list.
        wrapper.HandleQueuedEvents();

        Assert.Equal(["one", "two", "three"], heard);
        Assert.Equal(0, wrapper.QueuedCount);
    }

    [Fact]
    public void AnEventRefusedAgainDuringTheReplayIsQueuedAnew()
    {
        GlobalEventWrapper<string> wrapper = Wrap();
        foreach (string word in new[] { "one", "two", "three" })
        {
            // Handle is called directly, so no subscription is needed. Answers is still empty and
            // Ready is false, which queues each word.
            wrapper.Handle(this, word);
        }

        // Ready for the first and the third, not yet for the second.
        owner.Answers.Enqueue(true);
        owner.Answers.Enqueue(false);
        owner.Answers.Enqueue(true);
        wrapper.HandleQueuedEvents();
        // The refused "two" goes back to the queue. A replay must cover only the events held at
        // its start: the owner keeps refusing once the answers run out, so looping until the queue
        // is empty would never end.
        Assert.Equal(["one", "three"], heard);
        Assert.Equal(1, wrapper.QueuedCount);

        owner.Ready = true;
        wrapper.HandleQueuedEvents();
        // A refused event loses its place, so "two" now comes after "three".
        Assert.Equal(["one", "three", "two"], heard);
        Assert.Equal(0, wrapper.QueuedCount);
    }

    [Fact]
    public void AfterAThrowingHandlerTheUndeliveredEventsAreKept()
    {
        bool failOnce = true;
        var wrapper = new GlobalEventWrapper<string>(owner, h => Said += h, h => Said -= h, (_, word) =>
        {
            if (word == "two" && failOnce)
            {
                failOnce = false;
                throw new InvalidOperationException(word);
            }

            heard.Add(word);
        });
        foreach (string word in new[] { "one", "two", "three" })
        {
            wrapper.Handle(this, word);
        }

        owner.Ready = true;
        // The exception reaches the caller and stops the replay at "two", with "three" still
        // queued.
        Assert.Throws<InvalidOperationException>(wrapper.HandleQueuedEvents);
        Assert.Equal(["one"], heard);

        wrapper.HandleQueuedEvents();
        // By now the handler would accept "two", so its absence shows that an event leaves the
        // queue before its handler runs and is not retried.
        Assert.Equal(["one", "three"], heard);
    }

    [Fact]
    public void ADestroyedOwnerDropsEventsOnArrivalAndDuringTheReplay()
    {
        GlobalEventWrapper<string> wrapper = Wrap();
        wrapper.Handle(this, "held");
        owner.Destroyed = true;
        wrapper.Handle(this, "late");
        // With Ready true, only the destroyed state can keep "held" from being delivered.
        owner.Ready = true;

        wrapper.HandleQueuedEvents();

        Assert.Empty(heard);
        Assert.Equal(0, wrapper.QueuedCount);
    }

    [Fact]
    public void UnsetRemovesTheSubscriptionSetMade()
    {
        var events = new GlobalEvents();
        int played = 0;
        owner.Ready = true;
        var wrapper = new GlobalEventWrapper<IntroVideoEventArgs>(owner, h => events.IntroVideoEvent += h, h => events.IntroVideoEvent -= h, (_, _) => played++);

        wrapper.Set();
        events.RaiseIntroVideo(this, new IntroVideoEventArgs(VideoEventType.Play, false));
        wrapper.Unset();
        events.RaiseIntroVideo(this, new IntroVideoEventArgs(VideoEventType.Play, false));

        // The count would be 2 if Unset had left the handler attached.
        Assert.Equal(1, played);
    }

    private GlobalEventWrapper<string> Wrap() =>
        new(owner, h => Said += h, h => Said -= h, (_, word) => heard.Add(word));

    private sealed class Owner : GlobalEventOwner
    {
        public bool Ready { get; set; }

        public bool Destroyed { get; set; }

        public Queue<bool> Answers { get; } = new();

        public bool IsDestroyed() => Destroyed;

        /// <summary>
        /// A scripted answer is used up by each question; once none are left, Ready decides.
        /// </summary>
        public bool CanImmediatelyHandleEvents() => Answers.TryDequeue(out bool answer) ? answer : Ready;
    }
}
