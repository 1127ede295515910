using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One block of a news body; its subtype names its kind (see <see cref="NewsContentTypeConverter"/>).</summary>
public class NewsContent : GameData
{
    private readonly List<NewsContentBullet> bullets = [];

    public NewsContent(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public NewsContent(NewsContentMold mold)
        : base(mold)
    {
        ModelConversions.AddConverted(mold.bullets, bullets, m => (NewsContentBullet?)m);
        Text = mold.text;
        Subheader = mold.subheader;
    }

    public string? Text { get; set; }

    public string? Subheader { get; set; }

    /// <summary>The bullets in order; never missing.</summary>
    public List<NewsContentBullet> GetBullets() => bullets;

    public static explicit operator NewsContent?(NewsContentMold? mold) => mold == null ? null : new NewsContent(mold);
}
