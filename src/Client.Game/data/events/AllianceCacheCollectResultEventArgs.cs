/*
 * Pairs an alliance event with the result of collecting caches; the shorter constructor fixes the
 * event type to ClaimCacheResponse, the longer lets the caller choose it.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>What claiming caches granted.</summary>
public class AllianceCacheCollectResultEventArgs : AllianceEventArgs
{
    public AllianceCacheCollectResultEventArgs(Alliance? alliance, CacheCollectResult? result)
        : this(alliance, AllianceEventType.ClaimCacheResponse, result)
    {
    }

    public AllianceCacheCollectResultEventArgs(Alliance? alliance, AllianceEventType eventType, CacheCollectResult? result)
        : base(alliance, eventType)
    {
        Result = result;
    }

    public CacheCollectResult? Result { get; }

    /// <summary>
    /// False for a null result, a null rewards list and an empty one alike.
    /// </summary>
    public bool HasRewards() => Result?.rewards is { Count: > 0 };
}
