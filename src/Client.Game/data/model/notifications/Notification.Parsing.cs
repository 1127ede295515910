using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

// The three ways a notification reaches the client: the snapshots' sorted lists, a pushed event, a chat system line.
public partial class Notification
{
    /// <summary>The notifications of a JSON array, read with the running game's server documents.</summary>
    public static List<Notification>? ParseNotifications(JsonNode? value, bool sort) => ParseNotifications(value, MoldManager.Get(), sort);

    /// <summary>
    /// One notification per element of the array, read with the documents of <paramref name="moldManager"/>
    /// (for their rewards); none when the value is not an array. An element that fails is logged and skipped.
    /// Sorted oldest first, by sent time then id, when asked.
    /// </summary>
    public static List<Notification>? ParseNotifications(JsonData value, MoldManager? moldManager, bool sort)
    {
        if (!value.IsArray)
        {
            return null;
        }

        var notifications = new List<Notification>(value.GetArrayLength());
        foreach (var element in value.EnumerateArray())
        {
            try
            {
                if (!element.IsObject)
                {
                    throw new FormatException("A notification is not an object: " + element);
                }

                notifications.Add(ParseNotification(element, moldManager));
            }
            catch (Exception exception)
            {
                LogUtils.LogException(exception);
            }
        }

        if (sort)
        {
            notifications.Sort(static (a, b) => a.SentTime != b.SentTime ? a.SentTime.CompareTo(b.SentTime) : a.Id.CompareTo(b.Id));
        }

        return notifications;
    }

    /// <summary>A pushed notification, read with the running game's server documents.</summary>
    public static Notification ParseNotification(JsonNode? json) => ParseNotification(json, MoldManager.Get());

    /// <summary>
    /// A notification from the server's object: its subtype, times, flags, reward with its source, and pairs.
    /// A missing subtype is logged and the notification is kept without one.
    /// </summary>
    public static Notification ParseNotification(JsonData json, MoldManager? moldManager)
    {
        var members = new RecordMembers(json);
        var subtype = members.Subtype.GetPooledString(true);
        if (subtype == null)
        {
            LogUtils.LogError(json.IsNone ? "Unable to find notification subtype" : "Unable to find notification subtype [json=" + json + "]");
        }

        var notification = new Notification(NotificationType, subtype)
        {
            SentTime = members.SentTime.GetLong(true),
            Read = members.Read.GetBoolean(true),
            Id = members.Id.GetLong(true),
        };

        var reward = members.Reward;
        if (!reward.IsNone && moldManager != null && reward.ParseBaseObject<RewardMold>(moldManager, false) is { } rewardMold)
        {
            notification.Reward = (Reward?)rewardMold;
        }

        var rewardSource = members.RewardSource;
        if (!rewardSource.IsNone)
        {
            notification.RewardSource = rewardSource.GetInt(true);
        }

        var data = members.Data;
        if (data.IsArray)
        {
            var length = data.GetArrayLength();
            var keys = new string?[length];
            var values = new string?[length];
            var i = 0;
            foreach (var pair in data.EnumerateArray())
            {
                var (key, value) = PairMembers(pair);
                keys[i] = KeyText(key);
                values[i] = value.GetString(true);
                i++;
            }

            notification.SetData(keys, values);
        }

        return notification;
    }

    /// <summary>
    /// The report behind a chat system line: every property of the line's data becomes a pair, in order, and
    /// the notification stays out of the inbox. The caller sets <see cref="SentTime"/> from the line.
    /// </summary>
    public static Notification ParseChatNotification(JsonObject json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var notification = new Notification(NotificationType, NotificationType)
        {
            Id = new JsonData(json["id"]).GetLong(true),
        };

        var keys = new string?[json.Count];
        var values = new string?[json.Count];
        var i = 0;
        foreach (var (name, value) in json)
        {
            keys[i] = name;
            values[i] = value switch
            {
                null => null,
                JsonValue text when text.GetValueKind() == JsonValueKind.String => text.GetValue<string>(),
                _ => value.ToJsonString(),
            };
            i++;
        }

        notification.SetData(keys, values);
        notification.category = NotificationCategory.Hidden;
        return notification;
    }
}
