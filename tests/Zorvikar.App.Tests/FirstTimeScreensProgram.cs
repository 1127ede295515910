using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;
using Zorvikar.Platform.Device;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --first-time-screens KIND FILE DATA-DIR</c> under xvfb-run: the game against its
/// local server, the first-time tutorial's later steps started from the city as its data writes them, each indicator
/// before the last pressed once it stands, and the screen written to FILE a moment after the last one stands.
/// "objectives": the chapter's first claimable row in the objectives window; "search": the search window's category;
/// "deploy": the march window's confirm button, a carrier added, on the way to the comms tower; "tooltip": the march
/// window's carrier slot, its indicator with the step's text standing over the overlay; "picker" and "picker-again":
/// the carrier picker's card at the first and at the second tap the step asks on it.
/// "march": the march on the comms tower deployed and the tutorial waiting for it to arrive, a few seconds on its way.
/// "objectives-dialogue": the objectives window opened by its indicator, a line of Halvern's shown over it;
/// "objectives-remote": the same line spoken remotely, Halvern's portrait in place of his figure.
/// The kinds played by a new player of the data set, whose server record stands where the kind asks: "base-popup":
/// the opening in the tutorial scene, its first line answered by the gunship's flight, the explosion and the popup
/// over the base, shot once the popup stands; "hq-indicator": the city's introduction at its third step, the indicator
/// on the headquarters; "city-end": the city once every first-time tutorial is done; "opening-battle": the opening's
/// lines tapped, its battle in the tutorial scene at the player's first turn, the indicator on the drone of the most health.
/// </summary>
public static class FirstTimeScreensProgram
{
    public const string Option = "--first-time-screens";

    private const float ShotAfterSeconds = 1.5f;
    private const int FramesStanding = 30;

    private static ClientTutorial? probe;
    private static ClientTutorialSubstep? last;
    private static TutorialIndicatorOverlay? standing;
    private static int standingFrames;

    private const string Opening = "zorvik_tutorial_outside_the_halvern_base";
    private const string Introduction = "zorvik_tutorial_structure_introduction";
    private const string Chapters = "zorvik_tutorial_chapter_introduction";
    private const string Capture = "zorvik_tutorial_capture_comms_tower";

    // The city's walkers are let settle before the last shot.
    private const int CityEndFrames = 60;

    private static int cityFrames;

    // The march is let go a few seconds of its way before the shot.
    private const int MarchFrames = 90;

    private static int marchFrames;

    // The line's speaker is let slide in and stand before the shot.
    private const int DialogueFrames = 60;

    private static int dialogueFrames;

