using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Documents;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --first-time-screens KIND FILE DATA-DIR</c> under xvfb-run: the game against its
/// local server, the first-time tutorial's later steps started from the city as its data writes them, each indicator
/// before the last pressed once it stands, and the screen written to FILE a moment after the last one stands.
/// "objectives": the chapter's first claimable row in the objectives window; "search": the search window's category;
/// "deploy": the march window's confirm button, a carrier added, on the way to the comms tower.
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

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, Seed);

    // The city as the first-time tutorial leaves it by then: a radar tower to scan from, the chapter's farm and
    // warehouse done.
    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, player =>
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

        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        if (overlays is not [{ indicatorButton.Interactable: true } overlay, ..])
        {
            (standing, standingFrames) = (null, 0);
            return false;
        }

        standingFrames = ReferenceEquals(overlay, standing) ? standingFrames + 1 : 0;
        standing = overlay;
        if (ReferenceEquals(overlay.substep, last))
        {
            return true;
        }

        // An indicator on the way: pressed as the player would once it has stood a moment.
        if (standingFrames >= FramesStanding)
        {
            overlay.indicatorButton!.OnClick.Invoke();
            (standing, standingFrames) = (null, 0);
        }

        return false;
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
        ClientTutorialSubstep[] substeps = kind switch
        {
            "objectives" =>
            [
                new ClientTutorialSelectHudButtonSubstep(new SelectHudButtonSubstepClient { button = "missions" }),
                new ClientTutorialClaimChapterMissionsSubstep(new ClaimChapterMissionsSubstepClient { objective = "chapter_1" }),
            ],
            "search" => search,
            _ =>
            [
                .. search,
                new ClientTutorialPressSearchWorldSubstep(new PressSearchWorldSubstepClient()),
                new ClientTutorialSelectWorldLocationSubstep(new SelectWorldLocationSubstepClient()),
                new ClientTutorialOpenMarchPanelSubstep(new OpenMarchPanelSubstepClient { march_intent = "Collect" }),
                new ClientTutorialSelectMarchNoCarrierButtonSubstep(new SelectMarchNoCarrierButtonSubstepClient { button = "add_carrier" }),
                new ClientTutorialSelectMarchAddCarrierSubstep(new SelectMarchAddCarrierSubstepClient { carrier_subtype = "ember_sprite" }),
                new ClientTutorialSelectMarchAddCarrierSubstep(new SelectMarchAddCarrierSubstepClient { carrier_subtype = "ember_sprite" }),
                new ClientTutorialSelectDeployMarchSubstep(new SelectDeployMarchSubstepClient()),
            ],
        };

        foreach (ClientTutorialSubstep substep in substeps)
        {
            step.AddSubstep(substep);
        }

        last = substeps[^1];
        return tutorial;
    }
}
