/*
 * Checks when the shared tracker set is released after the last window has closed. The constructor
 * leaves one activity open, so a test starts the countdown by setting the activity to null or by
 * calling the manager's handler, then steps time around the five-second limit and reads the
 * tracker's release count.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Panels;

/// <summary>The shared tracker set of the game panels, released five seconds after the last window closes.</summary>
public sealed class PanelAssetTrackerManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly ActivityManager activities;
    private readonly PanelAssetTrackerManager manager;
    private readonly SwitchTracker tracker = new();

    public PanelAssetTrackerManagerTests()
    {
        activities = ActivityManager.GetActivityManager();
        manager = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();
        manager.AssetTrackers!.AddTracker(tracker);
        activities.SetActivity(new Activity(false, TestWindows.New()));
    }

    public void Dispose()
    {
        // The manager is a single static instance, and a second one destroys itself, so this one
        // must be gone before the next test makes its own.
        EngineObject.DestroyImmediate(manager.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void AWindowOpeningFourSecondsAfterTheLastClosedKeepsTheAssets()
    {
        activities.SetActivity(null);
        engine.StepFor(4);

        activities.SetActivity(new Activity(false, TestWindows.New()));
        // Four and three seconds make seven, well past the limit, so a countdown that the new
        // window had not stopped would show here.
        engine.StepFor(3);

        Assert.Equal(0, tracker.Releases);
        Assert.False(engine.HasLogged(LogType.Warning, PanelAssetTrackerManager.ActivityInProgressWarning));
    }

    [Fact]
    public void FiveSecondsWithoutAWindowReleaseTheSetOnce()
    {
        activities.SetActivity(null);
        engine.StepFor(4.9);
        Assert.Equal(0, tracker.Releases);

        // This brings the time to 5.1 seconds, just past the limit; the ten seconds after it would
        // reveal a second release.
        engine.StepFor(0.2);
        engine.StepFor(10);

        Assert.Equal(1, tracker.Releases);
        Assert.Null(manager.AssetTrackers!.GetTracker<SwitchTracker>());
    }

    [Fact]
    public void AWindowStillOpenWhenTheDelayEndsKeepsTheAssetsWithAWarning()
    {
        // An end heard while a window is still (or again) on the stack.
        manager.OnLastActivityEnded(activities.CurrentActivity);
        // The countdown runs to its end, and only then is the open window found and the release
        // given up.
        engine.StepFor(5.1);

        Assert.Equal(0, tracker.Releases);
        Assert.True(engine.HasLogged(LogType.Warning, PanelAssetTrackerManager.ActivityInProgressWarning));
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndTheFirstKeepsItsSet()
    {
        var set = manager.AssetTrackers;
        var second = new SceneObject("second").AddComponent<PanelAssetTrackerManager>();
        engine.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(manager, PanelAssetTrackerManager.Instance);
        Assert.Same(set, PanelAssetTrackerManager.Instance!.AssetTrackers);
    }
}
