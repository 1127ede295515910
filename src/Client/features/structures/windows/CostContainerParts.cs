/*
 * Builds the common layout of a cost container on a given root and wires its two buttons. The
 * caller chooses the container type and supplies two functions that turn the finished container
 * into click handlers.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The body every cost container shares: the cost grid over its two buttons, instant on the left and the normal action on the right.</summary>
internal static class CostContainerParts
{
    public static T Build<T>(SceneObject root, Func<T, Action> onInstant, Func<T, Action> onAction)
        where T : AbstractCostContainer, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14f;
        // The column sizes its children in both directions but stretches them only in width, so
        // the fitter below can shrink the root to their preferred height.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        RectTransform grid = StructurePageParts.FittedColumn("Costs", rect, 6f);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        FlexibleUIButtonStacked instant = StructurePageParts.StackedButton("Instant Button", buttons, ButtonSkinType.Premium);
        FlexibleUIButtonStacked action = StructurePageParts.StackedButton("Upgrade Button", buttons, ButtonSkinType.Action);

        T container = root.AddComponent<T>();
        container.costContainer = grid;
        container.rowBlueprint = StructureCostContainer.CostRowBlueprint;
        container.costBlueprint = CostComponent.Blueprint;
        container.instantButton = instant;
        container.upgradeButton = action;
        // onInstant and onAction each run once, here, after the container's properties are set;
        // the Action they return is what runs on every click.
        instant.Button!.OnClick.AddListener(onInstant(container));
        action.Button!.OnClick.AddListener(onAction(container));
        return container;
    }
}
