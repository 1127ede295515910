/*
 * Spends an item on a marching or returning army. Validate must run first, because it looks up the
 * march that the later steps work on. UseItem then applies a recall or extra capacity at once and
 * takes the item, whereas a speed boost changes the march only when OnRequestReceived gets the new
 * times. OnRequestFailed uses what UseItem recorded to undo the local change.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Uses an item on one of the player's moving marches ("/march/item"): a recall, more capacity, or a speed
/// boost whose new times come with the reply. A refusal that is no desynchronisation puts the march back as
/// it was; a Sync refusal also gives the item back.
/// </summary>
public class UseMarchItemTask : UseItemTask
{
    public const string MarchRecall = "march_recall";
    public const string RallyRecall = "rally_recall";

    /// <summary>
    /// Share of capacity each item adds, so 0.25 is a quarter. The keys are also part of what
    /// IsMarchItem accepts.
    /// </summary>
    private static readonly Dictionary<string, double> Capacities = new(StringComparer.Ordinal)
    {
        ["march_25_percent_capacity"] = 0.25,
        ["march_50_percent_capacity"] = 0.5,
    };

    private static readonly HashSet<string> Boosts = new(StringComparer.Ordinal)
    {
        "march_25_percent_boost", "march_50_percent_boost", "rally_25_percent_boost", "rally_50_percent_boost",
    };

    protected readonly long marchId;
    protected March? march;
    /// <summary>
    /// Stage and recall flag from before a recall; null means this task recalled nothing, so a
    /// refusal leaves both alone.
    /// </summary>
    private (MarchStage Stage, bool Recalled)? recallSnapshot;
    /// <summary>
    /// The share this task added, kept for the undo; zero means no capacity item was used.
    /// </summary>
    private double capacityAdded;

    public UseMarchItemTask(Item item, March march, ActionLocation location)
        : base(item, ActionType.BuffMarch, location, march.Id)
    {
        marchId = march.Id;
    }

    public UseMarchItemTask(string itemSubtype, long marchId, ActionLocation location)
        : base(itemSubtype, ActionType.BuffMarch, location, marchId)
    {
        this.marchId = marchId;
    }

    public static bool IsMarchItem(string? subtype) =>
        subtype != null && (subtype is MarchRecall or RallyRecall || Capacities.ContainsKey(subtype) || Boosts.Contains(subtype));

    // An item of another kind is refused here rather than failing once the use has begun.
    public override bool Validate()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null || !IsMarchItem(itemSubtype) || !player.Inventory.HasItem(itemSubtype, 1))
        {
            return false;
        }

        // The march is fetched by id at validation rather than kept from the constructor, so its
        // current stage is the one tested. An unknown march yields null, which fails the pattern
        // below.
        march = player.GetMarch(marchId);
        return march is { Stage: MarchStage.Marching or MarchStage.Returning };
    }

    protected override bool UseItem(Player player)
    {
        if (march == null)
        {
            return false;
        }

        if (itemSubtype is MarchRecall or RallyRecall)
        {
            // The snapshot must be taken before RecallByPlayer, or it could record the recalled
            // state instead of the earlier one.
            recallSnapshot = (march.Stage, march.Recalled);
            march.RecallByPlayer(true);
        }
        else if (Capacities.TryGetValue(itemSubtype!, out double added))
        {
            capacityAdded = added;
            march.IncreaseCapacity(added);
        }

        // Boost items match neither branch above and reach this line with the march untouched.
        return TakeItems(player, 1);
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("march_id", marchId);
        return new NetCommand(CommandInterface.March + taskCommand, parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // New times are applied only for boost items, and only if the reply holds a march object
        // under "data"; otherwise the march keeps its times and just the event is raised.
        if (march != null && Boosts.Contains(itemSubtype!) && request.JsonData.Get("data")?.Get("march") is JsonObject times)
        {
            ApplyBoostedTimes(march, times);
        }

        RaiseItemEvent(ItemEventType.UseMarch, march, 1);
    }

    private static void ApplyBoostedTimes(March march, JsonObject times)
    {

        long start = times.Get("stage_start_ts").GetLong(false);
        long complete = times.Get("stage_complete_ts").GetLong(false);
        // A boost is expected to bring the end forward. If the known end is 1000 and the reply
        // says 1100, this logs a warning, yet the server's times are still stored below. An old
        // end of zero is not compared.
        if (march.StageCompleteTime > 0 && march.StageCompleteTime < complete)
        {
            FrameworkLogger.Warning("Stage complete time increased");
            FrameworkLogger.Warning("Stage complete time new: " + complete.ToString(CultureInfo.InvariantCulture) + " old: "
                + march.StageCompleteTime.ToString(CultureInfo.InvariantCulture) + " server: " + TimerManager.GetServerTimeSeconds().ToString(CultureInfo.InvariantCulture));
        }

        march.StageStartTime = start;
        march.StageCompleteTime = complete;
        ModelSession.GetPlayerEvents()?.InvokeMarchEvent(new MarchEventArgs(march.Owner, march, MarchEventArgs.MarchEventType.MarchBoosted, false));
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (!request.IsDesynced && march != null)
        {
            if (recallSnapshot is { } before)
            {
                march.Stage = before.Stage;
                march.Recalled = before.Recalled;
            }

            if (capacityAdded != 0)
            {
                // Passes the same share negated, so 0.25 added by UseItem is answered with -0.25.
                march.IncreaseCapacity(-capacityAdded);
            }
        }

        // The refund depends on the error being Sync and is decided apart from the rollback above,
        // which depends on IsDesynced.
        if (request.Error == Error.Sync && Player.GetCurrentPlayer() is { } player)
        {
            FrameworkLogger.Warning("Refunding march item: " + itemSubtype);
            player.Inventory.AddItem(itemSubtype, 1, true);
        }
    }
}
