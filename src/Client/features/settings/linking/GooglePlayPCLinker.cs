/*
 * Supplies DesktopCodeLinker with the GooglePlayStandalone type and a register task that carries
 * the sign-in code; everything else about the attempt, its callbacks included, is handled by the
 * base class.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with the game services on a computer.</summary>
public sealed class GooglePlayPCLinker : DesktopCodeLinker
{
    public GooglePlayPCLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(SocialLinkType.GooglePlayStandalone, onSuccess, onError, onCancel)
    {
    }

    protected override ThirdPartyRegisterTask CreateRegisterTask(Player currentPlayer, string signInCode) => new GooglePlayPCRegisterTask(currentPlayer, signInCode);
}
