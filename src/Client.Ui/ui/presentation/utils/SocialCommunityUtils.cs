using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The game's community pages from the server's "social" section, which the community buttons open.</summary>
public static class SocialCommunityUtils
{
    public const string SocialSection = "social";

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
}
