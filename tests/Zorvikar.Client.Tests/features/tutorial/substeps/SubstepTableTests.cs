/*
 * Checks the tables that tie tutorial substep keys to a document class and a runtime substep
 * class, and the binding of an action to a document class. The theory takes one key per row down
 * the chain: a factory makes the document, a parse reads a short text into it, a lookup turns it
 * into a runtime substep, and the substep is asked for its action before and after a constructor
 * is added. That order matters, because the first request must find nothing registered. The fact
 * compares the key lists of the document side and the runtime side, which the rows alone do not
 * do.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Features.Tutorial.Substeps;

/// <summary>
/// Every substep key names its document class, its runtime class, and through the document's exact class the
/// action bound to it.
/// </summary>
public sealed class SubstepTableTests
{
    /// <summary>
    /// A row holds the key, the short name of the document class and the short name of the runtime
    /// class. The names are written out because they cannot be worked out from the key:
    /// intro_explosion_event gives PlayTutorialExplosionSubstepClient, and select_campaign_tab
    /// gives SelectBattleChapterTabSubstepClient. They are compared as plain text, letter for
    /// letter, so renaming a class compiles without complaint and then fails here until its row is
    /// changed too.
    /// </summary>
    [Theory]
    [InlineData("open_dialogue", "TutorialDialogueSubstepClient", "ClientTutorialMoldDialogueSubstep")]
    [InlineData("show_tooltip", "TutorialTooltipSubstepClient", "ClientTutorialTooltipSubstep")]
    [InlineData("load_scene", "LoadSceneSubstepClient", "ClientTutorialLoadSceneSubstep")]
    [InlineData("play_tutorial_animation", "PlayTutorialAnimationSubstepClient", "ClientTutorialPlayAnimationSubstep")]
    [InlineData("intro_explosion_event", "PlayTutorialExplosionSubstepClient", "ClientTutorialPlayExplosionSubstep")]
    [InlineData("load_battle", "LoadTutorialMinigameBattleSubstepClient", "ClientTutorialLoadMinigameBattleSubstep")]
    [InlineData("press_ability_button", "PressAbilityButtonSubstepClient", "ClientTutorialPressAbilityButtonSubstep")]
    [InlineData("await_next_wave", "AwaitNextWaveSubstepClient", "ClientTutorialAwaitNextWaveSubstep")]
    [InlineData("await_minigame_end", "AwaitMinigameEndSubstepClient", "ClientTutorialAwaitMinigameEndSubstep")]
    [InlineData("press_claim_expedition_rewards_button", "PressClaimBattleRewardsSubstepClient", "ClientTutorialPressClaimBattleRewardsSubstep")]
    [InlineData("select_hud_button", "SelectHudButtonSubstepClient", "ClientTutorialSelectHudButtonSubstep")]
    [InlineData("open_expedition_mission_details_panel", "OpenExpeditionMissionDetailsPanelSubstepClient", "ClientTutorialOpenExpeditionMissionDetailsPanelSubstep")]
    [InlineData("select_mission_details_start_button", "PressExpeditionMissionDetailsStartButtonSubstepClient", "ClientTutorialPressExpeditionMissionDetailsStartButtonSubstep")]
    [InlineData("move_camera_to_structure", "MoveCameraToStructureSubstepClient", "ClientTutorialMoveCameraToStructureSubstep")]
    [InlineData("press_action_panel_button", "PressActionPanelButtonSubstepClient", "ClientTutorialPressActionPanelButtonSubstep")]
    [InlineData("await_structure_upgrade", "AwaitStructureUpgradeSubstepClient", "ClientTutorialAwaitStructureUpgradeSubstep")]
    [InlineData("await_carrier_turn", "AwaitCarrierTurnSubstepClient", "ClientTutorialAwaitCarrierTurnSubstep")]
    [InlineData("select_attack_target", "SelectAttackTargetSubstepClient", "ClientTutorialSelectAttackTargetSubstep")]
    [InlineData("await_structure_clicked", "AwaitStructureClickedSubstepClient", "ClientTutorialAwaitStructureClickedSubstep")]
    [InlineData("select_mission_details_squad_button", "PressSquadSelectButtonSubstepClient", "ClientTutorialPressSquadSelectButtonSubstep")]
    [InlineData("open_expedition_squad_select_panel", "OpenSquadSelectPanelSubstepClient", "ClientTutorialOpenSquadSelectPanelSubstep")]
    [InlineData("select_carrier_icon", "SelectCarrierListIconSubstepClient", "ClientTutorialSelectCarrierListIconSubstep")]
    [InlineData("press_add_to_squad_button", "PressAddToSquadButtonSubstepClient", "ClientTutorialPressAddToSquadButtonSubstep")]
    [InlineData("press_window_button", "PressWindowButtonSubstepClient", "ClientTutorialPressWindowButtonSubstep")]
    [InlineData("upgrade_structure", "UpgradeStructureSubstepClient", "ClientTutorialUpgradeStructureSubstep")]
    [InlineData("await_structure_demolish", "AwaitStructureDemolishSubstepClient", "ClientTutorialAwaitStructureDemolishSubstep")]
    [InlineData("open_carrier_details_panel", "OpenCarrierDetailsPanelSubstepClient", "ClientTutorialOpenCarrierDetailsPanelSubstep")]
    [InlineData("press_carrier_panel_recruit_button", "PressCarrierPanelRecuitButtonSubstepClient", "ClientTutorialSelectCarrierPanelRecruitButtonSubstep")]
    [InlineData("select_structure", "SelectStructureSubstepClient", "ClientTutorialSelectStructureSubstep")]
    [InlineData("open_research_panel", "OpenResearchPanelSubstepClient", "ClientTutorialOpenResearchPanelSubstep")]
    [InlineData("select_research_category_button", "SelectResearchCategoryButtonSubstepClient", "ClientTutorialSelectResearchCategoryButtonSubstep")]
    [InlineData("select_research_node", "SelectResearchNodeSubstepClient", "ClientTutorialSelectResearchNodeSubstep")]
    [InlineData("press_upgrade_research", "PressUpgradeResearchSubstepClient", "ClientTutorialPressUpgradeResearchSubstep")]
    [InlineData("press_ongoing_research_button_component", "PressOngoingResearchButtonSubstepClient", "ClientTutorialPressOngoingResearchButtonSubstep")]
    [InlineData("press_instant_finish_button", "PressInstantFinishButtonSubstepClient", "ClientTutorialPressInstantFinishSubstep")]
    [InlineData("select_owned_carrier", "SelectOwnedCarrierSubstepClient", "ClientTutorialSelectOwnedCarrierSubstep")]
    [InlineData("press_view_carrier_level_up", "PressViewCarrierLevelUpSubstepClient", "ClientTutoriaPressViewCarrierLevelUpSubstep")]
    [InlineData("open_carrier_xp_panel", "OpenCarrierXpPanelSubstepClient", "ClientTutorialOpenCarrierXpPanelSubstep")]
    [InlineData("select_xp_item", "SelectXpItemSubstepClient", "ClientTutorialSelectXpItemSubstep")]
    [InlineData("use_carrier_xp_item", "UseCarrierXpItemSubstepClient", "ClientTutorialUseCarrierXpItemSubstep")]
    [InlineData("select_carrier_level_up", "SelectCarrierLevelUpSubstepClient", "ClientTutorialSelectCarrierLevelUpSubstep")]
    [InlineData("show_popup_on_base", "ShowBasePopupSubstepClient", "ClientTutorialShowBasePopupSubstep")]
    [InlineData("press_upgrade_structure", "PressUpgradeStructureSubstepClient", "ClientTutorialPressUpgadeStructureSubstep")]
    [InlineData("show_structure_popup", "ShowStructurePopupSubstepClient", "ClientTutorialShowStructurePopupSubstep")]
    [InlineData("branching_step", "BranchingStepClient", "ClientTutorialBranchingStep")]
    [InlineData("press_structure_status_button", "PressStructureStatusButtonSubstepClient", "ClientTutorialPressStructureStatusButtonSubstep")]
    [InlineData("select_unit_button", "SelectUnitButtonSubstepClient", "ClientTutorialSelectUnitButtonSubstep")]
    [InlineData("press_produce_unit_button", "PressProduceUnitSubstepClient", "ClientTutorialPressProduceUnitSubstep")]
    [InlineData("place_player_on_map", "PlacePlayerOnMapSubstepClient", "ClientTutorialPlacePlayerOnMapSubstep")]
    [InlineData("open_march_panel", "OpenMarchPanelSubstepClient", "ClientTutorialOpenMarchPanelSubstep")]
    [InlineData("press_march_options_button", "PressMarchOptionsButtonSubstepClient", "ClientTutorialPressMarchOptionsButtonSubstep")]
    [InlineData("scroll_to_private_location", "ScrollToPrivateLocationSubstepClient", "ClientTutorialScrollToPrivateLocationSubstep")]
    [InlineData("scroll_to_world_location", "ScrollToWorldLocationSubstepClient", "ClientTutorialScrollToWorldLocationSubstep")]
    [InlineData("press_search_world", "PressSearchWorldSubstepClient", "ClientTutorialPressSearchWorldSubstep")]
    [InlineData("open_world_search_panel", "OpenWorldSearchPanelSubstepClient", "ClientTutorialOpenWorldSearchPanelSubstep")]
    [InlineData("select_search_result", "SelectWorldSearchResultSubstepClient", "ClientTutorialSelectWorldSearchResultSubstep")]
    [InlineData("select_world_location", "SelectWorldLocationSubstepClient", "ClientTutorialSelectWorldLocationSubstep")]
    [InlineData("select_march_dropdown", "SelectMarchDropdownSubstepClient", "ClientTutorialSelectMarchDropdownSubstep")]
    [InlineData("select_deploy_march", "SelectDeployMarchSubstepClient", "ClientTutorialSelectDeployMarchSubstep")]
    [InlineData("await_march_interact", "AwaitMarchInteractSubstepClient", "ClientTutorialAwaitMarchInteractSubstep")]
    [InlineData("select_march_no_carrier_button", "SelectMarchNoCarrierButtonSubstepClient", "ClientTutorialSelectMarchNoCarrierButtonSubstep")]
    [InlineData("select_march_add_carrier", "SelectMarchAddCarrierSubstepClient", "ClientTutorialSelectMarchAddCarrierSubstep")]
    [InlineData("set_notification_tab", "SetNotificationTabSubstepClient", "ClientTutorialSetNotificationTabSubstep")]
    [InlineData("press_claim_notification_rewards", "PressClaimNotificationRewardsSubstepClient", "ClientTutorialPressClaimNotificationRewardsSubstep")]
    [InlineData("select_battle_chapter", "SelectBattleChapterSubstepClient", "ClientTutorialSelectBattleChapterSubstep")]
    [InlineData("select_battle_chapter_mission", "SelectBattleChapterMissionSubstepClient", "ClientTutorialSelectBattleChapterMissionSubstep")]
    [InlineData("select_mission_popup_button", "SelectBattleChapterMissionPopupSubstepClient", "ClientTutorialSelectBattleChapterMissionPopupSubstep")]
    [InlineData("open_build_panel", "OpenBuildPanelSubstepClient", "ClientTutorialOpenBuildPanelSubstep")]
    [InlineData("select_build_structure", "SelectBuildStructureSubstepClient", "ClientTutorialSelectBuildStructureSubstep")]
    [InlineData("claim_chapter_missions", "ClaimChapterMissionsSubstepClient", "ClientTutorialClaimChapterMissionsSubstep")]
    [InlineData("claim_chapter_reward", "ClaimChapterRewardSubstepClient", "ClientTutorialClaimChapterRewardSubstep")]
    [InlineData("await_panel_end", "AwaitPanelEndSubstepClient", "ClientTutorialAwaitPanelEndSubstep")]
    [InlineData("select_objectives_tab", "SelectObjectivesTabSubstepClient", "ClientTutorialSelectObjectivesTabSubstep")]
    [InlineData("claim_daily_objective", "ClaimDailyObjectiveSubstepClient", "ClientTutorialClaimDailyObjectiveSubstep")]
    [InlineData("select_campaign_tab", "SelectBattleChapterTabSubstepClient", "ClientTutorialSelectBattleChapterTabSubstep")]
    [InlineData("open_alliance_panel", "OpenAlliancePanelSubstepClient", "ClientTutorialOpenAlliancePanelSubstep")]
    [InlineData("press_reward_panel_claim", "PressRewardPanelClaimSubstepClient", "ClientTutorialPressRewardPanelClaimSubstep")]
    [InlineData("open_battle_chapter_panel", "OpenBattleChapterPanelSubstepClient", "ClientTutorialOpenBattleChapterPanelSubstep")]
    [InlineData("select_battle_pass_button", "SelectBattlePassButtonSubstepClient", "ClientTutorialSelectBattlePassButtonSubstep")]
    [InlineData("open_battle_pass", "OpenBattlePassSubstepClient", "ClientTutorialOpenBattlePassSubstep")]
    [InlineData("open_player_panel", "OpenPlayerPanelSubstepClient", "ClientTutorialOpenPlayerPanelSubstep")]
    [InlineData("select_player_panel_tab", "SelectPlayerProfileTabSubstepClient", "ClientTutorialSelectPlayerProfileTabSubstep")]
    [InlineData("scroll_to_alliance_location", "ScrollToAllianceLocationSubstepClient", "ClientTutorialScrollToAllianceLocationSubstep")]
    [InlineData("open_item_upgrade_panel", "OpenItemUpgradePanelSubstepClient", "ClientTutorialOpenItemUpgradePanelSubstep")]
    [InlineData("press_item_upgrade_button", "PressItemUpgradeButtonSubstepClient", "ClientTutorialPressItemUpgradeButtonSubstep")]
    public void TheKeyNamesItsDocumentItsRuntimeSubstepAndTheActionBoundToItsDocumentsExactClass(string key, string document, string runtime)
    {
        // Stays open until the end of the case. The constructor added further down goes into the
        // shared factory instance, while the null check before it counts on none being present for
        // this document class.
        using var scope = TutorialClientFactory.BeginActionScope();
        var documents = TutorialSubstepFactory.Instance;
        // The assertion hands the document back as TutorialSubstepClient, so the calls below can
        // use it without a cast. It accepts any subclass; the exact class is pinned by the name
        // check that follows.
        var made = Assert.IsAssignableFrom<TutorialSubstepClient>(documents.CreateClientMold("tutorial_substep", key));
        // GetType gives the class of the object itself and not the type of the variable, so a row
        // fails if the factory makes a base class or a sibling of the class it names.
        Assert.Equal(document, made.GetType().Name);
        // The document must report the same type string it was asked for by, whichever subclass
        // the key picked.
        Assert.Equal("tutorial_substep", made.GetDocumentType());
        // Asks again with the same key but a null document type. The factory must not hand out the
        // first object a second time, or two substeps with one key would share the fields read
        // into it.
        Assert.NotSame(made, documents.CreateClientMold(null, key));
        // The text has subtype as its only field; for open_dialogue it reads {"subtype":
        // "open_dialogue"}. Keys are joined in unescaped, which works because the rows hold only
        // lower-case letters and underscores. The document made above is passed in, and that same
        // object goes on to the lookup below, so a class that cannot be read from so little fails
        // its row here.
        ClientDocumentKit.Parse("tutorial_substep", "{\"subtype\": \"" + key + "\"}", made);

        // Moves from the document side to the runtime side: the lookup gets only the document and
        // has to find the runtime class from it. The key is not passed again.
        var substep = Assert.IsAssignableFrom<ClientTutorialMoldSubstep>(TutorialMoldUtils.GetTutorialSubstep(made));
        // Compares the exact runtime class by its short name, as for the document, so a substep of
        // a neighbouring row's class does not pass merely by sharing the base class.
        Assert.Equal(runtime, substep.GetType().Name);
        // One tutorial serves both requests for an action, so the only thing that changes between
        // them is the constructor added in the middle.
        var tutorial = new ClientTutorial("intro");
        // With no constructor bound to the document's class the substep answers null and does not
        // throw. This has to run before the registration below; it also shows that the action
        // found afterwards comes from that registration and not from an earlier one.
        Assert.Null(substep.CreateTutorialAction(tutorial));

        // The constructor is filed under the document's own class, taken from the object, and not
        // under TutorialSubstepClient or the runtime class. The lambda is static, so it captures
        // nothing from the case and must build the action from the two arguments it is given.
        TutorialClientFactory.Instance.AddActionConstructor(made.GetType(), static (owner, played) => new BoundAction(owner, played));
        // Asks the same substep again, which shows that the earlier null was not remembered.
        // IsType wants exactly BoundAction and returns it typed, so Played can be read.
        var action = Assert.IsType<BoundAction>(substep.CreateTutorialAction(tutorial));
        // The constructor must have been handed the very substep that was asked, not another one
        // made from the same document.
        Assert.Same(substep, action.Played);
    }

    /// <summary>
    /// Guards the two key lists against drifting apart when a key is added, dropped or moved on one
    /// side only.
    /// </summary>
    [Fact]
    public void TheTablesHoldTheEightyFiveKeysOnceEachInTheSameOrder()
    {
        // The theory above has 85 rows as well. A new key therefore needs this number raised and a
        // row added there, because the count does not say which classes the key should name.
        Assert.Equal(85, TutorialSubstepFactory.Instance.Keys.Count);
        // Two sequences are equal here only if they match item by item, so the same keys in
        // another order fail as well. Together with the count this fixes the length of both lists
        // at 85.
        Assert.Equal(TutorialSubstepFactory.Instance.Keys, ClientTutorialSubsteps.Keys);
    }

    /// <summary>
    /// An action that does nothing, so that its type can only come from the constructor registered
    /// in the theory. Both constructor parameters go straight to the base class and are not kept a
    /// second time here.
    /// </summary>
    private sealed class BoundAction(ClientTutorial tutorial, ClientTutorialSubstep played) : TutorialAction(tutorial, played)
    {
        /// <summary>
        /// Reads the substep back from the inherited step member, so the check covers what the base
        /// class stored and not just what the lambda received.
        /// </summary>
        public ClientTutorialSubstep Played => step;

        /// <summary>
        /// Left empty because the theory only creates the action and looks at it; it does not start
        /// it.
        /// </summary>
        public override void Set()
        {
        }

        /// <summary>
        /// Empty for the same reason: nothing was set, so there is nothing to undo.
        /// </summary>
        public override void Unset()
        {
        }
    }
}
