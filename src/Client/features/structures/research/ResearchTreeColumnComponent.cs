using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// One column of a tier's tree: its nodes in the rows their <c>y</c> names, visited 0 to 2 with a cursor, so a column
/// shows at most three nodes ordered by row and an empty row gets none.
/// </summary>
public sealed partial class ResearchTreeColumnComponent : Component
{
    private readonly List<ResearchTreeNodeComponent> researchComponents = [];

    public ResearchColumn? researchColumn { get; private set; }

    public Blueprint<ResearchTreeNodeComponent>? researchNode { get; set; }

    /// <summary>The row slots, top first, that the nodes are spawned under.</summary>
    public Transform[] rows { get; set; } = [];

    public IReadOnlyList<ResearchTreeNodeComponent> ResearchComponents => researchComponents;

    /// <summary>Zero-based: the column belongs to tier <c>ColumnResearchTier + 1</c>.</summary>
    public int ColumnResearchTier { get; private set; } = -1;

    public void Init(ResearchTreeExpandedPanelState? researchPanel, ResearchColumn column, int researchTier)
    {
        researchColumn = column;
        ColumnResearchTier = researchTier;
        SpawnComponents(researchPanel);
    }

    public ResearchTreeNodeComponent? GetResearchSlotComponent(string? researchSubtype) =>
        researchComponents.Find(node => node.CurrentResearch != null && string.Equals(node.CurrentResearch.Subtype, researchSubtype, StringComparison.Ordinal));

    private void SpawnComponents(ResearchTreeExpandedPanelState? researchPanel)
    {
        if (researchColumn == null || researchNode == null)
        {
            return;
        }

        int cursor = 0;
        for (int row = 0; row < TreeNodeParts.RowCount; row++)
        {
            if (cursor >= researchColumn.researchTreeNodes.Count || researchColumn.researchTreeNodes[cursor].y != row)
            {
                continue;
            }

            SceneObject parent = row < rows.Length ? rows[row].SceneObject : SceneObject;
            ResearchTreeNodeComponent node = researchNode.Instantiate(parent);
            node.SceneObject.SetActive(true);
            node.Init(researchPanel, researchColumn.researchTreeNodes[cursor].research_subtype);
            researchComponents.Add(node);
            cursor++;
        }
    }
}
