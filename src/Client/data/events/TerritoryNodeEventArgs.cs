using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to a territory node of the player's alliance.</summary>
public class TerritoryNodeEventArgs : EventArgs
{
    public TerritoryNodeEventArgs(TerritoryNodeEventType eventType, TerritoryNode node)
    {
        EventType = eventType;
        Node = node;
    }

    public TerritoryNodeEventType EventType { get; }

    public TerritoryNode Node { get; }
}
