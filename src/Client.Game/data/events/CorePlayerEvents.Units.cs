namespace Zorvikar.Client.Data.Events;

// The hospitals' changes reach their listeners only while a player is logged in, with that player as sender.
public abstract partial class CorePlayerEvents
{
    public event EventHandler<HospitalEventArgs>? HospitalEvent;

    public void InvokeHospitalEvent(HospitalEventArgs args) => PostFrom(ref HospitalEvent, args.city, args);
}
