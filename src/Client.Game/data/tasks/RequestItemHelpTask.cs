using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks the alliance for an item ("/player/request_help"). The time of asking is stamped at once; the reply's
/// request id becomes the player's and the request joins the alliance's. A refusal gives the earlier stamp
/// back: kept, it would block the player's requests for a day although none was made.
/// </summary>
public abstract class RequestItemHelpTask : BaseTask
{
    public const string TaskCommand = "request_help";
    public const string ItemRequest = "item";

    protected readonly string? itemSubtype;
    private long earlierTimeStamp;

    protected RequestItemHelpTask(string? itemSubtype)
    {
        this.itemSubtype = itemSubtype;
    }

    /// <summary>How many members may give to a request for the item.</summary>
    protected abstract int GetItemLimit(ItemMold? item);

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            FrameworkLogger.Error("Attempted to request help, but player is not in an alliance.");
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        earlierTimeStamp = player.ItemHelpTimeStamp;
        player.ItemHelpTimeStamp = TimerManager.GetServerTimeSeconds();
        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.ItemHelpTimeStamp = earlierTimeStamp;
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        return new NetCommand(CommandInterface.Player + TaskCommand, parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Warning("No data attached to response");
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        long id = data.Get("help_request_id").GetLong(false);
        player.ItemHelpID = id;
        var asked = new AllianceHelpRequest("alliance_help_request", ItemRequest)
        {
            Id = id,
            Player = player.GetUniqueId(),
            Limit = GetItemLimit(MoldManager.Get()?.GetMold<ItemMold>(itemSubtype)),
            TargetSubtype = itemSubtype,
            PlayerName = player.Name,
            PlayerIcon = player.PlayerIcon,
        };
        Alliance? alliance = AllianceTaskModel.PlayerAlliance(player);
        alliance?.GetHelpRequests().Add(asked);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceHelpRequestEventArgs(alliance, asked));
    }
}
