using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A gift cache of the player was claimed or dismissed.</summary>
public class AllianceCacheEventArgs : AllianceEventArgs
{
    public AllianceCacheEventArgs(Alliance? alliance, AllianceEventType eventType, Cache cache)
        : base(alliance, eventType)
    {
        Cache = cache;
    }

    public Cache Cache { get; }
}
