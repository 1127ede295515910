/*
 * Carries an account-link change to its handlers as three values set once in the constructor.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened to the link between the account and a sign-in service.</summary>
public class AccountEventArgs : EventArgs
{
    /// <summary>
    /// Derived records fix the event type themselves: the unlink record passes Deregister, the
    /// third-party code record ExistingPlayer.
    /// </summary>
    public AccountEventArgs(Player? currentPlayer, AccountEventType accountEventType, SocialLinkType socialType)
    {
        this.currentPlayer = currentPlayer;
        this.accountEventType = accountEventType;
        this.socialType = socialType;
    }

    /// <summary>
    /// Null is allowed, so handlers must check before reading it.
    /// </summary>
    public readonly Player? currentPlayer;
    public readonly AccountEventType accountEventType;
    public readonly SocialLinkType socialType;
}
