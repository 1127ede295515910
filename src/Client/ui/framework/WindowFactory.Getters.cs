/*
 * Gives callers a typed, compile-checked method per window, so that they need not spell a window
 * key as text. Apart from GetSpecialDailyRewardsWindow, which answers null by itself, every getter
 * here hands its own name to a lookup: Window for those that return a ZorvikWindow, Result for
 * those that return a WindowResult of ContentPanel. The getters store nothing, so each call asks
 * the lookup again, and callers have to handle null. A new getter must name itself in its nameof
 * and use the lookup that fits its return type.
 */
namespace Zorvikar.Client.Ui.Framework;

public partial class WindowFactory
{
    /// <summary>
    /// The compiler turns nameof into the bare method name, so this call passes
    /// "GetRecentCombatReportWindow", without class or namespace. Renaming a getter therefore
    /// changes its key as well, and anything that spells the key as text has to change with it.
    /// </summary>
    public ZorvikWindow? GetRecentCombatReportWindow() => Window(nameof(GetRecentCombatReportWindow));

    /// <summary>
    /// The compiler checks that the name inside nameof exists, not that it is the enclosing
    /// method's. A line copied for a new window but left with the old nameof would still compile,
    /// and would ask for the old window.
    /// </summary>
    public ZorvikWindow? GetAddShieldTimePopup() => Window(nameof(GetAddShieldTimePopup));

    public ZorvikWindow? GetRewardWindow() => Window(nameof(GetRewardWindow));

    public ZorvikWindow? GetGameGuidesWindow() => Window(nameof(GetGameGuidesWindow));

    public ZorvikWindow? GetAllianceRanksAndPermissionsWindow() => Window(nameof(GetAllianceRanksAndPermissionsWindow));

    /// <summary>
    /// The result is typed to ContentPanel whichever window is asked for, so a caller that needs
    /// the members of one particular panel has to test for that type or cast to it.
    /// </summary>
    public WindowResult<ContentPanel>? GetAllianceSpoilsWindow() => Result(nameof(GetAllianceSpoilsWindow));

    public ZorvikWindow? GetAlliancePactsWindow() => Window(nameof(GetAlliancePactsWindow));

    public ZorvikWindow? GetAllianceAboutPactsWindow() => Window(nameof(GetAllianceAboutPactsWindow));

    public ZorvikWindow? GetAllianceSocialLinkWindow() => Window(nameof(GetAllianceSocialLinkWindow));

    public ZorvikWindow? GetAllianceKickConfirmWindow() => Window(nameof(GetAllianceKickConfirmWindow));

    /// <summary>
    /// The ending of a getter's name does not tell its return type: this Panel goes through Window,
    /// while GetAllianceTerritoryPanel goes through Result. Go by the declared type.
    /// </summary>
    public ZorvikWindow? GetBlocklistPanel() => Window(nameof(GetBlocklistPanel));

    /// <summary>
    /// Virtual, like GetNotificationsPanel and GetMarchWindow, so a derived factory can supply this
    /// window in another way. An override replaces the lookup altogether unless it calls the base
    /// method.
    /// </summary>
    public virtual ZorvikWindow? GetAllianceItemsWindow() => Window(nameof(GetAllianceItemsWindow));

    /// <summary>
    /// Uses a key of its own and is not virtual, so a derived factory that overrides
    /// GetAllianceItemsWindow leaves this getter's lookup as it was.
    /// </summary>
    public WindowResult<ContentPanel>? GetAllianceItemsInventoryWindow() => Result(nameof(GetAllianceItemsInventoryWindow));

    public WindowResult<ContentPanel>? GetAllianceTerritoryPanel() => Result(nameof(GetAllianceTerritoryPanel));

    public WindowResult<ContentPanel>? GetAllianceRallyPanel() => Result(nameof(GetAllianceRallyPanel));

    public WindowResult<ContentPanel>? GetAllianceItemGiftWindow() => Result(nameof(GetAllianceItemGiftWindow));

    public WindowResult<ContentPanel>? GetAllianceSendGiftWindow() => Result(nameof(GetAllianceSendGiftWindow));

    public ZorvikWindow? GetCarrierDetailsWindow() => Window(nameof(GetCarrierDetailsWindow));

    public WindowResult<ContentPanel>? GetCurrencyWindow() => Result(nameof(GetCurrencyWindow));

    public WindowResult<ContentPanel>? GetActiveLandmarksWindow() => Result(nameof(GetActiveLandmarksWindow));

