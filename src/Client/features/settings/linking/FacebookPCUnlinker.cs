/*
 * Tells the inherited unlink flow which type and id field to use.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Facebook on a computer.</summary>
public sealed class FacebookPCUnlinker : SocialUnlinker
{
    public FacebookPCUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookStandalone;

    public override string RegisterTypeText => "facebook_id";

    /// <summary>
    /// The mobile, standalone and cloud types share this id, so SharedSocialUtils.IsConnected turns
    /// false for all three.
    /// </summary>
    protected override void ClearId(Player player) => player.FacebookId = null;
}
