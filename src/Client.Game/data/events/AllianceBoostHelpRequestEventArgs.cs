using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Data.Events;

/// <summary>A help request for a timer that can be boosted, with that timer.</summary>
public class AllianceBoostHelpRequestEventArgs : AllianceHelpRequestEventArgs
{
    public AllianceBoostHelpRequestEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceHelpRequest request, IBoost? boostable)
        : base(alliance, eventType, request)
    {
        this.boostable = boostable;
    }

    public readonly IBoost? boostable;
}
