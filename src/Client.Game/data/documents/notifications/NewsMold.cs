/*
 * Holds a news article: its header data, its times and its body. OnParseKey copies the plain
 * values into fields and builds content from nested NewsContentMold sections, which in turn hold
 * the bullets. Nothing is checked or filtered here, so choosing articles by language, realm or
 * start time is left to the code that uses them.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>A news article shown to players.</summary>
public class NewsMold : JsonGameMold
{
    public string? language;

    public string? header;

    public string? url;

    public long uid;

    public int image_id;

    public long realm;

    /// <summary>
    /// This and the other _ts fields keep the number as read, with no unit conversion; 0 also
    /// results from an absent key.
    /// </summary>
    public long created_ts;

    public long start_ts;

    public long event_ts;

    /// <summary>
    /// A number and not a nested reward document, in the same form as
    /// ClaimedNewsRewardMold.news_reward.
    /// </summary>
    public long news_reward;

    public NewsContentMold?[]? content;

    public NewsMold()
        : base("news")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "language":
                language = value.ReadString();
                break;
            case "header":
                header = value.ReadString();
                break;
            case "url":
                url = value.GetString(false);
                break;
            case "uid":
                uid = value.GetLong(true);
                break;
            case "image_id":
                image_id = value.ReadInt32();
                break;
            case "realm":
                realm = value.GetLong(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "event_ts":
                event_ts = value.GetLong(false);
                break;
            case "news_reward":
                news_reward = value.GetLong(false);
                break;
            case "content":
                content = value.ParseBaseObjectArray<NewsContentMold>(moldManager, isMold);
                break;
        }
    }

    public override NewsMold CloneNew() => new();
}
