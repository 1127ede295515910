using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Events;

/// <summary>A territory node changed, told either by the node itself or by its cell and the uid it concerns.</summary>
public class TerritoryNodeEventArgs : EventArgs
{
    public TerritoryNodeEventArgs(TerritoryNodeEventType eventType, TerritoryNode node)
    {
        EventType = eventType;
        Node = node;
    }

    public TerritoryNodeEventArgs(TerritoryNodeEventType eventType, int x, int y, long targetUid)
    {
        EventType = eventType;
        X = x;
        Y = y;
        TargetUid = targetUid;
    }

    public TerritoryNodeEventType EventType { get; }

    /// <summary>The node; none when the event names its cell instead.</summary>
    public TerritoryNode? Node { get; }

    public int X { get; }

    public int Y { get; }

    public long TargetUid { get; }
}
