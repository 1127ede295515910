/*
 * Manages the player's inbox, conversations, blocks, friends, devices and preferences as plain
 * lists that the constructors create and fill. The methods change the local lists, and those that
 * add a notification or conversation then tell the player service, if there is one. Unread counts
 * are worked out from the list on each call, so no stored counter has to be kept in step.
 * InitNotifications is the loading path: the snapshot constructor calls it once
 * _last_session_end_ts is set, and it may queue a follow-up for the main thread.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Players;

// The inbox, private conversations, blocked players, friends, devices, stored preferences and linked accounts.
public partial class Player
{
    public const string AllianceNotificationSubtype = "alliance";

    /// <summary>
    /// This and the getters below hand out the player's own list, not a copy. Adding to it directly
    /// changes the player but skips the service call that AddNotification makes.
    /// </summary>
    public List<Notification> GetNotifications() => notifications;

    public List<Conversation> GetConversations() => conversations;

    public List<BlockedPlayer> GetBlockedPlayers() => blockedPlayers;

    public List<Friend> GetFriends() => friends;

    public List<Device> GetDevices() => devices;

    public List<Preference>? GetPreferences() => preferences;

    public List<Tutorial> GetTutorials() => tutorials;

    public BuffManager GetBuffManager() => buffManager;

    public List<ToplistPosition> GetWeeklyPositions() => weeklyPositions;

    public void AddNotification(Notification? notification)
    {
        // A null is logged and dropped, so the list holds no null from here and the counts below
        // can read each entry without a check.
        if (notification == null)
        {
            FrameworkLogger.Error("Attempted to add null notification to the player");
            return;
        }

        // Added before the service is told, so the service finds the notification already in the
        // inbox.
        notifications.Add(notification);
        GetPlayerService()?.OnAddNotification(notification);
    }

    /// <summary>The unread notifications the inbox counts; 0 without a player service.</summary>
    public int GetNotificationUnreadCount()
    {
        var service = GetPlayerService();
        // The service decides which subtypes count, so unread entries of other subtypes stay in
        // the list without raising the number.
        return service == null ? 0 : notifications.Count(notification => !notification.Read && service.IsCountedNotificationSubtype(notification.Subtype));
    }

    /// <summary>
    /// Compares the exact subtype, case included, and needs no service. A null argument counts the
    /// unread notifications that have no subtype.
    /// </summary>
    public int GetNotificationUnreadCount(string? notificationSubtype) =>
        notifications.Count(notification => !notification.Read && string.Equals(notification.Subtype, notificationSubtype, StringComparison.Ordinal));

    public int GetAllianceNotificationUnreadCount() => GetNotificationUnreadCount(AllianceNotificationSubtype);

    public void AddConversation(Conversation conversation)
    {
        conversations.Add(conversation);
        GetPlayerService()?.OnAddConversation(this, conversation);
    }

    public bool RemoveConversation(Conversation conversation) => conversations.Remove(conversation);

    public int GetConversationCount() => conversations.Count;

    /// <summary>Keeps the conversations within the limit, dropping the least recently updated ones but never <paramref name="ignoreConversation"/>.</summary>
    public void CropConversations(Conversation? ignoreConversation)
    {
        var limit = Admin ? SharedPlayerUtils.GetConversationLimitAdmin() : SharedPlayerUtils.GetConversationLimit();
        // With 53 conversations and a limit of 50 the excess is 3; at or below the limit it is
        // under 1, and the list is left as it is, unsorted too.
        var excess = conversations.Count - limit;
        if (excess < 1)
        {
            return;
        }

        // Comparing b with a puts the latest update first and the oldest last. This reorders the
        // player's own list, which stays in that order afterwards.
        conversations.Sort(static (a, b) => b.LastUpdatedTime().CompareTo(a.LastUpdatedTime()));
        // Walks from the oldest end, so a removal shifts only entries already visited. The ignored
        // conversation does not lower the excess, and the next older one goes in its place.
        for (var i = conversations.Count - 1; i >= 0 && excess > 0; i--)
        {
            if (!ReferenceEquals(conversations[i], ignoreConversation))
            {
                conversations.RemoveAt(i);
                excess--;
            }
        }
    }

    /// <summary>Drops the conversation whose newest message is the oldest, never <paramref name="ignoreConversation"/>.</summary>
    public void RemoveLRUConversation(Conversation? ignoreConversation)
    {
        if (conversations.Count == 0)
        {
            return;
        }

        var candidate = conversations[0];
        var candidateMessage = candidate.GetMostRecentMessage();
        if (candidateMessage == null)
        {
            FrameworkLogger.Warning("RemoveLRUConversation(), Conversation has no messages!");
            return;
        }

        foreach (var conversation in conversations)
        {
            if (ReferenceEquals(conversation, ignoreConversation))
            {
                continue;
            }

            var message = conversation.GetMostRecentMessage();
            if (message == null)
            {
                FrameworkLogger.Warning("Conversation with [" + conversation.Target + "] has no messages!");
                continue;
            }

            // Strictly older only, so of two equally old conversations the one earlier in the list
            // stays the candidate.
            if (message.SentTs < candidateMessage.SentTs)
            {
                candidate = conversation;
                candidateMessage = message;
            }
        }

        if (!ReferenceEquals(candidate, ignoreConversation))
        {
            conversations.Remove(candidate);
        }
    }

    public static bool IsTargetBlocked(long targetUid) => IsTargetBlocked(GetCurrentPlayer(), targetUid);

    /// <summary>
    /// Without a current player nobody counts as blocked, so callers need no null check of their
    /// own.
    /// </summary>
    public static bool IsTargetBlocked(Player? currentPlayer, long targetUid) =>
        currentPlayer != null && currentPlayer.blockedPlayers.Exists(blocked => blocked.Target == targetUid);

    public void AddDevice(Device device) => devices.Add(device);

    public bool RemoveDevice(Device device) => devices.Remove(device);

    /// <summary>
    /// The first device flagged active, or null when there is none.
    /// </summary>
    public Device? GetActiveDevice() => devices.Find(device => device.Active);

    public int GetDeviceCount() => devices.Count;

    /// <summary>
    /// A missing and an empty list both give null, which UpdatePreference takes as the sign to add
    /// an entry.
    /// </summary>
    public Preference? GetPreference(string? subtype) => preferences is { Count: > 0 } ? preferences.Get(subtype) : null;

    /// <summary>Sets the preference locally, making it when the player has none of that key; the caller tells the server.</summary>
    public void UpdatePreference(string? subtype, string? value)
    {
        var preference = GetPreference(subtype);
        if (preference == null)
        {
            // The list can be null, so it is made on the first preference stored.
            preferences ??= [];
            preferences.Add(new Preference(Preference.PreferenceType, subtype) { Value = value });
            return;
        }

        preference.Value = value;
    }

    /// <summary>Whether an outside account is linked; an Epic Games account does not count.</summary>
    public bool HasAccountLinked() =>
        FacebookId != null || GooglePlayId != null || GameCenterId != null || SteamId != null || AmazonId != null || AppleId != null;

    // The snapshot's unread progress notifications older than the last session are read by now: they are
    // marked here, on the worker, and the server is told from the main thread, but only when no newer one
    // is waiting to be seen.
    private void InitNotifications(List<Notification> snapshot)
    {
        var service = GetPlayerService();
        var marked = false;
        var newer = false;
        foreach (var notification in snapshot)
        {
            // Without a service nothing is marked or reported, but the notifications are still
            // added below.
            if (service != null && service.InitNotificationsShouldMarkRead(notification))
            {
                // A notification sent exactly at the session's end counts as newer and stays
                // unread.
                if (notification.SentTime < _last_session_end_ts)
                {
                    notification.Read = true;
                    marked = true;
                }
                else
                {
                    newer = true;
                }
            }

            // Added directly and not through AddNotification, so loading the inbox does not
            // announce each old entry to the service as a new one.
            notifications.Add(notification);
        }

        // With two marked and one newer, the two stay read locally but no message is queued.
        if (marked && !newer)
        {
            MessageQueue.Invoke(MarkProgressReadDelayed, this);
        }
    }

    /// <summary>
    /// Looks the service up again when the message runs, and does nothing if there is none by then.
    /// </summary>
    private void MarkProgressReadDelayed(object? sender, EventArgs e) => GetPlayerService()?.MarkProgressReadDelayed(this, sender, e);
}
