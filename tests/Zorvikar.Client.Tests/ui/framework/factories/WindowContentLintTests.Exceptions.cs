namespace Zorvikar.Client.Tests.Ui.Framework.Factories;

public sealed partial class WindowContentLintTests
{
    // The window keys that no feature gives content yet. A feature that registers one takes it off here in the same
    // change; nothing is ever added.
    private static readonly HashSet<string> StillWithoutContent = new(StringComparer.Ordinal)
    {
        "ActiveLandmarksPanel",
        "AddShieldTimePanel",
        "AllianceAboutPactsPanel",
        "AllianceItemsGiftPanel",
        "AllianceItemsPanel",
        "AllianceKickConfirmationPanel",
        "AllianceMutinyPanel",
        "AlliancePactPanel",
        "AlliancePactRemovalConfirmPanel",
        "AllianceRanksAndPermissionsPanel",
        "AllianceSettingPopupPanel",
        "AssignmentOverviewPanel",
        "AssignmentRefreshPanel",
        "BaseItemsPanel",
        "BattlePassPanel",
        "BattlePassPremiumPurchasePanel",
        "BuyTiersPopupPanel",
        "CarrierDetailsPanel",
        "ChallengePanel",
        "CurrencyPanel",
        "DetailedUnitPanel",
        "FakeAllianceInvitePanel",
        "ItemInteractPanel",
        "LocateItemPanel",
        "MissionCarriersPanel",
        "MissionPanel",
        "PactOptionsPanel",
        "RallyLoadoutSaveNamePopUpPanel",
        "SendGiftPanel",
        "SourceItemPopup",
        "StatsListPanel",
        "SupplyShopBuyItemPanel",
        "TerritoryNodeDebugPanel",
        "TrialRefreshPanel",
    };
}
