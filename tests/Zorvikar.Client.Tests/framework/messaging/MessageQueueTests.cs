using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Messaging;

public sealed class MessageQueueTests : IDisposable
{
    private readonly MessageHandler handler = MessageHandler.Instance();
    private readonly List<string> calls = [];
    private readonly LogCapture log;

    public MessageQueueTests()
    {
        handler.ProcessQueue();
        log = LogCapture.Start();
    }

    private event EventHandler? Untyped;

    private event EventHandler<string>? Typed;

    public void Dispose()
    {
        handler.GetMessageQueue().SetQueueLengthWarning(false);
        log.Dispose();
    }

    [Fact]
    public void AWaitForAPostEndsWhenAWorkerPostsAndCountsWhatWasDispatched()
    {
        var queue = handler.GetMessageQueue();
        long before = queue.DispatchedCount;
        Untyped += (_, _) => calls.Add("posted");

        var worker = new Thread(() =>
        {
            MessageQueue.Invoke(Untyped);
        });
        worker.Start();
        bool woke = queue.WaitForPost(TimeSpan.FromMinutes(5));
        OtherThread.Join(worker, "the posting worker");

        Assert.True(woke);
        Assert.True(queue.WaitForPost(TimeSpan.Zero), "a post that waits is seen at once");
        handler.ProcessQueue();
        Assert.Equal(["posted"], calls);
        Assert.Equal(before + 1, queue.DispatchedCount);
        Assert.False(queue.WaitForPost(TimeSpan.Zero));
    }

    [Fact]
    public void AnEventWithoutListenersQueuesNothing()
    {
        Assert.False(MessageQueue.Invoke(Untyped));
        Assert.False(MessageQueue.InvokeGeneric(ref Typed, this, "x"));
        Assert.False(MessageQueue.InvokeAction(null));

        Assert.False(handler.GetMessageQueue().HasQueuedMessages());
    }

    [Fact]
    public void MessagesPostedFromAWorkerRunOnTheDispatchingThreadInPostingOrder()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        Typed += (source, text) =>
        {
            calls.Add(text);
            threads.Add(Environment.CurrentManagedThreadId);
        };

        var worker = new Thread(() =>
        {
            MessageQueue.InvokeGeneric(ref Typed, this, "one");
            MessageQueue.InvokeGeneric(ref Typed, this, "two");
            MessageQueue.InvokeGeneric(ref Typed, this, "three");
        });
        worker.Start();
        OtherThread.Join(worker, "the posting worker");
        Assert.Empty(calls);

        handler.ProcessQueue();

        Assert.Equal(new[] { "one", "two", "three" }, calls);
        Assert.All(threads, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void PostsFromManyThreadsAllArriveAndKeepEachThreadsOrder()
    {
        const int threadCount = 8;
        const int postsPerThread = 500;
        var received = new List<(int Thread, int Sequence)>();
        EventHandler<(int, int)>? numbered = null;
        numbered += (source, item) => received.Add(item);

        using var start = new Barrier(threadCount);
        var threads = Enumerable.Range(0, threadCount).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < postsPerThread; i++)
            {
                MessageQueue.InvokeGeneric(ref numbered, null, (t, i));
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());

        // The main thread keeps pumping while the others post, as the loader does every frame.
        while (threads.Any(thread => thread.IsAlive))
        {
            handler.ProcessQueue();
        }

        handler.ProcessQueue();

        Assert.Equal(threadCount * postsPerThread, received.Count);
        foreach (var group in received.GroupBy(item => item.Thread))
        {
            Assert.Equal(Enumerable.Range(0, postsPerThread), group.Select(item => item.Sequence));
        }
    }

    [Fact]
    public void AMessagePostedDuringADispatchRunsAtTheNextOne()
    {
        Untyped += (source, args) =>
        {
            calls.Add("first");
            MessageQueue.InvokeAction(() => calls.Add("posted during dispatch"));
            handler.ProcessQueue();
        };

        MessageQueue.Invoke(Untyped);
        handler.ProcessQueue();
        Assert.Equal(new[] { "first" }, calls);

        handler.ProcessQueue();
        Assert.Equal(new[] { "first", "posted during dispatch" }, calls);
    }

