/*
 * Requests realms for the current player and hands the reply to subscribers as one sorted list.
 * CreateNetCommand picks the paged or unpaged form from the page given at construction, and
 * OnRequestReceived reads, sorts and queues the result. Subscribers must be attached before the
 * reply arrives, because handling it empties the event.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for a page of the realms ("/player/realms"); a negative page asks for the list without a page.</summary>
public class RealmListTask : BaseTask
{
    public const string Verb = "realms";

    private static readonly JsonPath RealmsPath = new("data", "realms");

    private readonly int pageNum;

    public RealmListTask(int pageNum)
    {
        this.pageNum = pageNum;
    }

    /// <summary>Raised once on the main thread with the list as sender, sorted by uid.</summary>
    public event EventHandler<RealmListEventArgs>? OnRealmsReceived;

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        // Page 0 is a real page and is sent as page=0; -1 sends the verb with no parameters.
        if (pageNum < 0)
        {
            return new NetCommand(CommandInterface.Player + Verb);
        }

        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("page", pageNum);
        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }

    protected override void ClearEvents()
    {
        OnRealmsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // A null list skips the event, so subscribers get no call for that reply.
        if (this.GetList<Realm, RealmMold>(RealmsPath.Get(request.JsonData)) is { } realms)
        {
            // Sorted in place before queuing, since the sender and the event args share this same
            // list.
            realms.Sort((a, b) => a.UniqueId.CompareTo(b.UniqueId));
            MessageQueue.InvokeGeneric(ref OnRealmsReceived, realms, new RealmListEventArgs(realms, pageNum));
        }

        OnRealmsReceived = null;
    }
}
