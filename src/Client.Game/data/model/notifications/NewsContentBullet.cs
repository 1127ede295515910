/*
 * Holds the text of one bullet, either built from a type and subtype with the text set later, or
 * copied from its mold by the constructor that the explicit cast calls.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One bullet of a news block.</summary>
public class NewsContentBullet : GameData
{
    public NewsContentBullet(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public NewsContentBullet(NewsContentBulletMold mold)
        : base(mold)
    {
        Text = mold.text;
    }

    public string? Text { get; set; }

    /// <summary>
    /// A null mold gives null rather than an exception, so the cast can be applied to optional
    /// entries.
    /// </summary>
    public static explicit operator NewsContentBullet?(NewsContentBulletMold? mold) => mold == null ? null : new NewsContentBullet(mold);
}
