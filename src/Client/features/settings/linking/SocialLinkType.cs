namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>The outside accounts a player can link.</summary>
public enum SocialLinkType
{
    FacebookMobile = 0,
    FacebookStandalone = 1,
    FacebookCloud = 2,
    GameCenter = 3,
    GooglePlayMobile = 4,
    GooglePlayStandalone = 5,
    Apple = 8,
}
