/*
 * Supplies DesktopCodeLinker with the FacebookStandalone type and with a register task built from
 * the player and the sign-in code; the flow itself is inherited.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Facebook on a computer.</summary>
public sealed class FacebookPCLinker : DesktopCodeLinker
{
    public FacebookPCLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(SocialLinkType.FacebookStandalone, onSuccess, onError, onCancel)
    {
    }

    protected override ThirdPartyRegisterTask CreateRegisterTask(Player currentPlayer, string signInCode) => new FacebookPCRegisterTask(currentPlayer, signInCode);
}
