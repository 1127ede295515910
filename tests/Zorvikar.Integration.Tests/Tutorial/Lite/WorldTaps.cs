/*
 * Drives a tap on a world-map cell through screen input: the camera is brought over the cell, the
 * cell's centre is projected to a screen point and clicked, and the ring's button for the wanted
 * action is returned once it can be pressed.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>A world-map cell tapped as the player taps it, with the camera first brought over it, and the ring's button that answers.</summary>
internal static class WorldTaps
{
    public static WorldTileActionButton TapForAction(LoadingRig rig, int x, int y, WorldTileActionType action)
    {
        CoreWorldMapController map = CoreWorldMapController.Instance!;
        map.ZoomToTile(x, y, true);
        rig.StepUntil(() => map.GetCameraController() is IAdvancedCameraController { } view && !view.IsMoving(), "the camera over " + x + ", " + y, Soon);
        var camera = CameraManager.GetWorldCameras().camera3D!;
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(map.GetWorldBuilder()!.GetWorldPositionCenter(x, y));
        // The projected Y and the click's Y run in opposite directions, so it is flipped: on a
        // screen 1080 high, a projected Y of 300 is clicked at 780.
        rig.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        WorldTileActionButton? found = null;
        // The selected tile is compared as well, since a ring showing for another cell could hold
        // the same button.
        rig.StepUntil(() => (found = WorldMapActionsPanel.ShowOnHud()?.GetButton(action)) is { SceneObject.ActiveInHierarchy: true } shown
            && new RealmVector(x, y).Equals(WorldMapActionsPanel.ShowOnHud()!.selectedTile) && rig.Engine.WhyNotClickable(shown.button!) == null, "the ring's " + action, Soon);
        return found!;
    }
}
