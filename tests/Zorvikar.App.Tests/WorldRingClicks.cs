using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>The player's way to the world map's ring in the program: the HUD's world button, then a tap on a cell.</summary>
internal static class WorldRingClicks
{
    // The data set's first player, whom a new device plays.
    private const long FirstPlayer = 1001;

    /// <summary>Clicks the HUD's world button and waits for the world map, uncovered.</summary>
    public static void OpenWorld(ProgramOnLocalServer program)
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!);
        program.StepUntil(() => program.Shown(HudState.WorldMap) && CoreWorldMapController.Instance?.IsActive() == true, "the world map, uncovered");
        program.StepFor(0.5);
    }

    /// <summary>Clicks the cell where the world camera shows its centre, then waits for the ring's button of the action.</summary>
    public static WorldTileActionButton TapAndFind(ProgramOnLocalServer program, RealmVector tile, WorldTileActionType action)
    {
        WorldTileActionButton found = ClickAndFind(program, CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(tile.x, tile.y), action);
        Xunit.Assert.Equal(tile, WorldMapActionsPanel.ShowOnHud()!.selectedTile);
        return found;
    }

    /// <summary>
    /// Clicks where the world camera shows the point, then waits for the ring's button of the action, with the camera at
    /// rest or following what was picked (a followed march keeps the camera moving).
    /// </summary>
    public static WorldTileActionButton ClickAndFind(ProgramOnLocalServer program, Vector3 world, WorldTileActionType action)
    {
        WorldTileActionButton? found = null;
        ClickUntil(program, world, () => (found = WorldMapActionsPanel.ShowOnHud()?.GetButton(action)) is { } button && button.SceneObject.ActiveInHierarchy
            && CoreWorldMapController.Instance?.GetCameraController() is IAdvancedCameraController { } view && (!view.IsMoving() || view.HasFollowSelection())
            && program.Engine.WhyNotClickable(button.button!) == null, "the ring's " + action + " button");
        return found!;
    }

    /// <summary>
    /// Clicks where the world camera shows the point once the realm's cache holds the grid of the cell under it, then
    /// steps until <paramref name="answered"/> holds, with the roaming brakka set aside meanwhile.
    /// </summary>
    public static void ClickUntil(ProgramOnLocalServer program, Vector3 world, Func<bool> answered, string what)
    {
        // The ring offers what the realm's cache holds of the cell when it is tapped, and stays so: a tap before the
        // server's answer for the cell's grid has come (a loaded machine answers later in frames) finds a bare cell.
        if (WorldMapSelectionController.GetTile(world) is { } cell)
        {
            program.StepUntil(() => CoreWorldMapController.Instance is { } map
                && Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(map.GetViewingRealm())?.GetGridDataFromTile(cell.x, cell.y) is not null,
                "the grid of the cell " + cell.x + "," + cell.y);
        }

        var camera = CameraManager.GetWorldCameras().camera3D!;
        Vector3 screen = camera.WorldToScreenPoint(world);

        // The roaming brakka walk where chance takes them and would catch a tap meant for the tile under them; they
        // stand aside until the tap is answered.
        List<Zorvikar.Engine.SceneObject> roaming = [.. (Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance?.GetBrakkas() ?? [])
            .Where(brakka => Zorvikar.Engine.EngineObject.IsAlive(brakka) && brakka.SceneObject.ActiveSelf).Select(brakka => brakka.SceneObject)];
        roaming.ForEach(brakka => brakka.SetActive(false));
        try
        {
            program.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
            program.StepUntil(answered, what);
        }
        finally
        {
            roaming.Where(Zorvikar.Engine.EngineObject.IsAlive).ToList().ForEach(brakka => brakka.SetActive(true));
        }
    }

    /// <summary>Whether the world camera has come to rest.</summary>
    /// <summary>The world map opened, then the ring's button for <paramref name="action"/> found by a click on a march's leader.</summary>
    public static WorldTileActionButton ClickMarchLeader(ProgramOnLocalServer program, long owner, long marchId, WorldTileActionType action)
    {
        OpenWorld(program);

        // The march is drawn once the server's answer for its grid has come, which a loaded machine brings frames later.
        program.StepUntil(() => CoreWorldMapController.Instance?.MarchController?.GetMarch(owner, marchId)?.GetWorldObject()
            is Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject { Leader: not null }, "the march's leader on the map");
        AbstractWorldMapMarch shown = CoreWorldMapController.Instance!.MarchController!.GetMarch(owner, marchId)!;
        MarchLeader leader = ((Zorvikar.Client.Features.WorldMap.View.WorldMapMarchObject)shown.GetWorldObject()).Leader!;
        return ClickAndFind(program, leader.Transform.Position, action);
    }

    public static bool CameraSettled() =>
        CoreWorldMapController.Instance?.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving();

    /// <summary>The cell under the middle of the screen; none while the world map has no camera.</summary>
    public static RealmVectorStruct? CameraCentre()
    {
        if (CameraManager.GetWorldCameras().camera3D is not { } camera)
        {
            return null;
        }

        return WorldMapSelectionController.GroundCell(camera.ScreenPointToRay(new Vector2(Zorvikar.Engine.Runtime.Screen.Width / 2f, Zorvikar.Engine.Runtime.Screen.Height / 2f)));
    }

    /// <summary>Fails unless the camera rests over the cell, give or take <paramref name="slack"/> cells.</summary>
    public static void AssertCameraOver(int x, int y, int slack = 2)
    {
        RealmVectorStruct centre = CameraCentre()!.Value;
        Xunit.Assert.True(Math.Abs(centre.x - x) <= slack && Math.Abs(centre.y - y) <= slack, "the camera over " + x + "," + y + ", not " + centre.x + "," + centre.y);
    }

    /// <summary>Before the client logs in: the data set's first player joins the alliance as an officer with the permissions given.</summary>
    public static void JoinAlliance(ProgramOnLocalServer program, long alliance, params string[] permissions)
    {
        var rank = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = "officer", ["position"] = 2, ["permissions"] = new JsonArray(
            [new JsonObject { ["subtype"] = "leave" }, .. permissions.Select(p => (JsonNode)new JsonObject { ["subtype"] = p })]) };
        program.Server.World.Update(program.Server.World.FindOrMakePlayer(FirstPlayer)!, json =>
        {
            json["alliance"] = alliance;
            json["alliance_rank"] = rank;
        });
    }

    /// <summary>The message box shown last, if one is open.</summary>
    public static NotificationWindow? OpenBox() => LastBoxUnder(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()?.GetWindowTransform());

    /// <summary>The box the critical layer shows last (a refusal's critical window), if one is open.</summary>
    public static NotificationWindow? OpenCriticalBox() => LastBoxUnder(Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()?.GetCriticalTransform());

    private static NotificationWindow? LastBoxUnder(Zorvikar.Engine.Transform? layer)
    {
        var boxes = new List<NotificationWindow>();
        layer?.SceneObject.GetComponentsInChildren(boxes, false);
        return boxes.LastOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }
}
