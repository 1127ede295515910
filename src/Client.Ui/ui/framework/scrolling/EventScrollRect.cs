/*
 * Raises a layout event on the player event hub for each horizontal or vertical pass, carrying
 * this view and the axis. The view's own passes come through the two overrides, the content's
 * through a LayoutChangeEventComponent hooked up in Awake.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>A scroll view that announces each of its layout passes, and each layout of its content, as a UI event.</summary>
public class EventScrollRect : ScrollRect
{
    protected override void Awake()
    {
        base.Awake();
        if (Content is null)
        {
            return;
        }

        // A notifier already on the content is reused; one is added only when none is found.
        var notifier = Content.SceneObject.GetComponent<LayoutChangeEventComponent>()
            ?? Content.SceneObject.AddComponent<LayoutChangeEventComponent>();
        notifier.layoutChangeHorizontal += OnContentLaidOutHorizontally;
        notifier.layoutChangeVertical += OnContentLaidOutVertically;
    }

    public override void SetLayoutHorizontal()
    {
        // The base pass runs first, so listeners such as ScrollbarVertical measure sizes after it.
        base.SetLayoutHorizontal();
        Announce(false);
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        Announce(true);
    }

    private void OnContentLaidOutHorizontally() => Announce(false);

    private void OnContentLaidOutVertically() => Announce(true);

    /// <summary>
    /// Without a hub the event is dropped.
    /// </summary>
    private void Announce(bool isVertical) => CorePlayerEvents.Get()?.InvokeUIEvent(new ScrollRectLayoutUpdateEventArgs(this, isVertical));
}
