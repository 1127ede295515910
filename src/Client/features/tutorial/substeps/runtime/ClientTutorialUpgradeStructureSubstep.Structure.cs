/*
 * Resolves the structure to upgrade from live player data on every call, so the result follows the
 * current player and home city. The checks run from document to player to home, and the first that
 * fails logs an error and returns null.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialUpgradeStructureSubstep
{
    /// <summary>The home city's highest structure of the subtype the data names; none without one.</summary>
    public Structure? GetStructure()
    {
        if (data.structure == null)
        {
            LogUtils.LogError("Target structure is null for UpgradeStructure substep!");
            return null;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("Player was null for this tutorial substep instance!");
            return null;
        }

        if (player.GetHome() is not { } home)
        {
            LogUtils.LogError("Player home city was null for this tutorial substep instance!");
            return null;
        }

        // A null from this lookup is returned without a log.
        return home.GetHighestLevelStructureByBuildingType(data.structure);
    }
}
