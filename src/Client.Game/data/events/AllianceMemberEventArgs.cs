using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>An alliance change that concerns one member whose data the client holds.</summary>
public class AllianceMemberEventArgs : AllianceEventArgs
{
    public AllianceMemberEventArgs(Alliance? alliance, AllianceEventType eventType, Player member)
        : base(alliance, eventType)
    {
        this.member = member;
    }

    public readonly Player member;
}
