/*
 * Fills a NetProcessor's table with one processor for each handled event type, keyed by the type
 * text that pushed events carry. NetProcessor.Init calls it after subscribing, and each later
 * network event is looked up in that table by its type. The lookup is ordinal, so a key must match
 * the event's text exactly, including case; a type left out here ends in the unhandled warning
 * unless it is one of the quiet types.
 */
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Events.Processors;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// The processors of the pushed event types: the alliance ones first, then the player ones. "player_third_party"
/// is read by the account linkers and "player_stationed_unit" by nobody, so neither has a processor.
/// </summary>
public static class NetProcessorInit
{
    public static void Init(NetProcessor netProcessor)
    {
        // Checked before the first registration, so a null argument fails here by name.
        ArgumentNullException.ThrowIfNull(netProcessor);
        // Each processor is created once and serves all events of its type for this NetProcessor,
        // so any state kept in one would carry over from event to event. The order of these calls
        // has no effect on dispatch, but a repeated key would replace the processor registered
        // before it.
        netProcessor.AddNetEventProcessors("alliance_cache_xp", new AllianceCacheExpEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_help", new AllianceHelpEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_help_remove", new AllianceHelpRemoveEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_activity_log", new AllianceActivityLogEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_nap_alliance", new AllianceNapEventProcessor());
        netProcessor.AddNetEventProcessors("alliance_trial_progress", new AllianceTrialProgressEventProcessor());
        netProcessor.AddNetEventProcessors("player_help", new PlayerHelpEventProcessor());
        netProcessor.AddNetEventProcessors("player_message", new PlayerMessageEventProcessor());
        netProcessor.AddNetEventProcessors("player_cache", new PlayerCacheEventProcessor());
        netProcessor.AddNetEventProcessors("player_reward", new PlayerRewardEventProcessor());
        netProcessor.AddNetEventProcessors("player_purchase", new PlayerPurchaseEventProcessor());
        netProcessor.AddNetEventProcessors("player_sale", new PlayerSaleEventProcessor());
        netProcessor.AddNetEventProcessors("player_buff", new PlayerBuffEventProcessor());
        netProcessor.AddNetEventProcessors("player_prisoner_teleport", new PlayerPrisonerTeleportEventProcessor());
        netProcessor.AddNetEventProcessors("player_challenge_contrib", new PlayerChallengeContribEventProcessor());
        netProcessor.AddNetEventProcessors("player_add_saved_units", new PlayerAddSavedUnitsProcessor());
        netProcessor.AddNetEventProcessors("player_return_home", new PlayerReturnHomeEventProcessor());
        netProcessor.AddNetEventProcessors("player_rally_remove", new PlayerRallyRemoveEventProcessor());
        netProcessor.AddNetEventProcessors("player_production", new PlayerProductionEventProcessor());
        netProcessor.AddNetEventProcessors("player_teleport", new PlayerTeleportEventProcessor());
        netProcessor.AddNetEventProcessors("player_regenerate_supply_shop", new PlayerRegenerateSupplyShopEventProcessor());
    }
}
