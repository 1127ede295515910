using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Costs;

namespace Zorvikar.Client.Ui.Presentation.Structures;

public static partial class StructureUtils
{
    /// <summary>The first storage limit of the structure's current level; 0 without one.</summary>
    public static long GetProductionCapacity(Structure structure) => SharedStructureUtils.GetProductionCapacity(structure);

    /// <summary>What the structure holds of its first stored currency; 0 when it holds nothing.</summary>
    public static long GetResourceFillAmt(Structure structure) => SharedStructureUtils.GetResourceFillAmt(structure);

    public static int GetResourceFillPercent(Structure structure) => CostUtils.GetPercentage(GetResourceFillAmt(structure), GetProductionCapacity(structure));

    /// <summary>
    /// Whether the structure holds more than desiredResourceTicks whole production steps of what it produces, or
    /// has filled its store; any amount will do for fewer than one step.
    /// </summary>
    public static bool HasResourcesGenerated(Structure structure, long desiredResourceTicks)
    {
        if (structure.GetResourceProduction() is not { } production)
        {
            return false;
        }

        long stored = structure.CurrencySet.Quantity(production.Subtype);
        if (stored == 0)
        {
            return false;
        }

        if (desiredResourceTicks < 1)
        {
            return true;
        }

        if (stored >= (structure.GetCurrentLevel()?.GetStorageLimit(production.Subtype) ?? 0))
        {
            return true;
        }

        long steps = production.Quantity == 0 ? 0 : stored / production.Quantity;
        return steps > desiredResourceTicks;
    }
}
