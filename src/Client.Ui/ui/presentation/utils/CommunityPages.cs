using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The addresses of the community pages the side menu and the status window open: the server configuration's, else the built-in ones.</summary>
public static class CommunityPages
{
    public static string Address(SocialCommunityType type)
    {
        string configured = SocialCommunityUtils.GetSocialLink(type);
        return configured.Length > 0 ? configured : ClientSettings.CommunityPagePrefix + type.ToString().ToLowerInvariant();
    }
}
