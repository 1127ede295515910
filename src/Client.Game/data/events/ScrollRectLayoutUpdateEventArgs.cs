using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Data.Events;

/// <summary>A scroll view was laid out; the flag tells whether it was the vertical pass.</summary>
public class ScrollRectLayoutUpdateEventArgs : UIEventArgs
{
    public ScrollRectLayoutUpdateEventArgs(ScrollRect source, bool isVertical)
        : base(UIEventType.ScrollRectLayoutUpdate)
    {
        this.source = source;
        this.isVertical = isVertical;
    }

    public readonly ScrollRect source;

    public readonly bool isVertical;
}
