using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Facebook account signed in through the cloud game service.</summary>
public class FacebookCloudRegisterTask : FacebookMobileRegisterTask
{
    public FacebookCloudRegisterTask(Player? currentPlayer, string? oauthToken)
        : base(currentPlayer, oauthToken, SocialLinkType.FacebookCloud)
    {
    }
}
