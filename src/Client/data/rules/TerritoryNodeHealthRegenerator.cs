using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Heals the damaged territory nodes of the player's alliance on the production tick. Until nodes carry
/// their health and the hub their node events, it holds no nodes and a tick does nothing.
/// </summary>
public class TerritoryNodeHealthRegenerator : IResourceGenerator, IDisposable
{
    private readonly List<TerritoryNode> nodePollList = new(8);

    public IReadOnlyList<TerritoryNode> NodePollList => nodePollList;

    public void Init(Player? player)
    {
        if (player?.Controller == null)
        {
            LogUtils.LogError("Player not present when attempting to initialise node health generator");
        }
    }

    public void RemoveDamagedNode(TerritoryNode? node)
    {
        if (node != null)
        {
            nodePollList.Remove(node);
        }
    }

    public void GenerateResources() => Regenerate(1);

    public void Regenerate(int minutes)
    {
    }

    public void Dispose()
    {
        nodePollList.Clear();
        GC.SuppressFinalize(this);
    }
}
