namespace Zorvikar.Client.Ui.Framework;

/// <summary>Where the outage status post's link may lead: the social network's link shortener, or its account page.</summary>
public static class StatusPostSettings
{
    /// <summary>The scheme and host of the social network's link shortener, followed by a slash.</summary>
    public const string ShortLinkPrefix = "https://short.zorvikar.example/";

    /// <summary>The game's account page, opened when a post brings no link that may be opened.</summary>
    public const string DefaultAccountPage = "https://social.zorvikar.example/zorvikar";
}
