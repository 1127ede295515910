/*
 * Copies a news entry's language, header, link, image, realm, times and reward number from its
 * mold. The body text is not among them; NewsContent has a text and subheader of its own.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "news" document.</summary>
public class News : GameData
{
    public News(NewsMold mold)
        : base(mold)
    {
        Language = mold.language;
        Header = mold.header;
        Url = mold.url;
        Uid = mold.uid;
        ImageId = mold.image_id;
        Realm = mold.realm;
        CreatedTs = mold.created_ts;
        StartTs = mold.start_ts;
        EventTs = mold.event_ts;
        NewsReward = mold.news_reward;
    }

    public string? Language { get; set; }

    public string? Header { get; set; }

    public string? Url { get; set; }

    public long Uid { get; set; }

    public int ImageId { get; set; }

    public long Realm { get; set; }

    /// <summary>
    /// Creation, start and event times are three separate values; nothing here orders them or
    /// checks one against another.
    /// </summary>
    public long CreatedTs { get; set; }

    public long StartTs { get; set; }

    public long EventTs { get; set; }

    public long NewsReward { get; set; }

    public static explicit operator News?(NewsMold? mold) => mold == null ? null : new News(mold);
}
