/*
 * Collects a realm's capturable locations and players into one list of Capturable wrappers. The
 * base class gets the realm uid and verb, and OnRequestReceived reads two separate arrays from the
 * reply before queuing a single event. Success and failure both end by dropping the subscribers,
 * but only success notifies them.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for what carries a capturable title in a realm ("/realm/capturable"): its landmarks, then the players' home cities.</summary>
public class RealmRetrieveCapturableTask : RealmUidTask
{
    public const string Verb = "capturable";

    private static readonly JsonPath LocationsPath = new("data", "locations");
    private static readonly JsonPath PlayersPath = new("data", "players");

    public RealmRetrieveCapturableTask(long realmUid)
        : base(realmUid, Verb)
    {
    }

    /// <summary>Raised once on the main thread with the list of <see cref="Capturable"/> as sender.</summary>
    public event EventHandler? OnCapturablesReceived;

    protected override void ClearEvents()
    {
        OnCapturablesReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var capturables = new List<Capturable>();
        // A null list counts as empty, so a reply lacking one kind still delivers the other.
        // Locations go in first: with 2 locations and 3 players, the players sit at indexes 2 to
        // 4.
        foreach (Location location in this.GetList<Location, LocationMold>(LocationsPath.Get(request.JsonData)) ?? [])
        {
            capturables.Add(new Capturable(location));
        }

        foreach (Player player in this.GetList<Player, PlayerMold>(PlayersPath.Get(request.JsonData)) ?? [])
        {
            capturables.Add(new Capturable(player));
        }

        // The delegate is passed by value, so clearing the field next does not take handlers away
        // from the queued call.
        MessageQueue.Invoke(OnCapturablesReceived, capturables);
        OnCapturablesReceived = null;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        FrameworkLogger.Warning("Capturable realm task failed!");
        // Subscribers are released without a call, so a caller waiting on this event hears nothing
        // after a failure.
        OnCapturablesReceived = null;
    }
}
