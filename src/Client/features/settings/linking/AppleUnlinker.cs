/*
 * Supplies the Apple-specific parts of an unlink to SocialUnlinker: the link type, its text key
 * and the step that sets the player's AppleId to null.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Sign in with Apple.</summary>
public sealed class AppleUnlinker : SocialUnlinker
{
    public AppleUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.Apple;

    public override string RegisterTypeText => "apple_id";

    protected override void ClearId(Player player) => player.AppleId = null;
}
