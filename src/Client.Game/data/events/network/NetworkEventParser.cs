/*
 * Turns one pushed event into a typed object: CreateEvent picks the class from the type text, and
 * ParseEvent fills it from the JSON when a mold manager is at hand. The two notification types
 * have no entry in the table, so ParseEvent reads them as a plain NetworkEvent, while
 * CreateNotificationEvent makes a second, empty object that the caller has to fill. A subclass can
 * change the mapping by overriding CreateEvent.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// The session's event parser: each pushed player or alliance event type is read into its own class; any
/// other type, or one that differs in letter case, is read as a plain <see cref="NetworkEvent"/>.
/// </summary>
public class NetworkEventParser : INetworkEventParser
{
    public const string PlayerNotificationType = "player_notification";
    public const string AllianceNotificationType = "alliance_notification";
    public const string RealmType = "realm";

    /// <summary>
    /// Holds factories rather than instances because ParseEvent writes into the object it gets; a
    /// shared one would carry fields from one event into the next. A new event class needs an entry
    /// here, or its type is read as a plain NetworkEvent.
    /// </summary>
    private static readonly Dictionary<string, Func<AbstractNetworkEvent>> eventTypes = new(StringComparer.Ordinal)
    {
        ["alliance_activity_log"] = static () => new NetworkAllianceActivityLogEvent(),
        ["alliance_cache_xp"] = static () => new NetworkAllianceCacheExpEvent(),
        ["alliance_help"] = static () => new NetworkAllianceHelpEvent(),
        ["alliance_help_remove"] = static () => new NetworkAllianceHelpRemoveEvent(),
        ["alliance_nap_alliance"] = static () => new NetworkAllianceNapAllianceEvent(),
        ["alliance_trial_progress"] = static () => new NetworkAllianceTrialProgressEvent(),
        ["player_message"] = static () => new NetworkMessageEvent(),
        ["player_add_saved_units"] = static () => new NetworkPlayerAddSavedUnitsEvent(),
        ["player_buff"] = static () => new NetworkPlayerBuffEvent(),
        ["player_cache"] = static () => new NetworkPlayerCacheEvent(),
        ["player_challenge_contrib"] = static () => new NetworkPlayerChallengeContribEvent(),
        ["player_help"] = static () => new NetworkPlayerHelpEvent(),
        ["player_prisoner_teleport"] = static () => new NetworkPlayerPrisonerTeleportEvent(),
        ["player_production"] = static () => new NetworkPlayerProductionEvent(),
        ["player_purchase"] = static () => new NetworkPlayerPurchaseEvent(),
        ["player_rally_remove"] = static () => new NetworkPlayerRallyRemoveEvent(),
        ["player_regenerate_supply_shop"] = static () => new NetworkPlayerRegenerateSupplyShopEvent(),
        ["player_return_home"] = static () => new NetworkPlayerReturnHomeEvent(),
        ["player_reward"] = static () => new NetworkPlayerRewardEvent(),
        ["player_sale"] = static () => new NetworkPlayerSaleEvent(),
        ["player_teleport"] = static () => new NetworkPlayerTeleportEvent(),
        [NetworkPlayerThirdPartyEvent.EventType] = static () => new NetworkPlayerThirdPartyEvent(),
        ["player_stationed_unit"] = static () => new NetworkStationedUnitsEvent(),
    };

    private readonly INotificationParser notificationParser;
    /// <summary>
    /// May be null; ParseEvent then relies on the static MoldManager.Get().
    /// </summary>
    private readonly IGameManager? gameManager;

    public NetworkEventParser(INotificationParser notificationParser, IGameManager? gameManager = null)
    {
        this.notificationParser = notificationParser;
        this.gameManager = gameManager;
    }

    public INotificationParser GetNotificationParser() => notificationParser;

    public AbstractNetworkEvent ParseEvent(string eventType, JsonData eventData)
    {
        var networkEvent = CreateEvent(eventType);
        // The game manager's molds come before the static ones. With neither, the payload is not
        // read and the event is returned with its type alone.
        if ((gameManager?.GetMoldManager() as MoldManager ?? MoldManager.Get()) is { } molds)
        {
            // Set for the duration of Read, so the event knows the type it was routed by while its
            // members are read, and cleared afterwards.
            networkEvent.routedType = eventType;
            networkEvent.Read(molds, eventData);
            networkEvent.routedType = null;
        }
        else
        {
            // Read did not run, so the type is set by hand and a caller can still name the event
            // in its log.
            networkEvent.type = eventType;
        }

        return networkEvent;
    }

    public AbstractNotificationEvent? CreateNotificationEvent(string eventType) =>
        eventType is PlayerNotificationType or AllianceNotificationType ? new NetworkNotificationEvent(notificationParser) : null;

    /// <summary>The event class for a type, matched exactly.</summary>
    protected virtual AbstractNetworkEvent CreateEvent(string? eventType)
    {
        // The null check comes first because a dictionary lookup throws on a null key; a null type
        // ends as a plain NetworkEvent.
        if (eventType != null && eventTypes.TryGetValue(eventType, out var create))
        {
            return create();
        }

        // The error is logged and a plain NetworkEvent is still returned, so a caller working
        // through a batch can go on.
        if (eventType == RealmType)
        {
            // Realm changes travel in packets of their own and never inside an event batch.
            LogUtils.LogError("Failed to parse realm event, see: ParseRealmEvent()");
        }

        return new NetworkEvent();
    }
}
