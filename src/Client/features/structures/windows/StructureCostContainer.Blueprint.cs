using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureCostContainer
{
    /// <summary>The cost grid over the two buttons, instant on the left and upgrade on the right.</summary>
    public static readonly Blueprint<StructureCostContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Cost Container", Build);

    /// <summary>One row of the cost grid; the cells sit side by side at their blueprint's size.</summary>
    public static readonly Blueprint CostRowBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Cost Row", root =>
    {
        RectTransform row = root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = CostComponent.Blueprint.Size.Y;
        return row;
    });

    private static StructureCostContainer Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        RectTransform grid = StructurePageParts.FittedColumn("Costs", rect, 6f);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        FlexibleUIButtonStacked instant = StructurePageParts.StackedButton("Instant Button", buttons, ButtonSkinType.Premium);
        FlexibleUIButtonStacked upgrade = StructurePageParts.StackedButton("Upgrade Button", buttons, ButtonSkinType.Action);

        StructureCostContainer container = root.AddComponent<StructureCostContainer>();
        container.costContainer = grid;
        container.rowBlueprint = CostRowBlueprint;
        container.costBlueprint = CostComponent.Blueprint;
        container.instantButton = instant;
        container.upgradeButton = upgrade;
        instant.Button!.OnClick.AddListener(container.OnInstantUpgradeClick);
        upgrade.Button!.OnClick.AddListener(container.OnUpgradeClick);
        return container;
    }
}
