using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Structures;

/// <summary>Collecting the trained units that wait in a structure's queue, from its training row, its status canvas or the city's actions.</summary>
public static class UnitCollection
{
    /// <summary>Collects the trained units waiting in the structure's queue, with the action sound for a refusal or success.</summary>
    public static void Collect(Structure structure)
    {
        Data.Model.Cities.City? city = Player.GetCurrentHome();
        if (structure.ProductionQueue is not { } queueSubtype || city?.GetProductionQueue(queueSubtype) is not { } queue)
        {
            return;
        }

        if (!queue.Collection)
        {
            Refuse("Queue is not collectable");
            return;
        }

        if (!queue.ContainsCollectionUnits())
        {
            Refuse("No units to collect");
            return;
        }

        if (queue.GetCollectionUnit() is not { } unit)
        {
            Refuse("Couldnt find queue");
            return;
        }

        LogUtils.Log("Queue unit: " + unit);
        if (!new CollectUnitTask(city, structure).Execute())
        {
            LogUtils.Log("Collection failed");
            return;
        }

        Sounds()?.PlayActionPositive();
        LogUtils.Log("Success");
    }

    private static void Refuse(string warning)
    {
        LogUtils.LogWarning(warning);
        Sounds()?.PlayActionNegative();
    }

    private static ISoundService? Sounds() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();
}
