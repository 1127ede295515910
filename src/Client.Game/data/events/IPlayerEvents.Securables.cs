namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>Posted only while a current player exists, with that player as sender; so is the securable event.</summary>
    void InvokeDroneEvent(DroneEventArgs args);

    void InvokeSecurableEvent(SecurableEventArgs args);
}
