/*
 * Fills a column with skill nodes made from the heroSkillSlot template, which must be set before
 * either Init runs. One Init spawns every node of a plain list in order, while the other walks a
 * fixed set of rows and matches nodes to them by y. Both go through Spawn, which binds the node to
 * its skill and appends it to treeNodes.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>A column of a skill tree: its nodes in order, or in the rows 0 to 3 their <c>y</c> names.</summary>
public sealed partial class HeroSkillTreeColumnComponent : Component
{
    public const int RowCount = 4;
    public const string EmptyNodeMessage = "Trying to spawn empty node component";

    private readonly List<HeroSkillTreeNodeClient> treeNodesList = [];
    private readonly List<HeroSkillTreeNodeComponent> treeNodes = [];

    public HeroSkillColumn? heroSkillColumn { get; private set; }

    public Blueprint<HeroSkillTreeNodeComponent>? heroSkillSlot { get; set; }

    public IReadOnlyList<HeroSkillTreeNodeComponent> TreeNodes => treeNodes;

    public void Init(List<HeroSkillTreeNodeClient> nodes, HeroSkillsTreePanel? panel)
    {
        treeNodesList.Clear();
        treeNodesList.AddRange(nodes);
        foreach (HeroSkillTreeNodeClient node in treeNodesList)
        {
            Spawn(node, panel);
        }
    }

    /// <summary>Rows 0 to 3 with a cursor on the record's nodes: a row whose node is next gets it, another row nothing.</summary>
    public void Init(HeroSkillColumn column, HeroSkillsTreePanel? panel)
    {
        heroSkillColumn = column;
        int cursor = 0;
        for (int row = 0; row < RowCount; row++)
        {
            // Once the nodes run out, each remaining row logs the message and spawns nothing.
            if (cursor >= column.heroSkillTreeNode.Count)
            {
                LogUtils.Log(EmptyNodeMessage);
                continue;
            }

            // The cursor moves only on a match, so the nodes must come in rising y. With y values
            // 0 and 2, row 0 spawns the first, row 1 nothing, row 2 the second, and row 3 logs. A
            // y that repeats or lies outside the rows holds the cursor there, and later nodes are
            // not reached.
            if (column.heroSkillTreeNode[cursor].y == row)
            {
                Spawn(column.heroSkillTreeNode[cursor], panel);
                cursor++;
            }
        }
    }

    private void Spawn(HeroSkillTreeNodeClient node, HeroSkillsTreePanel? panel)
    {
        if (heroSkillSlot == null)
        {
            return;
        }

        HeroSkillTreeNodeComponent made = heroSkillSlot.Instantiate(SceneObject);
        made.SceneObject.SetActive(true);
        made.Init(node.hero_skill_subtype, panel);
        treeNodes.Add(made);
    }
}
