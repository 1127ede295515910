using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --world-marches FILE DATA-DIR [water]</c> under xvfb-run: the game against its local
/// server with marches around the first home (the player's own contest and reinforcement on their way, a gather coming
/// home, another player's attack and rally), the world map opened by the HUD's button, and the screen written once they
/// are drawn. With "water", the skarn lair is shown on the nearest open water instead (the data set has no lair there),
/// with the camera over it.
/// </summary>
public static class WorldMarchesProgram
{
    public const string Option = "--world-marches";

    private const float ShotAfterSeconds = 2f;

    // The data set's skarn lair, a few cells west of the first home.
    private const int LairX = 96;
    private const int LairY = 126;

    private static bool opened;
    private static bool centred;
    private static bool water;
    private static bool onWater;
    private static double waterFrom;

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
            // Between home and the other player's city, so that both marches coming from there are in view.
            CoreWorldMapController.Instance.SnapToTile(108, 130);
            centred = true;
            return false;
        }

        if (centred && water && !onWater)
        {
            // The camera goes first, so that the lair is not handed out again as the cells around it are drawn.
            if (waterFrom == 0)
            {
                CoreWorldMapController.Instance!.SnapToTile(LairX - 4, LairY + 2);
                waterFrom = Zorvikar.Engine.Time.UnscaledTime;
            }
            else if (Zorvikar.Engine.Time.UnscaledTime - waterFrom > 1.0)
            {
                onWater = ShowLairOnWater();
            }

            return false;
        }

        return centred && CoreWorldMapController.Instance?.MarchController?.Count() >= 5;
    }

    // The lair, once drawn, is given its own location moved to the nearest cell of open water.
    private static bool ShowLairOnWater()
    {
        if (CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(LairX, LairY) is not Zorvikar.Client.Features.WorldMap.Objects.WorldMapLairLocation lair
            || lair.GetLocation() is not { } location
            || Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetRealmController()?.GetRealmCache(Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetRealmUid(), true)?.GetWorldMap() is not { } map)
        {
            return false;
        }

        for (int radius = 1; radius < 30; radius++)
        {
            for (int dx = -radius; dx <= radius; dx++)
            {
                for (int dy = -radius; dy <= radius; dy++)
                {
                    if (map.GetTerrainFromWorldTilePosition(LairX + dx, LairY + dy)?.name == "water")
                    {
                        var moved = new Zorvikar.Client.Data.Model.Locations.Location("location", location.Subtype) { X = LairX + dx, Y = LairY + dy, Level = location.Level };
                        lair.SetLocation(moved);
                        System.Numerics.Vector3 cell = CoreWorldMapController.Instance.GetWorldBuilder()!.GetWorldPositionCenter(moved.X, moved.Y);
                        lair.Transform.Position = cell with { Y = lair.Transform.Position.Y };
                        Console.Error.WriteLine($"lair drawn on water at {moved.X},{moved.Y}");
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
