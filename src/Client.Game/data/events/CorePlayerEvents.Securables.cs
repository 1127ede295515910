namespace Zorvikar.Client.Data.Events;

// The drone and the world map's securable locations; like the world-map events they concern only a logged-in player.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<DroneEventArgs>? DroneEvent;

    public event EventHandler<SecurableEventArgs>? SecurableEvent;

    public void InvokeDroneEvent(DroneEventArgs args) => PostFromPlayer(ref DroneEvent, args);

    public void InvokeSecurableEvent(SecurableEventArgs args) => PostFromPlayer(ref SecurableEvent, args);
}
