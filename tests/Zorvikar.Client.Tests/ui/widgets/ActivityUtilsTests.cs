using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets;

[Collection(ModelTestCollection.Name)]
public sealed class ActivityUtilsTests : IDisposable
{
    public ActivityUtilsTests() => ActivityManager.Reset();

    public void Dispose() => ActivityManager.Reset();

    private sealed class Content : IPanel;

    private sealed class OtherContent : IPanel;

    private sealed class Stack(params IPanel[] panels) : IActivity
    {
        public IPanel? GetCurrentPanel() => panels.Length == 0 ? null : panels[^1];

        public bool Contains(IPanel? panel) => panels.Contains(panel);
    }

    [Fact]
    public void TheActivePanelIsTheContentOfTheTopContentWindow()
    {
        var below = new Content();
        var front = new Content();
        var window = new ContentWindow(below);
        ActivityManager.GetActivityManager().SetCurrentActivity(new Stack(window, new ContentWindow(front)));

        Assert.Same(front, ActivityUtils.GetActivePanel());
        Assert.Same(front, ActivityUtils.GetActivePanel<Content>());
        Assert.Null(ActivityUtils.GetActivePanel<OtherContent>());
        Assert.True(ActivityUtils.IsActivePanel(front));
        Assert.False(ActivityUtils.IsActivePanel(below));
        Assert.True(ActivityUtils.IsActivePanel<Content>());
        Assert.True(ActivityUtils.IsContainedByCurrentActivity(window));
        Assert.False(ActivityUtils.IsContainedByCurrentActivity(below));
    }

    [Fact]
    public void WithoutAnActivityOrWithAPlainPanelOnTopThereIsNoActivePanel()
    {
        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.False(ActivityUtils.IsContainedByCurrentActivity(new Content()));
        Assert.False(ActivityManager.HasActivityManager());

        ActivityManager.GetActivityManager().SetCurrentActivity(new Stack(new Content()));
        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.Null(ActivityUtils.GetActivePanel(new Stack()));
        Assert.False(ActivityUtils.IsActivePanel(null));
    }
}
