using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the remote character option.</summary>
public interface ISocialService
{
    /// <summary>Offers the player the other game account that already owns the outside account just signed in with.</summary>
    void UseRemoteCharacterOption(AccountEventRegisterArgs registerEvent, SocialLinkType socialType, bool windowPopup, bool animate);
}
