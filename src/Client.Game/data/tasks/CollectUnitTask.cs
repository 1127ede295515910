/*
 * Collects the finished units that one structure's production queue holds for a city. Validate
 * demands a queue flagged for collection. OnExecute takes a snapshot of player, city and queue
 * before the controller moves the units, since the state afterwards no longer shows what the queue
 * held. OnRequestFailed reverts through that snapshot.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects the troops a production structure's queue holds for collection ("/city/collect_produced_units").
/// They reach the city at once; a refusal puts them back in the queue.
/// </summary>
public class CollectUnitTask : BaseTask
{
    public const string taskCommand = "collect_produced_units";

    private readonly City? city;
    private readonly Structure? structure;
    private UnitCollectionSnapshot? snapshot;

    public CollectUnitTask(City? city, Structure? structure)
    {
        this.city = city;
        this.structure = structure;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && city?.GetProductionQueue(structure) is { Collection: true };

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        if (structure == null || city?.GetProductionQueue(structure) is not { } queue)
        {
            // Without a structure or queue the task still reports success but takes no snapshot,
            // so a later failure has nothing to revert.
            return true;
        }

        snapshot = UnitCollectionSnapshot.Take(player, city, queue);
        SharedPlayerUtils.GetPlayerController()?.CollectUnits(city, structure);
        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            snapshot?.Revert(player);
        }

        // Dropped even when there was no player, so one snapshot cannot be reverted twice and put
        // the same units back again.
        snapshot = null;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        CityUid.Add(parameters, city!);
        parameters.AddParam("productionqueue_subtype", structure?.ProductionQueue);
        return CityUid.Hold(new NetCommand(CommandInterface.City + taskCommand, parameters.ToString(), true), city!);
    }
}
