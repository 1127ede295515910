using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The most troops one order at a structure may ask for, counted the same by the selector and the costs.</summary>
internal static class UnitTrainingCapacity
{
    /// <summary>
    /// The queue's production capacity; a structure whose level holds a fixed number of defences is bound as well by
    /// the room its city has left for them after the queue's current run and the defences it already holds.
    /// </summary>
    public static long Get(Structure? structure, ProductionQueue? queue)
    {
        Data.Model.Cities.City? city = structure?.City ?? Player.GetCurrentHome();
        if (structure == null || queue == null || city == null)
        {
            return 0;
        }

        long capacity = city.CalculateProductionCapacity(queue);
        int fixedCapacity = structure.GetCurrentLevel()?.StaticUnitCapacity ?? 0;
        if (fixedCapacity < 1)
        {
            return capacity;
        }

        long running = queue.GetCurrentUnit()?.Quantity ?? 0;
        long room = Math.Max(0, city.CalculateDefencesCapacity() - running - city.GetUnitCountByQueue(queue.Subtype, true));
        return Math.Min(fixedCapacity, room);
    }
}
