/*
 * Checks and sends two city actions on the current home: collecting trained units and demolishing
 * a decorative piece. Each method tests its preconditions first and runs its task only when all of
 * them hold. Refused collections share one path that logs a warning and plays the negative sound.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Structures;

public static partial class StructureUtils
{
    /// <summary>Collects the trained units waiting in the structure's queue, with the action sound for a refusal or success.</summary>
    public static void CollectUnits(Structure structure)
    {
        City? city = Player.GetCurrentHome();
        // A structure without a queue, or no home city, ends quietly: no sound and no log.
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

        // The unit is needed only for this check and the log line; the task gets just the city and
        // structure.
        if (queue.GetCollectionUnit() is not { } unit)
        {
            Refuse("Couldnt find queue");
            return;
        }

        LogUtils.Log("Queue unit: " + unit);
        // The positive sound waits for Execute to return true; a false result is only logged.
        if (!new CollectUnitTask(city, structure).Execute())
        {
            LogUtils.Log("Collection failed");
            return;
        }

        Sounds()?.PlayActionPositive();
        LogUtils.Log("Success");
    }

    /// <summary>Demolishes the home's decorative piece of that subtype on every cell it occupies; false when nothing was sent.</summary>
    public static bool DemolishVanityOfSubtype(string? subtype)
    {
        if (Player.GetCurrentPlayer() is null || Player.GetCurrentHome() is not { } city || city.GetVanityStructure(subtype) is not { } vanity)
        {
            return false;
        }

        // The task needs each occupied cell, not just the origin. Coordinates that parse to null
        // become an empty array, and the task is still executed.
        GridCell[] cells = vanity.ParseCoordinates(null)?.ToArray() ?? [];
        return new DemolishVanityStructureTask(city, subtype, cells).Execute();
    }

    private static void Refuse(string warning)
    {
        LogUtils.LogWarning(warning);
        Sounds()?.PlayActionNegative();
    }

    /// <summary>
    /// Null when no sound service is registered; callers use ?. so the action goes on without
    /// sound.
    /// </summary>
    private static ISoundService? Sounds() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();
}
