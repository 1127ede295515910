/*
 * Holds the text of a single bullet, read from a "news_content_bullet" document; NewsContentMold
 * keeps these in its bullets array.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>One bullet point of a news section.</summary>
public class NewsContentBulletMold : JsonGameMold
{
    /// <summary>
    /// Null until the "text" key has been parsed.
    /// </summary>
    public string? text;

    public NewsContentBulletMold()
        : base("news_content_bullet")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "text":
                text = value.ReadString();
                break;
        }
    }

    public override NewsContentBulletMold CloneNew() => new();
}
