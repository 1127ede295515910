using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.LocalServer;
using Zorvikar.Platform;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --structure-windows KIND FILE DATA-DIR</c> under xvfb-run: the game as the program
/// starts it, against its local server; once the city is shown the farm is selected (KIND "radial"), or its structure
/// window opened on the upgrade page ("upgrade"), on the upgrade page of a started upgrade ("countdown"), on its
/// information page ("info"), or its level table ("table"), or the build window on its first or its tactical tab
/// ("build", "build-tactical"); the screen is written to FILE a moment later.
/// </summary>
public static class StructureWindowsProgram
{
    public const string Option = "--structure-windows";

    private const float ShotAfterSeconds = 1.5f;

    public static int Run(string[] args)
    {
        if (args.Length != 4 || args[0] != Option)
        {
            Console.Error.WriteLine($"usage: {Option} KIND FILE DATA-DIR");
            return 2;
        }

        string kind = args[1];
        string shot = args[2];
        FrameworkLogger.Instance().LogLevel = LogLevel.Message;
        ClientSettings.PreAcceptLegalConsent = true;
        var backend = new RaylibBackend();
        var settings = new EngineSettings { ProductName = "Zorvikar", WindowTitle = "Zorvikar", WindowWidth = 1280, WindowHeight = 720, DataDirectory = args[3], Arguments = args };
        using var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0,
            GamePort = 0,
            StorageDirectory = Path.Combine(args[3], "local_server"),
            Warn = Console.Error.WriteLine,
        });
        server.Start();
        ClientSettings.LocalServerPort = server.HttpPort;
        using (var engine = new EngineLoop(settings, backend))
        {
            GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.Application.PersistentDataPath, new PlatformLogAdapter()));
            Scenes.Register(engine.Scenes);
            double? shownAt = null;
            bool asked = false;
            engine.AddFrameHook(FramePhase.Layout, () =>
            {
                if (asked)
                {
                    engine.Quit();
                }
                else if (shownAt is null)
                {
                    shownAt = TryShow(kind) ? engine.Time.UnscaledTime : null;
                }
                else if (engine.Time.UnscaledTime - shownAt.Value >= ShotAfterSeconds)
                {
                    backend.RequestScreenshot(shot);
                    asked = true;
                }
            });
            engine.Scenes.LoadScene(Scenes.First);
            engine.Run(4000);
        }

        if (backend.LastScreenshot.Path is null)
        {
            Console.Error.WriteLine(backend.LastScreenshot.Error ?? "the city was not shown before the frames ran out");
            return 1;
        }

        return 0;
    }

    private static bool TryShow(string kind)
    {
        if (SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering || CityTerrainManager.Instance is null
            || CityTileSelectionController.Instance is not { } selection || StructureController.Instance?.GetStructure(StructureType.Farm) is not { Structure: { } farm } instance)
        {
            return false;
        }

        switch (kind)
        {
            case "radial":
                selection.SelectStructure(instance);
                break;
            case "upgrade":
                StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade);
                break;
            case "countdown":
                StructurePanel.Open(farm, StructurePanelDisplayState.Upgrade);
                ((StructurePanel)WindowFactory.Instance!.GetStructureUpgradeWindow()!.GetContentPanel()!).structureState!.UpgradeInfoWindow!.StructureCostContainer!.OnUpgradeClick();
                break;
            case "info":
                StructurePanel.Open(farm, StructurePanelDisplayState.Info);
                break;
            case "build":
                BuildStructurePanel.Open(instance.GetX(), instance.GetY(), null);
                break;
            case "build-tactical":
                BuildStructurePanel.Open(instance.GetX(), instance.GetY(), null);
                ((BuildStructurePanel)WindowFactory.Instance!.GetBuildStructureWindow()!.GetContentPanel()!).SetTacticalFilter();
                break;
            case "table":
                StructureInformationTable.Open(farm.GetMold()!, farm.GetLevel());
                break;
            default:
                return false;
        }

        return true;
    }
}
