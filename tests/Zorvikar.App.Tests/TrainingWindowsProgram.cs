using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --training-windows KIND FILE DATA-DIR</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the barracks' training window opens on its overview
/// (KIND "overview"), its overview tab ("overview-tab"), the first unit's page ("detail"), or that page with an order
/// started ("training"); the screen is written to FILE a moment later.
/// </summary>
public static class TrainingWindowsProgram
{
    public const string Option = "--training-windows";

    private const float ShotAfterSeconds = 1.5f;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 4000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || StructureController.Instance?.GetStructure(StructureType.Barracks) is not { Structure: { } barracks }
            || !UnitTrainingPanel.Open(barracks)
            || WindowFactory.Instance?.GetUnitProductionWindow()?.GetContentPanel<UnitTrainingPanel>() is not { } panel
            || panel.unitProductionOverviewState?.DetailContainer is not UnitTrainingContainer overview)
        {
            return false;
        }

        switch (kind)
        {
            case "overview":
                break;
            case "overview-tab":
                overview.tabContainer!.GetTab(overview.tabContainer.tabs!.Length - 1)!.GetButton()!.Press();
                break;
            case "detail" or "training" when overview.GetUnitComponent("infantry_t1") is { button: { } tile }:
                tile.Press();
                if (kind == "training")
                {
                    panel.unitProductionDetailState!.GetCostContainer()!.OnTrainClick();
                }

                break;
            default:
                return false;
        }

        return true;
    }
}
