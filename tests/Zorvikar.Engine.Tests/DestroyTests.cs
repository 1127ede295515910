/*
 * Checks when destruction takes effect and which hooks it calls. Destroy only requests it and the
 * end of a frame carries it out, so those tests call Step before looking, while DestroyImmediate
 * acts within the call. Hook order is read from the journal; tests clear it with Take first where
 * waking or earlier frames have left entries.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class DestroyTests
{
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTheObjectThenReadsAsDestroyed()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");
        var recorder = node.AddComponent<Recorder>();
        recorder.RecordFrames = false;
        engine.Step();
        journal.Take();

        EngineObject.Destroy(node);

        // Until the frame ends the object and its components still read as alive, and no hook has
        // been called.
        Assert.False(node.IsDestroyed);
        Assert.True(EngineObject.IsAlive(recorder));
        Assert.Empty(journal.Entries);

        engine.Step();

        Assert.True(node.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.True(EngineObject.IsNullOrDestroyed(recorder));
        Assert.Equal(["A.OnDisable", "A.OnDestroy"], journal.Take());
        Assert.DoesNotContain(node, engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsSubtreeDisablingAllBeforeDestroying()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var window = new SceneObject("Window");
        var content = new SceneObject("Content", window);
        var row = new SceneObject("Row", content);
        foreach (var node in new[] { window, content, row })
        {
            node.AddComponent<Recorder>().RecordFrames = false;
        }

        journal.Take();
        EngineObject.DestroyImmediate(window);

        // The subtree is walked twice from the parent down: first everything is disabled, then
        // everything is destroyed. A hook in OnDisable can thus still find its relatives
        // undestroyed.
        Assert.Equal(
            ["Window.OnDisable", "Content.OnDisable", "Row.OnDisable", "Window.OnDestroy", "Content.OnDestroy", "Row.OnDestroy"],
            journal.Take());
        Assert.True(row.IsDestroyed);
        // Links inside the destroyed subtree are not taken apart, so the window still counts
        // Content as its child.
        Assert.Equal(1, window.ChildCount);
    }

    [Fact]
    public void DestroyedComponentLeavesItsObjectAndStopsUpdating()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");
        var recorder = node.AddComponent<Recorder>();
        engine.Step();

        EngineObject.Destroy(recorder);
        engine.Step();
        // Drops what was written up to and including the frame that removed the component, so that
        // the next step alone shows whether updates have stopped.
        journal.Take();
        engine.Step();

        Assert.Empty(journal.Entries);
        Assert.Null(node.GetComponent<Recorder>());
        Assert.False(node.IsDestroyed);
    }

    [Fact]
    public void NeverActivatedComponentGetsNoDestroyHook()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");
        // The object is switched off before the component is added, so Awake never runs; OnDisable
        // and OnDestroy are then left out as well.
        node.SetActive(false);
        node.AddComponent<Recorder>();

        EngineObject.DestroyImmediate(node);

        Assert.Empty(journal.Entries);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("A");
        engine.Step();

        EngineObject.Destroy(node, 1f);
        // With the time scale untouched, 0.5 s is short of the 1 s delay; the next step brings the
        // total to 1.1 s and passes it.
        engine.Step(0.5);
        Assert.False(node.IsDestroyed);

        engine.Step(0.6);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void DestroyRequestedFromADestroyHookIsCarriedOutInTheSameFrame()
    {
        using var engine = TestEngine.Start();
        var other = new SceneObject("Other");
        var node = new SceneObject("A");
        node.AddComponent<DestroysOnDestroy>().Target = other;

        EngineObject.Destroy(node);
        // A single step must be enough for both objects: the request made inside the OnDestroy
        // hook is handled in the same pass and not left to the next frame.
        engine.Step();

        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void TransformCannotBeDestroyedOnItsOwn()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("A");

        // The request is refused with a logged error and no exception, and the object stays alive.
        EngineObject.Destroy(node.Transform);
        engine.Step();

        Assert.False(node.IsDestroyed);
        Assert.True(engine.HasLogged(LogType.Error, "transform cannot be destroyed"));
    }

    [Fact]
    public void InstanceIdsAreUniqueAndPositive()
    {
        using var engine = TestEngine.Start();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var component = a.AddComponent<Recorder>();

        Assert.Equal(3, new[] { a.InstanceId, b.InstanceId, component.InstanceId }.Distinct().Count());
        Assert.All(new[] { a.InstanceId, b.InstanceId, component.InstanceId }, id => Assert.True(id > 0));
    }

    private sealed class DestroysOnDestroy : Component
    {
        public SceneObject? Target { get; set; }

        protected override void OnDestroy() => EngineObject.Destroy(Target);
    }
}
