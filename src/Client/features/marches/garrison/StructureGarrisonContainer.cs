using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The garrison's page in a structure's window: the stationed and donated tabs, opened on the stationed one.</summary>
public sealed class StructureGarrisonContainer : StructureDetailContainer
{
    public static readonly Blueprint<StructureGarrisonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Garrison Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        StructureGarrisonContainer container = root.AddComponent<StructureGarrisonContainer>();
        RectTransform tabs = UiObjects.Create("Garrison Tabs", rect, made => made.Stretch());
        container.content = tabs;
        container.tabContainer = tabs.SceneObject.AddComponent<GarrisonTabContainer>();
        return container;
    });

    public GarrisonTabContainer? tabContainer { get; private set; }

    public ZorvikContentPanel? structurePanel { get; private set; }

    /// <summary>Every garrison shows the same troops, so the structure itself is not read.</summary>
    public override void SetStructure(ZorvikContentPanel? panel, Structure structure)
    {
        structurePanel = panel;
        if (tabContainer != null)
        {
            tabContainer.Panel = panel;
            tabContainer.SetStationed();
        }
    }
}