    public ZorvikWindow? GetMissionWindow() => Window(nameof(GetMissionWindow));

    public ZorvikWindow? GetMissionCarriersWindow() => Window(nameof(GetMissionCarriersWindow));

    public ZorvikWindow? GetExpeditionChapterMissionSelectWindow() => Window(nameof(GetExpeditionChapterMissionSelectWindow));

    public ZorvikWindow? GetExpeditionMissionInfoWindow() => Window(nameof(GetExpeditionMissionInfoWindow));

    /// <summary>
    /// The call is dispatched on the factory object's actual type, so a caller that holds a plain
    /// WindowFactory reference still gets the window of a derived factory's override.
    /// </summary>
    public virtual ZorvikWindow? GetNotificationsPanel() => Window(nameof(GetNotificationsPanel));

    public ZorvikWindow? GetRenamePlayerWindow() => Window(nameof(GetRenamePlayerWindow));

    public ZorvikWindow? GetHeroSkillsTreeWindow() => Window(nameof(GetHeroSkillsTreeWindow));

    public WindowResult<ContentPanel>? GetSettingsWindow() => Result(nameof(GetSettingsWindow));

    public ZorvikWindow? GetPremiumShopPanel() => Window(nameof(GetPremiumShopPanel));

    public ZorvikWindow? GetSupplyShopPanel() => Window(nameof(GetSupplyShopPanel));

    public ZorvikWindow? GetTerritoryNodeDebugPanel() => Window(nameof(GetTerritoryNodeDebugPanel));

    public ZorvikWindow? GetBunkerWindow() => Window(nameof(GetBunkerWindow));

    public ZorvikWindow? GetGarrisonWindow() => Window(nameof(GetGarrisonWindow));

    /// <summary>
    /// The player's alliance state is not looked at here. This getter and GetHasAllianceWindow each
    /// ask for their own key, so the choice between the two belongs to the caller.
    /// </summary>
    public WindowResult<ContentPanel>? GetNoAllianceWindow() => Result(nameof(GetNoAllianceWindow));

    public WindowResult<ContentPanel>? GetHasAllianceWindow() => Result(nameof(GetHasAllianceWindow));

    public WindowResult<ContentPanel>? GetAllianceLogWindow() => Result(nameof(GetAllianceLogWindow));

    public WindowResult<ContentPanel>? GetAllianceJoinPromptPanel() => Result(nameof(GetAllianceJoinPromptPanel));

    public ZorvikWindow? GetTutorialSettingsPanel() => Window(nameof(GetTutorialSettingsPanel));

    public WindowResult<ContentPanel>? GetSearchWindow() => Result(nameof(GetSearchWindow));

    public ZorvikWindow? GetBuildStructureWindow() => Window(nameof(GetBuildStructureWindow));

    public ZorvikWindow? GetAccountSettingsWindow() => Window(nameof(GetAccountSettingsWindow));

    public WindowResult<ContentPanel>? GetMarketWindow() => Result(nameof(GetMarketWindow));

    /// <summary>
    /// One word apart from GetExpeditionChapterMissionSelectWindow and with the same return type,
    /// so the compiler cannot catch one being called in place of the other.
    /// </summary>
    public ZorvikWindow? GetExpeditionChapterSelectWindow() => Window(nameof(GetExpeditionChapterSelectWindow));

    public ZorvikWindow? GetStructureUpgradeWindow() => Window(nameof(GetStructureUpgradeWindow));

    /// <summary>
    /// The virtual getter that goes through Result: an override has to keep the wrapped return
    /// type, where overrides of the other two virtual getters deal in a bare ZorvikWindow.
    /// </summary>
    public virtual WindowResult<ContentPanel>? GetMarchWindow() => Result(nameof(GetMarchWindow));

    public ZorvikWindow? GetRallyWindow() => Window(nameof(GetRallyWindow));

    public ZorvikWindow? GetMinigameBattleOverviewWindow() => Window(nameof(GetMinigameBattleOverviewWindow));

    public ZorvikWindow? GetMinigameBattleLogWindow() => Window(nameof(GetMinigameBattleLogWindow));

    public ZorvikWindow? GetMinigamePauseWindow() => Window(nameof(GetMinigamePauseWindow));

    public ZorvikWindow? GetMinigameChatExpandedWindow() => Window(nameof(GetMinigameChatExpandedWindow));

    public ZorvikWindow? GetBattlePassPanel() => Window(nameof(GetBattlePassPanel));

    public ZorvikWindow? GetBattlePassPremiumPurchaseWindow() => Window(nameof(GetBattlePassPremiumPurchaseWindow));

