namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>
/// A subscription to an event without arguments that runs its action for the first raise only and then removes
/// itself; an owner that goes away first calls <see cref="Cleanup"/>.
/// </summary>
public sealed class SafeEventHandlerAction
{
    private readonly Action<Action> subscribe;
    private readonly Action<Action> unsubscribe;
    private readonly Action? action;
    private readonly Action handler;

    public SafeEventHandlerAction(Action<Action> subscribe, Action<Action> unsubscribe, Action? action)
    {
        this.subscribe = subscribe;
        this.unsubscribe = unsubscribe;
        this.action = action;

        // One delegate for both calls, so the event recognises the handler it is asked to remove.
        handler = Handle;
        subscribe(handler);
    }

    public void Cleanup() => unsubscribe(handler);

    private void Handle()
    {
        action?.Invoke();
        unsubscribe(handler);
    }
}
