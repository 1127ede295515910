/*
 * Checks how a Ticker calls its registered ITickables, period by period, in engine time that moves
 * only through Step and StepFor. Probes write "name:period" into the shared `ticks` list, so one
 * comparison shows who was ticked, in what order and how often. `Ticker.Get(true)` creates the
 * ticker when there is none, while `Get(false)` only looks it up. As the ticker is reached
 * statically, Dispose destroys it so that the next test starts without one.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Core.FrameActions;

public sealed class TickerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly List<string> ticks = new();

    public void Dispose()
    {
        // Goes before the engine's own disposal. A test that made no ticker passes null here.
        EngineObject.DestroyImmediate(Ticker.Get(false)?.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void AnImmediateTickComesNowAndThenOnePeriodLater()
    {
        var ticker = Ticker.Get(true)!;
        var x = new Probe("x", ticks);

        Assert.True(ticker.Add(500, x, true));
        // The immediate tick happens inside Add, before any step. The next is due at 0.5 s: none
        // by 0.45 s, one by 0.55 s.
        Assert.Equal(["x:500"], ticks);
        engine.StepFor(0.45);
        Assert.Single(ticks);
        engine.StepFor(0.1);
        Assert.Equal(["x:500", "x:500"], ticks);
    }

    [Fact]
    public void AddingTwiceLeavesOneEntryAtTheEnd()
    {
        var ticker = Ticker.Get(true)!;
        Probe a = new("a", ticks), b = new("b", ticks);
        ticker.Add(500, a, false);
        ticker.Add(500, b, false);
        // Adding again moves the entry instead of doubling or ignoring it: a, b becomes b, a.
        ticker.Add(500, a, false);

        engine.StepFor(0.55);

        Assert.Equal(["b:500", "a:500"], ticks);
    }

    [Fact]
    public void TryAddNeverCreatesTheTicker()
    {
        // Without a ticker even the immediate tick is left out, and SafeRemove does nothing rather
        // than throw.
        Assert.False(Ticker.TryAdd(500, new Probe("x", ticks), true));
        Ticker.SafeRemove(new Probe("y", ticks));

        Assert.Null(Ticker.Get(false));
        Assert.Empty(ticks);
    }

    [Fact]
    public void AnEntryThatRemovesItselfDoesNotMakeThePassSkipTheNext()
    {
        var ticker = Ticker.Get(true)!;
        Probe a = new("a", ticks), b = new("b", ticks), c = new("c", ticks);
        // Removal during the pass shifts b into a's place; a plain walk by index would then step
        // over b.
        a.OnTick = () => ticker.Remove(500, a);
        ticker.Add(500, a, false);
        ticker.Add(500, b, false);
        ticker.Add(500, c, false);

        engine.StepFor(0.55);

        Assert.Equal(["a:500", "b:500", "c:500"], ticks);
        Assert.False(ticker.Contains(500, a));
    }

    [Fact]
    public void AnEntryThatReAddsItselfIsNotTickedTwiceInOnePass()
    {
        var ticker = Ticker.Get(true)!;
        Probe a = new("a", ticks), b = new("b", ticks);
        // Adding again moves a behind b, where the running pass could meet it a second time.
        a.OnTick = () => ticker.Add(500, a, false);
        ticker.Add(500, a, false);
        ticker.Add(500, b, false);

        engine.StepFor(0.55);

        Assert.Equal(["a:500", "b:500"], ticks);
    }

    [Fact]
    public void AThrowingTickIsLoggedAndTheOthersAndTheNextPassRun()
    {
        using var log = LogCapture.Start();
        var ticker = Ticker.Get(true)!;
        Probe a = new("a", ticks), b = new("b", ticks);
        a.OnTick = () => throw new InvalidOperationException("countdown broke");
        ticker.Add(500, a, false);
        ticker.Add(500, b, false);

        // Long enough for two passes, at 0.5 s and 1.0 s. The failing entry stays registered, so
        // it throws and is logged in both.
        engine.StepFor(1.05);

        Assert.Equal(["a:500", "b:500", "a:500", "b:500"], ticks);
        Assert.Equal(2, log.Exceptions.Count(e => e.Message == "countdown broke"));
    }

    [Fact]
    public void AnEmptiedUnitStopsAndALaterAddStartsItAgainAPeriodOn()
    {
        var ticker = Ticker.Get(true)!;
        var x = new Probe("x", ticks);
        ticker.Add(1000, x, false);
        ticker.Remove(x);
        engine.StepFor(1.05);
        // The unit itself remains after its last entry has gone; only its routine has ended.
        Assert.Null(ticker.GetTickUnit(1000, false)!.TickRoutine);

        ticker.Add(1000, x, false);
        // A full period counts from the second Add: nothing after 0.9 s, one tick by 1.05 s.
        engine.StepFor(0.9);
        Assert.Empty(ticks);
        engine.StepFor(0.15);
        Assert.Equal(["x:1000"], ticks);
    }

    [Fact]
    public void RemovingWithoutAPeriodLeavesTheOtherRegistration()
    {
        var ticker = Ticker.Get(true)!;
        var x = new Probe("x", ticks);
        ticker.Add(500, x, false);
        ticker.Add(1000, x, false);

        // Drops a single registration, here the 500 ms one, so an object added under several
        // periods needs a Remove for each.
        Assert.True(ticker.Remove(x));

        Assert.False(ticker.Contains(500, x));
        Assert.True(ticker.Contains(1000, x));
        Assert.False(ticker.Add(500, null, false));
    }

    [Fact]
    public void ADestroyedComponentIsNotTicked()
    {
        var ticker = Ticker.Get(true)!;
        var view = new SceneObject("view").AddComponent<TickingView>();
        ticker.Add(500, view, false);
        // The view is destroyed without being removed from the ticker, so the pass itself has to
        // leave it out. Its counter can still be read afterwards.
        EngineObject.DestroyImmediate(view.SceneObject);

        engine.StepFor(0.55);

        Assert.Equal(0, view.Ticks);
    }

    [Fact]
    public void ASecondTickerDestroysItself()
    {
        var first = Ticker.Get(true)!;
        var second = new SceneObject("Other").AddComponent<Ticker>();
        engine.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Ticker.Get(false));
    }

    private sealed class Probe(string name, List<string> ticks) : ITickable
    {
        /// <summary>
        /// Set after construction, so that the callback can refer to the probe itself.
        /// </summary>
        public Action? OnTick { get; set; }

        public void Tick(int tickFrequencyMS)
        {
            // Recorded before the callback runs, so a tick that throws still shows in the list.
            ticks.Add(name + ":" + tickFrequencyMS);
            OnTick?.Invoke();
        }
    }

    /// <summary>
    /// A real component, since a plain Probe has no scene object that could be destroyed under the
    /// ticker.
    /// </summary>
    private sealed class TickingView : Component, ITickable
    {
        public int Ticks { get; private set; }

        public void Tick(int tickFrequencyMS) => Ticks++;
    }
}