    [Fact]
    public void AThrowingListenerStopsItsOwnMessageOnlyAndIsLogged()
    {
        var failure = new InvalidOperationException("listener failed");
        Untyped += (source, args) => calls.Add("A");
        Untyped += (source, args) =>
        {
            calls.Add("B");
            throw failure;
        };
        Untyped += (source, args) => calls.Add("C");

        MessageQueue.Invoke(Untyped);
        MessageQueue.InvokeAction(() => calls.Add("next message"));
        handler.ProcessQueue();

        Assert.Equal(new[] { "A", "B", "next message" }, calls);
        Assert.Equal(new[] { "Caught exception in message queue." }, log.Errors);
        Assert.Same(failure, Assert.Single(log.Exceptions));
    }

    [Fact]
    public void AMessageKeepsTheListenersOfTheMomentItWasPosted()
    {
        EventHandler early = (source, args) => calls.Add("early");
        Untyped += early;
        MessageQueue.Invoke(Untyped, this, EventArgs.Empty);

        Untyped -= early;
        Untyped += (source, args) => calls.Add("late");
        handler.ProcessQueue();

        Assert.Equal(new[] { "early" }, calls);
    }

    [Fact]
    public void EachPostGetsItsOwnListenersSourceAndArgumentsEvenWhenMessagesAreReused()
    {
        EventHandler<string> first = (source, text) =>
        {
            calls.Add("first got " + text + " from " + source);
            if (calls.Count == 1)
            {
                MessageQueue.InvokeGeneric(ref Typed, "the listener", "posted during dispatch");
            }
        };
        Typed += first;
        MessageQueue.InvokeGeneric(ref Typed, "A", "one");
        handler.ProcessQueue();

        Typed -= first;
        Typed += (source, text) => calls.Add("second got " + text + " from " + source);
        MessageQueue.InvokeGeneric(ref Typed, "B", "two");
        handler.ProcessQueue();
        Untyped += (source, args) => calls.Add("untyped from " + source);
        MessageQueue.Invoke(Untyped, "C");
        handler.ProcessQueue();

        Assert.Equal(
            new[]
            {
                "first got one from A",
                "first got posted during dispatch from the listener",
                "second got two from B",
                "untyped from C",
            },
            calls);
    }

    [Fact]
    public void AMessageBuiltByTheCallerStaysItsOwnAfterItsDispatch()
    {
        MessageQueue queue = handler.GetMessageQueue();
        var own = new MessageEvent<string>((source, text) => calls.Add("own " + text), this, "kept");
        Typed += (source, text) => calls.Add("posted " + text);

        queue.Add(own);
        queue.Add(own);
        handler.ProcessQueue();
        MessageQueue.InvokeGeneric(ref Typed, this, "other");
        handler.ProcessQueue();
        queue.Add(own);
        handler.ProcessQueue();

        Assert.Equal(new[] { "own kept", "own kept", "posted other", "own kept" }, calls);
    }

    [Fact]
    public void ADispatchedMessageNoLongerHoldsItsSource()
    {
        Typed += (source, text) => calls.Add(text);

        WeakReference source = PostWithAPanelAsSource();
        handler.ProcessQueue();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(new[] { "closing" }, calls);
        Assert.False(source.IsAlive);
    }

    [Fact]
    public void ListenersOnObjectsDestroyedBeforeTheDispatchAreSkipped()
    {
        using var engine = TestEngine.Start();
        var destroyed = new SceneObject("closed panel").AddComponent<ListeningComponent>();
        var alive = new SceneObject("open panel").AddComponent<ListeningComponent>();
        destroyed.Calls = alive.Calls = calls;
        Typed += destroyed.OnText;
        Typed += (source, text) => calls.Add("lambda " + text);
        Typed += alive.OnText;

        MessageQueue.InvokeGeneric(ref Typed, this, "x");
        Untyped += destroyed.OnEvent;
        MessageQueue.Invoke(Untyped);
        MessageQueue.InvokeAction(() => calls.Add("action of " + destroyed.Name));
        EngineObject.Destroy(destroyed);
        engine.Step();
        Assert.True(destroyed.IsDestroyed);

        handler.ProcessQueue();

        Assert.Equal(new[] { "lambda x", "open panel got x", "action of closed panel" }, calls);
    }

