using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "notification" document.</summary>
public class Notification : GameData
{
    public Notification(NotificationMold mold)
        : base(mold)
    {
        Id = mold.id;
        SentTs = mold.sent_ts;
        Read = mold.read;
        RewardSource = mold.reward_source;
        Reward = (Reward?)mold.reward;
        if (mold.data != null)
        {
            foreach (var pair in mold.data)
            {
                if (pair?.key != null)
                {
                    Data[pair.key] = pair.value;
                }
            }
        }
    }

    public long Id { get; set; }

    public long SentTs { get; set; }

    public bool Read { get; set; }

    public int RewardSource { get; set; }

    public Reward? Reward { get; set; }

    /// <summary>The notification's key and value pairs; a key met twice keeps its last value.</summary>
    public Dictionary<string, string?> Data { get; } = new(StringComparer.Ordinal);

    public static explicit operator Notification?(NotificationMold? mold) => mold == null ? null : new Notification(mold);

    /// <summary>The notifications of a JSON array, read with the running game's server documents.</summary>
    public static List<Notification>? ParseNotifications(JsonNode? value, bool sort) => ParseNotifications(value, MoldManager.Get(), sort);

    /// <summary>
    /// One notification per object of the array, read with the documents of <paramref name="moldManager"/>; none
    /// when the value is not an array. An element that fails is logged and skipped. Sorted by sent time, then
    /// id, when asked.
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
                var mold = new NotificationMold();
                if (!element.IsObject)
                {
                    throw new FormatException("A notification is not an object");
                }

                JsonParserUtils.ParseObject(moldManager!, mold, element);
                notifications.Add(new Notification(mold));
            }
            catch (Exception exception)
            {
                FrameworkLogger.Exception(exception);
            }
        }

        if (sort)
        {
            notifications.Sort(static (a, b) => a.SentTs != b.SentTs ? a.SentTs.CompareTo(b.SentTs) : a.Id.CompareTo(b.Id));
        }

        return notifications;
    }
}
