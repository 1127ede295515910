using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>The player's way to the world map's ring in the program: the HUD's world button, then a tap on a cell.</summary>
internal static class WorldRingClicks
{
    /// <summary>Clicks the HUD's world button and waits for the world map, uncovered.</summary>
    public static void OpenWorld(ProgramOnLocalServer program)
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!);
        program.StepUntil(() => program.Shown(HudState.WorldMap) && CoreWorldMapController.Instance?.IsActive() == true, "the world map, uncovered");
        program.Engine.StepFor(0.5);
    }

    /// <summary>Clicks the cell where the world camera shows its centre, then waits for the ring's button of the action.</summary>
    public static WorldTileActionButton TapAndFind(ProgramOnLocalServer program, RealmVector tile, WorldTileActionType action)
    {
        var camera = CameraManager.GetWorldCameras().camera3D!;
        Vector3 centre = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(tile.x, tile.y);
        Vector3 screen = camera.WorldToScreenPoint(centre);
        program.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        WorldTileActionButton? found = null;
        program.StepUntil(() => (found = BaseHud.GetWorldMapActionsPanel()?.GetButton(action)) is { } button && button.SceneObject.ActiveInHierarchy
            && CoreWorldMapController.Instance.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving()
            && program.Engine.WhyNotClickable(button.button!) == null, "the ring's " + action + " button");
        Xunit.Assert.Equal(tile, BaseHud.GetWorldMapActionsPanel()!.selectedTile);
        return found!;
    }
}