    [Fact]
    public void SourceAndArgumentsReachTheListener()
    {
        object? seenSource = null;
        EventArgs? seenArgs = null;
        var args = new EventArgs();
        Untyped += (source, eventArgs) => (seenSource, seenArgs) = (source, eventArgs);

        MessageQueue.Invoke(Untyped, this, args);
        handler.ProcessQueue();

        Assert.Same(this, seenSource);
        Assert.Same(args, seenArgs);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void TheArmedLengthWarningFiresOnceForMoreThanTenMessages(int count, bool warns)
    {
        MessageQueue queue = handler.GetMessageQueue();
        queue.SetQueueLengthWarning(true);

        PostActions(count);
        handler.ProcessQueue();
        PostActions(count);
        handler.ProcessQueue();

        Assert.Equal(warns ? ["Events in queue: " + count] : Array.Empty<string>(), log.Warnings);
    }

    [Fact]
    public void InvokeSafeQueuesOnceTheHandlerExists()
    {
        Untyped += (source, args) => calls.Add("called");

        MessageHandler.InvokeSafe(Untyped, this);
        Assert.Empty(calls);

        handler.ProcessQueue();
        Assert.Equal(new[] { "called" }, calls);
    }

    [Fact]
    public void InvokeSafeBeforeAnyHandlerCallsTheListenersAtOnceWithoutCreatingOne()
    {
        // The process's handler already exists, so the client is loaded afresh where none does.
        var context = new AssemblyLoadContext("without a message handler", true);
        try
        {
            Type fresh = context.LoadFromAssemblyPath(typeof(MessageHandler).Assembly.Location)
                .GetType(typeof(MessageHandler).FullName!)!;
            var invokeSafe = fresh.GetMethod(nameof(MessageHandler.InvokeSafe), [typeof(EventHandler), typeof(object)])!;
            var hasHandler = fresh.GetMethod(nameof(MessageHandler.HasMessageHandler))!;
            int caller = Environment.CurrentManagedThreadId;
            EventHandler listeners = (source, args) => calls.Add("first " + source);
            listeners += (source, args) => calls.Add("second on caller " + (Environment.CurrentManagedThreadId == caller));

            invokeSafe.Invoke(null, [listeners, "src"]);

            Assert.Equal(new[] { "first src", "second on caller True" }, calls);
            Assert.False((bool)hasHandler.Invoke(null, null)!);
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void ACancelSeenFromAnotherThreadStaysSet()
    {
        var token = new CancelToken();
        Assert.False(token.IsCancelRequest);

        token.Cancel();
        bool seen = false;
        var reader = new Thread(() => seen = token.IsCancelRequest);
        reader.Start();
        OtherThread.Join(reader, "the reading thread");

        Assert.True(seen);
        Assert.True(token.IsCancelRequest);
    }

    private sealed class ListeningComponent : Component
    {
        public List<string> Calls { get; set; } = [];

        public void OnText(object? source, string text) => Calls.Add(Name + " got " + text);

        public void OnEvent(object? source, EventArgs args) => Calls.Add(Name + " got an event");
    }

    // Kept out of the test's own frame, so that nothing but the queued message refers to the source.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PostWithAPanelAsSource()
    {
        var panel = new object();
        MessageQueue.InvokeGeneric(ref Typed, panel, "closing");
        return new WeakReference(panel);
    }

    private void PostActions(int count)
    {
        for (int i = 0; i < count; i++)
        {
            MessageQueue.InvokeAction(() => calls.Add("action"));
        }
    }
}
