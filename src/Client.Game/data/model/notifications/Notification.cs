using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// An inbox message as the server delivers it: its id, when it was sent, whether it was read, its particulars
/// as key and value texts in the server's order, and what collecting it grants.
/// </summary>
public partial class Notification : GameData, INotification
{
    public const string NotificationType = "notification";

    private static readonly string[] NoPairs = [];

    protected NotificationCategory category;
    private string?[] keys = NoPairs;
    private string?[] values = NoPairs;

    public Notification(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>The document's reward is not carried: a notification's reward comes only from the server's own object.</summary>
    public Notification(NotificationMold mold)
        : base(mold)
    {
        Id = mold.id;
        SentTime = mold.sent_ts;
        Read = mold.read;
        var data = mold.data ?? [];
        var moldKeys = new string?[data.Length];
        var moldValues = new string?[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            moldKeys[i] = data[i]?.key;
            moldValues[i] = data[i]?.value;
        }

        keys = moldKeys;
        values = moldValues;
    }

    public long Id { get; set; }

    /// <summary>When the server sent it, in Unix seconds.</summary>
    public long SentTime { get; set; }

    public bool Read { get; set; }

    /// <summary>What collecting the notification grants; none when nothing.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The reward-source code under which <see cref="Reward"/> is granted.</summary>
    public int RewardSource { get; set; }

    /// <summary>The number of key and value pairs.</summary>
    public int Count => keys.Length;

    /// <summary>The value of the first pair whose key matches, ignoring case; writing replaces only an existing pair's value.</summary>
    public string? this[string? key]
    {
        get => GetData(key);
        set
        {
            var index = IndexOfKey(key);
            if (index >= 0 && index < values.Length)
            {
                values[index] = value;
            }
        }
    }

    /// <summary>The key (not the value) at that position.</summary>
    public string? this[int index]
    {
        get
        {
            if (index < 0 || index >= Count)
            {
                throw new IndexOutOfRangeException("Keys index is out of range: " + index + " length: " + Count);
            }

            return keys[index];
        }
    }

    public static explicit operator Notification?(NotificationMold? mold) => mold == null ? null : new Notification(mold);

    /// <summary>
    /// The value of the first pair whose key equals <paramref name="key"/> ignoring case; none for no key, no
    /// match, or a key that has no value at its position (pairs stored from arrays of different lengths).
    /// </summary>
    public string? GetData(string? key)
    {
        var index = IndexOfKey(key);
        return index >= 0 && index < values.Length ? values[index] : null;
    }

    /// <summary>Stores both arrays as given; mismatched ones are kept but logged, and a key past the last value reads as none.</summary>
    public void SetData(string?[]? newKeys, string?[]? newValues)
    {
        if (newKeys == null || newValues == null)
        {
            LogUtils.LogWarning("Unable to set data");
        }
        else if (newKeys.Length != newValues.Length)
        {
            LogUtils.LogError("Keys array did not match values array: " + newKeys.Length + ", " + newValues.Length);
        }

        keys = newKeys ?? NoPairs;
        values = newValues ?? NoPairs;
    }

    public NotificationCategory GetCategory() => category;

    public virtual long GetSentTime() => SentTime;

    private int IndexOfKey(string? key)
    {
        if (key == null)
        {
            return -1;
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}
