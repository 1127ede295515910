namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Which news entries are social links and which announce events.</summary>
public static class NewsTypeConverter
{
    public static bool IsEvent(NewsType newsType) => false;

    public static bool IsSocial(NewsType newsType) => newsType is >= NewsType.SocialTwitter and <= NewsType.SocialTwitch;

    /// <summary>No news kind announces a game event yet; asking is an error.</summary>
    public static GameEventType Get(NewsType newsType) => throw new ArgumentException("GameEventType is not mapped: " + newsType);
}
