/*
 * Adds up the wounded-troop room in the current player's home: GetUnitCapacity asks Capacity for
 * the recovery centres alone, and Capacity sums over whichever types it is given.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Structures;

/// <summary>How many wounded troops the home city's recovery centres hold together.</summary>
public static class UnitCapacityComponent
{
    public static long GetUnitCapacity() => Capacity(StructureType.RecoveryCenter);

    /// <summary>The recovery centres' and bays' capacity together.</summary>
    public static long Capacity(params StructureType[] types)
    {
        // Without a player or a home the answer is 0, the same as for a home with no such
        // structure.
        if (Player.GetCurrentPlayer() is not { } player || player.GetHome() is not { } home)
        {
            return 0;
        }

        long capacity = 0;
        // A type passed twice is counted twice.
        foreach (StructureType type in types)
        {
            foreach (Structure structure in home.GetStructureListByBuildingType(type))
            {
                capacity += structure.GetUnitCapacity(player);
            }
        }

        return capacity;
    }
}
