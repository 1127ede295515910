using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to an alliance: the player's own or one the player looks at.</summary>
public class AllianceEventArgs : EventArgs
{
    public AllianceEventArgs(Alliance? alliance, AllianceEventType eventType)
    {
        Alliance = alliance;
        EventType = eventType;
    }

    public Alliance? Alliance { get; }

    public AllianceEventType EventType { get; }

    public override string ToString() => "AllianceEventArgs [EventType=" + EventType + ", Alliance=" + Alliance?.GetUniqueId() + "]";
}
