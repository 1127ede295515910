/*
 * Differs from the phone's unlinker only in its link type: the id field name and the cleared
 * GooglePlayId are the same, so either one unlinks both.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with the game services on a computer.</summary>
public sealed class GooglePlayPCUnlinker : SocialUnlinker
{
    public GooglePlayPCUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.GooglePlayStandalone;

    public override string RegisterTypeText => "googleplay_id";

    protected override void ClearId(Player player) => player.GooglePlayId = null;
}
