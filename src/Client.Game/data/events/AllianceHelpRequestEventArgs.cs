using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>The player asked the alliance for help: the request the alliance now holds.</summary>
public class AllianceHelpRequestEventArgs : AllianceEventArgs
{
    public AllianceHelpRequestEventArgs(Alliance? alliance, AllianceHelpRequest request)
        : this(alliance, AllianceEventType.HelpRequested, request)
    {
    }

    public AllianceHelpRequestEventArgs(Alliance? alliance, AllianceEventType eventType, AllianceHelpRequest request)
        : base(alliance, eventType)
    {
        Request = request;
    }

    public AllianceHelpRequest Request { get; }
}