    public ZorvikWindow? GetResearchWindow() => Window(nameof(GetResearchWindow));

    public WindowResult<ContentPanel>? GetLeaderboardsWindow() => Result(nameof(GetLeaderboardsWindow));

    public ZorvikWindow? GetObjectivesWindow() => Window(nameof(GetObjectivesWindow));

    /// <summary>
    /// This getter does a real lookup, whereas GetSpecialDailyRewardsWindow has the same return
    /// type but yields null without one. Code that may call either has to take null as an ordinary
    /// answer.
    /// </summary>
    public ZorvikWindow? GetDailyRewardsWindow() => Window(nameof(GetDailyRewardsWindow));

    public ZorvikWindow? GetCarrierListWindow() => Window(nameof(GetCarrierListWindow));

    public ZorvikWindow? GetCarrierOverviewWindow() => Window(nameof(GetCarrierOverviewWindow));

    public ZorvikWindow? GetChallengesWindow() => Window(nameof(GetChallengesWindow));

    public ZorvikWindow? GetItemCraftingWindow() => Window(nameof(GetItemCraftingWindow));

    public ZorvikWindow? GetOwnPlayerProfilePanel() => Window(nameof(GetOwnPlayerProfilePanel));

    public ZorvikWindow? GetTerritorySeasonsMainPanel() => Window(nameof(GetTerritorySeasonsMainPanel));

    public ZorvikWindow? GetUnitProductionWindow() => Window(nameof(GetUnitProductionWindow));

    public ZorvikWindow? GetHospitalWindow() => Window(nameof(GetHospitalWindow));

    public ZorvikWindow? GetRegionMapPanel() => Window(nameof(GetRegionMapPanel));

    public ZorvikWindow? GetMinigameSquadSelectWindow() => Window(nameof(GetMinigameSquadSelectWindow));

    /// <summary>
    /// GetMinigameChatExpandedWindow has another key and returns a bare ZorvikWindow, so a caller
    /// cannot swap one chat getter for the other without also changing how it uses the result.
    /// </summary>
    public WindowResult<ContentPanel>? GetChatExpandedWindow() => Result(nameof(GetChatExpandedWindow));

    public WindowResult<ContentPanel>? GetDetailedUnitWindow() => Result(nameof(GetDetailedUnitWindow));

    public WindowResult<ContentPanel>? GetMarchBoostWindow() => Result(nameof(GetMarchBoostWindow));

    public ZorvikWindow? GetDeleteAccountWindow() => Window(nameof(GetDeleteAccountWindow));

    public ZorvikWindow? GetExistingAccountWindow() => Window(nameof(GetExistingAccountWindow));

    public ZorvikWindow? GetRecoveryCapacityInfoPopup() => Window(nameof(GetRecoveryCapacityInfoPopup));

    public ZorvikWindow? GetTeleportPanel() => Window(nameof(GetTeleportPanel));

    public ZorvikWindow? GetBuyTiersPopupWindow() => Window(nameof(GetBuyTiersPopupWindow));

    public WindowResult<ContentPanel>? GetAssignmentRefreshPanel() => Result(nameof(GetAssignmentRefreshPanel));

    /// <summary>
    /// A null from the lookup goes straight to the caller, with no log entry or substitute window
    /// added at this point, so the caller decides what happens when there is nothing to show.
    /// </summary>
    public ZorvikWindow? GetMissingResourcePopup() => Window(nameof(GetMissingResourcePopup));

    public ZorvikWindow? GetStatsListWindow() => Window(nameof(GetStatsListWindow));

    public ZorvikWindow? GetHeroAddSkillPointsWindow() => Window(nameof(GetHeroAddSkillPointsWindow));

    public ZorvikWindow? GetHeroSkillResetPointsWindow() => Window(nameof(GetHeroSkillResetPointsWindow));

    public ZorvikWindow? GetSourceItemWindow() => Window(nameof(GetSourceItemWindow));

    public WindowResult<ContentPanel>? GetFakeAllianceInviteWindow() => Result(nameof(GetFakeAllianceInviteWindow));

    public WindowResult<ContentPanel>? GetAllianceMutinyWindow() => Result(nameof(GetAllianceMutinyWindow));

    public ZorvikWindow? GetAlliancePactRemovalConfirmWindow() => Window(nameof(GetAlliancePactRemovalConfirmWindow));

    public WindowResult<ContentPanel>? GetDeleteMessagesWindow() => Result(nameof(GetDeleteMessagesWindow));

