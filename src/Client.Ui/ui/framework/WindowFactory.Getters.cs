/*
 * Gives callers a typed method for each window they ask for here, so they need not spell a window
 * key as text. Each getter hands its own name, taken with nameof, to Window or Result, which do
 * the rest; the return type shows which, a ZorvikWindow from Window and a WindowResult of
 * ZorvikContentPanel from Result. Either may be null, so the caller checks before use. The getters
 * take no arguments and keep nothing, so data meant for a window has to reach it after the call. A
 * method's name is therefore also its key.
 */
namespace Zorvikar.Client.Ui.Framework;

public partial class WindowFactory
{
    /// <summary>
    /// The compiler resolves nameof, so the call passes the plain text GetRecentCombatReportWindow
    /// and no reflection runs. Renaming the getter changes the key without a compile error, so
    /// anything that holds the key as literal text must change with it.
    /// </summary>
    public ZorvikWindow? GetRecentCombatReportWindow() => Window(nameof(GetRecentCombatReportWindow));

    public ZorvikWindow? GetAddShieldTimePopup() => Window(nameof(GetAddShieldTimePopup));

    public ZorvikWindow? GetRewardWindow() => Window(nameof(GetRewardWindow));

    public ZorvikWindow? GetGameGuidesWindow() => Window(nameof(GetGameGuidesWindow));

    public ZorvikWindow? GetAllianceRanksAndPermissionsWindow() => Window(nameof(GetAllianceRanksAndPermissionsWindow));

    /// <summary>
    /// Goes through Result rather than Window, so the caller gets a WindowResult typed on
    /// ZorvikContentPanel. That is the general panel type: code that needs the members of a more
    /// specific panel has to cast, after testing the result for null.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetAllianceSpoilsWindow() => Result(nameof(GetAllianceSpoilsWindow));

    /// <summary>
    /// The key differs from that of GetAllianceSpoilsWindow by one word. The compiler accepts any
    /// getter's name inside nameof, so a copied getter that kept the old name would build and ask
    /// for the other window.
    /// </summary>
    public ZorvikWindow? GetAllianceAboutSpoilsWindow() => Window(nameof(GetAllianceAboutSpoilsWindow));

    public ZorvikWindow? GetAlliancePactsWindow() => Window(nameof(GetAlliancePactsWindow));

    public ZorvikWindow? GetAllianceAboutPactsWindow() => Window(nameof(GetAllianceAboutPactsWindow));

    public ZorvikWindow? GetAllianceSocialLinkWindow() => Window(nameof(GetAllianceSocialLinkWindow));

    /// <summary>
    /// With no parameter, the getter cannot be told who is to be kicked. The caller has to give the
    /// window that itself, once it has checked that a window came back.
    /// </summary>
    public ZorvikWindow? GetAllianceKickConfirmWindow() => Window(nameof(GetAllianceKickConfirmWindow));

    /// <summary>
    /// Panel in the name does not mean that a panel comes back: this returns the window, while
    /// GetAllianceTerritoryPanel returns a WindowResult. Go by the return type, not by the ending
    /// of the name.
    /// </summary>
    public ZorvikWindow? GetBlocklistPanel() => Window(nameof(GetBlocklistPanel));

    /// <summary>
    /// Virtual, so a derived factory can supply another window even to callers that hold it as a
    /// WindowFactory. An override that falls back on the base still asks for the key
    /// GetAllianceItemsWindow, because the name is fixed in this body.
    /// </summary>
    public virtual ZorvikWindow? GetAllianceItemsWindow() => Window(nameof(GetAllianceItemsWindow));

    /// <summary>
    /// Unlike GetAllianceItemsWindow this is not virtual: a derived class could only hide it, and
    /// calls through a WindowFactory reference would still land here. The return type differs as
    /// well, so a caller cannot swap one for the other unchanged.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetAllianceItemsInventoryWindow() => Result(nameof(GetAllianceItemsInventoryWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceTerritoryPanel() => Result(nameof(GetAllianceTerritoryPanel));

    public WindowResult<ZorvikContentPanel>? GetAllianceRallyPanel() => Result(nameof(GetAllianceRallyPanel));

