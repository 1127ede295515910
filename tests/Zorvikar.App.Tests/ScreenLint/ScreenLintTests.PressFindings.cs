namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // What the control sweep finds whose press changes nothing a player can tell and that no one has yet looked at,
    // by window key and the control's names below the window: each a control without its action, a control whose
    // action shows only in its own tint, or a press the sweep does not yet see land; each waits for a look that fixes
    // it or moves it to the list above with its reason. Neither found dead nor found doing something fails the sweep;
    // a control found dead and on no list does.
    private static readonly HashSet<string> NotYetLookedAt = new(StringComparer.Ordinal)
    {
        "AllianceItemsGiftPanel | Frame/Content/AllianceItemsGiftPanel(Clone)/Gift Confirm(Clone)/Continue Button",
        "AllianceItemsGiftPanel | Frame/Content/AllianceItemsGiftPanel(Clone)/Trade Search(Clone)/Search Button",
        "AllianceItemsPanel | Frame/Content/AllianceItemsPanel(Clone)/Store State/Alliance Items Store(Clone)/Credits/Info Button",
        "AllianceKickConfirmationPanel | Frame/Content/AllianceKickConfirmationPanel(Clone)/Buttons/Kick Button",
        "AllianceLogPanel | Frame/Content/AllianceLogPanel(Clone)/Log List/Content/Log Place(Clone)/Notification Row(Clone)",
        "AllianceMutinyPanel | Frame/Content/AllianceMutinyPanel(Clone)/Buttons/Mutiny Button",
        "AlliancePactRemovalConfirmPanel | Frame/Content/AlliancePactRemovalConfirmPanel(Clone)/Buttons/Remove Button",
        "AllianceRallyPanel | Frame/Content/AllianceRallyPanel(Clone)/Content/Header/Info Button",
        "AllianceSettingPopupPanel | Frame/Content/AllianceSettingPopupPanel(Clone)/Buttons/Save Button",
        "AutoWinPopupPanel | Frame/Content/AutoWinPopupPanel(Clone)/Quantity/Plus Button",
        "BattlePassPanel | Below Top Bar/Body/Content Container/BattlePassPanel(Clone)/Progress/Buy Tiers Button",
        "CancelRallyPopupPanel | Frame/Content/CancelRallyPopupPanel(Clone)/Buttons/Cancel Rally Button",
        "CarrierFilterPanel | Frame/Content/CarrierFilterPanel(Clone)/Buttons/Cancel",
        "CarrierFilterPanel | Frame/Content/CarrierFilterPanel(Clone)/Buttons/Save",
        "CarriersPanel | Below Top Bar/Body/Content Container/CarriersPanel(Clone)/List Page/List Node/Races/Pellans Button",
        "CarriersPanel | Below Top Bar/Body/Content Container/CarriersPanel(Clone)/List Page/List Node/Rows/Carrier List Panel Element(Clone)",
        "ChangeAllianceRankPanel | Frame/Content/ChangeAllianceRankPanel(Clone)/Footer/Confirm Button",
        "ChatExpandedPanel | Frame/Content/ChatExpandedPanel(Clone)/Room Tabs/Chat Room Button(Clone)",
        "DeleteAccountPopupPanel | Frame/Content/DeleteAccountPopupPanel(Clone)/Buttons/Info",
        "ExistingAccountPopupPanel | Frame/Content/ExistingAccountPopupPanel(Clone)/Accounts/Current/Button",
        "ExistingAccountPopupPanel | Frame/Content/ExistingAccountPopupPanel(Clone)/Accounts/Linked/Button",
        "ExpeditionChapterSelectPanel | Content Container/ExpeditionChapterSelectPanel(Clone)/Race Tabs/Flexible Tab(Clone)",
        "ExpeditionMissionInformationPanel | Frame/Content/ExpeditionMissionInformationPanel(Clone)/Expedition Mission Information Sub Panel(Clone)/Page/Body/Mission Briefing Tabs(Clone)/Column/Tabs/Flexible Tab(Clone)",
        "ExpeditionMissionSelectPanel | Frame/Content/ExpeditionMissionSelectPanel(Clone)/Expedition Mission Select Sub Panel(Clone)/Scroll View/Viewport/Background Button",
        "FakeAllianceInvitePanel | Frame/Content/FakeAllianceInvitePanel(Clone)/Buttons/View Button",
        "HeroSkillsTreePanel | Frame/Content/HeroSkillsTreePanel(Clone)/Categories/General",
        "KeybindChangeKeyPopup | Frame/Content/KeybindChangeKeyPopup(Clone)/Body/Buttons/Unbind",
        "MarchLoadoutSaveNamePopUpPanel | Frame/Content/MarchLoadoutSaveNamePopUpPanel(Clone)/Create Formation Header(Clone)/Formation Row/March Load Formation Button(Clone)",
        "MissingResourcePanel | Frame/Content/MissingResourcePanel(Clone)/Buy/Buy Button",
        "RallyConfirmPopupPanel | Frame/Content/RallyConfirmPopupPanel(Clone)/Buttons/Confirm Button",
        "SendGiftPanel | Frame/Content/SendGiftPanel(Clone)/Send Gift Buttons(Clone)/Quantity/Decrease Button",
        "SendGiftPanel | Frame/Content/SendGiftPanel(Clone)/Send Gift Buttons(Clone)/Quantity/Max Button",
        "SendGiftPanel | Frame/Content/SendGiftPanel(Clone)/Send Gift Buttons(Clone)/Send/Gift Button",
        "SquadSelectPanel | Content Container/SquadSelectPanel(Clone)/Squad Select Sub Panel(Clone)/Player Squad Container/Selected Squad Component(Clone)",
        "SupplyShopBuyItemPanel | Frame/Content/SupplyShopBuyItemPanel(Clone)/Supply Shop Selected Item(Clone)/Buy Button",
        "TerritoryNodeDebugPanel | Frame/Content/TerritoryNodeDebugPanel(Clone)/Buttons/Demolish Button",
        "TerritoryNodeDebugPanel | Frame/Content/TerritoryNodeDebugPanel(Clone)/Buttons/Upgrade Button",
        "TerritoryNodeDebugPanel | Frame/Content/TerritoryNodeDebugPanel(Clone)/Teleport/Teleport Button",
    };
}
