/*
 * Checks the life cycle that SystemEventManager gives its listeners: started on the first engine
 * step, started at once when added later, and ended on removal or destruction. Place puts a
 * TestManager on a scene object and gives it Recording listeners, which write their Start and End
 * calls to one shared list. The listener named "bad" throws from both, to show that one failure
 * does not stop the others. The tests need a running client process and a GameManager, which are
 * set up before each test and disposed after it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Data.Events.Systems;

public sealed class SystemEventManagerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly List<string> calls = [];
    private readonly LogCapture log;

    public SystemEventManagerTests()
    {
        GameClient.SetManager(manager);
        log = LogCapture.Start();
    }

    public void Dispose()
    {
        log.Dispose();
        // One test has already disposed the manager by now, so GameManager.Dispose has to tolerate
        // a second call.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheStartPassStartsEachDefaultListenerOnceAndAThrowingOneDoesNotStopTheRest()
    {
        TestManager events = Place(["a", "bad", "c"]);

        // Nothing starts until the engine steps, which leaves Place time to assign the defaults
        // after the component is created.
        Assert.False(events.IsInitialised);
        process.Engine.Step();

        Assert.True(events.IsInitialised);
        Assert.Equal(["start a", "start bad", "start c"], calls);
        // The exception is logged instead of escaping Step, and "start c" above shows that the
        // pass went on.
        Assert.IsType<InvalidOperationException>(Assert.Single(log.Exceptions));
    }

    [Fact]
    public void ALateAddStartsAtOnceAndRemoveEndsTheListener()
    {
        TestManager events = Place(["a"]);
        process.Engine.Step();
        calls.Clear();

        var late = new Recording("late", calls);
        events.Add(late);
        // No engine step lies between Add and this check, so an initialised manager starts the
        // listener inside Add.
        Assert.Equal(["start late"], calls);

        events.Remove(late);
        Assert.Equal(["start late", "end late"], calls);
        Assert.DoesNotContain(late, events.Listeners);
    }

    [Fact]
    public void DestroyingTheManagerEndsEveryListenerDespiteAThrowingOne()
    {
        TestManager events = Place(["a", "bad", "c"]);
        process.Engine.Step();
        calls.Clear();

        // Destruction is immediate, so the cleanup has finished before the next line runs.
        EngineObject.DestroyImmediate(events.SceneObject);

        Assert.Equal(["end a", "end bad", "end c"], calls);
        Assert.Empty(events.Listeners);
        Assert.False(events.IsInitialised);
    }

    [Fact]
    public void CleanupIsSkippedWhileTheClientIsDisposing()
    {
        TestManager events = Place(["a", "c"]);
        process.Engine.Step();
        calls.Clear();

        // The order matters: with the client disposed first, destruction calls no End and keeps
        // both listeners in the list, though the initialised flag is still reset.
        manager.Dispose();
        EngineObject.DestroyImmediate(events.SceneObject);

        Assert.Empty(calls);
        Assert.Equal(2, events.Listeners.Count);
        Assert.False(events.IsInitialised);
    }

    /// <summary>
    /// Do not step the engine in here: the defaults are read at the first step and have to be
    /// assigned by then.
    /// </summary>
    private TestManager Place(string[] names)
    {
        TestManager events = new SceneObject("Events").AddComponent<TestManager>();
        events.Defaults = [.. names.Select(name => new Recording(name, calls))];
        return events;
    }

    private sealed class TestManager : SystemEventManager
    {
        public ISystemEventListener[] Defaults { get; set; } = [];

        protected override void CreateDefaultListeners()
        {
            foreach (ISystemEventListener listener in Defaults)
            {
                // Defaults pass through the same Add as late listeners, yet each must be started
                // only once.
                Add(listener);
            }
        }
    }

    private sealed class Recording(string name, List<string> calls) : SystemEventListener(null)
    {
        public override void Start() => Record("start");

        public override void End() => Record("end");

        private void Record(string what)
        {
            // The call is recorded before the throw, so the failing listener still shows up in the
            // expected lists.
            calls.Add($"{what} {name}");
            if (name == "bad")
            {
                throw new InvalidOperationException(what);
            }
        }
    }
}
