/*
 * Checks when components get their callbacks as objects are created, switched on and off, moved,
 * paused and destroyed. Recorder components write entries such as "A.Awake" to a Journal begun at
 * the start of the test, and the tests compare the entries taken after each action, so both the
 * callbacks and their order are pinned. Awake, OnEnable and OnDisable come at once inside the call
 * that causes them, while Start and the update callbacks come with engine.Step. Setting
 * RecordFrames to false keeps the per-frame entries out where only the other callbacks matter.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void ComponentOnActiveObjectWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");

        node.AddComponent<Recorder>();
        // No step has run yet, so both entries come from within AddComponent.
        Assert.Equal(["A.Awake", "A.OnEnable"], journal.Take());

        engine.Step();
        // FixedUpdate is filtered out because the number of fixed steps in a frame is a matter of
        // timing and not of the order tested here.
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate"], journal.Take().Where(e => !e.EndsWith("FixedUpdate")));

        engine.Step();
        Assert.Equal(["A.Update", "A.LateUpdate"], journal.Take().Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void ComponentOnInactiveObjectWakesOnlyWhenTheObjectFirstBecomesActive()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var parent = new SceneObject("Parent");
        // The parent is switched off before the child exists, so the component is never active,
        // not even for a moment, until the parent is switched on.
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);

        var recorder = child.AddComponent<Recorder>();
        engine.Step();
        Assert.Empty(journal.Take());
        // The child's own flag stays true; only the state that takes its parents into account is
        // false.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], journal.Take());
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void DisabledComponentWakesButDoesNotEnableOrStartUntilEnabled()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");
        // The object is off while the component is added, since on an active object OnEnable would
        // run inside AddComponent, before Enabled could be set to false.
        node.SetActive(false);
        var recorder = node.AddComponent<Recorder>();
        recorder.Enabled = false;
        recorder.RecordFrames = false;

        node.SetActive(true);
        engine.Step();
        // Awake depends on the object being active and not on Enabled; OnEnable and Start need
        // both.
        Assert.Equal(["A.Awake"], journal.Take());

        recorder.Enabled = true;
        engine.Step();
        Assert.Equal(["A.OnEnable", "A.Start"], journal.Take());
    }

    [Fact]
    public void EnableAndDisableFollowEveryChangeOfActiveInHierarchyOrEnabled()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        parent.AddComponent<Recorder>().RecordFrames = false;
        var childRecorder = child.AddComponent<Recorder>();
        childRecorder.RecordFrames = false;
        engine.Step();
        // Taking the entries here drops those from start-up, so the lists below hold only what the
        // changes cause.
        journal.Take();

        parent.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable"], journal.Take());

        // The child is already inactive through its parent, so switching it off brings no
        // callback, and switching the parent on then reaches only P.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["P.OnEnable"], journal.Take());

        child.SetActive(true);
        childRecorder.Enabled = false;
        // Setting the value it already has is no change, so a single OnDisable is expected.
        childRecorder.Enabled = false;
        childRecorder.Enabled = true;
        Assert.Equal(["C.OnEnable", "C.OnDisable", "C.OnEnable"], journal.Take());
    }

    [Fact]
    public void StartRunsOnceEvenAfterDisableAndEnable()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var node = new SceneObject("A");
        node.AddComponent<Recorder>().RecordFrames = false;
        engine.Step();

        node.SetActive(false);
        node.SetActive(true);
        engine.Step();

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.OnDisable", "A.OnEnable"], journal.Take());
    }

    [Fact]
    public void ComponentEnabledDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var late = new SceneObject("Late");
        late.SetActive(false);
        late.AddComponent<Recorder>();
        var trigger = new SceneObject("Trigger").AddComponent<ActionOnUpdate>();
        // The object is switched on from inside another component's Update, in the middle of a
        // frame. It wakes and enables at once, but its Start and first Update wait for the next
        // frame.
        trigger.Action = () => late.SetActive(true);
        engine.Step();
        Assert.Equal(["Late.Awake", "Late.OnEnable"], journal.Take().Where(e => !e.EndsWith("FixedUpdate")));

        engine.Step();
        Assert.Equal(["Late.Start", "Late.Update", "Late.LateUpdate"], journal.Take().Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void PauseFocusAndQuitReachRunningComponents()
    {
        // The engine is not in a using statement because its Dispose is part of the test: it
        // brings the quit, disable and destroy entries.
        var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var active = new SceneObject("On");
        active.AddComponent<Recorder>().RecordFrames = false;
        var inactive = new SceneObject("Off");
        inactive.AddComponent<Recorder>();
        // Off was awake before it was switched off, so it still gets OnDestroy. It gets no pause,
        // focus or quit, and no second OnDisable.
        inactive.SetActive(false);
        engine.Step();
        journal.Take();

        engine.Pause(true);
        engine.Pause(false);
        engine.Focus(false);
        engine.Dispose();

        Assert.Equal(
            ["On.OnApplicationPause(True)", "On.OnApplicationPause(False)", "On.OnApplicationFocus(False)", "On.OnApplicationQuit", "On.OnDisable", "On.OnDestroy", "Off.OnDestroy"],
            journal.Take());
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndTheOthersStillRun()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        // Broken is added before Fine, so an exception that escaped its Update would keep Fine
        // from being reached. Two steps must still give two Fine.Update entries.
        new SceneObject("Broken").AddComponent<Thrower>().FailIn = "Update";
        new SceneObject("Fine").AddComponent<Recorder>();

        engine.Step();
        engine.Step();

        Assert.Equal(2, journal.Entries.Count(e => e == "Fine.Update"));
        Assert.True(engine.HasLogged(LogType.Exception, "Update failed on purpose"));
        // The log entry names the component type, the callback and the object, so the source of a
        // failure can be found.
        Assert.Contains(engine.Logs, l => l.Message.Contains("Thrower.Update on \"Broken\""));
    }

    [Fact]
    public void ParentChangeIsReportedToTheMovedSubtree()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var child = new SceneObject("Child", b);
        b.AddComponent<Recorder>().RecordFrames = false;
        child.AddComponent<Recorder>().RecordFrames = false;
        journal.Take();

        // The callbacks come inside SetParent, parent before child. Child hears of it too,
        // although its own parent is still B.
        b.SetParent(a);

        Assert.Equal(["B.OnTransformParentChanged", "Child.OnTransformParentChanged"], journal.Take());
    }

    private sealed class ActionOnUpdate : Component
    {
        public Action? Action { get; set; }

        protected override void Update()
        {
            Action?.Invoke();
            // Cleared after the call so that the action runs in one frame only.
            Action = null;
        }
    }
}
