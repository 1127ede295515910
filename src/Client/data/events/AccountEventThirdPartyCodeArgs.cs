using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;

namespace Zorvikar.Client.Data.Events;

/// <summary>A sign-in service answered with a code and the page to open with it.</summary>
public class AccountEventThirdPartyCodeArgs : AccountEventArgs
{
    public AccountEventThirdPartyCodeArgs(Player? currentPlayer, SocialLinkType socialType, string? thirdPartyCode, string? targetUrl)
        : base(currentPlayer, AccountEventType.ExistingPlayer, socialType)
    {
        this.thirdPartyCode = thirdPartyCode;
        this.targetUrl = targetUrl;
    }

    public readonly string? thirdPartyCode;
    public readonly string? targetUrl;
}
