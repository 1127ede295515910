using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A news item published to the players of a realm: a header, an image, a body of blocks and perhaps a reward.</summary>
public class News : GameData
{
    private readonly List<NewsContent> content = [];

    public News(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public News(NewsMold mold)
        : base(mold)
    {
        Language = mold.language;
        Header = mold.header;
        UniqueId = mold.uid;
        RealmUid = mold.realm;
        ImageId = mold.image_id;
        Url = mold.url;
        CreatedTime = mold.created_ts;
        StartTime = mold.start_ts;
        EventTime = mold.event_ts;
        NewsRewardUid = mold.news_reward;
        ModelConversions.AddConverted(mold.content, content, m => (NewsContent?)m);
    }

    public string? Language { get; set; }

    public string? Header { get; set; }

    public long UniqueId { get; set; }

    public long RealmUid { get; set; }

    public int ImageId { get; set; }

    public string? Url { get; set; }

    /// <summary>Server seconds when it was written.</summary>
    public long CreatedTime { get; set; }

    /// <summary>Server seconds from which it shows.</summary>
    public long StartTime { get; set; }

    /// <summary>Server seconds of the event it announces.</summary>
    public long EventTime { get; set; }

    /// <summary>The uid of the attached reward; 0 for none.</summary>
    public long NewsRewardUid { get; set; }

    /// <summary>The body blocks in order; never missing.</summary>
    public List<NewsContent> GetContent() => content;

    public static explicit operator News?(NewsMold? mold) => mold == null ? null : new News(mold);
}
