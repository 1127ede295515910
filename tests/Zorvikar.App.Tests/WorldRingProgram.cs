using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --world-ring KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the world map opened by the HUD's button, and then, by KIND, the ring over a free cell beside home
/// ("empty"), over the second player's city ("enemy"), over the skarn lair beside home ("lair"), over the food tile
/// beside home ("food"), the teleport window the free cell's ring opens ("teleport"), or the second player's profile
/// its city's info button opens ("enemy-profile"; "ally-profile" with the first player in the second's alliance), or, with no ring, the second player's march fighting at the skarn
/// lair ("lair-fight").
/// </summary>
public static class WorldRingProgram
{
    public const string Option = "--world-ring";

    // The second player's city of the data set, in the same realm as the first player's.
    private const int EnemyX = 140;
    private const int EnemyY = 160;

    // The data set's skarn lair, west of the first home.
    private const int LairX = 96;
    private const int LairY = 126;

    // The data set's food tile, east of the first home.
    private const int FoodX = 110;
    private const int FoodY = 126;

    // The icons load, and the window animates in, well within a second.
    private const float ShotAfterSeconds = 1.5f;

    private static int step;
    private static double worldShownAt;

    public static int Run(string[] args) =>
        EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 8000, (args.Length > 1 ? args[1] : null) switch
        {
            "lair-fight" => SeedLairFight,
            "ally-profile" => SeedAlly,
            _ => null,
        });

    // The first player joins the second player's alliance before logging in.
    private static void SeedAlly(Zorvikar.LocalServer.LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = new System.Text.Json.Nodes.JsonObject { ["type"] = "alliance_rank", ["subtype"] = "member", ["position"] = 1 };
        });

    // Seeded before the client logs in, so that the march is at the lair when the map opens.
    private static void SeedLairFight(Zorvikar.LocalServer.LocalGameServer server) =>
        SeededMarches.Add(server, 1002, 44, Zorvikar.Client.Data.Model.Marches.MarchIntent.AttackNpc, Zorvikar.Client.Data.Model.Marches.MarchStage.Interacting,
            (EnemyX, EnemyY), (LairX, LairY), 60, 3600);

    private static bool TryShow(string kind)
    {
        if (SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering
            || BaseHud.Instance?.BehindRightHUDMenu?.worldButton is not { button: { } button })
        {
            return false;
        }

        switch (step)
        {
            case 0 when HudStateManager.Instance?.GetState() == HudState.PlayerBase:
                button.OnClick.Invoke();
                step = 1;
                return false;
            case 1 when HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.IsActive() == true:
                worldShownAt = Zorvikar.Engine.Time.UnscaledTime;
                if (kind is "enemy" or "enemy-profile" or "ally-profile")
                {
                    CoreWorldMapController.Instance.SnapToTile(EnemyX, EnemyY);
                }

                step = 2;
                return false;
            case 2 when kind == "lair-fight" && Zorvikar.Engine.Time.UnscaledTime - worldShownAt > 2.0 && GridLoaded(kind):
                CoreWorldMapController.Instance?.SnapToTile(LairX, LairY);
                step = 3;
                return true;
            case 2 when Zorvikar.Engine.Time.UnscaledTime - worldShownAt > 2.0 && GridLoaded(kind):
                Select(kind);
                step = 3;
                return kind is not ("teleport" or "enemy-profile" or "ally-profile");
            case 3 when kind is "enemy-profile" or "ally-profile":
                if (WorldMapActionsPanel.ShowOnHud()?.InfoPanel?.SceneObject.GetComponentInChildren<Zorvikar.Client.Features.WorldMap.Info.WorldMapPlayerInfoHeader>() is not { } owner)
                {
                    return false;
                }

                owner.OnInfoButtonPressed();
                step = 4;
                return false;
            case 4 when kind is "enemy-profile" or "ally-profile":
                return Zorvikar.Client.Ui.Framework.WindowFactory.Instance?.GetPlayerProfilePopupPanel()?.GetContentPanel()
                    is Zorvikar.Client.Ui.Hud.Actions.Windows.PlayerProfilePopupPanel { header.Text.Length: > 0 };
            case 3:
                WorldMapActionsPanel.ShowOnHud()?.HandleAction(WorldTileActionType.Teleport);
                step = 4;
                return false;
            case 4:
                return Settled(Zorvikar.Client.Ui.Framework.WindowFactory.Instance?.GetTeleportPanel()?.GetContentPanel()?.Transform);
            default:
                return false;
        }
    }

    // The window's content has come to rest: its place and scale in the world the same for a few frames. On a loaded machine its slide in
    // runs on the clamped game clock, behind the wall clock the shot is timed by.
    private static bool Settled(Zorvikar.Engine.Transform? window)
    {
        if (window == null || !window.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        System.Numerics.Matrix4x4 now = window.LocalToWorldMatrix;
        restingFrames = now == lastPlacement ? restingFrames + 1 : 0;
        lastPlacement = now;
        return restingFrames >= RestingFrames;
    }

    private const int RestingFrames = 5;
    private static int restingFrames;
    private static System.Numerics.Matrix4x4 lastPlacement;

    private static bool GridLoaded(string kind)
    {
        (int x, int y) = Target(kind);
        return Player.GetCurrentPlayer() is { } player
            && Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(player.GetRealmUid())?.GetGridDataFromTile(x, y) != null;
    }

    private static (int X, int Y) Target(string kind) =>
        kind is "enemy" or "enemy-profile" or "ally-profile" ? (EnemyX, EnemyY) : kind is "lair" or "lair-fight" ? (LairX, LairY) : kind == "food" ? (FoodX, FoodY) : Player.GetCurrentHome() is { } home ? (home.X + 4, home.Y) : (0, 0);

    private static void Select(string kind)
    {
        (int x, int y) = Target(kind);
        var controller = (CoreWorldMapController.Instance?.GetCameraController() as Zorvikar.Engine.Component)?.SceneObject.GetComponent<WorldMapSelectionController>();
        controller?.SelectTile(x, y);
    }
}
