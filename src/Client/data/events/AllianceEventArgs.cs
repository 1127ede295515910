using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something about an alliance changed; the kinds that carry more use the derived records.</summary>
public class AllianceEventArgs : EventArgs
{
    public AllianceEventArgs(Alliance? alliance, AllianceEventType eventType)
    {
        Alliance = alliance;
        EventType = eventType;
    }

    public Alliance? Alliance { get; }

    public AllianceEventType EventType { get; }

    public override string ToString() => EventType + " " + Alliance?.Subtype;
}
