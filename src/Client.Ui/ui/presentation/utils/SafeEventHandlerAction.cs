namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>
/// A subscription that runs its action for the first raise of the event only and then removes itself; an owner that
/// goes away first calls <see cref="Cleanup"/>.
/// </summary>
public sealed class SafeEventHandlerAction<T>
{
    private readonly Action<Action<T>> subscribe;
    private readonly Action<Action<T>> unsubscribe;
    private readonly Action<T>? action;
    private readonly Action<T> handler;

    public SafeEventHandlerAction(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Action<T>? action)
    {
        this.subscribe = subscribe;
        this.unsubscribe = unsubscribe;
        this.action = action;

        // One delegate for both calls, so the event recognises the handler it is asked to remove.
        handler = Handle;
        subscribe(handler);
    }

    public void Cleanup() => unsubscribe(handler);

    private void Handle(T argument)
    {
        unsubscribe(handler);
        action?.Invoke(argument);
    }
}
