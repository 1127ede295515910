using Zorvikar.Client.Data.Events.Processors;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// The processors of the pushed event types, the alliance ones first. The help, message, cache, reward,
/// purchase, sale, buff, teleport, contribution, saved-unit, return-home, rally, production and supply-shop
/// processors are registered here as they are built; until then their events are logged as unhandled.
/// </summary>
public static class NetProcessorInit
{
    public static void Init(NetProcessor netProcessor)
    {
        ArgumentNullException.ThrowIfNull(netProcessor);
        netProcessor.AddNetEventProcessors("alliance_cache_xp", new AllianceCacheExpEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_help", new AllianceHelpEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_help_remove", new AllianceHelpRemoveEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_activity_log", new AllianceActivityLogEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_nap_alliance", new AllianceNapEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_trial_progress", new AllianceTrialProgressEventProcessor());
    }
}
