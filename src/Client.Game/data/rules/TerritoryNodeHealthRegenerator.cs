using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Heals the damaged territory nodes of the player's alliance on the production tick, once their cooldown
/// after the last damage has passed, so that health bars move between server updates; the server's next
/// values replace these.
/// </summary>
public class TerritoryNodeHealthRegenerator : IResourceGenerator, IDisposable
{
    private readonly List<TerritoryNode> nodePollList = new(8);
    private CorePlayerEvents? subscribed;

    /// <summary>The damaged nodes still to heal, each once.</summary>
    public IReadOnlyList<TerritoryNode> NodePollList => nodePollList;

    /// <summary>Follows the hub's node events from here on and lists the damaged nodes of the player's alliance.</summary>
    public void Init(Player? player)
    {
        if (player?.Controller == null)
        {
            LogUtils.LogError("Player not present when attempting to initialise node health generator");
            return;
        }

        CorePlayerEvents.HandlePlayerEvents(Subscribe);
        if (player.HasAlliance() && player.RetrieveAlliance() is { } alliance)
        {
            foreach (var node in alliance.GetTerritoryNodes())
            {
                AddDamagedNode(node);
            }
        }
    }

    /// <summary>
    /// Lists the node while it is below its maximum. A node already listed is not listed again: damaged twice
    /// before it is full, it would otherwise heal twice a tick.
    /// </summary>
    public void AddDamagedNode(TerritoryNode? node)
    {
        if (node != null && node.Health < node.MaxHealth && !nodePollList.Contains(node))
        {
            nodePollList.Add(node);
        }
    }

    public void RemoveDamagedNode(TerritoryNode? node)
    {
        if (node != null)
        {
            nodePollList.Remove(node);
        }
    }

    public void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (args.Node is not { } node)
        {
            return;
        }

        switch (args.EventType)
        {
            case TerritoryNodeEventType.NodeBuilt:
                // The own alliance pays for its new node here, once, and holds it from now on; a node of
                // another alliance only heals.
                if (SharedPlayerUtils.GetCurrentPlayer() is Player { NetworkAlliance: { } own } player
                    && player.HasAlliance()
                    && ReferenceEquals(own, node.GetAlliance()))
                {
                    own.RemoveCosts(node.GetAllianceCosts());
                    own.GetTerritoryNodes().Add(node);
                }

                AddDamagedNode(node);
                break;
            case TerritoryNodeEventType.NodeDamaged:
                AddDamagedNode(node);
                break;
            case TerritoryNodeEventType.NodeDemolishComplete:
                RemoveDamagedNode(node);
                break;
        }
    }

    public void GenerateResources() => Regenerate(1);

    /// <summary>One pass over the list: each node past its cooldown heals; a full one leaves the list without the next being skipped.</summary>
    public void Regenerate(int minutes)
    {
        long now = TimerManager.GetServerTimeSeconds();
        long cooldown = TerritoryNode.GetTerritoryNodeRegenCooldownSeconds();
        var i = 0;
        while (i < nodePollList.Count)
        {
            var node = nodePollList[i];
            if (node.LastDamagedTime < 1 || node.LastDamagedTime + cooldown < now)
            {
                node.Regenerate(minutes);
            }

            if (node.Health >= node.MaxHealth)
            {
                nodePollList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public void Dispose()
    {
        nodePollList.Clear();
        Subscribe(null);
        GC.SuppressFinalize(this);
    }

    // One subscription at a time, so a second scene set-up does not make every event count twice.
    private void Subscribe(CorePlayerEvents? hub)
    {
        if (subscribed != null)
        {
            subscribed.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        }

        subscribed = hub;
        if (hub != null)
        {
            hub.TerritoryNodeEvent += OnTerritoryNodeEvent;
        }
    }
}
