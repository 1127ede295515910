using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Notifications;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// The session's event parser. Event types with classes of their own are added with the processors that
/// read them; until then every type is read as a plain <see cref="NetworkEvent"/>.
/// </summary>
public class NetworkEventParser : INetworkEventParser
{
    public const string PlayerNotificationType = "player_notification";
    public const string AllianceNotificationType = "alliance_notification";

    private readonly INotificationParser notificationParser;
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
        if ((gameManager?.GetMoldManager() as MoldManager ?? MoldManager.Get()) is { } molds)
        {
            JsonParserUtils.ParseObject(molds, networkEvent, eventData);
        }
        else
        {
            networkEvent.type = eventType;
        }

        return networkEvent;
    }

    public AbstractNotificationEvent? CreateNotificationEvent(string eventType) =>
        eventType is PlayerNotificationType or AllianceNotificationType ? new NetworkNotificationEvent(notificationParser) : null;

    /// <summary>The event class for a type.</summary>
    protected virtual AbstractNetworkEvent CreateEvent(string eventType) =>
        eventType == NetworkPlayerThirdPartyEvent.EventType ? new NetworkPlayerThirdPartyEvent() : new NetworkEvent();
}