    public static int Run(string[] args) =>
        EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, server => Seed(server, args.Length > 1 ? args[1] : ""));

    private static void Seed(LocalGameServer server, string kind)
    {
        switch (kind)
        {
            case "base-popup" or "opening-battle":
                NewPlayer(server, _ => { });
                break;
            case "hq-indicator":
                NewPlayer(server, player => player["tutorials"] = Records((Opening, 3), (Introduction, 2)));
                break;
            case "city-end":
                NewPlayer(server, AtTheEnd);
                break;
            default:
                SeedVeteran(server);
                break;
        }
    }

    // A new player of the data set for this machine's device, its record changed before the game logs in.
    private static void NewPlayer(LocalGameServer server, Action<JsonObject> change)
    {
        long uid = server.Data.SnapshotUids.Concat(server.World.Players.Select(player => player.Uid)).Max() + 1;
        JsonObject player = SnapshotClock.MoveTo(server.Data.NewPlayerAs(uid, server.Data.SnapshotCityUids().Max() + 1)!, server.World.UnixNow);
        change(player);
        server.World.AddPlayer(player);
        server.World.BindDevice(new DeviceInfoStandIn(new PlatformLogAdapter()).DeviceUniqueIdentifier, uid);
    }

    private static JsonArray Records(params (string Subtype, int Step)[] records) =>
        new([.. records.Select(record => (JsonNode)new JsonObject { ["subtype"] = record.Subtype, ["step"] = record.Step })]);

    // What the first-time tutorials leave: all four done, the headquarters at level 2, the farm built at (5,5), the
    // chapter claimed.
    private static void AtTheEnd(JsonObject player)
    {
        player["tutorials"] = Records((Opening, 3), (Introduction, 4), (Chapters, 2), (Capture, 3));
        JsonArray structures = player["cities"]![0]!["structures"]!.AsArray();
        structures.OfType<JsonObject>().Single(structure => (string?)structure["subtype"] == "headquarters")["level"] = 2;
        structures.Add(new JsonObject { ["subtype"] = "farm", ["uid"] = 6030, ["level"] = 1, ["x"] = 5, ["y"] = 5 });
        player["objectives"] = new JsonArray(new JsonObject { ["subtype"] = "chapter_1", ["level"] = 1 });
    }

    // The city as the first-time tutorial leaves it by then: a radar tower to scan from, the chapter's farm and
    // warehouse done.
    private static void SeedVeteran(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, player =>
    {
        JsonArray structures = player["cities"]![0]!["structures"]!.AsArray();
        structures.Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 9901, ["level"] = 1, ["x"] = 6, ["y"] = 6 });
        foreach ((long uid, int level) in new[] { (6002L, 3), (6003L, 2) })
        {
            structures.OfType<JsonObject>().Single(structure => structure["uid"]!.GetValue<int>() == uid)["level"] = level;
        }
    });

    private static bool TryShow(string kind)
    {
        switch (kind)
        {
            case "base-popup":
                return BasePopupStands();
            case "opening-battle":
                return OpeningBattleStands();
            case "hq-indicator":
                return EditGridProgram.CityShown() && Controller()?.activeTutorial?.tutorialSubtype == Introduction && IndicatorStoodForTheShot();
            case "city-end":
                return EditGridProgram.CityShown() && Controller() is { activeTutorial: null } && ++cityFrames >= CityEndFrames;
        }

        if (probe == null)
        {
            if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer()?.Controller?.TutorialController is not { } controller)
            {
                return false;
            }

            probe = Probe(kind);
            controller.SetActiveTutorial(probe);
            return false;
        }

        if (last is ClientTutorialAwaitMarchInteractSubstep && probe.GetActiveTutorialStep() is { } waiting
            && ReferenceEquals(waiting.GetSubstepByIndex(waiting.activeSubstep), last))
        {
            return ++marchFrames >= MarchFrames;
        }

        if (last is ClientTutorialMoldDialogueSubstep && TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true } line
            && ReferenceEquals(line.substep, last))
        {
            return ++dialogueFrames >= DialogueFrames;
        }

        if (!IndicatorStood(out TutorialIndicatorOverlay? overlay))
        {
            return overlay != null && ReferenceEquals(overlay.substep, last);
        }

        if (ReferenceEquals(overlay!.substep, last))
        {
            return true;
        }

        // An indicator on the way: pressed as the player would once it has stood a moment.
        overlay.indicatorButton!.OnClick.Invoke();
        (standing, standingFrames) = (null, 0);
        return false;
    }

    // The opening's lines tapped as a player would, until its battle stands at the player's first turn with the
    // indicator on the drone of the most health, which the first line asked to strike first.
    private static bool OpeningBattleStands()
    {
        if (TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true, substep: { } line } panel
            && Controller()?.activeTutorial?.GetActiveTutorialStep() is { } step && ReferenceEquals(line, step.GetSubstepByIndex(step.activeSubstep)))
        {
            panel.OnButtonClick();
            return false;
        }

        if (Client.Features.Battle.BattleController.Instance is not null && AbstractDialoguePanel.Instance is { tapButton: { Interactable: true } tap } battleLine
            && battleLine.SceneObject.ActiveInHierarchy)
        {
            tap.Press();
            return false;
        }

        return Controller()?.activeTutorial?.GetActiveTutorialStep()?.GetSubstepByIndex(Controller()!.activeTutorial!.GetActiveTutorialStep()!.activeSubstep)
            is ClientTutorialSelectAttackTargetSubstep && IndicatorStood(out _);
    }

    // The indicator has stood a moment, and the shot after it finds its arrow at the top of its bob.
    private static bool IndicatorStoodForTheShot() => IndicatorStood(out TutorialIndicatorOverlay? overlay) && IndicatorBob.TopsAtShot(overlay!, ShotAfterSeconds);

    private static AbstractTutorialController? Controller() => Player.GetCurrentPlayer()?.Controller?.TutorialController;

    // The first pressable indicator in <paramref name="overlay"/>; true once it has stood a moment.
    private static bool IndicatorStood(out TutorialIndicatorOverlay? overlay)
    {
        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        if (overlays is not [{ indicatorButton.Interactable: true } first, ..])
        {
            (overlay, standing, standingFrames) = (null, null, 0);
            return false;
        }

        standingFrames = ReferenceEquals(first, standing) ? standingFrames + 1 : 0;
        (overlay, standing) = (first, first);
        return standingFrames >= FramesStanding;
    }

    // The opening's first line answered by its third step's flight, explosion and popup; true once the popup stands,
    // the step's next line on its way.
    private static bool BasePopupStands()
    {
        if (probe == null)
        {
            if (Controller() is not { activeTutorial: { tutorialSubtype: Opening } opening } controller
                || opening.GetActiveTutorialStep() is not { activeSubstep: 1 } || TutorialUIController.Instance?.DialogPanel is not { window.SceneObject.ActiveInHierarchy: true })
            {
                return false;
            }

            probe = new ClientTutorial("base_popup_screen", false, TutorialUIController.ToggleTutorialBlocking);
            ClientTutorialStep step = probe.AddNewStep();
            step.AddSubstep(new ClientTutorialPlayAnimationSubstep(new PlayTutorialAnimationSubstepClient { animation_name = "intro_dropship" }));
            step.AddSubstep(new ClientTutorialPlayExplosionSubstep(new PlayTutorialExplosionSubstepClient()));
            step.AddSubstep(new ClientTutorialShowBasePopupSubstep(new ShowBasePopupSubstepClient()));
            step.AddSubstep(new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient
            {
                characterTag = "pellan_halvern",
                characterType = "carrier",
                dialogueBoxPosition = "Left",
                message = Client.Data.Documents.MoldManager.GetClient()?.GetMold<TutorialDialogueMessageClient>("outside_the_halvern_base_retreat_1"),
            }));
            // The battle the step follows leaves its stand-in camera manager in the scene, which takes the scene's
            // tutorial camera; the step started without the battle makes one as the battle would.
            if (CameraManager.Instance is null)
            {
                var cameras = new SceneObject("Battle Cameras");
                cameras.SetActive(false);
                cameras.AddComponent<CameraManager>().standIn = true;
                cameras.SetActive(true);
            }

            controller.SetActiveTutorial(probe);
            return false;
        }

        return probe.GetActiveTutorialStep() is { activeSubstep: 3 };
    }

    private static ClientTutorial Probe(string kind)
    {
        var tutorial = new ClientTutorial("first_time_screens", false, TutorialUIController.ToggleTutorialBlocking);
        ClientTutorialStep step = tutorial.AddNewStep();
        ClientTutorialSubstep[] search =
        [
            new ClientTutorialLoadSceneSubstep(new LoadSceneSubstepClient { scene = "world" }),
            new ClientTutorialOpenWorldSearchPanelSubstep(new OpenWorldSearchPanelSubstepClient()),
            new ClientTutorialSelectWorldSearchResultSubstep(new SelectWorldSearchResultSubstepClient { location_category_subtype = "rescue" }),
        ];
        ClientTutorialSubstep[] deploy =
        [
            .. search,
            new ClientTutorialPressSearchWorldSubstep(new PressSearchWorldSubstepClient()),
            new ClientTutorialSelectWorldLocationSubstep(new SelectWorldLocationSubstepClient()),
            new ClientTutorialOpenMarchPanelSubstep(new OpenMarchPanelSubstepClient { march_intent = "Collect" }),
            new ClientTutorialSelectMarchNoCarrierButtonSubstep(new SelectMarchNoCarrierButtonSubstepClient { button = "add_carrier" }),
            new ClientTutorialSelectMarchAddCarrierSubstep(new SelectMarchAddCarrierSubstepClient { carrier_subtype = "pellan_emberwing" }),
            new ClientTutorialSelectMarchAddCarrierSubstep(new SelectMarchAddCarrierSubstepClient { carrier_subtype = "pellan_emberwing" }),
            new ClientTutorialSelectDeployMarchSubstep(new SelectDeployMarchSubstepClient()),
        ];
        ClientTutorialSubstep[] substeps = kind switch
        {
            "objectives" =>
            [
                new ClientTutorialSelectHudButtonSubstep(new SelectHudButtonSubstepClient { button = "missions" }),
                new ClientTutorialClaimChapterMissionsSubstep(new ClaimChapterMissionsSubstepClient { objective = "chapter_1" }),
            ],
            "objectives-dialogue" or "objectives-remote" =>
            [
                new ClientTutorialSelectHudButtonSubstep(new SelectHudButtonSubstepClient { button = "missions" }),
                new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient
                {
                    characterTag = TutorialDialogPanel.UnknownVoiceCarrier,
                    characterType = AbstractDialoguePanel.CarrierCharacter,
                    dialogueBoxStyle = kind == "objectives-remote" ? AbstractDialoguePanel.RemoteStyle : null,
                    message = Client.Data.Documents.MoldManager.GetClient()?.GetMold<TutorialDialogueMessageClient>("capture_comms_tower_find_the_tower_1"),
                }),
            ],
            "search" => search,
            "tooltip" =>
            [
                .. search,
                new ClientTutorialPressSearchWorldSubstep(new PressSearchWorldSubstepClient()),
                new ClientTutorialSelectWorldLocationSubstep(new SelectWorldLocationSubstepClient()),
                new ClientTutorialOpenMarchPanelSubstep(new OpenMarchPanelSubstepClient { march_intent = "Collect" }),
                new ClientTutorialSelectMarchNoCarrierButtonSubstep(new SelectMarchNoCarrierButtonSubstepClient { button = "add_carrier" }),
                new ClientTutorialSelectMarchAddCarrierSubstep(new SelectMarchAddCarrierSubstepClient
                {
                    carrier_subtype = "pellan_emberwing",
                    message = Client.Data.Documents.MoldManager.GetClient()?.GetMold<TutorialDialogueMessageClient>("capture_comms_tower_capture_1"),
                }),
            ],
            "picker" => deploy[..^2],
            "picker-again" => deploy[..^1],
            "march" => [.. deploy, new ClientTutorialAwaitMarchInteractSubstep(new AwaitMarchInteractSubstepClient())],
            _ => deploy,
        };

        foreach (ClientTutorialSubstep substep in substeps)
        {
            step.AddSubstep(substep);
        }

        last = substeps[^1];
        return tutorial;
    }
}
