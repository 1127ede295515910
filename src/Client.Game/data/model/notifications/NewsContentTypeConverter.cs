using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// Maps a news block's subtype to its kind and back, exactly as written. A kind the client does not know
/// is logged and shown as text, so one new kind on the server does not lose the whole item.
/// </summary>
public static class NewsContentTypeConverter
{
    public const string TextSubtype = "text";

    public const string BulletsSubtype = "bullets";

    public static NewsContentType Get(string? newsContentSubtype)
    {
        switch (newsContentSubtype)
        {
            case TextSubtype:
                return NewsContentType.Text;
            case BulletsSubtype:
                return NewsContentType.Bullets;
            default:
                LogUtils.LogError("News Content subtype not mapped: " + newsContentSubtype);
                return NewsContentType.Text;
        }
    }

    public static string Get(NewsContentType newscontentType)
    {
        switch (newscontentType)
        {
            case NewsContentType.Text:
                return TextSubtype;
            case NewsContentType.Bullets:
                return BulletsSubtype;
            default:
                LogUtils.LogError("News Content type not mapped: " + newscontentType);
                return TextSubtype;
        }
    }
}
