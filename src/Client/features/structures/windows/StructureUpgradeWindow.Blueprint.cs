/*
 * Builds the upgrade page's object tree in code, along with the part that lists missing
 * requirements. Build attaches the window to the given root, lets InfoWindowParts build onto it,
 * and then hands it the blueprints for whatever may appear at its foot. Those blueprints are only
 * stored at this point; the window instantiates them later, when Init decides what the foot shows.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureUpgradeWindow
{
    /// <summary>The level row, the improvement rows and the bottom section, top to bottom.</summary>
    public static readonly Blueprint<StructureUpgradeWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Upgrade Window", Build);

    /// <summary>The part that lists missing requirements: a column of its rows.</summary>
    public static readonly Blueprint<RequirementContainer> RequirementsBlueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Requirements", BuildRequirements);

    private static StructureUpgradeWindow Build(SceneObject root)
    {
        StructureUpgradeWindow window = root.AddComponent<StructureUpgradeWindow>();
        InfoWindowParts.Build(window, root, withNextLevel: true);
        // The spawn methods return without an error when their blueprint is null, so a missing
        // assignment here shows only as an absent foot or a requirements part without rows.
        window.structureCostContainerBlueprint = StructureCostContainer.Blueprint;
        window.requirementsContainerBlueprint = RequirementsBlueprint;
        window.requirementBlueprintNew = MissingRequirementComponent.Blueprint;
        window.upgradeInProgressContainerBlueprint = UpgradeInProgressContainer.Blueprint;
        return window;
    }

    private static RequirementContainer BuildRequirements(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        RectTransform column = StructurePageParts.FittedColumn("Rows", rect, 6f);
        column.Stretch();
        // The root lays out the column as its child, controlling its size without forcing it to
        // fill spare height.
        Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup own = root.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
        own.ChildControlWidth = own.ChildControlHeight = true;
        own.ChildForceExpandHeight = false;
        RequirementContainer container = root.AddComponent<RequirementContainer>();
        // SpawnRequirements puts its rows under this transform and adds none while it is null.
        container.requirementsTransform = column;
        return container;
    }
}
