/*
 * Keeps the player's social lists in memory: notifications, conversations, blocked players,
 * friends, devices and preferences. Additions of notifications and conversations go into the list
 * first and are then reported to the player service, when there is one, while the unread counts
 * are worked out from the list on each call. Two separate methods shrink the conversations, one
 * down to a limit and one by a single entry. At load, InitNotifications fills the inbox without
 * those reports and may queue one message that lets the service act on the main thread.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Players;

// The inbox, private conversations, blocked players, friends, devices, stored preferences and linked accounts.
public partial class Player
{
    /// <summary>
    /// The count for this subtype compares by ordinal, so the letter case has to match exactly.
    /// </summary>
    public const string AllianceNotificationSubtype = "alliance";

    /// <summary>
    /// Hands out the live list, not a copy: a caller that adds to it changes the player and skips
    /// the report AddNotification makes to the service.
    /// </summary>
    public List<Notification> GetNotifications() => OwnNotifications;

    public List<Conversation> GetConversations() => OwnConversations;

    public List<BlockedPlayer> GetBlockedPlayers() => OwnBlockedPlayers;

    public List<Friend> GetFriends() => OwnFriends;

    public List<Device> GetDevices() => OwnDevices;

    public List<Preference>? GetPreferences() => OwnPreferences;

    public List<Tutorial> GetTutorials() => OwnTutorials;

    public BuffManager GetBuffManager() => BuffManager;

    public List<ToplistPosition> GetWeeklyPositions() => OwnWeeklyPositions;

    public void AddNotification(Notification? notification)
    {
        if (notification == null)
        {
            FrameworkLogger.Error("Attempted to add null notification to the player");
            return;
        }

        // Stored before the service is told, so the service already finds it in the list; without
        // a service it is still kept.
        OwnNotifications.Add(notification);
        GetPlayerService()?.OnAddNotification(notification);
    }

    /// <summary>The unread notifications the inbox counts; 0 without a player service.</summary>
    public int GetNotificationUnreadCount()
    {
        var service = GetPlayerService();
        // The service decides which subtypes count, so this can be lower than the number of unread
        // entries.
        return service == null ? 0 : OwnNotifications.Count(notification => !notification.Read && service.IsCountedNotificationSubtype(notification.Subtype));
    }

    /// <summary>
    /// Needs no service and ignores its filter; a null subtype matches the notifications whose own
    /// subtype is null.
    /// </summary>
    public int GetNotificationUnreadCount(string? notificationSubtype) =>
        OwnNotifications.Count(notification => !notification.Read && string.Equals(notification.Subtype, notificationSubtype, StringComparison.Ordinal));

    public int GetAllianceNotificationUnreadCount() => GetNotificationUnreadCount(AllianceNotificationSubtype);

    public void AddConversation(Conversation conversation)
    {
        // Nothing here checks the limit; CropConversations is the method that enforces it.
        OwnConversations.Add(conversation);
        GetPlayerService()?.OnAddConversation(this, conversation);
    }

    public bool RemoveConversation(Conversation conversation) => OwnConversations.Remove(conversation);

    public int GetConversationCount() => OwnConversations.Count;

    /// <summary>Keeps the conversations within the limit, dropping the least recently updated ones but never <paramref name="ignoreConversation"/>.</summary>
    public void CropConversations(Conversation? ignoreConversation)
    {
        var limit = Admin ? SharedPlayerUtils.GetConversationLimitAdmin() : SharedPlayerUtils.GetConversationLimit();
        // With a limit of 50 and 53 conversations the excess is 3; at 50 or fewer the method
        // returns with the list's order untouched.
        var excess = OwnConversations.Count - limit;
        if (excess < 1)
        {
            return;
        }

        // Sorts the player's own list in place, newest first, so holders of the list from
        // GetConversations see the new order too.
        OwnConversations.Sort(static (a, b) => b.LastUpdatedTime().CompareTo(a.LastUpdatedTime()));
        // Walking from the end meets the oldest first, and RemoveAt shifts only entries already
        // visited, so the remaining indexes stay right.
        for (var i = OwnConversations.Count - 1; i >= 0 && excess > 0; i--)
        {
            // The spared conversation does not lower the excess, so the next newer one goes in its
            // place.
            if (!ReferenceEquals(OwnConversations[i], ignoreConversation))
            {
                OwnConversations.RemoveAt(i);
                excess--;
            }
        }
    }

    /// <summary>Drops the conversation whose newest message is the oldest, never <paramref name="ignoreConversation"/>.</summary>
    public void RemoveLRUConversation(Conversation? ignoreConversation)
    {
        if (OwnConversations.Count == 0)
        {
            return;
        }

        // The first entry sets the time to beat. Without a message it offers none, and the method
        // gives up without removing anything.
        var candidate = OwnConversations[0];
        var candidateMessage = candidate.GetMostRecentMessage();
        if (candidateMessage == null)
        {
            FrameworkLogger.Warning("RemoveLRUConversation(), Conversation has no messages!");
            return;
        }

        foreach (var conversation in OwnConversations)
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

            // The comparison is strict, so of two equal times the one earlier in the list stays
            // the candidate.
            if (message.SentTs < candidateMessage.SentTs)
            {
                candidate = conversation;
                candidateMessage = message;
            }
        }

        // The starting candidate was taken without the ignore check, so it is tested here. Removal
        // waits until the loop has ended, because changing a list inside its own foreach makes the
        // enumeration throw.
        if (!ReferenceEquals(candidate, ignoreConversation))
        {
            OwnConversations.Remove(candidate);
        }
    }

    public static bool IsTargetBlocked(long targetUid) => IsTargetBlocked(GetCurrentPlayer(), targetUid);

    /// <summary>
    /// Without a current player nobody counts as blocked.
    /// </summary>
    public static bool IsTargetBlocked(Player? currentPlayer, long targetUid) =>
        currentPlayer != null && currentPlayer.OwnBlockedPlayers.Exists(blocked => blocked.Target == targetUid);

    public void AddDevice(Device device) => OwnDevices.Add(device);

    public bool RemoveDevice(Device device) => OwnDevices.Remove(device);

    /// <summary>
    /// The first active device in list order, or null when none is active.
    /// </summary>
    public Device? GetActiveDevice() => OwnDevices.Find(device => device.Active);

    public int GetDeviceCount() => OwnDevices.Count;

    public Preference? GetPreference(string? subtype) => OwnPreferences is { Count: > 0 } ? OwnPreferences.Get(subtype) : null;

    /// <summary>Sets the preference locally, making it when the player has none of that key; the caller tells the server.</summary>
    public void UpdatePreference(string? subtype, string? value)
    {
        var preference = GetPreference(subtype);
        // Also reached when the list is still empty, since GetPreference then returns null without
        // searching.
        if (preference == null)
        {
            preferences ??= [];
            OwnPreferences.Add(new Preference(Preference.PreferenceType, subtype) { Value = value });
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
            // Without a service nothing is marked, yet every notification is still added below.
            if (service != null && service.InitNotificationsShouldMarkRead(notification))
            {
                // With a last session end of 1000, one sent at 900 is marked read, while one sent
                // at exactly 1000 counts as newer.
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

            // Added directly rather than through AddNotification, so loading does not report each
            // old entry as a new arrival.
            OwnNotifications.Add(notification);
        }

        // A single newer entry holds back the message to the server, but the local read marks
        // stay.
        if (marked && !newer)
        {
            MessageQueue.Invoke(MarkProgressReadDelayed, this);
        }
    }

    private void MarkProgressReadDelayed(object? sender, EventArgs e) => GetPlayerService()?.MarkProgressReadDelayed(this, sender, e);
}
