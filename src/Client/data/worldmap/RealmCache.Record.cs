using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The realm's record: asked for once at a time, stored and announced when it arrives.</summary>
public partial class RealmCache
{
    private bool requestingRealm;

    /// <summary>The realm record was set; the cache is the sender. Raised on the main thread's next dispatch.</summary>
    public event EventHandler? RealmUpdateEvent;

    /// <summary>Stores the arrived record and announces it; a missing record is logged and changes nothing.</summary>
    public void SetRealm(Realm? realm)
    {
        if (realm == null)
        {
            FrameworkLogger.Error("Realm was null when retrieving realm: " + RealmUid);
            return;
        }

        Realm = realm;
        MessageQueue.Invoke(RealmUpdateEvent, this);
    }

    public bool IsRequestingRealm() => requestingRealm;

    /// <summary>
    /// Asks the server for the realm's record; none when the request does not start. A refused request
    /// clears the pending state so that the next one goes out.
    /// </summary>
    public RealmRetrieveTask? RequestRealm()
    {
        if (Realm != null)
        {
            FrameworkLogger.Warning("Realm was already set, but requesting realm again.");
        }

        var task = new RealmRetrieveTask(RealmUid);
        task.RealmReceived += OnRealmReceived;
        task.RequestFailedEvent += (_, _) => requestingRealm = false;
        requestingRealm = true;
        if (!task.Execute())
        {
            requestingRealm = false;
            return null;
        }

        return task;
    }

    private void OnRealmReceived(object? sender, EventArgs e)
    {
        requestingRealm = false;
        SetRealm(sender as Realm);
    }
}
