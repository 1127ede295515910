/*
 * Adds one to the player's counter for the outpost kind whose subtype matches the upgraded
 * structure, and does nothing for other structures.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The counters an upgrade of an outpost structure raises, by which of the two outposts it is.</summary>
internal static class OutpostUpgradeCounters
{
    public const string Harvest = "upgraded_harvest_outposts";
    public const string Strategic = "upgraded_strategic_outposts";

    public static void Count(Player? player, string? structureSubtype)
    {
        // The subtype's null check also keeps a null from matching a null subtype from the
        // service. Without the service nothing is counted.
        if (player == null || structureSubtype == null || SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is not { } structures)
        {
            return;
        }

        if (structureSubtype == structures.GetOutpostHarvestSubtype())
        {
            player.AdjustCounter(Harvest, 1);
        }
        else if (structureSubtype == structures.GetOutpostStrategicSubtype())
        {
            player.AdjustCounter(Strategic, 1);
        }
    }
}
