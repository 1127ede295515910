using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The help family's window content: the help window, the item help window, the contribution popup, the alliance inventory with its gift windows; and the help asked for a timer.</summary>
[WindowContent]
public static class AllianceHelpWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(AllianceAssistPanel.ContentKey, AllianceAssistPanel.Blueprint);
        windows.SetContentBlueprint(AllianceAssistPanel.ItemContentKey, AllianceAssistPanel.ItemBlueprint);
        windows.SetContentBlueprint(AllianceContributePanel.ContentKey, AllianceContributePanel.Blueprint);
        windows.SetContentBlueprint(AllianceItemsWindowsBlueprints.InventoryKey, AllianceItemsWindowsBlueprints.Inventory);
        windows.SetContentBlueprint(AllianceItemsWindowsBlueprints.GiftKey, AllianceItemsWindowsBlueprints.Gift);
        windows.SetContentBlueprint(AllianceItemsWindowsBlueprints.SendGiftKey, AllianceItemsWindowsBlueprints.SendGift);
        windows.SetEntry<IAllianceHelpRequests>(new AllianceHelpRequests());
    }
}
