/*
 * Shortens a running timer with speed-up items and can undo that if the server refuses. The static
 * Validate checks stock, timer, item time and item kind; UseItem then takes the items, remembers
 * the timer's old times in a snapshot and boosts at once. CreateNetCommand chooses the server
 * interface by the kind of object boosted. On a refusal OnRequestFailed returns the items and uses
 * the snapshot to restore the timer.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Speeds up a running timer of a structure, research, production queue or mission with speed-up items.</summary>
public class UseBoostItemTask : UseItemTask
{
    private readonly IBoost boostable;
    private readonly int itemQuantity;
    /// <summary>
    /// The timer and its end and duration as they were just before the boost; null until UseItem
    /// has taken the items, or if there was no timer then.
    /// </summary>
    private (GameTimer Timer, long CompletionTime, long Duration)? boosted;

    public UseBoostItemTask(Item item, IBoost boostable, ActionLocation location, int quantity)
        : base(item, ActionType.SpeedUp, location, boostable)
    {
        this.boostable = boostable;
        itemQuantity = quantity;
    }

    /// <summary>A speed-up of one item.</summary>
    public UseBoostItemTask(string itemSubtype, IBoost boostable, ActionLocation location)
        : base(itemSubtype, ActionType.SpeedUp, location, boostable)
    {
        this.boostable = boostable;
        itemQuantity = 1;
    }

    /// <summary>
    /// Returns the first reason that applies, so the order of the checks decides which one the
    /// caller sees. Being static, it can test an item against a target without creating a task.
    /// </summary>
    public static UseItemValidateResult Validate(string? itemSubtype, IBoost boostable, int quantity)
    {
        var standard = SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);
        if (standard != UseItemValidateResult.Valid)
        {
            return standard;
        }

        // A timer that is absent, closed to boosting or already finished gives the same result,
        // TimerMissing.
        if (boostable.GetTimer() is not { } timer || !timer.IsBoostingAllowed() || timer.IsCompleted())
        {
            FrameworkLogger.Error("NO TIMER");
            return UseItemValidateResult.TimerMissing;
        }

        if (SharedItemUtils.GetSecondsFromSubtype(itemSubtype) < 1)
        {
            FrameworkLogger.Error("NO TIME");
            return UseItemValidateResult.NoTimeRemaining;
        }

        // Comparing with true makes a missing player count as not owning the mission, since the
        // null-conditional call then yields null.
        if (boostable is Mission mission && Player.GetCurrentPlayer()?.GetMissions().Contains(mission) != true)
        {
            return UseItemValidateResult.MissionNotOnPlayer;
        }

        // An item of type Any fits every target; any other type must equal the target's own boost
        // type.
        BoostType itemType = SharedItemUtils.GetBoostType(itemSubtype);
        if (itemType != BoostType.Any && itemType != boostable.GetBoostType())
        {
            FrameworkLogger.Error("Invalid boost item: " + itemType + " used on: " + boostable.GetBoostType());
            return UseItemValidateResult.InvalidBoostItemType;
        }

        return UseItemValidateResult.Valid;
    }

    public override int GetUseQuantity() => itemQuantity;

    public override bool Validate() => Validate(itemSubtype, boostable, itemQuantity) == UseItemValidateResult.Valid;

    protected override bool UseItem(Player player)
    {
        if (!TakeItems(player, itemQuantity))
        {
            return false;
        }

        long seconds = SharedItemUtils.GetSecondsFromSubtype(itemSubtype);
        // The snapshot has to be read before Boost is called, or it would hold the shortened times
        // and a refusal could not bring back the old ones.
        boosted = boostable.GetTimer() is { } timer ? (timer, timer.GetCompletionTime(), timer.GetDuration()) : null;
        boostable.Boost(seconds * itemQuantity);
        if (boostable.GetBoostType() is not (BoostType.ProductionQueue or BoostType.Mission))
        {
            // Points are whole minutes per item times the quantity. The division drops the rest
            // before multiplying: three items of 300 seconds give 15 points, while two of 90
            // seconds give 2, not 3. Production queues and missions earn none.
            player.AddChallengePoints(ChallengePoint.UseBoost, itemQuantity * (seconds / 60), null, null, null, null);
        }

        ModelSession.GetPlayerEvents()?.InvokeBoostEvent(new BoostEventArgs(BoostEventType.Boost, boostable.GetBoostType(), boostable.Subtype, itemSubtype));
        return true;
    }

    /// <summary>
    /// Raises UseBoost with the boosted object as target, in place of the base class's plain Use
    /// event.
    /// </summary>
    protected override void OnRequestReceived(NetCommandRequest request) => RaiseItemEvent(ItemEventType.UseBoost, boostable, itemQuantity);

    // A refusal gives the items back and the timer its old end, so that neither stays lost until the next reload. A
    // boost that finished the job locally is left to the resynchronisation: the level it gave is not taken back here.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        base.OnRequestFailed(request);
        // After a desynchronisation neither the items nor the timer are put back here.
        if (request.IsDesynced || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.Inventory.AddItem(itemSubtype, itemQuantity, false);
        // The old times are restored only if the object still has the very timer that was boosted
        // and it is still running; a newer timer must not receive the times of an earlier job.
        if (boosted is { } before && boostable.GetTimer() == before.Timer && !before.Timer.IsCompleted())
        {
            before.Timer.Adjust(before.CompletionTime, before.Duration);
            ModelSession.GetPlayerEvents()?.InvokeBoostEvent(new BoostEventArgs(BoostEventType.Boost, boostable.GetBoostType(), boostable.Subtype, itemSubtype));
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        switch (boostable)
        {
            case Structure structure:
                parameters.AddParam("item_subtype", itemSubtype);
                StructureUid.Add(parameters, structure);
                parameters.AddParam("quantity", itemQuantity);
                // The command is passed through StructureUid.Hold together with the structure,
                // unlike the other cases, which return it directly.
                return StructureUid.Hold(new NetCommand(CommandInterface.Structure + taskCommand, parameters.ToString()), structure);
            case Research research:
                parameters.AddParam("item_subtype", itemSubtype);
                parameters.AddParam("research_subtype", research.Subtype);
                parameters.AddParam("quantity", itemQuantity);
                return new NetCommand(CommandInterface.Research + taskCommand, parameters.ToString());
            case Mission mission:
                parameters.AddParam("item_subtype", itemSubtype);
                // A mission is named to the server by its position in the player's list, not by an
                // id of its own; without a player the value is -1.
                parameters.AddParam("mission_id", Player.GetCurrentPlayer()?.GetMissions().IndexOf(mission) ?? -1);
                parameters.AddParam("quantity", itemQuantity);
                return new NetCommand(CommandInterface.Mission + taskCommand, parameters.ToString());
            // Whatever is no structure, research or mission is sent as a production queue of the
            // current home city, with city_uid 0 when there is no home.
            default:
                parameters.AddParam("productionqueue_subtype", boostable.Subtype);
                parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
                parameters.AddParam("item_subtype", itemSubtype);
                parameters.AddParam("quantity", itemQuantity);
                return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
        }
    }
}
