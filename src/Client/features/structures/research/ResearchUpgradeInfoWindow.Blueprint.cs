/*
 * Assembles the research upgrade page from the parts InfoWindowParts lays out, then gives the
 * window the blueprints its foot is made from.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchUpgradeInfoWindow
{
    /// <summary>The level row, the improvement rows and the bottom section, top to bottom, as a structure's upgrade page.</summary>
    public static readonly Blueprint<ResearchUpgradeInfoWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Upgrade Info Window", Build);

    private static ResearchUpgradeInfoWindow Build(SceneObject root)
    {
        ResearchUpgradeInfoWindow window = root.AddComponent<ResearchUpgradeInfoWindow>();
        InfoWindowParts.Build(window, root, withNextLevel: true);
        // Assigned here, not instantiated: SpawnBottomSection asks for the cost container only
        // when there is a next level and neither missing requirements nor running research takes
        // the foot.
        window.researchCostContainerBlueprint = ResearchCostContainer.Blueprint;
        window.requirementsContainerBlueprint = StructureUpgradeWindow.RequirementsBlueprint;
        window.requirementBlueprintNew = MissingRequirementComponent.Blueprint;
        window.upgradeInProgressContainerBlueprint = UpgradeInProgressContainer.Blueprint;
        return window;
    }
}
