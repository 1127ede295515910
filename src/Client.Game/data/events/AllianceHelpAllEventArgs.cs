using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player answered every request it could: the helps given, a copy of the requests and the currency earned.</summary>
public class AllianceHelpAllEventArgs : AllianceNumberEventArgs
{
    public AllianceHelpAllEventArgs(Alliance? alliance, int helps, IReadOnlyList<AllianceHelpRequest> requests, long reward)
        : base(alliance, AllianceEventType.HelpAll, helps)
    {
        Helps = helps;
        Requests = requests;
        Reward = reward;
    }

    public int Helps { get; }

    public IReadOnlyList<AllianceHelpRequest> Requests { get; }

    public long Reward { get; }
}
