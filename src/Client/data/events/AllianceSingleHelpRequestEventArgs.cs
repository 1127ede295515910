using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player answered one help request: how many helps (or items) it gave and the currency it earned.</summary>
public class AllianceSingleHelpRequestEventArgs : AllianceEventArgs
{
    public AllianceSingleHelpRequestEventArgs(Alliance? alliance, AllianceHelpRequest request, int helps, long reward)
        : base(alliance, AllianceEventType.HelpSingle)
    {
        Request = request;
        Helps = helps;
        Reward = reward;
    }

    public AllianceHelpRequest Request { get; }

    public int Helps { get; }

    public long Reward { get; }
}
