using System.Globalization;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>What the screens ask of a player: its conversations by recency, invitations, notification data, sales, hostile marches and challenges.</summary>
public static class PlayerExtensions
{
    public static long GetStorageLimit(this Player? player, CurrencyType type) => player?.GetStorageLimit(CurrencyTypeConverter.Get(type)) ?? 0;

    public static long GetProtectedLimit(this Player? player, CurrencyType type) => player?.GetProtectedLimit(CurrencyTypeConverter.Get(type)) ?? 0;

    /// <summary>Most recent first; a conversation without messages goes after one with them.</summary>
    public static int RecentConversationSort(Conversation? a, Conversation? b)
    {
        long? aTime = a?.GetMostRecentMessage()?.SentTs;
        long? bTime = b?.GetMostRecentMessage()?.SentTs;
        if (aTime == null || bTime == null)
        {
            return a != null ? 1 : -1;
        }

        return bTime.Value.CompareTo(aTime.Value);
    }

    /// <summary>The conversation whose last message is the latest; the earlier one wins a tie, the first when none has messages.</summary>
    public static Conversation? GetMostRecentConversation(this Player? player)
    {
        List<Conversation>? conversations = player?.GetConversations();
        if (conversations == null || conversations.Count == 0)
        {
            return null;
        }

        Conversation? best = null;
        long bestTime = 0;
        foreach (Conversation conversation in conversations)
        {
            Message? latest = conversation.GetMostRecentMessage();
            if (latest == null)
            {
                LogUtils.LogError("Conversation with [" + conversation.Target.ToString(CultureInfo.InvariantCulture) + "] has no messages!");
                continue;
            }

            if (best == null || latest.SentTs > bestTime)
            {
                best = conversation;
                bestTime = latest.SentTs;
            }
        }

        return best ?? conversations[0];
    }

    public static List<Conversation>? GetMostRecentSortedConversations(this Player? player)
    {
        List<Conversation>? conversations = player?.GetConversations();
        if (conversations == null || conversations.Count == 0)
        {
            return null;
        }

        var sorted = new List<Conversation>(conversations);
        sorted.Sort(RecentConversationSort);
        return sorted;
    }

    /// <summary>The player's invitation from the alliance, among its "social" notifications.</summary>
    public static Notification? GetInviteNotification(this Player? player, long allianceUid, Func<Notification, bool>? filter)
    {
        if (player == null)
        {
            return null;
        }

        foreach (Notification notification in player.GetNotifications())
        {
            if (string.Equals(notification.Subtype, "social", StringComparison.Ordinal)
                && string.Equals(notification.GetData("source"), "invite", StringComparison.Ordinal)
                && ParseLong(notification, "alliance_uid") == allianceUid
                && (filter == null || filter(notification)))
            {
                return notification;
            }
        }

        return null;
    }

    /// <summary>The data value as a whole number; 0 when absent, and 0 with a warning when the server sent something else.</summary>
    public static long ParseLong(this Notification notification, string key)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string? text = notification.GetData(key);
        if (text == null)
        {
            return 0;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            return value;
        }

        LogUtils.LogWarning("Notification data is not a number [key=" + key + "]");
        return 0;
    }

    public static bool ParseBoolean(this Notification notification, string key)
    {
        ArgumentNullException.ThrowIfNull(notification);
        return string.Equals(notification.GetData(key), "1", StringComparison.Ordinal);
    }

    public static Carrier? GetCarrierBySubtype(this Player? player, string? subtype)
    {
        if (player == null || string.IsNullOrEmpty(subtype))
        {
            return null;
        }

        return player.GetMarchCarriers().Find(carrier => string.Equals(carrier.Subtype, subtype, StringComparison.Ordinal));
    }

    /// <summary>The field parsed, or the type's default when the notification lacks it (the parser is then not called).</summary>
    public static T? TryGetData<T>(this Notification notification, string key, Func<string, string, T> parseFunc)
    {
        string? text = notification.GetData(key);
        return text == null ? default : parseFunc(key, text);
    }

    /// <summary>The player's sales for that purchase, walked without a list.</summary>
    public static SaleSubtypeEnumerable GetSalesByPurchaseSubtypeEnumerable(this Player? player, string? purchaseSubtype) =>
        new(player?.GetSaleData(), purchaseSubtype);

    /// <summary>Whether one of the player's marches is on a hostile errand.</summary>
    public static bool HasHostileDeployments(this Player? player) =>
        player?.GetMarches().Exists(march => SharedMarchUtils.IsHostileIntent(march.Intent)) == true;

    public static bool HasChallengeActive(this Player? player, string? subtype) => HasChallenge(player?.NetworkChallenges?.ActiveChallenges, subtype);

    public static bool HasChallengeUpcoming(this Player? player, string? subtype) => HasChallenge(player?.NetworkChallenges?.FutureChallenges, subtype);

    private static bool HasChallenge(List<Challenge>? challenges, string? subtype) =>
        !string.IsNullOrEmpty(subtype) && challenges?.Exists(challenge => string.Equals(challenge.Subtype, subtype, StringComparison.Ordinal)) == true;
}
