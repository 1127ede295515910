namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    /// <summary>
    /// The windows whose figures no source is stated for yet, by key, and the parts of compared windows not yet
    /// compared, by key and a name on the figure's path ("key | part"): the walk and the play-throughs read none of
    /// their figures. An entry comes off once each figure it covers has its source in <see cref="Sources"/>, and none
    /// goes on, so the list only shrinks; an entry that names no window fails its ratchet.
    /// </summary>
    public static readonly IReadOnlySet<string> NotYetCompared = new HashSet<string>(StringComparer.Ordinal)
    {
        "NotificationsPanelController | Combat Detail",
        "NotificationsPanelController | Combat List",
        "AllianceAssistPanel",
        "AllianceHQUnitBreakdownPanel",
        "AllianceHQUpgradePanel",
        "AllianceItemsGiftPanel",
        "AllianceItemsInventoryPanel",
        "AllianceItemsPanel",
        "AllianceMemberOptionsPanel",
        "AllianceSpoilsPanel",
        "AllianceTerritoryPanel",
        "BuildStructurePanel",
        "BuyPremiumCurrencyPopup",
        "CancelRallyPopupPanel",
        "CarrierOverviewPanel | Carrier Abilities Tab Content(Clone)",
        "CurrencyPanel | Currency Resource Information(Clone)",
        "ExpeditionTacticalOverviewPanel",
        "HeroSkillInformationTable",
        "InvadeRulesPrompt",
        "ItemUpgradePanel",
        "MarchBoostSpeedPanel | Header",
        "MarchTroopInfoPanel",
        "ObjectivesPanel",
        "RallyConfirmPopupPanel",
        "RallyPanel",
        "RealmInfoPanel",
        "RealmRelocatePanel",
        "RealmViewPanel",
        "ResearchInformationTable",
        "RewardChanceInformationPanel",
        "RewardPanel",
        "RewardsPopupPanel",
        "SendGiftPanel",
        "SupportTicketPanel",
        "TeleportRealmVsRealmPanel",
        "TeleportReturnHomeRealmVsRealm",
        "TerritoryNodeDebugPanel",
        "TerritorySeasonsMainPanel",
        "UnableToRelocateWindow",
        "UpdateStatusPanel",
        "HasAlliancePanel | Records State",
        "HasAlliancePanel | Store State",
        "AllianceProfilePanel | Records State",
        "NotificationsPanelController | Tab Row/Tab 1",
        "ExistingAccountPopupPanel | Linked",
    };
}
