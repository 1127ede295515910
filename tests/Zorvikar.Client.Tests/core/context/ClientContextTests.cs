/*
 * Tests that client state reached through static members belongs to a context, not to the process.
 * Each test gets two engines with a context each; MakeCurrent on an engine, Enter, Run or Read
 * decides which context the static members act on. State written in one is then looked for in the
 * other, covering managers, settings, loggers, message queues and worker threads. Further tests
 * start contexts from a prepared ClientState, renew one as a reload does, or use one that has no
 * engine.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Logging;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Core.Context;

/// <summary>Two engines in one process, each with its own client context, share nothing the client keeps.</summary>
[OwnClientContexts]
public sealed class ClientContextTests : IDisposable
{
    private readonly TestEngine first = TestEngine.Start();
    private readonly TestEngine second = TestEngine.Start();
    private readonly ClientContext firstContext;
    private readonly ClientContext secondContext;

    public ClientContextTests()
    {
        firstContext = ClientContext.For(first.Engine);
        secondContext = ClientContext.For(second.Engine);
    }

    public void Dispose()
    {
        // Contexts go before the engines they belong to. In the renewal test firstContext is
        // already disposed by now, so disposing it again must do no harm.
        firstContext.Dispose();
        secondContext.Dispose();
        second.Dispose();
        first.Dispose();
    }

    [Fact]
    public void EachEngineFindsItsOwnContext()
    {
        first.MakeCurrent();
        Assert.Same(firstContext, ClientContext.Current);
        // Asking again for the same engine returns the existing context instead of making another.
        Assert.Same(firstContext, ClientContext.For(first.Engine));

        second.MakeCurrent();
        Assert.Same(secondContext, ClientContext.Current);
        Assert.NotSame(firstContext.MessageQueue, secondContext.MessageQueue);
    }

    [Fact]
    public void ADocumentLoadedInOneEngineIsNotSeenByTheOther()
    {
        first.MakeCurrent();
        // SetManager stores into whichever context is current, so the MakeCurrent before it
        // decides who owns this game.
        GameClient.SetManager(GameWith("""{"item": {"_subtypes": {"sword": {"name": "Sword"}}}}"""));
        second.MakeCurrent();
        GameClient.SetManager(GameWith("{}"));

        first.MakeCurrent();
        Assert.Equal("Sword", MoldManager.Get()!.GetMold<TestItemMold>("sword")!.name);
        second.MakeCurrent();
        Assert.False(MoldManager.Get()!.HasMold<TestItemMold>("sword"));
        Assert.NotSame(firstContext.GameManager, secondContext.GameManager);
    }

    [Fact]
    public void ASettingChangedInOneEngineIsNotChangedInTheOther()
    {
        first.MakeCurrent();
        ClientSettings.LocalServerPort = 7001;
        ClientSettings.TcpConnectTimeoutMs = 250;

        second.MakeCurrent();
        // 7780 is the port a context starts with; the second still has it although the first has
        // moved to 7001.
        Assert.Equal(7780, ClientSettings.LocalServerPort);
        Assert.NotEqual(250, NetworkSettings.Default.ConnectTimeoutMs);

        first.MakeCurrent();
        // The address is built from the port of the current context, so it follows the change made
        // before the switch to the second engine and back.
        Assert.Equal("http://127.0.0.1:7001/", ClientSettings.LocalServerAddress);
        // The time-out was written through ClientSettings and is read through NetworkSettings:
        // both names lead to the same value.
        Assert.Equal(250, NetworkSettings.Default.ConnectTimeoutMs);
    }

    public static TheoryData<string> SettingsObjects => ["network", "compression", "logging"];

    // Clients that start from the settings written before their engines existed (a test's, on the process's
    // default) each get them as values of their own: a time-out one client shortens leaves the others' alone.
    [Theory]
    [MemberData(nameof(SettingsObjects))]
    public void EnginesStartedFromTheSameSettingsEachChangeTheirOwnCopy(string settings)
    {
        (Action<int> write, Func<int> read) = settings switch
        {
            "network" => ((Action<int>)(value => NetworkSettings.Default.AuthRequestTimeoutMs = value), (Func<int>)(() => NetworkSettings.Default.AuthRequestTimeoutMs)),
            "compression" => (value => CompressionSettings.Default.MaxDecompressedBytes = value, () => (int)CompressionSettings.Default.MaxDecompressedBytes),
            _ => (value => LoggingSettings.Default.RemoteEventLogAddress = "https://events/" + value, () => int.Parse(LoggingSettings.Default.RemoteEventLogAddress["https://events/".Length..], System.Globalization.CultureInfo.InvariantCulture)),
        };
        using ClientState written = ClientState.Create();
        // The write and read delegates look up Default each time they run, so one pair serves
        // every state; here they act on the prepared one.
        using (written.Enter())
        {
            write(4000);
        }

        ClientContext one = ClientContext.Start(first.Engine, written);
        ClientContext other = ClientContext.Start(second.Engine, written);
        // Run makes this context current just for the call, so 200 must reach neither the other
        // client nor the state both started from, which keep 4000.
        one.Run(() => write(200));

        Assert.Equal(200, one.Read(read));
        Assert.Equal(4000, other.Read(read));
        using (written.Enter())
        {
            Assert.Equal(4000, read());
        }

        one.Dispose();
        other.Dispose();
    }

    public static TheoryData<string> OwnObjects => ["weather draws", "analytics", "test groups", "app services"];

    // A reload hands the client's managers and its weather draws on, as they outlive a session; clients started from
    // one table each make their own, since one generator or handler list shared by clients on two threads is torn.
    [Theory]
    [MemberData(nameof(OwnObjects))]
    public void EnginesStartedFromOneTableEachMakeTheirOwnObjectsWhichTheirReloadKeeps(string kind)
    {
        Func<object> get = kind switch
        {
            "weather draws" => () => LightingEnvironment.Random,
            "analytics" => AnalyticsEventsManager.Get,
            "test groups" => ABTestManager.Get,
            _ => () => FirebaseManager.Instance,
        };
        using ClientState written = ClientState.Create();
        object table;
        // The object is made in the prepared state first, so that there is something the clients
        // could wrongly take over when they start.
        using (written.Enter())
        {
            table = get();
        }

        ClientContext one = ClientContext.Start(first.Engine, written);
        ClientContext other = ClientContext.Start(second.Engine, written);
        object ones = one.Read(get);
        // Renewing replaces the context on the first engine and disposes the old one, which is why
        // only reloaded and other are disposed at the end.
        ClientContext reloaded = ClientContext.Renew(first.Engine);

        // Three relations are checked: a client does not use the prepared state's object, two
        // clients do not share one, and a renewed context keeps its predecessor's.
        Assert.NotSame(table, ones);
        Assert.NotSame(ones, other.Read(get));
        Assert.Same(ones, reloaded.Read(get));
        reloaded.Dispose();
        other.Dispose();
    }

    // Each client's loader installs its loggers as it starts; a second client starting must not take the first one's lines.
    [Fact]
    public void TheLoggersInstalledInOneEngineReceiveOnlyItsLines()
    {
        var firstLines = new RecordingLogger();
        var secondLines = new RecordingLogger();
        // SetLogger installs into the context that Run makes current, so the second call must not
        // displace the first logger.
        firstContext.Run(() => FrameworkLogger.Instance().SetLogger(firstLines));
        secondContext.Run(() => FrameworkLogger.Instance().SetLogger(secondLines));

        firstContext.Run(() => FrameworkLogger.Error("the first client's line"));
        secondContext.Run(() => FrameworkLogger.Warning("the second client's line"));

        Assert.Equal(["the first client's line"], firstLines.Texts);
        Assert.Equal(["the second client's line"], secondLines.Texts);
    }

    [Fact]
    public void AWorkersPostRunsOnItsOwnEnginesMainThreadOnly()
    {
        var ran = new List<int>();
        first.MakeCurrent();
        // Started by the first engine's code; by the time it posts, the second engine is current on this thread.
        var worker = new Thread(new ThreadStart(ClientState.Current.Bind(() => { MessageQueue.InvokeAction(() => ran.Add(Environment.CurrentManagedThreadId)); })));
        second.MakeCurrent();
        worker.Start();
        // Waiting for the worker ensures its post is queued before either queue is processed;
        // otherwise an empty result would prove nothing.
        OtherThread.Join(worker, "the posting worker");

        // The second engine is still current, so this processes its queue, where the action must
        // not have ended up.
        MessageHandler.Instance().ProcessQueue();
        Assert.Empty(ran);

        first.MakeCurrent();
        MessageHandler.Instance().ProcessQueue();
        // The recorded id is that of the thread processing the queue, so the action ran here and
        // not on the worker that posted it.
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
    }

    [Fact]
    public void ARenewedContextKeepsTheSettingsAndNothingOfTheSession()
    {
        first.MakeCurrent();
        ClientSettings.LocalServerPort = 7123;
        var timers = new TimerManager(new Framework.FakeClock());
        int ticks = 0;
        timers.TickDelegate += () => ticks++;
        TimerManager.SetTimerManager(timers);
        int handled = 0;
        // Queued but not yet processed when the context is renewed, so it has to be dropped with
        // the old session.
        MessageQueue.InvokeAction(() => handled++);
        using var released = new ManualResetEventSlim();
        var oldWorker = new Thread(new ThreadStart(ClientState.Current.Bind(() =>
        {
            // Holds the worker back until the renewal is done, so its post comes from code still
            // bound to the old context.
            OtherThread.Wait(released, "the release");
            MessageQueue.InvokeAction(() => handled++);
        })));
        oldWorker.Start();

        ClientContext renewed = ClientContext.Renew(first.Engine);
        // The release must follow Renew; in the reverse order the worker might post into a session
        // that is still alive.
        released.Set();
        OtherThread.Join(oldWorker, "the old session's worker");
        MessageHandler.Instance().ProcessQueue();
        // The tick goes straight to the old timer manager, so a count of zero means that its
        // handler was removed, not merely that nobody ticked it.
        timers.OnTick();

        Assert.True(firstContext.IsDisposed);
        Assert.Same(renewed, ClientContext.Current);
        // Covers both posts, the one left in the queue and the late one from the old worker:
        // neither reaches the new session.
        Assert.Equal(0, handled);
        Assert.Equal(0, ticks);
        Assert.Null(TimerManager.Instance());
        Assert.Null(GameClient.GetManager());
        // Settings are carried over, in contrast to the timers, the game manager and the queued
        // actions above.
        Assert.Equal(7123, ClientSettings.LocalServerPort);
        renewed.Dispose();
    }

    [Fact]
    public void AnEnteredContextWithoutAnEngineIsTheFlowsUntilItsScopeEnds()
    {
        first.MakeCurrent();
        ClientSettings.LocalServerPort = 7001;
        using var own = ClientContext.Create();
        int ran = 0;

        // Entering takes precedence over the first engine, which stays current underneath and
        // comes back when the scope ends.
        using (own.Enter())
        {
            Assert.Same(own, ClientContext.Current);
            // A created context begins with the default port and does not inherit 7001 from the
            // context that was current when it was made.
            Assert.Equal(7780, ClientSettings.LocalServerPort);
            ClientSettings.LocalServerPort = 7002;
            // Bind captures the entered context, so the worker's post goes to its queue even
            // though the worker is a different thread.
            var worker = new Thread(new ThreadStart(ClientState.Current.Bind(() => { MessageQueue.InvokeAction(() => ran++); })));
            worker.Start();
            OtherThread.Join(worker, "the posting worker");
        }

        Assert.Same(firstContext, ClientContext.Current);
        Assert.Equal(7001, ClientSettings.LocalServerPort);
        // This processes the first engine's queue and must find nothing; only the Run below
        // reaches the queue that holds the action.
        MessageHandler.Instance().ProcessQueue();
        Assert.Equal(0, ran);
        own.Run(() => MessageHandler.Instance().ProcessQueue());
        Assert.Equal(1, ran);
        // Leaving the scope does not reset the context: the port set inside is still there when it
        // is read later.
        Assert.Equal(7002, own.Read(() => ClientSettings.LocalServerPort));
    }

    /// <summary>
    /// Builds a game whose documents come from the given JSON; "{}" yields one without any. The
    /// caller must still store it in a context with SetManager.
    /// </summary>
    private static GameManager GameWith(string documents)
    {
        var game = new GameManager();
        game.SetMoldManager(DocumentFiles.Loaded(documents));
        return game;
    }
}
