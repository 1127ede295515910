using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance event that carries one number: with HelpRemove, the id of the removed help request.</summary>
public class AllianceNumberEventArgs : AllianceEventArgs
{
    public AllianceNumberEventArgs(Alliance? alliance, AllianceEventType eventType, long number)
        : base(alliance, eventType)
    {
        this.number = number;
    }

    public readonly long number;
}
