/*
 * Holds one inbox notification, which OnParseKey fills one key at a time. Scalars come straight
 * from the JSON value, while the reward and the data pairs are built through the MoldManager as
 * nested documents. A key without a case is dropped, and a field whose key never arrives keeps its
 * default.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>An inbox notification; the subtype names its kind.</summary>
public class NotificationMold : JsonGameMold
{
    public long id;

    public long sent_ts;

    public bool read;

    public RewardMold? reward;

    public int reward_source;

    /// <summary>
    /// The array and each element may be null, so code that walks the pairs has to check both.
    /// </summary>
    public DataMold?[]? data;

    public NotificationMold()
        : base("notification")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "id":
                id = value.GetLong(true);
                break;
            case "sent_ts":
                sent_ts = value.GetLong(false);
                break;
            case "read":
                read = value.ReadBoolean();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "reward_source":
                reward_source = value.GetInt(false);
                break;
            case "data":
                data = value.ParseBaseObjectArray<DataMold>(moldManager, isMold);
                break;
        }
    }

    public override NotificationMold CloneNew() => new();
}
