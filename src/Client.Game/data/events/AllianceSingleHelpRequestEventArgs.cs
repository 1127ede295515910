using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player answered one help request: how many helps (or items) it gave and the currency it earned.</summary>
public class AllianceSingleHelpRequestEventArgs : AllianceHelpRequestEventArgs
{
    public AllianceSingleHelpRequestEventArgs(Alliance? alliance, AllianceHelpRequest request, int helps, long reward)
        : base(alliance, AllianceEventType.HelpSingle, request)
    {
        Helps = helps;
        Reward = reward;
    }

    public int Helps { get; }

    public long Reward { get; }
}
