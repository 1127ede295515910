namespace Zorvikar.Client.Data.Events;

// The window presenters' animation and content changes, for panels that wait until their window has opened or
// their content is ready.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<WindowAnimationEventArgs>? WindowAnimationEvent;

    public event EventHandler<WindowStateEventArgs>? WindowStateEvent;

    public virtual void InvokeWindowAnimationEvent(WindowAnimationEventArgs args) => PostFromPlayer(ref WindowAnimationEvent, args);

    public virtual void InvokeWindowStateEvent(WindowStateEventArgs args) => PostFromPlayer(ref WindowStateEvent, args);
}
