namespace Zorvikar.Client.Data.Events;

// The hospitals' changes.
public partial interface IPlayerEvents
{
    /// <summary>Posted only while a current player exists; dropped otherwise.</summary>
    void InvokeHospitalEvent(HospitalEventArgs args);
}
