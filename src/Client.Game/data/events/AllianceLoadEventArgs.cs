using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events;

/// <summary>A partial reload of the alliance: the fields asked for and those that really changed.</summary>
public class AllianceLoadEventArgs : AllianceEventArgs
{
    public AllianceLoadEventArgs(Alliance? alliance, AllianceLoadFieldType requested, AllianceLoadFieldType updated)
        : base(alliance, AllianceEventType.LoadedFields)
    {
        Requested = requested;
        Updated = updated;
    }

    public AllianceLoadFieldType Requested { get; }

    public AllianceLoadFieldType Updated { get; }
}
