using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --expedition-guides KIND FILE DATA-DIR</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the expedition or the rescue guide runs and its
/// pointers are pressed until the one asked for stands: on the HUD's campaign button ("campaign-button"), on the first
/// mission's node of the chapter's map ("mission-node"), or on the search window's rescue category ("rescue-category").
/// The screen is written to FILE a moment later.
/// </summary>
public static class ExpeditionGuidesProgram
{
    public const string Option = "--expedition-guides";

    private const float ShotAfterSeconds = 1.5f;

    private static SoftTutorialAction? guide;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || BaseHud.Instance == null)
        {
            return false;
        }

        if (guide == null)
        {
            guide = kind == "rescue-category" ? SoftTutorialUtils.StartRescueTileSoftTutorial() : SoftTutorialUtils.StartExpeditionSoftTutorial("battle_chapter_chapter_1_0_stars");
            return false;
        }

        Type wanted = kind switch
        {
            "campaign-button" => typeof(OpenExpeditionPanelSoftAction),
            "mission-node" => typeof(SelectMissionSoftAction),
            _ => typeof(SelectSearchForRescueSoftAction),
        };
        if (guide.currentAction is not OverlaySoftAction step || !EngineObject.IsAlive(step.GetOverlay()) || step.GetOverlay()!.IsMimicking != true)
        {
            return false;
        }

        if (step.GetType() == wanted)
        {
            return true;
        }

        step.GetOverlay()!.OnIndicatorButtonClick();
        return false;
    }
}
