namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The outside accounts a player can link.</summary>
public enum SocialLinkType
{
    FacebookMobile = 0,
    FacebookStandalone = 1,
    FacebookCloud = 2,
    GameCenter = 3,
    GooglePlayMobile = 4,
    GooglePlayStandalone = 5,
    Steam = 6,
    Amazon = 7,
    Apple = 8,
    Epic = 9,
}
