using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Actions.Scene;
using Zorvikar.Client.Features.Tutorial.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Game;

public static partial class TutorialFactory
{
    // One row per substep document class whose action exists, keyed by the document's exact class; each
    // action adds its own row. A class without a row plays nothing: its tutorial is skipped.
    private static readonly (Type DocumentClass, CreateTutorialConstructor Constructor)[] Bindings =
    [
        (typeof(TutorialDialogueSubstepClient), static (tutorial, substep) => new DisplayTutorialDialogAction(tutorial, substep)),
        (typeof(SelectHudButtonSubstepClient), static (tutorial, substep) => new SelectHudButtonAction(tutorial, substep)),
        (typeof(TutorialTooltipSubstepClient), static (tutorial, substep) => new DisplayTutorialTooltipAction(tutorial, substep)),
        (typeof(LoadSceneSubstepClient), static (tutorial, substep) => new LoadSceneAction(tutorial, substep)),
        (typeof(SelectUnitButtonSubstepClient), static (tutorial, substep) => new SelectUnitButtonAction(tutorial, substep)),
        (typeof(PressProduceUnitSubstepClient), static (tutorial, substep) => new PressProduceUnitAction(tutorial, substep)),
        (typeof(SelectStructureSubstepClient), static (tutorial, substep) => new SelectStructureAction(tutorial, substep)),
        (typeof(AwaitStructureClickedSubstepClient), static (tutorial, substep) => new AwaitStructureClickedAction(tutorial, substep)),
        (typeof(PressStructureStatusButtonSubstepClient), static (tutorial, substep) => new PressStructureStatusButtonAction(tutorial, substep)),
        (typeof(ShowStructurePopupSubstepClient), static (tutorial, substep) => new ShowStructurePopupAction(tutorial, substep)),
        (typeof(AwaitStructureUpgradeSubstepClient), static (tutorial, substep) => new AwaitStructureUpgradeAction(tutorial, substep)),
        (typeof(AwaitStructureDemolishSubstepClient), static (tutorial, substep) => new AwaitStructureDemolishAction(tutorial, substep)),
        (typeof(PressActionPanelButtonSubstepClient), static (tutorial, substep) => new PressActionPanelButtonAction(tutorial, substep)),
        (typeof(OpenBuildPanelSubstepClient), static (tutorial, substep) => new OpenBuildPanelAction(tutorial, substep)),
        (typeof(SelectBuildStructureSubstepClient), static (tutorial, substep) => new SelectBuildStructureAction(tutorial, substep)),
        (typeof(PressUpgradeStructureSubstepClient), static (tutorial, substep) => new PressUpgradeStructureAction(tutorial, substep)),
        (typeof(PressInstantFinishButtonSubstepClient), static (tutorial, substep) => new PressInstantFinishButtonAction(tutorial, substep)),
        (typeof(PressRewardPanelClaimSubstepClient), static (tutorial, substep) => new PressRewardPanelClaimAction(tutorial, substep)),
        (typeof(PressWindowButtonSubstepClient), static (tutorial, substep) => new PressWindowButtonAction(tutorial, substep)),
        (typeof(UpgradeStructureSubstepClient), static (tutorial, substep) => new UpgradeStructureAction(tutorial, substep)),
        (typeof(OpenCarrierDetailsPanelSubstepClient), static (tutorial, substep) => new OpenCarrierDetailsPanelAction(tutorial, substep)),
        (typeof(PressViewCarrierLevelUpSubstepClient), static (tutorial, substep) => new PressCarrierLevelUpAction(tutorial, substep)),
        (typeof(UseCarrierXpItemSubstepClient), static (tutorial, substep) => new UseCarrierXpItemAction(tutorial, substep)),
        (typeof(OpenCarrierXpPanelSubstepClient), static (tutorial, substep) => new OpenCarrierXpPanelAction(tutorial, substep)),
        (typeof(SelectXpItemSubstepClient), static (tutorial, substep) => new SelectXpItemAction(tutorial, substep)),
        (typeof(SelectCarrierLevelUpSubstepClient), static (tutorial, substep) => new SelectCarrierLevelUpAction(tutorial, substep)),
        (typeof(SelectOwnedCarrierSubstepClient), static (tutorial, substep) => new SelectOwnedCarrierAction(tutorial, substep)),
        (typeof(PressCarrierPanelRecuitButtonSubstepClient), static (tutorial, substep) => new SelectRecruitCarrierButtonAction(tutorial, substep)),

        // Objectives, research, item crafting, camera moves, alliance, battle pass and branches.
        (typeof(ClaimChapterMissionsSubstepClient), static (tutorial, substep) => new ClaimChapterMissionsAction(tutorial, substep)),
        (typeof(ClaimChapterRewardSubstepClient), static (tutorial, substep) => new PressChapterRewardButtonAction(tutorial, substep)),
        (typeof(SelectObjectivesTabSubstepClient), static (tutorial, substep) => new SelectObjectivesPanelTabAction(tutorial, substep)),
        (typeof(ClaimDailyObjectiveSubstepClient), static (tutorial, substep) => new ClaimDailyObjectiveAction(tutorial, substep)),
        (typeof(OpenResearchPanelSubstepClient), static (tutorial, substep) => new OpenResearchPanelAction(tutorial, substep)),
        (typeof(SelectResearchCategoryButtonSubstepClient), static (tutorial, substep) => new SelectResearchCategoryAction(tutorial, substep)),
        (typeof(SelectResearchNodeSubstepClient), static (tutorial, substep) => new SelectResearchNodeAction(tutorial, substep)),
        (typeof(PressUpgradeResearchSubstepClient), static (tutorial, substep) => new PressUpgradeResearchAction(tutorial, substep)),
        (typeof(PressOngoingResearchButtonSubstepClient), static (tutorial, substep) => new PressOngoingResearchButtonAction(tutorial, substep)),
        (typeof(OpenItemUpgradePanelSubstepClient), static (tutorial, substep) => new OpenItemUpgradePanelAction(tutorial, substep)),
        (typeof(PressItemUpgradeButtonSubstepClient), static (tutorial, substep) => new PressItemUpgradeButtonAction(tutorial, substep)),
        (typeof(MoveCameraToStructureSubstepClient), static (tutorial, substep) => new ScrollToStructureAction(tutorial, substep)),
        (typeof(ScrollToWorldLocationSubstepClient), static (tutorial, substep) => new ScrollToWorldLocationAction(tutorial, substep)),
        (typeof(ScrollToPrivateLocationSubstepClient), static (tutorial, substep) => new ScrollToPrivateLocationAction(tutorial, substep)),
        (typeof(OpenAlliancePanelSubstepClient), static (tutorial, substep) => new OpenAlliancePanelAction(tutorial, substep)),
        (typeof(ScrollToAllianceLocationSubstepClient), static (tutorial, substep) => new ScrollToAllianceLocationAction(tutorial, substep)),
        (typeof(OpenBattlePassSubstepClient), static (tutorial, substep) => new OpenBattlePassAction(tutorial, substep)),
        (typeof(SelectBattlePassButtonSubstepClient), static (tutorial, substep) => new SelectBattlePassButtonAction(tutorial, substep)),
        (typeof(BranchingStepClient), static (tutorial, substep) => new ClientMoldBranchingStepAction(tutorial, substep)),

        // The tutorial battle, the expedition windows and squad selection.
        (typeof(LoadTutorialMinigameBattleSubstepClient), static (tutorial, substep) => new LoadTutorialMinigameBattleAction(tutorial, substep)),
        (typeof(AwaitCarrierTurnSubstepClient), static (tutorial, substep) => new AwaitCarrierTurnAction(tutorial, substep)),
        (typeof(AwaitNextWaveSubstepClient), static (tutorial, substep) => new AwaitNewWaveTutorialAction(tutorial, substep)),
        (typeof(AwaitMinigameEndSubstepClient), static (tutorial, substep) => new AwaitMinigameEndAction(tutorial, substep)),
        (typeof(AwaitPanelEndSubstepClient), static (tutorial, substep) => new AwaitPanelEndAction(tutorial, substep)),
        (typeof(PressAbilityButtonSubstepClient), static (tutorial, substep) => new PressAbilityButtonAction(tutorial, substep)),
        (typeof(SelectAttackTargetSubstepClient), static (tutorial, substep) => new SelectAttackTargetAction(tutorial, substep)),
        (typeof(OpenBattleChapterPanelSubstepClient), static (tutorial, substep) => new OpenBattleChapterPanelAction(tutorial, substep)),
        (typeof(OpenExpeditionMissionDetailsPanelSubstepClient), static (tutorial, substep) => new OpenExpeditionMissionDetailsPanelAction(tutorial, substep)),
        (typeof(OpenSquadSelectPanelSubstepClient), static (tutorial, substep) => new OpenSquadSelectPanelAction(tutorial, substep)),
        (typeof(SelectBattleChapterTabSubstepClient), static (tutorial, substep) => new SelectBattleChapterTabAction(tutorial, substep)),
        (typeof(SelectBattleChapterSubstepClient), static (tutorial, substep) => new SelectBattleChapterAction(tutorial, substep)),
        (typeof(SelectBattleChapterMissionSubstepClient), static (tutorial, substep) => new SelectBattleChapterMissionAction(tutorial, substep)),
        (typeof(SelectBattleChapterMissionPopupSubstepClient), static (tutorial, substep) => new SelectBattleChapterMissionPopupAction(tutorial, substep)),
        (typeof(SelectCarrierListIconSubstepClient), static (tutorial, substep) => new SelectCarrierListIconAction(tutorial, substep)),
        (typeof(PressSquadSelectButtonSubstepClient), static (tutorial, substep) => new PressSquadSelectButtonAction(tutorial, substep)),
        (typeof(PressExpeditionMissionDetailsStartButtonSubstepClient), static (tutorial, substep) => new PressExpeditionMissionDetailsStartButtonAction(tutorial, substep)),
        (typeof(PressAddToSquadButtonSubstepClient), static (tutorial, substep) => new PressAddToSquadButtonAction(tutorial, substep)),
        (typeof(PressClaimBattleRewardsSubstepClient), static (tutorial, substep) => new PressClaimBattleRewardsButtonAction(tutorial, substep)),

        // World map, search, march, inbox, profile, placement and the first-time scene.
        (typeof(OpenWorldSearchPanelSubstepClient), static (tutorial, substep) => new OpenWorldSearchPanelAction(tutorial, substep)),
        (typeof(SelectWorldSearchResultSubstepClient), static (tutorial, substep) => new SelectWorldSearchResultAction(tutorial, substep)),
        (typeof(PressSearchWorldSubstepClient), static (tutorial, substep) => new PressSearchWorldAction(tutorial, substep)),
        (typeof(SelectWorldLocationSubstepClient), static (tutorial, substep) => new SelectWorldLocationAction(tutorial, substep)),
        (typeof(OpenMarchPanelSubstepClient), static (tutorial, substep) => new OpenMarchPanelAction(tutorial, substep)),
        (typeof(PressMarchOptionsButtonSubstepClient), static (tutorial, substep) => new SelectMarchOptionsAction(tutorial, substep)),
        (typeof(SelectMarchDropdownSubstepClient), static (tutorial, substep) => new SelectMarchDropdownAction(tutorial, substep)),
        (typeof(SelectMarchNoCarrierButtonSubstepClient), static (tutorial, substep) => new SelectMarchNoCarrierButtonAction(tutorial, substep)),
        (typeof(SelectMarchAddCarrierSubstepClient), static (tutorial, substep) => new SelectMarchAddCarrierAction(tutorial, substep)),
        (typeof(SelectDeployMarchSubstepClient), static (tutorial, substep) => new SelectDeployMarchAction(tutorial, substep)),
        (typeof(AwaitMarchInteractSubstepClient), static (tutorial, substep) => new AwaitMarchInteractAction(tutorial, substep)),
        (typeof(SetNotificationTabSubstepClient), static (tutorial, substep) => new SetNotificationTabAction(tutorial, substep)),
        (typeof(PressClaimNotificationRewardsSubstepClient), static (tutorial, substep) => new PressClaimNotificationRewardsAction(tutorial, substep)),
        (typeof(OpenPlayerPanelSubstepClient), static (tutorial, substep) => new OpenPlayerPanelAction(tutorial, substep)),
        (typeof(SelectPlayerProfileTabSubstepClient), static (tutorial, substep) => new SelectPlayerProfileTabAction(tutorial, substep)),
        (typeof(PlacePlayerOnMapSubstepClient), static (tutorial, substep) => new PlacePlayerOnMapAction(tutorial, substep)),
        (typeof(PlayTutorialAnimationSubstepClient), static (tutorial, substep) => new PlayTutorialAnimationAction(tutorial, substep)),
        (typeof(PlayTutorialExplosionSubstepClient), static (tutorial, substep) => new PlayExplosionTutorialAction(tutorial, substep)),
        (typeof(ShowBasePopupSubstepClient), static (tutorial, substep) => new ShowBasePopupAction(tutorial, substep)),
    ];
}
