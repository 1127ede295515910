/*
 * Checks what the engine console does with a written line: it goes to the static MessageReceived
 * event and to the log of the engine the test started. Further tests cover the kind given to
 * assertions and exceptions, a failing handler, and the static Screen and Application values.
 * Handlers are removed in finally blocks, since the event outlives a single test.
 */
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class ConsoleTests
{
    [Fact]
    public async Task LinesWrittenOnOtherThreadsReachTheHookAndTheirEngine()
    {
        using var engine = TestEngine.Start();
        // The event is shared by the whole process, so the unique marker keeps lines written by
        // other tests out of the count.
        var marker = Guid.NewGuid().ToString("N");
        var received = new List<(string Text, LogType Type, int Thread)>();
        LogHandler handler = (condition, _, type) =>
        {
            if (condition.Contains(marker, StringComparison.Ordinal))
            {
                // The handler runs on the thread that wrote the line, so the list can be reached
                // from the worker as well as from the test.
                lock (received)
                {
                    received.Add((condition, type, Environment.CurrentManagedThreadId));
                }
            }
        };
        EngineConsole.MessageReceived += handler;
        try
        {
            var worker = await Task.Run(() =>
            {
                EngineConsole.LogWarning($"from a worker {marker}");
                return Environment.CurrentManagedThreadId;
            });
            EngineConsole.LogError($"from the test {marker}");

            lock (received)
            {
                Assert.Equal(2, received.Count);
                Assert.Contains(received, r => r.Type == LogType.Warning && r.Thread == worker);
            }

            Assert.True(engine.HasLogged(LogType.Warning, $"from a worker {marker}"));
            Assert.Contains(engine.Logs, l => l.Type == LogType.Error && l.StackTrace.Length > 0);
        }
        finally
        {
            EngineConsole.MessageReceived -= handler;
        }
    }

    [Fact]
    public void FailingAssertionAndExceptionAreWrittenWithTheirKind()
    {
        using var engine = TestEngine.Start();

        // An assertion that holds writes nothing, which the exact list of two kinds below
        // confirms.
        EngineConsole.Assert(1 + 1 == 2, "never written");
        EngineConsole.Assert(false, "the sum is off");
        EngineConsole.LogException(new InvalidDataException("bad bytes"));

        Assert.Equal([LogType.Assert, LogType.Exception], engine.Logs.Select(l => l.Type));
        Assert.True(engine.HasLogged(LogType.Assert, "Assertion failed: the sum is off"));
        Assert.True(engine.HasLogged(LogType.Exception, "InvalidDataException: bad bytes"));
    }

    [Fact]
    public void HandlerThatThrowsDoesNotStopTheOthers()
    {
        using var engine = TestEngine.Start();
        var marker = Guid.NewGuid().ToString("N");
        var reached = false;
        LogHandler bad = (_, _, _) => throw new InvalidOperationException("handler failed");
        LogHandler good = (condition, _, _) => reached |= condition == marker;
        // The failing handler is subscribed first, so its exception comes up before the good one
        // has had its turn.
        EngineConsole.MessageReceived += bad;
        EngineConsole.MessageReceived += good;
        try
        {
            EngineConsole.Log(marker);
        }
        finally
        {
            EngineConsole.MessageReceived -= bad;
            EngineConsole.MessageReceived -= good;
        }

        Assert.True(reached);
    }

    [Fact]
    public void ScreenAndApplicationReportTheBackendAndSettings()
    {
        using var engine = TestEngine.Start(configure: s => s with { Arguments = ["--flag"] });

        engine.Resize(1024, 768);
        // The size is checked after a frame has run, and ChangedThisFrame still reads true once
        // that step returns.
        engine.Step();

        Assert.Equal((1024, 768), (Screen.Width, Screen.Height));
        Assert.Equal(new Rect(0, 0, 1024, 768), Screen.SafeArea);
        Assert.True(engine.Engine.Screen.ChangedThisFrame);
        Assert.True(Application.HasArgument("--flag"));
        // Arguments are matched whole: the beginning of one that was passed does not count.
        Assert.False(Application.HasArgument("--fla"));
        Assert.True(Application.SystemMemorySizeMb > 0);
        Assert.False(string.IsNullOrWhiteSpace(Application.DeviceModel));
        Assert.True(Application.IsHeadless);
    }
}
