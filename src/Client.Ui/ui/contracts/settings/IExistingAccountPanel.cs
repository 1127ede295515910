using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Contracts.Settings;

/// <summary>
/// The content of the existing-account popup as the social service fills it: the current player beside the
/// account the link answer named. The settings' popup is the one that fulfils it.
/// </summary>
public interface IExistingAccountPanel
{
    void Init(Player? currentPlayer, string? thirdPartyCode, string? playerName, long playerPower, int headquartersLevel, int playerIcon, SocialLinkType socialType);
}
