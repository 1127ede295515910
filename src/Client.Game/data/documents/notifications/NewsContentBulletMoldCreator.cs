/*
 * Supplies blank NewsContentBulletMold instances and converts filled ones into model objects.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "news_content_bullet" documents and turns them into <see cref="NewsContentBullet"/> objects.</summary>
public class NewsContentBulletMoldCreator : MoldCreator<NewsContentBulletMold>
{
    public NewsContentBulletMoldCreator()
        : base("news_content_bullet")
    {
    }

    public override NewsContentBulletMold Create() => new();

    /// <summary>
    /// Null passes the inner cast, while a mold of another type throws InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (NewsContentBullet?)(NewsContentBulletMold?)mold;
}
