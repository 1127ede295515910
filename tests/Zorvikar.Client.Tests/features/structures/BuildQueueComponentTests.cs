/*
 * Watches a builder slot go from Active to Idle, by its own refresh once the job's end has passed
 * or by a completed event, and checks what a busy slot draws. Farm makes a structure with a given
 * uid, and Slot puts a timer for one into an active component, its end counted from
 * PlayerWorld.ServerTime. The tests step the engine to let the refresh run, or raise an event on
 * the world and call Dispatch to deliver it.
 */
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>A builder slot's countdown on the engine's clock and its completion by event.</summary>
public sealed class BuildQueueComponentTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public BuildQueueComponentTests() => world.Login();

    public void Dispose()
    {
        engine.Dispose();
        // The controller belongs to the world's session, so it is disposed while the world still
        // stands; without one the call is skipped.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AJobAlreadyOverShowsAFullBarAndTurnsIdleOnTheFirstRefreshASecondLater()
    {
        BuildQueueComponent slot = Slot(1, Farm(5), completedSecondsAgo: 5);

        // The end lies 5 seconds back, yet Init leaves the slot Active with a full bar: it is the
        // refresh that turns it idle.
        Assert.Equal((BuildQueueState.Active, 1f), (slot.State, slot.timerComponent!.slider!.Value));
        // 0.9 s stays short of the first refresh; the 0.2 s below make it 1.1 s and pass it.
        engine.StepFor(0.9);
        Assert.Equal(BuildQueueState.Active, slot.State);
        engine.StepFor(0.2);
        Assert.Equal((BuildQueueState.Idle, false, null), (slot.State, slot.timerComponent.SceneObject.ActiveSelf, slot.upgradeTimer));
    }

    [Fact]
    public void ASlotGivenItsTimerWhileHiddenCountsOnceShownWithoutAWarning()
    {
        var window = new SceneObject("Window");
        window.SetActive(false);
        BuildQueueComponent slot = BuildQueueComponent.Blueprint.Instantiate(window);
        // The slot's own flag is on but its window is hidden, so it is still inactive in the scene
        // when Init hands it the timer.
        slot.SceneObject.SetActive(true);
        slot.Init(null, 1, new UpgradeTimer(Farm(5), PlayerWorld.ServerTime - 5, 600, false));

        window.SetActive(true);
        engine.StepFor(1.1);

        Assert.Equal((BuildQueueState.Idle, null), (slot.State, slot.upgradeTimer));
        Assert.False(engine.HasLogged(LogType.Warning, "not scheduled"));
    }

    [Fact]
    public void ACompletionEmptiesOnlyTheSlotOfTheStructureThatCompleted()
    {
        Structure first = Farm(5), second = Farm(6);
        // -600 puts the end 600 seconds ahead, so neither slot runs out by itself and only an
        // event can empty one.
        BuildQueueComponent one = Slot(1, first, completedSecondsAgo: -600);
        BuildQueueComponent two = Slot(2, second, completedSecondsAgo: -600);

        // A started event for the same structure has to leave both slots busy; only the completed
        // one below may empty the first.
        world.Events.InvokeStructureEvent(new StructureEventArgs(first, StructureEventType.StructureConstructionStarted));
        world.Dispatch();
        Assert.Equal((BuildQueueState.Active, BuildQueueState.Active), (one.State, two.State));
        world.Events.InvokeStructureEvent(new StructureEventArgs(first, StructureEventType.StructureConstructionCompleted));
        world.Dispatch();

        Assert.Equal((BuildQueueState.Idle, BuildQueueState.Active), (one.State, two.State));
        Assert.Same(second, two.upgradeTimer!.GetUpgradeable());
    }

    // A busy builder's empty status plate hung under its slot, over the first build card, and its bar was a strip of
    // no height: all a busy slot draws stands inside it, its bar a bar.
    [Fact]
    public void ABusySlotDrawsNothingPastItsFootAndABarOfSomeHeight()
    {
        var canvas = new SceneObject("Canvas");
        canvas.EnsureRectTransform();
        canvas.AddComponent<Canvas>();
        BuildQueueComponent slot = BuildQueueComponent.Blueprint.Instantiate(canvas);
        slot.SceneObject.SetActive(true);
        slot.Init(null, 1, new UpgradeTimer(Farm(5), PlayerWorld.ServerTime + 300, 600, false));
        // One frame passes before the recording starts, so the slot is not caught in its very
        // first frame.
        engine.Step();

        using DrawnFrame frame = engine.RecordDrawing();
        engine.Step();

        Assert.Equal(BuildQueueState.Active, slot.State);
        // IsChildOf holds for the slot itself too, which is why the slot's own rectangle can be
        // found in this list.
        var drawn = frame.Drawn.Where(d => d.SceneObject.Transform.IsChildOf(slot.Transform)).ToList();
        Rect box = drawn.Single(d => d.SceneObject == slot.SceneObject).Rect;
        // Only the top and the foot are checked, with half a unit of tolerance.
        Assert.All(drawn, d => Assert.True(d.Rect.Y >= box.Y - 0.5f && d.Rect.YMax <= box.YMax + 0.5f,
            $"{d.SceneObject.Name} {d.Rect} stands past the slot {box}"));
        Assert.DoesNotContain(drawn, d => d.Graphic == slot.statusBackground);
        Assert.All(drawn.Where(d => d.SceneObject.Name is "Track" or "Fill"), d => Assert.True(d.Rect.Height >= 8f, $"the bar's {d.SceneObject.Name} is {d.Rect.Height} high"));
        // Assert.All passes on an empty list, so this makes sure that a bar was drawn at all.
        Assert.Contains(drawn, d => d.SceneObject.Name == "Track");
    }

    private static Structure Farm(long uid)
    {
        var farm = new Structure("structure", "farm");
        farm.GetUidObject().SetUniqueId(uid);
        farm.SetLevel(2);
        return farm;
    }

    /// <summary>
    /// A positive completedSecondsAgo gives a job already over, a negative one a job still running:
    /// 5 ends at ServerTime - 5, and -600 at ServerTime + 600.
    /// </summary>
    private static BuildQueueComponent Slot(int index, Structure structure, long completedSecondsAgo)
    {
        BuildQueueComponent slot = BuildQueueComponent.Blueprint.Instantiate();
        slot.SceneObject.SetActive(true);
        slot.Init(null, index, new UpgradeTimer(structure, PlayerWorld.ServerTime - completedSecondsAgo, 600, false));
        return slot;
    }
}
