using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Contracts.Tutorial;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The off-rails arrow as the HUD places it: over a structure of the city's scene, by subtype.</summary>
public sealed class OffRailsStructureIndicator : IOffRailsIndicator
{
    private StructureController? watchedController;
    private Action<StructureInstance>? structureHandler;

    public void ShowAtStructure(string structureSubtype)
    {
        if (StructureController.Instance is not { } structures)
        {
            return;
        }

        if (Player.GetCurrentPlayer()?.GetHomeCity()?.GetHighestLevelStructureByBuildingType(structureSubtype) is not { } structure)
        {
            return;
        }

        if (structures.GetStructure(structure) is { } instance)
        {
            DisplayAt(instance);
            return;
        }

        StopWatching();
        watchedController = structures;
        structureHandler = added =>
        {
            if (added.GetPositionalStructure() is null || added.IsVanityStructure() || added.GetSubtype() != structureSubtype)
            {
                return;
            }

            // One match is all the indicator needs: left subscribed, every later structure of the subtype would move
            // the indicator again, long after the tutorial it served.
            StopWatching();
            DisplayAt(added);
        };
        structures.OnStructureAdded += structureHandler;
    }

    public void Hide() => TutorialUIController.Instance?.HideOffRailsIndicator();

    public void StopWatching()
    {
        if (watchedController != null && structureHandler != null)
        {
            watchedController.OnStructureAdded -= structureHandler;
        }

        watchedController = null;
        structureHandler = null;
    }

    private static void DisplayAt(StructureInstance instance)
    {
        if (instance.GetStatusCanvas() is { } canvas)
        {
            TutorialUIController.Instance?.DisplayOffRailsStructureTutorialIndicator(canvas.Transform);
        }
    }
}
