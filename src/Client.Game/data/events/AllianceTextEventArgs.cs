using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance event that carries a text, such as the new name of a renamed alliance.</summary>
public class AllianceTextEventArgs : AllianceEventArgs
{
    public AllianceTextEventArgs(Alliance? alliance, AllianceEventType eventType, string? text)
        : base(alliance, eventType)
    {
        this.text = text;
    }

    public readonly string? text;
}
