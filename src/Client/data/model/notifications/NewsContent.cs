/*
 * Holds the text and subheader of a piece of news, copied from its mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The runtime form of a "news_content" document.</summary>
public class NewsContent : GameData
{
    public NewsContent(NewsContentMold mold)
        : base(mold)
    {
        Text = mold.text;
        Subheader = mold.subheader;
    }

    /// <summary>
    /// Text and Subheader may each be null, so check them before display.
    /// </summary>
    public string? Text { get; set; }

    public string? Subheader { get; set; }

    public static explicit operator NewsContent?(NewsContentMold? mold) => mold == null ? null : new NewsContent(mold);
}
