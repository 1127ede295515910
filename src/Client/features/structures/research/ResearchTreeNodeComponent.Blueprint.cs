using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTreeNodeComponent
{
    /// <summary>A node plate: the topic's framed icon with its state, its level or countdown, and its name.</summary>
    public static readonly Blueprint<ResearchTreeNodeComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tree Node", root =>
    {
        ResearchTreeNodeComponent node = root.AddComponent<ResearchTreeNodeComponent>();
        ResearchSlotIconComponent icon = root.AddComponent<ResearchSlotIconComponent>();
        TreeNodeParts.Build(root, node, icon);
        node.researchNodeIconComponent = icon;
        return node;
    });
}
