/*
 * Completes one production queue in the player's home city immediately and charges premium
 * currency for the time that was left. Validate and OnExecute each look the queue up by its
 * subtype and work out the price anew from the remaining time, so the amount charged can be lower
 * than the one checked if time has passed between them. The command carries only the city and the
 * queue, not the price.
 */
using Zorvikar.Client.Data.Model.Challenges;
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

        // With no cost service, or no premium subtype from it, there is no balance to compare
        // with, and the check passes.
        string? premium = SharedPlayerUtils.GetServiceNoErrors<ICostService>()?.GetPremiumCurrencySubtype();
        return premium == null || player.CurrencySet.Quantity(premium) >= SharedCostUtils.GetTimeCost(queue.GetRemainingProductionTime(), true);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome()?.GetProductionQueue(productionQueueSubtype) is not { } queue)
        {
            return false;
        }

        if (SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs)
        {
            // The price is read while the timer still runs, before Complete is called on it below;
            // the same amount is subtracted and counted as challenge points.
            long price = SharedCostUtils.GetTimeCost(queue.GetRemainingProductionTime(), true);
            player.CurrencySet.Subtract(costs.GetPremiumCurrencySubtype(), price);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, price, null, null, null, null);
        }

        // The timer, if the queue has one, is completed first, and then everything in the queue is
        // produced.
        queue.GetTimer()?.Complete();
        queue.ProduceAll();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // Sends 0 as the city when there is no current home.
        parameters.AddParam("city_uid", Player.GetCurrentHome()?.GetUniqueId() ?? 0);
        parameters.AddParam("productionqueue_subtype", productionQueueSubtype);
        return new NetCommand(CommandInterface.City + taskCommand, parameters.ToString());
    }
}
