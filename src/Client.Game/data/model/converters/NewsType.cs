namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The kinds of news, keys of the sprite family "news_icons".</summary>
public enum NewsType
{
    Update = 0,
    Downtime = 1,
    CarrierRelease = 2,
    SocialTwitter = 3,
    SocialDiscord = 4,
    SocialFacebook = 5,
    SocialInstagram = 6,
    SocialReddit = 7,
    SocialTwitch = 8,
    RegionMerge = 9,
}
