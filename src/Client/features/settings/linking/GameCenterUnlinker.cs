/*
 * Gives the inherited unlink flow its link type, its id field name and the way to clear
 * GameCenterId, which SharedSocialUtils.IsConnected reads for this type.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Game Center.</summary>
public sealed class GameCenterUnlinker : SocialUnlinker
{
    public GameCenterUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.GameCenter;

    public override string RegisterTypeText => "gamecenter_id";

    protected override void ClearId(Player player) => player.GameCenterId = null;
}
