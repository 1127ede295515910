/*
 * Reads the title holders of a realm from the reply and passes them on as players inside a
 * RealmTitlesEvent. The base class gets the realm uid and verb; OnRequestReceived does the rest
 * and then empties the event, so a subscriber serves one reply.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the players who hold a title in a realm ("/realm/titles").</summary>
public class RealmRetrieveTitlesTask : RealmUidTask
{
    public const string Verb = "titles";

    private static readonly JsonPath ResultsPath = new("data", "results");

    public RealmRetrieveTitlesTask(long realmUid)
        : base(realmUid, Verb)
    {
    }

    /// <summary>Raised once on the main thread with the task as sender.</summary>
    public event EventHandler<RealmTitlesEvent>? TitlesReceivedEvent;

    protected override void ClearEvents()
    {
        TitlesReceivedEvent = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Only a null list takes the else branch, which logs and raises nothing; an empty list
        // still raises the event, with no players in it.
        if (this.GetList<Player, PlayerMold>(ResultsPath.Get(request.JsonData)) is { } players)
        {
            MessageQueue.InvokeGeneric(ref TitlesReceivedEvent, this, new RealmTitlesEvent(players));
        }
        else
        {
            FrameworkLogger.Message("Request data invalid: Titles");
        }

        TitlesReceivedEvent = null;
    }
}
