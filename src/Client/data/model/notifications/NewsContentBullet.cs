/*
 * Copies a bullet's text from its document once, at construction, so later changes to either do
 * not reach the other; casting a null document gives null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "news_content_bullet" document.</summary>
public class NewsContentBullet : GameData
{
    public NewsContentBullet(NewsContentBulletMold mold)
        : base(mold)
    {
        Text = mold.text;
    }

    public string? Text { get; set; }

    public static explicit operator NewsContentBullet?(NewsContentBulletMold? mold) => mold == null ? null : new NewsContentBullet(mold);
}
