using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --lite-guides KIND FILE DATA-DIR</c> under xvfb-run: the game as the program starts
/// it, against its local server; once the city is shown a guide runs and its pointers are pressed until the one asked
/// for stands: over the farm ("structure"), on the HUD's build button ("build-button"), on the build list's tactical
/// tab for a bunker ("tab"), on the farm's row of the build list ("row"), on the placement's confirm ("confirm"), on
/// the upgrade window's button ("upgrade-button"), or, with the farm's upgrade started first, on the speed-up button
/// of its row in the sidebar ("speed-up"); or the farm's go-to opens its information page with the farm centred
/// behind it ("info"); a research guide points at the research's category on the dial ("research-dial") or at its
/// node in the tree ("research-node"); a training guide points at the barracks' train button ("train-button"); with
/// the training window on its overview tab, the tab step points at the unit's group ("training-tab"); the select-area
/// step points at the ground beside the barracks where a farm would go ("select-area"). The screen is written to FILE
/// a moment later.
/// </summary>
public static class LiteGuidesProgram
{
    public const string Option = "--lite-guides";

    private const float ShotAfterSeconds = 1.5f;

    private static SoftTutorialAction? guide;
    private static OpenStructureInfoAction? goTo;
    private static bool upgradeSent;
    private static bool trainingOpened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || StructureController.Instance?.GetStructure(StructureType.Farm) is not { Structure: { } farm })
        {
            return false;
        }

        if (kind == "info")
        {
            if (goTo == null)
            {
                goTo = new OpenStructureInfoAction(farm);
                goTo.Start();
                return false;
            }

            return goTo.IsCompleted;
        }

        if (kind == "speed-up" && !farm.IsUpgrading())
        {
            if (!upgradeSent)
            {
                upgradeSent = true;
                new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1).Execute();
            }

            return false;
        }

        if (guide == null)
        {
            guide = MakeGuide(kind, farm);
            if (guide != null)
            {
                guide.Start();
            }

            return false;
        }

        Type wanted = kind switch
        {
            "structure" => typeof(ZoomToStructureSoftAction),
            "build-button" => typeof(OpenBuildStructurePanelSoftAction),
            "tab" => typeof(SelectStructureCategorySoftAction),
            "row" => typeof(SelectStructureSoftAction),
            "confirm" => typeof(PressStructureBuildSoftAction),
            "speed-up" => typeof(OpenUpgradePanelSpeedUpSoftAction),
            "research-dial" => typeof(SelectResearchCategorySoftAction),
            "research-node" => typeof(SelectResearchSoftAction),
            "training-tab" => typeof(SelectTrainingCategorySoftAction),
            "train-button" => typeof(PressTrainButtonSoftAction),
            "select-area" => typeof(SelectAreaSoftAction),
            _ => typeof(PressUpgradeButtonSoftAction),
        };
        if (guide.currentAction is not OverlaySoftAction step || !EngineObject.IsAlive(step.GetOverlay()))
        {
            return false;
        }

        if (step.GetType() == wanted)
        {
            return true;
        }

        // Each pointer is pressed as the player would: the zoom step by selecting the farm, the others through the pointer.
        if (step is ZoomToStructureSoftAction zoom)
        {
            CityTileSelectionController.Instance?.SelectStructure(zoom.structureInstance!);
        }
        else
        {
            step.GetOverlay()!.OnIndicatorButtonClick();
        }

        return false;
    }

    private static Unit? Infantry => Unit.Create("infantry_t1", 0, 0);

    // The tab step runs alone over the training window turned to its overview tab: a guide would find the unit's tab
    // already selected and pass it at once.
    private static SoftTutorialAction? MakeGuide(string kind, Structure farm)
    {
        Structure? barracks = Player.GetCurrentHome()?.GetStructureByBuildingType(StructureType.Barracks);
        switch (kind)
        {
            case "research-dial" or "research-node":
                return new ResearchSoftTutorial("banking", null);
            case "train-button" when barracks != null && Infantry is { } unit:
                return new TrainUnitsSoftTutorial(barracks, unit, 5, null);
            case "training-tab" when barracks != null && Infantry is { } unit:
                if (!trainingOpened)
                {
                    trainingOpened = UnitTrainingPanel.Open(barracks);
                    return null;
                }

                if (ActivityUtils.GetActivePanel<UnitTrainingPanel>() is not { unitProductionOverviewState.DetailContainer: UnitTrainingContainer { tabContainer: { } tabs } })
                {
                    return null;
                }

                tabs.SetEnabledTab(1);
                return new OneStepGuide(parent => new SelectTrainingCategorySoftAction(parent, StructureType.Barracks, unit));
            case "select-area" when barracks != null:
                return new OneStepGuide(parent => new SelectAreaSoftAction(parent, StructureType.Farm, barracks.X, barracks.Y));
            case "structure" or "upgrade-button" or "speed-up":
                return new UpgradeStructureSoftTutorial(farm, null);
            case "tab":
                return new BuildStructureSoftTutorial(StructureType.Bunker);
            default:
                return new BuildStructureSoftTutorial(StructureType.Farm);
        }
    }

    private sealed class OneStepGuide(Func<SoftTutorialAction, SoftAction> make) : SoftTutorialAction
    {
        protected override SoftAction? CreateStep(int state) => state == 0 ? make(this) : null;
    }
}
