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

    private static StructureCostContainer Build(SceneObject root) =>
        CostContainerParts.Build<StructureCostContainer>(root, container => container.OnInstantUpgradeClick, container => container.OnUpgradeClick);
}