    public WindowResult<ZorvikContentPanel>? GetAllianceItemGiftWindow() => Result(nameof(GetAllianceItemGiftWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceSendGiftWindow() => Result(nameof(GetAllianceSendGiftWindow));

    public ZorvikWindow? GetCarrierDetailsWindow() => Window(nameof(GetCarrierDetailsWindow));

    public WindowResult<ZorvikContentPanel>? GetCurrencyWindow() => Result(nameof(GetCurrencyWindow));

    public WindowResult<ZorvikContentPanel>? GetActiveLandmarksWindow() => Result(nameof(GetActiveLandmarksWindow));

    public ZorvikWindow? GetMissionWindow() => Window(nameof(GetMissionWindow));

    public ZorvikWindow? GetMissionCarriersWindow() => Window(nameof(GetMissionCarriersWindow));

    /// <summary>
    /// Tied to GetExpeditionChapterSelectWindow by name only. A chapter chosen there does not
    /// arrive through this call, so the caller has to carry it from one window to the next.
    /// </summary>
    public ZorvikWindow? GetExpeditionChapterMissionSelectWindow() => Window(nameof(GetExpeditionChapterMissionSelectWindow));

    public ZorvikWindow? GetExpeditionMissionInfoWindow() => Window(nameof(GetExpeditionMissionInfoWindow));

    /// <summary>
    /// Open to overriding like GetAllianceItemsWindow. Dropping the virtual modifier stops any
    /// override in a derived factory from compiling.
    /// </summary>
    public virtual ZorvikWindow? GetNotificationsPanel() => Window(nameof(GetNotificationsPanel));

    public ZorvikWindow? GetRenamePlayerWindow() => Window(nameof(GetRenamePlayerWindow));

    public ZorvikWindow? GetHeroSkillsTreeWindow() => Window(nameof(GetHeroSkillsTreeWindow));

    public WindowResult<ZorvikContentPanel>? GetSettingsWindow() => Result(nameof(GetSettingsWindow));

    public ZorvikWindow? GetPremiumShopPanel() => Window(nameof(GetPremiumShopPanel));

    public ZorvikWindow? GetSupplyShopPanel() => Window(nameof(GetSupplyShopPanel));

    public ZorvikWindow? GetTerritoryNodeDebugPanel() => Window(nameof(GetTerritoryNodeDebugPanel));

    public ZorvikWindow? GetBunkerWindow() => Window(nameof(GetBunkerWindow));

    public ZorvikWindow? GetGarrisonWindow() => Window(nameof(GetGarrisonWindow));

    /// <summary>
    /// No membership test is made here. The caller decides between this getter and
    /// GetHasAllianceWindow, and the getter does not switch to the other when the choice is wrong.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetNoAllianceWindow() => Result(nameof(GetNoAllianceWindow));

    public WindowResult<ZorvikContentPanel>? GetHasAllianceWindow() => Result(nameof(GetHasAllianceWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceLogWindow() => Result(nameof(GetAllianceLogWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceJoinPromptPanel() => Result(nameof(GetAllianceJoinPromptPanel));

    public ZorvikWindow? GetTutorialSettingsPanel() => Window(nameof(GetTutorialSettingsPanel));

    public WindowResult<ZorvikContentPanel>? GetSearchWindow() => Result(nameof(GetSearchWindow));

    public ZorvikWindow? GetBuildStructureWindow() => Window(nameof(GetBuildStructureWindow));

    public ZorvikWindow? GetAccountSettingsWindow() => Window(nameof(GetAccountSettingsWindow));

    public WindowResult<ZorvikContentPanel>? GetMarketWindow() => Result(nameof(GetMarketWindow));

    public ZorvikWindow? GetExpeditionChapterSelectWindow() => Window(nameof(GetExpeditionChapterSelectWindow));

    public ZorvikWindow? GetStructureUpgradeWindow() => Window(nameof(GetStructureUpgradeWindow));

    /// <summary>
    /// Of the three virtual getters this is the one that returns a WindowResult, so an override has
    /// to supply the result with its panel type and not just a window. Null remains a permitted
    /// answer for an override too.
    /// </summary>
    public virtual WindowResult<ZorvikContentPanel>? GetMarchWindow() => Result(nameof(GetMarchWindow));

    public ZorvikWindow? GetRallyWindow() => Window(nameof(GetRallyWindow));

    public ZorvikWindow? GetMinigameBattleOverviewWindow() => Window(nameof(GetMinigameBattleOverviewWindow));

    public ZorvikWindow? GetMinigameBattleLogWindow() => Window(nameof(GetMinigameBattleLogWindow));

    public ZorvikWindow? GetMinigamePauseWindow() => Window(nameof(GetMinigamePauseWindow));

    /// <summary>
    /// Sends another key than GetChatExpandedWindow and returns the window itself, where that
    /// getter returns a WindowResult. Code moved from one chat to the other has to handle the other
    /// type.
    /// </summary>
    public ZorvikWindow? GetMinigameChatExpandedWindow() => Window(nameof(GetMinigameChatExpandedWindow));

    public ZorvikWindow? GetBattlePassPanel() => Window(nameof(GetBattlePassPanel));

    public ZorvikWindow? GetBattlePassPremiumPurchaseWindow() => Window(nameof(GetBattlePassPremiumPurchaseWindow));

    public ZorvikWindow? GetResearchWindow() => Window(nameof(GetResearchWindow));

    public WindowResult<ZorvikContentPanel>? GetLeaderboardsWindow() => Result(nameof(GetLeaderboardsWindow));

    public ZorvikWindow? GetObjectivesWindow() => Window(nameof(GetObjectivesWindow));

    public ZorvikWindow? GetDailyRewardsWindow() => Window(nameof(GetDailyRewardsWindow));

    public ZorvikWindow? GetCarrierListWindow() => Window(nameof(GetCarrierListWindow));

    /// <summary>
    /// Easily confused with GetCarrierListWindow: both return a ZorvikWindow, so picking the wrong
    /// one compiles, and only the key passed on tells them apart.
    /// </summary>
    public ZorvikWindow? GetCarriersWindow() => Window(nameof(GetCarriersWindow));

    public ZorvikWindow? GetCarrierOverviewWindow() => Window(nameof(GetCarrierOverviewWindow));

    public ZorvikWindow? GetChallengesWindow() => Window(nameof(GetChallengesWindow));

    public ZorvikWindow? GetItemCraftingWindow() => Window(nameof(GetItemCraftingWindow));

    public ZorvikWindow? GetOwnPlayerProfilePanel() => Window(nameof(GetOwnPlayerProfilePanel));

    public ZorvikWindow? GetTerritorySeasonsMainPanel() => Window(nameof(GetTerritorySeasonsMainPanel));

    public ZorvikWindow? GetUnitProductionWindow() => Window(nameof(GetUnitProductionWindow));

    public ZorvikWindow? GetHospitalWindow() => Window(nameof(GetHospitalWindow));

    public ZorvikWindow? GetRegionMapPanel() => Window(nameof(GetRegionMapPanel));

    public ZorvikWindow? GetMinigameSquadSelectWindow() => Window(nameof(GetMinigameSquadSelectWindow));

    public WindowResult<ZorvikContentPanel>? GetChatExpandedWindow() => Result(nameof(GetChatExpandedWindow));

    public WindowResult<ZorvikContentPanel>? GetDetailedUnitWindow() => Result(nameof(GetDetailedUnitWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchBoostWindow() => Result(nameof(GetMarchBoostWindow));

    public ZorvikWindow? GetDeleteAccountWindow() => Window(nameof(GetDeleteAccountWindow));

    public ZorvikWindow? GetExistingAccountWindow() => Window(nameof(GetExistingAccountWindow));

    public ZorvikWindow? GetRecoveryCapacityInfoPopup() => Window(nameof(GetRecoveryCapacityInfoPopup));

    public ZorvikWindow? GetTeleportPanel() => Window(nameof(GetTeleportPanel));

    public ZorvikWindow? GetBuyTiersPopupWindow() => Window(nameof(GetBuyTiersPopupWindow));

    public WindowResult<ZorvikContentPanel>? GetAssignmentRefreshPanel() => Result(nameof(GetAssignmentRefreshPanel));

    /// <summary>
    /// The body runs anew on each call and remembers nothing. A caller that goes on working with
    /// the window should keep the reference, since whether a second call gives the same one is up
    /// to Window.
    /// </summary>
    public ZorvikWindow? GetMissingResourcePopup() => Window(nameof(GetMissingResourcePopup));

    public ZorvikWindow? GetStatsListWindow() => Window(nameof(GetStatsListWindow));

    public ZorvikWindow? GetHeroAddSkillPointsWindow() => Window(nameof(GetHeroAddSkillPointsWindow));

    public ZorvikWindow? GetHeroSkillResetPointsWindow() => Window(nameof(GetHeroSkillResetPointsWindow));

    public ZorvikWindow? GetSourceItemWindow() => Window(nameof(GetSourceItemWindow));

    public WindowResult<ZorvikContentPanel>? GetFakeAllianceInviteWindow() => Result(nameof(GetFakeAllianceInviteWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceMutinyWindow() => Result(nameof(GetAllianceMutinyWindow));

    public ZorvikWindow? GetAlliancePactRemovalConfirmWindow() => Window(nameof(GetAlliancePactRemovalConfirmWindow));

    public WindowResult<ZorvikContentPanel>? GetDeleteMessagesWindow() => Result(nameof(GetDeleteMessagesWindow));

    public WindowResult<ZorvikContentPanel>? GetReportPlayerWindow() => Result(nameof(GetReportPlayerWindow));

    public WindowResult<ZorvikContentPanel>? GetPushAlertConfirmPanel() => Result(nameof(GetPushAlertConfirmPanel));

    public ZorvikWindow? GetCarrierFilterWindow() => Window(nameof(GetCarrierFilterWindow));

    public ZorvikWindow? GetBuyVuveRazevidiPopup() => Window(nameof(GetBuyVuveRazevidiPopup));

    /// <summary>
    /// The caller picks between this and GetMarchRecallWindow; nothing about the march is looked at
    /// here. Both have the same return type, so one variable can hold the outcome of either choice.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetFreeMarchRecallWindow() => Result(nameof(GetFreeMarchRecallWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchBoostSpeedWindow() => Result(nameof(GetMarchBoostSpeedWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchInfoPopupPanel() => Result(nameof(GetMarchInfoPopupPanel));

    /// <summary>
    /// Three save getters are close in spelling: this one, GetMarchLoadoutSavePopupWindow without
    /// the second Name, and GetRallyLoadoutSaveNamePopupWindow for rallies. Their return types
    /// agree, so the compiler does not catch a mix-up.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetMarchLoadoutSaveNamePopupWindow() => Result(nameof(GetMarchLoadoutSaveNamePopupWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchLoadoutSavePopupWindow() => Result(nameof(GetMarchLoadoutSavePopupWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchLossRateWindow() => Result(nameof(GetMarchLossRateWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchRecallWindow() => Result(nameof(GetMarchRecallWindow));

    public WindowResult<ZorvikContentPanel>? GetRallyLoadoutSaveNamePopupWindow() => Result(nameof(GetRallyLoadoutSaveNamePopupWindow));

    public WindowResult<ZorvikContentPanel>? GetCancelRallyPopupPanel() => Result(nameof(GetCancelRallyPopupPanel));

    public WindowResult<ZorvikContentPanel>? GetRallyInfoPopupPanel() => Result(nameof(GetRallyInfoPopupPanel));

    public WindowResult<ZorvikContentPanel>? GetRallyDeployNowPopupPanel() => Result(nameof(GetRallyDeployNowPopupPanel));

    public WindowResult<ZorvikContentPanel>? GetAllianceSettingPopupPanel() => Result(nameof(GetAllianceSettingPopupPanel));

    public ZorvikWindow? GetTrialRefreshWindow() => Window(nameof(GetTrialRefreshWindow));

    public WindowResult<ZorvikContentPanel>? GetSettingsScrollWindow() => Result(nameof(GetSettingsScrollWindow));

    public ZorvikWindow? GetChangeGraphicsWindow() => Window(nameof(GetChangeGraphicsWindow));

    public ZorvikWindow? GetChangeLanguageWindow() => Window(nameof(GetChangeLanguageWindow));

    public WindowResult<ZorvikContentPanel>? GetKeybindChangePopupWindow() => Result(nameof(GetKeybindChangePopupWindow));

    /// <summary>
    /// Detects no conflict itself. The caller has to have found one before it asks for this instead
    /// of GetKeybindChangePopupWindow, and the bindings concerned cannot be passed in through the
    /// call.
    /// </summary>
    public WindowResult<ZorvikContentPanel>? GetKeybindChangeConflictPopupWindow() => Result(nameof(GetKeybindChangeConflictPopupWindow));

    public ZorvikWindow? GetBuySupplyShopItemPanel() => Window(nameof(GetBuySupplyShopItemPanel));

    public ZorvikWindow? GetExtendedStructureInformationWindow() => Window(nameof(GetExtendedStructureInformationWindow));

    public ZorvikWindow? GetExtendedResearchInformationWindow() => Window(nameof(GetExtendedResearchInformationWindow));

    /// <summary>
    /// The name ends in Windw, and nameof passes it on letter for letter. Text that refers to this
    /// key must use the same spelling, and respelling the method sends a different key.
    /// </summary>
    public ZorvikWindow? GetExtendedHeroSkillInformationWindw() => Window(nameof(GetExtendedHeroSkillInformationWindw));

    public ZorvikWindow? GetTutorialLinkPanel() => Window(nameof(GetTutorialLinkPanel));

    public ZorvikWindow? GetReturnRegionPanel() => Window(nameof(GetReturnRegionPanel));

    public ZorvikWindow? GetAutoWinPopupPanel() => Window(nameof(GetAutoWinPopupPanel));

    public ZorvikWindow? GetRewardsPopupWindow() => Window(nameof(GetRewardsPopupWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceHQUpgradePanel() => Result(nameof(GetAllianceHQUpgradePanel));

    public WindowResult<ZorvikContentPanel>? GetCreateEmblemWindow() => Result(nameof(GetCreateEmblemWindow));

    public WindowResult<ZorvikContentPanel>? GetCreateHQUnitBreakdownWindow() => Result(nameof(GetCreateHQUnitBreakdownWindow));

    public WindowResult<ZorvikContentPanel>? GetChangeAllianceRankPanel() => Result(nameof(GetChangeAllianceRankPanel));

    public WindowResult<ZorvikContentPanel>? GetMarchTroopInfoPanel() => Result(nameof(GetMarchTroopInfoPanel));

    public WindowResult<ZorvikContentPanel>? GetRallyContentsPopupPanel() => Result(nameof(GetRallyContentsPopupPanel));

    public WindowResult<ZorvikContentPanel>? GetAllianceAssistWindow() => Result(nameof(GetAllianceAssistWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceItemAssistWindow() => Result(nameof(GetAllianceItemAssistWindow));

    public WindowResult<ZorvikContentPanel>? GetAssignmentOverviewPanel() => Result(nameof(GetAssignmentOverviewPanel));

    public WindowResult<ZorvikContentPanel>? GetAllianceProfileWindow() => Result(nameof(GetAllianceProfileWindow));

    public WindowResult<ZorvikContentPanel>? GetChangePlayerAvatarWindow() => Result(nameof(GetChangePlayerAvatarWindow));

    public ZorvikWindow? GetSpeedUpPanel() => Window(nameof(GetSpeedUpPanel));

    public ZorvikWindow? GetRequirementsListWindow() => Window(nameof(GetRequirementsListWindow));

    public ZorvikWindow? GetItemLocateWindow() => Window(nameof(GetItemLocateWindow));

    public WindowResult<ZorvikContentPanel>? GetAllianceContributePanel() => Result(nameof(GetAllianceContributePanel));

    public ZorvikWindow? GetCarrierXpPanel() => Window(nameof(GetCarrierXpPanel));

    public ZorvikWindow? GetItemInteractWindow() => Window(nameof(GetItemInteractWindow));

    public ZorvikWindow? GetRewardChanceInformationWindow() => Window(nameof(GetRewardChanceInformationWindow));

    public WindowResult<ZorvikContentPanel>? GetMarchCarrierSelectWindow() => Result(nameof(GetMarchCarrierSelectWindow));

    /// <summary>
    /// Whether the player to be shown is the user's own is not tested here; the caller chooses
    /// between this and GetOwnPlayerProfilePanel.
    /// </summary>
    public ZorvikWindow? GetPlayerProfilePopupPanel() => Window(nameof(GetPlayerProfilePopupPanel));

    public ZorvikWindow? GetBookmarkWindow() => Window(nameof(GetBookmarkWindow));

    public WindowResult<ZorvikContentPanel>? GetPremiumPurchasePopupWindow() => Result(nameof(GetPremiumPurchasePopupWindow));

    public WindowResult<ZorvikContentPanel>? GetMemberOptionsPanel() => Result(nameof(GetMemberOptionsPanel));

    public WindowResult<ZorvikContentPanel>? GetPactOptionsPanel() => Result(nameof(GetPactOptionsPanel));

    public WindowResult<ZorvikContentPanel>? GetCoordinatesMenuPanel() => Result(nameof(GetCoordinatesMenuPanel));

    /// <summary>
    /// A getter added here follows the same pattern: its own name inside nameof, and the return
    /// type that goes with the helper it calls. WindowContentRegistry describes how a feature then
    /// gives the new window its content.
    /// </summary>
    public ZorvikWindow? GetSpecialDailyRewardsWindow() => Window(nameof(GetSpecialDailyRewardsWindow));
}
