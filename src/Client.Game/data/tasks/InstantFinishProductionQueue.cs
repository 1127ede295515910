/*
 * Finishes the queue on the client first and lets the server confirm or refuse afterwards.
 * Validate and OnExecute each look the queue up by subtype in the player's home, so both fail when
 * there is no player, home or such queue. OnExecute pays, stores what it is about to change in a
 * Finished record, then completes the timer and produces the units. OnRequestFailed works only
 * from that record.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Finishes a production queue of the home city at once for its premium price ("/city/instant_finish").</summary>
public class InstantFinishProductionQueue : BaseTask
{
    public const string taskCommand = "instant_finish";

    private readonly string? productionQueueSubtype;
    private Finished? finished;

    public InstantFinishProductionQueue(string? productionQueueSubtype)
    {
        this.productionQueueSubtype = productionQueueSubtype;
    }

    /// <summary>The queue exists and its price for the time left is held.</summary>
    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome()?.GetProductionQueue(productionQueueSubtype) is not { } queue)
        {
            return false;
        }

        string? premium = SharedPlayerUtils.GetServiceNoErrors<ICostService>()?.GetPremiumCurrencySubtype();
        // A null subtype, which a missing cost service also gives, passes without a price check.
        // Otherwise a balance equal to the price is enough.
        return premium == null || player.CurrencySet.Quantity(premium) >= SharedCostUtils.GetTimeCost(queue.GetRemainingProductionTime(), true);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome()?.GetProductionQueue(productionQueueSubtype) is not { } queue)
        {
            return false;
        }

        // Gathers the challenge points earned by the spending, so that a refusal can revert them
        // together.
        var challenges = new ChallengeTransaction();
        (string Subtype, long Price)? paid = null;
        if (SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs)
        {
            // Priced while the timer is still running, because the price depends on the time the
            // queue has left.
            long price = SharedCostUtils.GetTimeCost(queue.GetRemainingProductionTime(), true);
            paid = (costs.GetPremiumCurrencySubtype(), price);
            player.CurrencySet.Subtract(paid.Value.Subtype, price);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, price, null, null, null, challenges);
        }

        challenges.SetCommitted();

        // Must come before Complete and ProduceAll: the stack list is copied and the times and
        // power are read while the run is still untouched.
        finished = new Finished(queue, queue.GetUnitList().ToList(), queue.StartTime, queue.FinishTime, player.Power, paid, challenges);
        queue.GetTimer()?.Complete();
        queue.ProduceAll();
        return true;
    }

    // A refusal gives back the premium and the run: the stacks return to the queue with their times and timer, and
    // troops the finish delivered home leave the city again with the power they brought.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // A desynced request is left alone, and without a record OnExecute changed nothing that
        // needs undoing.
        if (request.IsDesynced || finished is not { } run || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (run.Paid is { } paid)
        {
            player.CurrencySet.Add(paid.Subtype, paid.Price);
        }

        run.Challenges.Revert();
        // Units are taken out of the home city only for a queue that is neither a collection nor a
        // hospital.
        if (!run.Queue.Collection && !run.Queue.IsHospital() && player.GetHomeCity() is { } home)
        {
            foreach (var stack in run.Stacks)
            {
                home.RemoveUnits(stack.Subtype, stack.Quantity);
            }
        }

        // Only the surplus over the recorded power is removed: with 1000 recorded and 1150 now,
        // 150 goes. Power at or below the record stays as it is.
        if (player.Power > run.Power)
        {
            player.SubtractPower(player.Power - run.Power, PowerChangeSource.UnitProduction);
        }

        run.Queue.Reopen(run.Stacks, run.StartTime, run.FinishTime);
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The uid is sent as 0 when there is no current home.
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
        parameters.AddParam("productionqueue_subtype", productionQueueSubtype);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }

    /// <summary>
    /// The state from just before the finish. Paid is null when no cost service was found, and then
    /// no premium is given back.
    /// </summary>
    private sealed record Finished(ProductionQueue Queue, IReadOnlyList<Unit> Stacks, long StartTime, long FinishTime, long Power,
        (string Subtype, long Price)? Paid, ChallengeTransaction Challenges);
}
