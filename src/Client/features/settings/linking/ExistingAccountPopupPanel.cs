using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// The popup shown when an outside account the player signs in with already belongs to another player: the
/// current player beside the linked one, by name, power, headquarters level and portrait.
/// </summary>
public class ExistingAccountPopupPanel : ZorvikContentPanel
{
    public Player? currentPlayer { get; private set; }

    public string? accountCode { get; private set; }

    public string? linkedName { get; private set; }

    public long linkedPower { get; private set; }

    public int linkedHeadquartersLevel { get; private set; }

    public int linkedIcon { get; private set; }

    public SocialLinkType socialLinkType { get; private set; }

    public void Init(Player? currentPlayer, string? accountCode, string? linkedName, long linkedPower, int linkedHeadquartersLevel, int linkedIcon, SocialLinkType socialLinkType)
    {
        this.currentPlayer = currentPlayer;
        this.accountCode = accountCode;
        this.linkedName = linkedName;
        this.linkedPower = linkedPower;
        this.linkedHeadquartersLevel = linkedHeadquartersLevel;
        this.linkedIcon = linkedIcon;
        this.socialLinkType = socialLinkType;
    }

    public override void SetHeader()
    {
    }
}
