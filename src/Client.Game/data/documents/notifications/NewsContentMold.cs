/*
 * Models a section of an article as a subheader, running text and bullets, read from a
 * "news_content" document. The parts are independent and nothing here demands any of them, so a
 * reader of this object must cope with each being null.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>One section of a news article.</summary>
public class NewsContentMold : JsonGameMold
{
    /// <summary>
    /// Kept in the order the parser returns; entries may be null.
    /// </summary>
    public NewsContentBulletMold?[]? bullets;

    public string? text;

    public string? subheader;

    public NewsContentMold()
        : base("news_content")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "bullets":
                bullets = value.ParseBaseObjectArray<NewsContentBulletMold>(moldManager, isMold);
                break;
            case "text":
                text = value.GetString(false);
                break;
            case "subheader":
                subheader = value.GetString(false);
                break;
        }
    }

    public override NewsContentMold CloneNew() => new();
}
