using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --tutorial-progress-screens KIND FILE DATA-DIR</c> under xvfb-run: the game against
/// its local server, a one-step tutorial started in its city, and the screen written to FILE once its indicator stands.
/// "objectives": the objectives window opened by the HUD's entry, the indicator on the chapter's claimable row;
/// "research": the research window opened by the step, the indicator on the overview's economy dial.
/// </summary>
public static class TutorialProgressScreensProgram
{
    public const string Option = "--tutorial-progress-screens";

    private const float ShotAfterSeconds = 2f;

    private static bool started;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, Seed);

    // The first chapter held, so that the second chapter, whose farm row is claimable, is current.
    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
    {
        JsonArray objectives = state["objectives"]!.AsArray();
        objectives.Add(new JsonObject { ["subtype"] = "chapter_1", ["level"] = 1 });
        objectives.Add(new JsonObject { ["subtype"] = "ops_headquarters", ["level"] = 1 });
    });

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer()?.Controller?.TutorialController is not { } controller || TutorialUIController.Instance is null)
        {
            return false;
        }

        if (!started)
        {
            started = true;
            var tutorial = new ClientTutorial("progress_screens", false, TutorialUIController.ToggleTutorialBlocking);
            ClientTutorialStep step = tutorial.AddNewStep();
            switch (kind)
            {
                case "objectives":
                    BaseHud.Instance?.QuestContainer?.OnQuestsClick();
                    step.AddSubstep(new ClientTutorialClaimChapterMissionsSubstep(new ClaimChapterMissionsSubstepClient { objective = "chapter_2" }));
                    break;
                case "research":
                    step.AddSubstep(new ClientTutorialOpenResearchPanelSubstep(new OpenResearchPanelSubstepClient()));
                    step.AddSubstep(new ClientTutorialSelectResearchCategoryButtonSubstep(new SelectResearchCategoryButtonSubstepClient { category = "economy" }));
                    break;
            }

            controller.SetActiveTutorial(tutorial);
            return false;
        }

        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        return overlays.Count == 1;
    }
}
