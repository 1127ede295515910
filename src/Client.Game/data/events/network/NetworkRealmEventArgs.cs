/*
 * Hands one parsed realm event to listeners; the reference is set once, at construction.
 */
namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A pushed realm change.</summary>
public class NetworkRealmEventArgs : EventArgs
{
    public NetworkRealmEventArgs(NetworkRealmEvent realmEvent)
    {
        RealmEvent = realmEvent;
    }

    public NetworkRealmEvent RealmEvent { get; }
}