    public WindowResult<ContentPanel>? GetReportPlayerWindow() => Result(nameof(GetReportPlayerWindow));

    public WindowResult<ContentPanel>? GetPushAlertConfirmPanel() => Result(nameof(GetPushAlertConfirmPanel));

    public ZorvikWindow? GetCarrierFilterWindow() => Window(nameof(GetCarrierFilterWindow));

    public ZorvikWindow? GetBuyVuveRazevidiPopup() => Window(nameof(GetBuyVuveRazevidiPopup));

    public WindowResult<ContentPanel>? GetFreeMarchRecallWindow() => Result(nameof(GetFreeMarchRecallWindow));

    /// <summary>
    /// Not a variant of GetMarchBoostWindow reached by an option: the longer name is a separate
    /// key, and the two lookups share nothing in these getters.
    /// </summary>
    public WindowResult<ContentPanel>? GetMarchBoostSpeedWindow() => Result(nameof(GetMarchBoostSpeedWindow));

    public WindowResult<ContentPanel>? GetMarchInfoPopupPanel() => Result(nameof(GetMarchInfoPopupPanel));

    /// <summary>
    /// The name popup and the save popup that follows are two keys,
    /// "GetMarchLoadoutSaveNamePopupWindow" and "GetMarchLoadoutSavePopupWindow". Both return the
    /// same type, so check the name with care when calling either.
    /// </summary>
    public WindowResult<ContentPanel>? GetMarchLoadoutSaveNamePopupWindow() => Result(nameof(GetMarchLoadoutSaveNamePopupWindow));

    public WindowResult<ContentPanel>? GetMarchLoadoutSavePopupWindow() => Result(nameof(GetMarchLoadoutSavePopupWindow));

    public WindowResult<ContentPanel>? GetMarchLossRateWindow() => Result(nameof(GetMarchLossRateWindow));

    public WindowResult<ContentPanel>? GetMarchRecallWindow() => Result(nameof(GetMarchRecallWindow));

    /// <summary>
    /// Rally loadouts have their own key for the name popup; this is no alias of the march getter.
    /// </summary>
    public WindowResult<ContentPanel>? GetRallyLoadoutSaveNamePopupWindow() => Result(nameof(GetRallyLoadoutSaveNamePopupWindow));

    public WindowResult<ContentPanel>? GetCancelRallyPopupPanel() => Result(nameof(GetCancelRallyPopupPanel));

    public WindowResult<ContentPanel>? GetRallyInfoPopupPanel() => Result(nameof(GetRallyInfoPopupPanel));

    public WindowResult<ContentPanel>? GetRallyDeployNowPopupPanel() => Result(nameof(GetRallyDeployNowPopupPanel));

    public WindowResult<ContentPanel>? GetAllianceSettingPopupPanel() => Result(nameof(GetAllianceSettingPopupPanel));

    public ZorvikWindow? GetTrialRefreshWindow() => Window(nameof(GetTrialRefreshWindow));

    public WindowResult<ContentPanel>? GetSettingsScrollWindow() => Result(nameof(GetSettingsScrollWindow));

    /// <summary>
    /// Moving a getter from Window to Result changes its return type and so touches its callers,
    /// even though both lookups are called with nothing but the key.
    /// </summary>
    public ZorvikWindow? GetChangeGraphicsWindow() => Window(nameof(GetChangeGraphicsWindow));

    public ZorvikWindow? GetChangeLanguageWindow() => Window(nameof(GetChangeLanguageWindow));

    public WindowResult<ContentPanel>? GetKeybindChangePopupWindow() => Result(nameof(GetKeybindChangePopupWindow));

    public WindowResult<ContentPanel>? GetKeybindChangeConflictPopupWindow() => Result(nameof(GetKeybindChangeConflictPopupWindow));

    public ZorvikWindow? GetBuySupplyShopItemPanel() => Window(nameof(GetBuySupplyShopItemPanel));

    public ZorvikWindow? GetExtendedStructureInformationWindow() => Window(nameof(GetExtendedStructureInformationWindow));

    public ZorvikWindow? GetExtendedResearchInformationWindow() => Window(nameof(GetExtendedResearchInformationWindow));

    /// <summary>
    /// The key is the method name letter for letter, so here it ends in "Windw". Changing the
    /// spelling changes the key, and text that matches it must be changed in the same step.
    /// </summary>
    public ZorvikWindow? GetExtendedHeroSkillInformationWindw() => Window(nameof(GetExtendedHeroSkillInformationWindw));

