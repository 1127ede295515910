/*
 * Tests that a scroll view reports its layout passes as events on the session's hub and that the
 * scrollbar restyles itself in response. ScrollView builds a 100 by 200 view with content of a
 * chosen height, the tests force a layout rebuild, and world.Dispatch then delivers the queued
 * events. The constructor logs in and collects the layout events in heard, which the first test
 * inspects.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework.Scrolling;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Scrolling;

/// <summary>A scroll view that announces its layout on the session's hub, and the scrollbar that listens to it.</summary>
public sealed class EventScrollRectTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly List<ScrollRectLayoutUpdateEventArgs> heard = [];

    public EventScrollRectTests()
    {
        world.Login();
        world.Events.UIEvent += (_, e) =>
        {
            if (e is ScrollRectLayoutUpdateEventArgs layout)
            {
                heard.Add(layout);
            }
        };
    }

    public void Dispose()
    {
        // The world goes before the engine, the reverse of the order in which the fields created
        // them.
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachLayoutPassOfTheViewAndOfItsContentIsAnnouncedWithItsOrientation(bool visibilityView)
    {
        var (view, content, _) = ScrollView(contentHeight: 500, visibilityView);

        LayoutRebuilder.ForceRebuildLayoutImmediate(view.RectTransform);
        world.Dispatch();

        Assert.NotNull(content.SceneObject.GetComponent<LayoutChangeEventComponent>());
        Assert.All(heard, e => Assert.Same(view, e.source));
        // Repeated announcements are collapsed and false sorts before true, so this passes when
        // both orientations were heard at least once. It also fails on an empty list, which the
        // check above would let through.
        Assert.Equal([false, true], heard.Select(e => e.isVertical).Distinct().Order());
    }

    [Fact]
    public void TheScrollbarRestylesItselfAfterTheViewIsLaidOut()
    {
        var (view, content, bar) = ScrollView(contentHeight: 80);

        LayoutRebuilder.ForceRebuildLayoutImmediate(view.RectTransform);
        world.Dispatch();
        // Content of 80 fits the 200 high view, so there is nothing to scroll.
        Assert.False(bar.Interactable);

        // At 500 the content exceeds the view by 300, and the bar has to become usable after the
        // next pass and dispatch.
        content.SizeDelta = new Vector2(100, 500);
        LayoutRebuilder.ForceRebuildLayoutImmediate(view.RectTransform);
        world.Dispatch();
        Assert.True(bar.Interactable);
    }

    private static (ScrollRect View, RectTransform Content, Scrollbar Bar) ScrollView(float contentHeight, bool visibilityView = false)
    {
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(100, 200));
        // The root stays inactive while the parts are wired, so the components come alive with
        // content, viewport, bar and scrollRect already set.
        root.SceneObject.SetActive(false);
        var viewport = UiObjects.Create("viewport", root, r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero));
        var content = UiObjects.Create("content", viewport, r => (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, contentHeight)));
        var bar = UiObjects.Create<Scrollbar>("bar", root);
        bar.HandleRect = UiObjects.Create("handle", bar.RectTransform);
        ScrollRect view = visibilityView ? root.SceneObject.AddComponent<EventVisibilityScrollRect>() : root.SceneObject.AddComponent<EventScrollRect>();
        (view.Content, view.Viewport, view.VerticalScrollbar) = (content, viewport, bar);
        bar.SceneObject.AddComponent<ScrollbarVertical>().scrollRect = view;
        root.SceneObject.SetActive(true);
        return (view, content, bar);
    }
}
