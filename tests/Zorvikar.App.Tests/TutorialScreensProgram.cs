using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Engine;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --tutorial-screens KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, a tutorial played in its city until the moment KIND names, and the screen written to FILE a moment later.
/// "dialogue": the structure introduction's second step, its first line tapped, so that both its carriers stand beside
/// the second; "dialogue-right": the same step's first line, its speaker on the right with skip and sign-in beside the
/// name plate; "level-up": the pellan-levelling tutorial's line tapped and its experience item pressed, its indicator on
/// the experience window's level-up button with the step's text; "recruit": a carrier not owned shown to recruit, the indicator on its recruit button with the step's text;
/// "cleared": the north-east expansion's clearing ending a few seconds in, and the pellan-levelling tutorial's first line it starts.
/// </summary>
public static class TutorialScreensProgram
{
    public const string Option = "--tutorial-screens";

    private const float ShotAfterSeconds = 2f;
    private const string Introduction = "zorvik_tutorial_structure_introduction";
    private const string Levelling = "zorvik_tutorial_level_up_pellans";
    private const long NorthUid = 6010;
    private const long NortheastUid = 6011;

    private static bool started;
    private static int linesTapped;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, server => Seed(server, args.Length > 1 ? args[1] : ""));

    private static void Seed(LocalGameServer server, string kind) => server.World.Update(server.World.FindOrMakePlayer(1001)!, player =>
    {
        if (kind is "dialogue" or "dialogue-right")
        {
            player["tutorials"]!.AsArray().OfType<JsonObject>().Single(record => (string?)record["subtype"] == Introduction)["step"] = 1;
        }

        // The north expansion cleared before, the north-east one a few seconds from cleared.
        if (kind == "cleared")
        {
            JsonArray structures = player["cities"]![0]!["structures"]!.AsArray();
            structures.Remove(structures.Single(structure => (long)structure!["uid"]! == NorthUid));
            structures.Single(structure => (long)structure!["uid"]! == NortheastUid)!["upgrade_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 4;
        }
    });

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer()?.Controller?.TutorialController is not { } controller || TutorialUIController.Instance is not { } ui)
        {
            return false;
        }

        if (!started)
        {
            started = true;
            switch (kind)
            {
                case "level-up":
                    controller.TryStartTutorial(controller.GetTutorial(Levelling));
                    break;
                case "recruit":
                    Recruit(controller);
                    break;
            }

            return false;
        }

        if (kind == "dialogue")
        {
            return TapLines(ui, controller, 1);
        }

        if (kind == "dialogue-right")
        {
            return TapLines(ui, controller, 0);
        }

        if (kind == "cleared")
        {
            return controller.activeTutorial?.tutorialSubtype == Levelling && TapLines(ui, controller, 0);
        }

        if (kind == "level-up" && linesTapped == 0 && !TapLines(ui, controller, 1))
        {
            return false;
        }

        if (kind == "level-up" && controller.activeTutorial?.GetActiveTutorialStep() is { activeSubstep: 1 })
        {
            PressIndicator();
            return false;
        }

        return IndicatorShown() && HasTooltip() && (kind == "recruit" || controller.activeTutorial?.GetActiveTutorialStep() is { activeSubstep: 3 });
    }

    // The experience item's indicator pressed, as a tap on it does.
    private static void PressIndicator()
    {
        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        if (overlays is [{ indicatorButton: { Interactable: true } button }, ..])
        {
            button.OnClick.Invoke();
        }
    }

    // Taps lines until that many have been tapped; true when the next line stands shown.
    private static bool TapLines(TutorialUIController ui, AbstractTutorialController controller, int count)
    {
        if (ui.DialogPanel is not { window.SceneObject.ActiveInHierarchy: true, substep: { } line } panel)
        {
            return false;
        }

        if (linesTapped < count && controller.activeTutorial?.GetActiveTutorialStep() is { } step && ReferenceEquals(line, step.GetSubstepByIndex(step.activeSubstep)))
        {
            linesTapped++;
            panel.OnButtonClick();
            return false;
        }

        return linesTapped >= count;
    }

    private static void Recruit(AbstractTutorialController controller)
    {
        var tutorial = new ClientTutorial("recruit_screen", false, TutorialUIController.ToggleTutorialBlocking);
        var step = tutorial.AddNewStep();
        step.AddSubstep(new ClientTutorialOpenCarrierDetailsPanelSubstep(new OpenCarrierDetailsPanelSubstepClient { carrier = "pellan_tobrin", detail_state = "carrier_recruitment" }));
        step.AddSubstep(new ClientTutorialSelectCarrierPanelRecruitButtonSubstep(new PressCarrierPanelRecuitButtonSubstepClient
        {
            message = Client.Data.Documents.MoldManager.GetClient()?.GetMold<TutorialDialogueMessageClient>("level_up_pellans_level_up_1"),
        }));
        controller.SetActiveTutorial(tutorial);
    }

    private static bool IndicatorShown()
    {
        var overlays = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(overlays, false);
        return overlays.Count > 0;
    }

    private static bool HasTooltip()
    {
        var tooltips = new List<TutorialTooltipPanel>();
        CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(tooltips, false);
        return tooltips.Count > 0;
    }
}
