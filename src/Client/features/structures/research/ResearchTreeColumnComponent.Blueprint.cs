using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTreeColumnComponent
{
    /// <summary>A column of three row slots, top first, each as large as a node.</summary>
    public static readonly Blueprint<ResearchTreeColumnComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tree Column", root =>
    {
        ResearchTreeColumnComponent column = root.AddComponent<ResearchTreeColumnComponent>();
        column.rows = TreeNodeParts.RowSlots(root, TreeNodeParts.NodeSize.X);
        column.researchNode = ResearchTreeNodeComponent.Blueprint;
        return column;
    });
}
