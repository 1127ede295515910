using Zorvikar.Client.Data.Events.Notifications;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Turns a pushed event element into its event class.</summary>
public interface INetworkEventParser
{
    /// <summary>The parsed event; a type without a class of its own gives a <see cref="NetworkEvent"/>, never none.</summary>
    AbstractNetworkEvent ParseEvent(string eventType, Zorvikar.Client.Data.Documents.JsonData eventData);

    /// <summary>A new, unparsed notification event for the two notification types; none for every other type.</summary>
    AbstractNotificationEvent? CreateNotificationEvent(string eventType);

    INotificationParser GetNotificationParser();
}
