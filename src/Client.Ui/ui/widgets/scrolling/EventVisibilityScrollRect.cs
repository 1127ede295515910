using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>A visibility scroll view that announces each of its layout passes, and each layout of its content, as a UI event.</summary>
public class EventVisibilityScrollRect : VisibilityScrollRect
{
    protected override void Awake()
    {
        base.Awake();
        if (Content is null)
        {
            return;
        }

        var notifier = Content.SceneObject.GetComponent<LayoutChangeEventComponent>()
            ?? Content.SceneObject.AddComponent<LayoutChangeEventComponent>();
        notifier.layoutChangeHorizontal += () => Announce(false);
        notifier.layoutChangeVertical += () => Announce(true);
    }

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        Announce(false);
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        Announce(true);
    }

    private void Announce(bool isVertical) => CorePlayerEvents.FireUIEvent(new ScrollRectLayoutUpdateEventArgs(this, isVertical));
}
