/*
 * Pins down which panel ActivityUtils treats as active: the content of the current activity's top
 * window, provided that is a content window. The constructor gives the ActivityManager a presenter
 * before any test opens an activity through NewActivity. FrameWith and NewContent build the
 * windows and panels, and the nested classes differ only in type so that the generic lookups have
 * something to tell apart.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class ActivityUtilsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public ActivityUtilsTests()
    {
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    private sealed class Content : ContentPanel;

    private sealed class OtherContent : ContentPanel;

    private sealed class Frame : ContentWindow;

    /// <summary>
    /// Derives from Window and not ContentWindow, so it has no content panel to report even when it
    /// is on top.
    /// </summary>
    private sealed class Plain : Window;

    private static Frame FrameWith(ContentPanel? content)
    {
        Frame frame = new SceneObject("Frame").AddComponent<Frame>();
        frame.SetContentPanel(content);
        return frame;
    }

    private static T NewContent<T>()
        where T : ContentPanel, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void TheActivePanelIsTheContentOfTheTopContentWindow()
    {
        Content below = NewContent<Content>();
        Content front = NewContent<Content>();
        Frame window = FrameWith(below);
        // The last window in the list is the top one, so front is active and below is not,
        // although both windows belong to the activity.
        ActivityManager.NewActivity([window, FrameWith(front)], false);

        Assert.Same(front, ActivityUtils.GetActivePanel());
        Assert.Same(front, ActivityUtils.GetActivePanel<Content>());
        // The type only filters the active panel; the lookup does not search for a match further
        // down.
        Assert.Null(ActivityUtils.GetActivePanel<OtherContent>());
        Assert.True(ActivityUtils.IsActivePanel(front));
        Assert.False(ActivityUtils.IsActivePanel(below));
        Assert.True(ActivityUtils.IsActivePanel<Content>());
        Assert.True(ActivityUtils.IsContainedByCurrentActivity(window));
        Assert.False(ActivityUtils.IsContainedByCurrentActivity(FrameWith(NewContent<Content>())));
    }

    [Fact]
    public void WithoutAnActivityOrWithAPlainPanelOnTopThereIsNoActivePanel()
    {
        // Replaces the context the constructor prepared, so the queries below run with no
        // ActivityManager at all.
        using var fresh = new FreshClientContext();
        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.False(ActivityUtils.IsContainedByCurrentActivity(FrameWith(null)));
        // Asserted after the queries to show that they do not create a manager as a side effect,
        // whereas GetActivityManager below does.
        Assert.False(ActivityManager.HasActivityManager());

        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        ActivityManager.NewActivity(new SceneObject("Plain").AddComponent<Plain>(), false);
        Assert.Null(ActivityUtils.GetActivePanel());
        // An activity with no panels also yields null.
        Assert.Null(ActivityUtils.GetActivePanel(new Activity(false, Array.Empty<IPanel>())));
        Assert.False(ActivityUtils.IsActivePanel(null));
    }
}
