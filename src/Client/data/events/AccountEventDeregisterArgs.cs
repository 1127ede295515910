using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;

namespace Zorvikar.Client.Data.Events;

/// <summary>The account was unlinked from a sign-in service.</summary>
public class AccountEventDeregisterArgs : AccountEventArgs
{
    public AccountEventDeregisterArgs(Player? currentPlayer, SocialLinkType socialType)
        : base(currentPlayer, AccountEventType.Deregister, socialType)
    {
    }
}
