using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The buttons that open the game's community pages; the pages come from the server's "social" section.</summary>
public static class SocialCommunityUtils
{
    public const string SocialSection = "social";

    public static void OnFacebookClick() => Open(SocialCommunityType.Facebook);

    public static void OnTwitterClick() => Open(SocialCommunityType.Twitter);

    public static void OnInstagramClick() => Open(SocialCommunityType.Instagram);

    public static void OnRedditClick() => Open(SocialCommunityType.Reddit);

    public static void OnDiscordClick() => Open(SocialCommunityType.Discord);

    public static void OnTwitchClick() => Open(SocialCommunityType.Twitch);

    /// <summary>The store page of an update has no address in this build.</summary>
    public static void OnUpdateApplicationClick() => LogUtils.LogError("There is no application page to open for an update");

    /// <summary>The configured page of the community; the game has no built-in pages, so without one it is empty.</summary>
    public static string GetSocialLink(SocialCommunityType communityType)
    {
        if (communityType is SocialCommunityType.Messenger or SocialCommunityType.WhatsApp)
        {
            return string.Empty;
        }

        string key = communityType.ToString().ToLowerInvariant();
        string? configured = ModelSession.GetServerConfig()?.GetString(SocialSection, key, null);
        return configured ?? string.Empty;
    }

    private static void Open(SocialCommunityType communityType) => WebPageOpener.Open(GetSocialLink(communityType));
}
