namespace Zorvikar.Client.Data.Events;

// The selection: what the player tapped in the city or on the world map.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<SelectionEventArgs>? SelectionEvent;

    public static void FireSelectionEvent(SelectionEventArgs args) => Get()?.InvokeSelectionEvent(args);

    public void InvokeSelectionEvent(SelectionEventArgs args) => PostFromPlayer(ref SelectionEvent, args);
}
