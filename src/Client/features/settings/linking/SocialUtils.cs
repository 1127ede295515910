using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>The providers' English names and icons, the link types this device offers and the first link's reward.</summary>
public static class SocialUtils
{
    /// <summary>The provider's fixed English name, for log lines and the accounts texts; null for types without one.</summary>
    public static string? GetSocialName(SocialLinkType type) => type switch
    {
        SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => "Facebook",
        SocialLinkType.GameCenter => "Game Center",
        SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => "Google",
        SocialLinkType.Steam => "Steam",
        SocialLinkType.Apple => "Apple",
        _ => null,
    };

    /// <summary>The platform icon's number; <paramref name="black"/> is the linked look. -1 for a type without an icon.</summary>
    public static int GetSocialSpriteIndex(SocialLinkType type, bool black) => type switch
    {
        SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => black ? 1 : 0,
        SocialLinkType.GameCenter => 6,
        SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => black ? 5 : 4,
        SocialLinkType.Apple => black ? 3 : 2,
        _ => -1,
    };

    /// <summary>The link types the accounts page offers, in its order: game services only where the device has them.</summary>
    public static IReadOnlyList<SocialLinkType> GetSupportedLinkTypes() =>
        GooglePlaySupportUtils.IsGooglePlaySupported()
            ? [SocialLinkType.FacebookMobile, SocialLinkType.GooglePlayMobile]
            : [SocialLinkType.FacebookMobile];

    /// <summary>The reward the first link grants, as the server's configuration names it; null without one.</summary>
    public static string? GetThirdPartyRewardSubtype() => ModelSession.GetServerConfig()?.GetString("thirdparty_reward", null);
}