    public ZorvikWindow? GetTutorialLinkPanel() => Window(nameof(GetTutorialLinkPanel));

    public ZorvikWindow? GetReturnRegionPanel() => Window(nameof(GetReturnRegionPanel));

    public ZorvikWindow? GetAutoWinPopupPanel() => Window(nameof(GetAutoWinPopupPanel));

    public ZorvikWindow? GetRewardsPopupWindow() => Window(nameof(GetRewardsPopupWindow));

    /// <summary>
    /// Capitals are kept in the key as well: it reads "GetAllianceHQUpgradePanel", with both
    /// letters of HQ in upper case.
    /// </summary>
    public WindowResult<ContentPanel>? GetAllianceHQUpgradePanel() => Result(nameof(GetAllianceHQUpgradePanel));

    public WindowResult<ContentPanel>? GetCreateEmblemWindow() => Result(nameof(GetCreateEmblemWindow));

    public WindowResult<ContentPanel>? GetCreateHQUnitBreakdownWindow() => Result(nameof(GetCreateHQUnitBreakdownWindow));

    public WindowResult<ContentPanel>? GetChangeAllianceRankPanel() => Result(nameof(GetChangeAllianceRankPanel));

    public WindowResult<ContentPanel>? GetMarchTroopInfoPanel() => Result(nameof(GetMarchTroopInfoPanel));

    public WindowResult<ContentPanel>? GetRallyContentsPopupPanel() => Result(nameof(GetRallyContentsPopupPanel));

    public WindowResult<ContentPanel>? GetAllianceAssistWindow() => Result(nameof(GetAllianceAssistWindow));

    public WindowResult<ContentPanel>? GetAllianceItemAssistWindow() => Result(nameof(GetAllianceItemAssistWindow));

    public WindowResult<ContentPanel>? GetAssignmentOverviewPanel() => Result(nameof(GetAssignmentOverviewPanel));

    public WindowResult<ContentPanel>? GetAllianceProfileWindow() => Result(nameof(GetAllianceProfileWindow));

    public WindowResult<ContentPanel>? GetChangePlayerAvatarWindow() => Result(nameof(GetChangePlayerAvatarWindow));

    /// <summary>
    /// The getters take no arguments, so whatever a window is to be about cannot be given through
    /// this call; the caller has to supply it by other means.
    /// </summary>
    public ZorvikWindow? GetSpeedUpPanel() => Window(nameof(GetSpeedUpPanel));

    public ZorvikWindow? GetRequirementsListWindow() => Window(nameof(GetRequirementsListWindow));

    public ZorvikWindow? GetItemLocateWindow() => Window(nameof(GetItemLocateWindow));

    public WindowResult<ContentPanel>? GetAllianceContributePanel() => Result(nameof(GetAllianceContributePanel));

    public ZorvikWindow? GetCarrierXpPanel() => Window(nameof(GetCarrierXpPanel));

    public ZorvikWindow? GetItemInteractWindow() => Window(nameof(GetItemInteractWindow));

    public ZorvikWindow? GetRewardChanceInformationWindow() => Window(nameof(GetRewardChanceInformationWindow));

    public WindowResult<ContentPanel>? GetMarchCarrierSelectWindow() => Result(nameof(GetMarchCarrierSelectWindow));

    /// <summary>
    /// Neither this getter nor GetOwnPlayerProfilePanel checks whose profile is wanted; the caller
    /// picks the one that fits.
    /// </summary>
    public ZorvikWindow? GetPlayerProfilePopupPanel() => Window(nameof(GetPlayerProfilePopupPanel));

    public ZorvikWindow? GetBookmarkWindow() => Window(nameof(GetBookmarkWindow));

    public WindowResult<ContentPanel>? GetPremiumPurchasePopupWindow() => Result(nameof(GetPremiumPurchasePopupWindow));

    public WindowResult<ContentPanel>? GetMemberOptionsPanel() => Result(nameof(GetMemberOptionsPanel));

    public WindowResult<ContentPanel>? GetPactOptionsPanel() => Result(nameof(GetPactOptionsPanel));

    /// <summary>
    /// The order of the getters has no effect, since each passes its key by name and not by
    /// position. A new one can stand anywhere in the class.
    /// </summary>
    public WindowResult<ContentPanel>? GetCoordinatesMenuPanel() => Result(nameof(GetCoordinatesMenuPanel));

    /// <summary>There is no special daily rewards window.</summary>
    public ZorvikWindow? GetSpecialDailyRewardsWindow() => null;
}
