using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --tutorial-battle-screens KIND FILE DATA-DIR</c> under xvfb-run: the game against its
/// local server, tutorial steps started from the city until their indicator stands, and the screen written to FILE a
/// moment later, a battle's lines tapped away. "target": the tutorial battle at the carrier's first turn, the enemy pointed at with a step's text;
/// "ability": the same turn, the basic attack pointed at; "chapters": the chapter list, the first chapter pointed at;
/// "squad": squad selection, a roster carrier pointed at; "cutscene": the second mission's brakka cut-scene at its gates,
/// "cutscene-sky": the same cut-scene in its flight over the city; "victory": the first chapter's first mission won by
/// auto battle, its end panel with its rewards and its replay's cost; "continue": the same end panel, its Continue
/// pointed at; "start": the first mission's briefing, its Start pointed at.
/// </summary>
public static class TutorialBattleScreensProgram
{
    public const string Option = "--tutorial-battle-screens";

    private const float ShotAfterSeconds = 2f;
    private const string Halvern = "pellan_halvern";
    private const string Text = "chapter_introduction_first_mission_1";

    private static bool started;
    private static double? cutsceneStart;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, Seed);

    // The tutorial chapter's second mission asks for its first to have been won.
    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, player =>
    {
        JsonObject chapter = player["battle_chapters"]!.AsArray().OfType<JsonObject>().Single(chapter => (string?)chapter["subtype"] == BattleController.tutorialBattleChapterSubtype);
        chapter["missions"]![0]!["stars"] = 3;
    });

    private static bool TryShow(string kind)
    {
        if (!started)
        {
            if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer()?.Controller?.TutorialController is not { } controller)
            {
                return false;
            }

            started = true;
            controller.SetActiveTutorial(Probe(kind));
            return false;
        }

        // The second mission's first wave opens on its lines: each is tapped away as a player would.
        if (BattleController.Instance is not null && AbstractDialoguePanel.Instance is { tapButton: { Interactable: true } tap } line && line.SceneObject.ActiveInHierarchy)
        {
            tap.Press();
            return false;
        }

        if (kind == "victory")
        {
            return Won();
        }

        if (kind == "continue" && !Won())
        {
            return false;
        }

        if (kind.StartsWith("cutscene", StringComparison.Ordinal))
        {
            return CutsceneAt(kind == "cutscene" ? 7f : 22f);
        }

        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        return overlays is [{ indicatorButton.Interactable: true }, ..] && ArrowAtTheTopOfItsSwing(overlays[0]);
    }

    // The arrow swings on the game's clock and its text swings with it; the shot is taken a fixed time after it
    // passes the top of its swing, so that every run draws it at the same height.
    private static bool ArrowAtTheTopOfItsSwing(TutorialIndicatorOverlay overlay)
    {
        if (overlay.indicator is not { } indicator)
        {
            return true;
        }

        double phase = indicator.timeMultiplier * Zorvikar.Engine.Time.FixedTime % (2 * Math.PI);
        return phase >= Math.PI / 2 && phase < (Math.PI / 2) + (indicator.timeMultiplier * Zorvikar.Engine.Time.FixedDeltaTime);
    }

    // Once the battle's first turn stands, its lines tapped away, the cut-scene starts; true once it has played that long on the game's clock.
    private static bool CutsceneAt(float seconds)
    {
        if (cutsceneStart == null)
        {
            if (BattleController.Instance is not { } battle || battle.GetCurrentTurnActor() == null || (battle.Stage as SceneBattleStage)?.expeditionMap == null)
            {
                return false;
            }

            cutsceneStart = Zorvikar.Engine.Time.ScaledTime;
            new PlayAnimationClientActionHandler(new PlayAnimationClientAction { animation_name = PlayAnimationClientActionHandler.Mission2VaskorBattle }).Start(null);
        }

        return Zorvikar.Engine.Time.ScaledTime - cutsceneStart >= seconds;
    }

    // The first chapter's first mission played by auto battle from its first turn; true once its end panel has played
    // in, its rewards shown.
    private static bool Won()
    {
        if (BattleController.Instance is not { } battle)
        {
            return false;
        }

        if (!battle.AutoPlay && battle.CurrentGameState == GameBattleState.ActionSelection && battle.IsPlayerTurn())
        {
            battle.ToggleAutoBattling(true);
        }

        return battle.Logger.EndBattlePanelInstance is ExpeditionEndBattlePanel { panelAnimationsFinished: true };
    }

    private static ClientTutorial Probe(string kind)
    {
        var tutorial = new ClientTutorial("battle_screens", false, TutorialUIController.ToggleTutorialBlocking);
        ClientTutorialStep step = tutorial.AddNewStep();
        CarrierClient?[] squad = [MoldManager.GetClient()!.GetMold<CarrierClient>(Halvern)];
        TutorialDialogueMessageClient? message = MoldManager.GetClient()!.GetMold<TutorialDialogueMessageClient>(Text);
        ClientTutorialSubstep[] substeps = kind switch
        {
            "target" or "ability" =>
            [
                new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1, assignedCarriers = squad }),
                new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = Halvern }),
                kind == "target"
                    ? new ClientTutorialSelectAttackTargetSubstep(new SelectAttackTargetSubstepClient { target_owner = "enemy", extra_conditions = ["highest_health"], message = message })
                    : new ClientTutorialPressAbilityButtonSubstep(new PressAbilityButtonSubstepClient { ability = "basic_attack", message = message }),
            ],
            "victory" =>
            [
                new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = "chapter_1", missionIndex = 0, assignedCarriers = squad }),
                new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()),
            ],
            "continue" =>
            [
                new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = "chapter_1", missionIndex = 0, assignedCarriers = squad }),
                new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()),
                new ClientTutorialPressClaimBattleRewardsSubstep(new PressClaimBattleRewardsSubstepClient()),
            ],
            "start" =>
            [
                new ClientTutorialOpenExpeditionMissionDetailsPanelSubstep(new OpenExpeditionMissionDetailsPanelSubstepClient { chapterSubtype = "chapter_1", missionIndex = 0, assignedCarriers = squad }),
                new ClientTutorialPressExpeditionMissionDetailsStartButtonSubstep(new PressExpeditionMissionDetailsStartButtonSubstepClient()),
            ],
            "cutscene" or "cutscene-sky" =>
            [
                new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1, assignedCarriers = squad }),
                new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()),
            ],
            "chapters" =>
            [
                new ClientTutorialOpenBattleChapterPanelSubstep(new OpenBattleChapterPanelSubstepClient()),
                new ClientTutorialSelectBattleChapterSubstep(new SelectBattleChapterSubstepClient { chapter_subtype = "chapter_1" }),
            ],
            _ =>
            [
                new ClientTutorialOpenSquadSelectPanelSubstep(new OpenSquadSelectPanelSubstepClient { chapterSubtype = "chapter_1", missionIndex = 0, assignedCarriers = squad }),
                new ClientTutorialSelectCarrierListIconSubstep(new SelectCarrierListIconSubstepClient { target_carrier_subtype = "pellan_mirelle" }),
            ],
        };

        foreach (ClientTutorialSubstep substep in substeps)
        {
            step.AddSubstep(substep);
        }

        return tutorial;
    }
}
