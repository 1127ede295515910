using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Events;

/// <summary>A territory node changed, told either by the node itself or by its cell and the uid it concerns.</summary>
public class TerritoryNodeEventArgs : EventArgs
{
    public TerritoryNodeEventArgs(TerritoryNodeEventType eventType, TerritoryNode? node)
    {
        this.eventType = eventType;
        this.node = node;
    }

    public TerritoryNodeEventArgs(TerritoryNodeEventType eventType, int x, int y, long targetUid)
    {
        this.eventType = eventType;
        this.x = x;
        this.y = y;
        this.targetUid = targetUid;
    }

    public readonly TerritoryNodeEventType eventType;

    public readonly int x;

    public readonly int y;

    public readonly TerritoryNode? node;

    public readonly long targetUid;
}
