using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Stores a pushed notification in the current player's list, where the inbox picks it up.</summary>
internal static class PlayerNotificationStore
{
    public static void Add(INotification? notification)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.AddNotification(notification as Notification);
        }
    }
}
