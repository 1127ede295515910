namespace Zorvikar.Client.Data.Events;

// The selection and the windows: the city's and the map's taps, and the panel presenter's animation and content states.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<SelectionEventArgs>? SelectionEvent;

    public event EventHandler<WindowAnimationEventArgs>? WindowAnimationEvent;

    public event EventHandler<WindowStateEventArgs>? WindowStateEvent;

    public static void FireSelectionEvent(SelectionEventArgs args) => Get()?.InvokeSelectionEvent(args);

    public void InvokeSelectionEvent(SelectionEventArgs args) => PostFromPlayer(ref SelectionEvent, args);

    public virtual void InvokeWindowAnimationEvent(WindowAnimationEventArgs args) => PostFromPlayer(ref WindowAnimationEvent, args);

    public void InvokeWindowStateEvent(WindowStateEventArgs args) => PostFromPlayer(ref WindowStateEvent, args);
}
