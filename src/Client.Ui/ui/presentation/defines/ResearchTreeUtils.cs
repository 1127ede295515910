using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>Whether the player has finished the research at the end of a research tree.</summary>
public static class ResearchTreeUtils
{
    /// <summary>
    /// The last node, and the one before it when it stands in the same column, must both be researched. A tree
    /// of fewer than two nodes has no end to reach and answers false.
    /// </summary>
    public static bool HasLastResearchInTree(ResearchTreeClient? researchTree)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return false;
        }

        ResearchTreeNodeClient?[] nodes = researchTree?.nodes ?? [];
        if (nodes.Length < 2)
        {
            LogUtils.LogWarning("research tree length is short");
            return false;
        }

        ResearchTreeNodeClient? last = nodes[^1];
        ResearchTreeNodeClient? secondLast = nodes[^2];
        if (last == null || !IsDone(player, last))
        {
            return false;
        }

        return secondLast == null || secondLast.x != last.x || IsDone(player, secondLast);
    }

    private static bool IsDone(Player player, ResearchTreeNodeClient node)
    {
        var research = player.GetResearch().Find(r => string.Equals(r.Subtype, node.research_subtype, StringComparison.Ordinal));
        if (research == null)
        {
            return false;
        }

        return !(research.GetLevel() <= 1 && (research.IsUpgrading() || research.GetLevel() < 0));
    }
}
