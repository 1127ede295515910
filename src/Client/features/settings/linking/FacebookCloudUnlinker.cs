using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Facebook through the cloud build.</summary>
public sealed class FacebookCloudUnlinker : FacebookMobileUnlinker
{
    public FacebookCloudUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookCloud;
}
