using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --world-marches FILE DATA-DIR [water]</c> under xvfb-run: the game against its local
/// server with marches around the first home (the player's own contest and reinforcement on their way, a gather coming
/// home, another player's attack and rally), the world map opened by the HUD's button, and the screen written once they
/// are drawn. With "water", the camera goes over the data set's lair on the home lake's shore instead, and the screen
/// is written once its sea creature is drawn.
/// </summary>
public static class WorldMarchesProgram
{
    public const string Option = "--world-marches";

    private const float ShotAfterSeconds = 2f;

    private static bool opened;
    private static bool centred;
    private static bool water;

    public static int Run(string[] args)
    {
        if (args.Length is not (3 or 4) || args[0] != Option || (args.Length == 4 && args[3] != "water"))
        {
            Console.Error.WriteLine($"usage: {Option} FILE DATA-DIR [water]");
            return 2;
        }

        water = args.Length == 4;
        return EditGridProgram.Run(args[1], args[2], args, TryShow, ShotAfterSeconds, 8000, Seed);
    }

    // Each march is the given part of its hour-long stage through.
    private static void Seed(LocalGameServer server)
    {
        Add(server, 1001, 41, MarchIntent.Contest, MarchStage.Marching, (100, 120), (92, 128), 0.5);
        Add(server, 1001, 42, MarchIntent.Gather, MarchStage.Returning, (100, 120), (110, 126), 0.4);
        Add(server, 1001, 45, MarchIntent.Reinforce, MarchStage.Marching, (100, 120), (114, 118), 0.45);
        Add(server, 1002, 43, MarchIntent.AttackPlayerRaid, MarchStage.Marching, (140, 160), (100, 120), 0.75);
        Add(server, 1002, 44, MarchIntent.Rally, MarchStage.Marching, (140, 160), (104, 126), 0.8);
    }

    private static void Add(LocalGameServer server, long owner, long id, MarchIntent intent, MarchStage stage, (int X, int Y) start, (int X, int Y) end, double done)
    {
        const long length = 3600;
        SeededMarches.Add(server, owner, id, intent, stage, start, end, (long)(length * done), (long)(length * (1 - done)));
    }

    private static bool TryShow()
    {
        if (SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering
            || BaseHud.Instance?.BehindRightHUDMenu?.worldButton is not { button: { } button })
        {
            return false;
        }

        if (!opened && HudStateManager.Instance?.GetState() == HudState.PlayerBase)
        {
            button.OnClick.Invoke();
            opened = true;
            return false;
        }

        if (!centred && opened && HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.IsActive() == true)
        {
            // A little towards the other player's city, so that home stands clear of the chat strip and the marches
            // coming from there are in view.
            CoreWorldMapController.Instance.SnapToTile(104, 127);
            centred = true;
            return false;
        }

        if (centred && water)
        {
            CoreWorldMapController.Instance!.SnapToTile(WorldLairOnWaterTests.ShoreLairX, WorldLairOnWaterTests.ShoreLairY);
            return CoreWorldMapController.Instance.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(WorldLairOnWaterTests.ShoreLairX, WorldLairOnWaterTests.ShoreLairY)
                is Zorvikar.Client.Features.WorldMap.Objects.WorldMapLairLocation { lairSeaCreatureTransform.ActiveSelf: true };
        }

        return centred && CoreWorldMapController.Instance?.MarchController?.Count() >= 5;
    }
}
