using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Brings a march back ("/march/"): "recall" while a free march is on its way, "item" with a recall item while
/// one that is not free is, "stop" in any other stage. Nothing changes before the reply; the item is taken
/// only on success.
/// </summary>
public class RecallMarchTask : BaseTask
{
    public const string MarchRecallItem = "march_recall";
    public const string RallyRecallItem = "rally_recall";

    protected readonly March? march;
    protected readonly ActionLocation location;
    protected readonly string? recallItemSubtype;
    protected bool tookItem;

    public RecallMarchTask(March? march, ActionLocation location)
        : this(march, location, DefaultItem(march))
    {
    }

    public RecallMarchTask(March? march, ActionLocation location, string? recallItemSubtype)
    {
        this.march = march;
        this.location = location;
        this.recallItemSubtype = recallItemSubtype;
    }

    /// <summary>Whether the recall item was taken on success.</summary>
    public bool TookItem => tookItem;

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || march == null || march.Stage == MarchStage.Returning)
        {
            return false;
        }

        bool rally = march.Intent == MarchIntent.Rally;
        if ((recallItemSubtype == RallyRecallItem && !rally) || (recallItemSubtype == MarchRecallItem && rally))
        {
            return false;
        }

        if (!march.FreeRecall && !string.IsNullOrEmpty(recallItemSubtype) && !player.Inventory.HasItem(recallItemSubtype))
        {
            return false;
        }

        if (march.Id <= 0)
        {
            FrameworkLogger.Warning("March id was less or equal to zero and should not be.");
            return false;
        }

        return march.CanRecall();
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        string verb;
        if (march!.Stage != MarchStage.Marching)
        {
            verb = "stop";
        }
        else if (march.FreeRecall)
        {
            verb = "recall";
        }
        else
        {
            verb = "item";
            parameters.AddParam("item_subtype", recallItemSubtype);
        }

        parameters.AddParam("march_id", march.Id);
        return new NetCommand(CommandInterface.March + verb, parameters.ToString(), recoverSyncError: true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (march == null)
        {
            return;
        }

        if (march.Stage != MarchStage.Marching)
        {
            march.Recall();
        }
        else
        {
            if (!march.FreeRecall && Player.GetCurrentPlayer() is { } player)
            {
                tookItem = player.Inventory.TakeItem(recallItemSubtype, 1, ActionType.RecallMarch, location, march, 0);
            }

            march.RecallByPlayer(true);
        }

        TakeServerTimes(request.JsonData.Get("data")?.Get("march") as JsonObject);
    }

    // The way home as counted here reads this device's clock when the reply comes; the server's copy counts it
    // from when the server turned the march, and that copy holds.
    private void TakeServerTimes(JsonObject? served)
    {
        long start = served?.Get("stage_start_ts").GetLong(false) ?? 0;
        long complete = served?.Get("stage_complete_ts").GetLong(false) ?? 0;
        if (march == null || served?.Get("stage").GetInt(false) != (int)MarchStage.Returning || complete <= 0 || complete < start)
        {
            return;
        }

        march.StageStartTime = start;
        march.StageCompleteTime = complete;
    }

    private static string? DefaultItem(March? march) =>
        march is { FreeRecall: false, Stage: MarchStage.Marching }
            ? march.Intent == MarchIntent.Rally ? RallyRecallItem : MarchRecallItem
            : null;
}
