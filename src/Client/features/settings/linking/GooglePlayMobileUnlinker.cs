/*
 * Gives the inherited unlink flow its type, id field name and clearing step.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with the game services on a phone.</summary>
public sealed class GooglePlayMobileUnlinker : SocialUnlinker
{
    public GooglePlayMobileUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.GooglePlayMobile;

    public override string RegisterTypeText => "googleplay_id";

    /// <summary>
    /// GooglePlayPCUnlinker clears the same id, so unlinking here also makes IsConnected false for
    /// the standalone type.
    /// </summary>
    protected override void ClearId(Player player) => player.GooglePlayId = null;
}
