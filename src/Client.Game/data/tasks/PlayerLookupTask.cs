using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches another player by uid ("/player/lookup").</summary>
public class PlayerLookupTask : BaseTask
{
    public const string Verb = "lookup";

    private readonly long lookupUid;

    public PlayerLookupTask(long lookupUid)
    {
        this.lookupUid = lookupUid;
    }

    /// <summary>Raised on the main thread with the received player as sender.</summary>
    public event EventHandler<PlayerUpdateEventArgs>? PlayerReceived;

    public long LookupUid => lookupUid;

    /// <summary>The alliance relation of the received player to the current one.</summary>
    public static PlayerUpdateEventType GetEventType(Player current, Player received)
    {
        if (!received.HasAlliance())
        {
            return PlayerUpdateEventType.ArbitraryPlayer;
        }

        return received.GetAllianceUid() == current.GetAllianceUid() ? PlayerUpdateEventType.AllianceMember : PlayerUpdateEventType.OtherAllianceMember;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    /// <summary>The verb of the command; the list form asks under another one.</summary>
    public virtual string GetCall() => Verb;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("lookup_uid", lookupUid);
        return new NetCommand(CommandInterface.Player + GetCall(), parameters.ToString());
    }

    protected override void ClearEvents()
    {
        PlayerReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? current = Player.GetCurrentPlayer();
        if (current == null)
        {
            return;
        }

        JsonNode? result = JsonPath.ResultPath.Get(request.JsonData);
        if (Documents.MoldManager.Get()?.ParsePlayer<PlayerMold>(result) is not Player received)
        {
            FrameworkLogger.Error("Did not receive expected Player [jsonResult=" + (result?.ToJsonString() ?? "null") + "]");
            return;
        }

        // The alliance cache keeps no member lists yet, so a looked-up member has no entry to replace there.
        var args = new PlayerUpdateEventArgs(received, GetEventType(current, received));
        ModelSession.GetPlayerEvents()?.InvokePlayerUpdateEvent(args);
        MessageQueue.InvokeGeneric(ref PlayerReceived, received, args);
    }
}
