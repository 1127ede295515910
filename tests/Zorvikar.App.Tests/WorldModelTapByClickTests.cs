using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.Tests;

/// <summary>A tap on the upper part of a model on the world map picks the model's own cell, not the ground behind it.</summary>
public sealed class WorldModelTapByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-model-tap");

    public void Dispose() => program.Dispose();

    [Theory]
    [InlineData(140, 160, WorldTileActionType.Scout)] // the second player's city
    [InlineData(96, 126, WorldTileActionType.BattleArmy)] // the skarn lair beside home, its creature above it
    public void ATapNearTheTopOfAModelSelectsItsCell(int x, int y, WorldTileActionType action)
    {
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(x, y);
        // The cell's model is made once the server's answer for the grid it lies in has come, however many frames a
        // loaded machine takes for it; then the view has half a second to settle.
        program.StepUntil(() => CoreWorldMapController.Instance.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(x, y) is not null, "the model at " + x + "," + y);
        program.StepFor(0.5);
        IWorldMapPoolable shown = CoreWorldMapController.Instance.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(x, y)!;

        // The highest point of what is drawn for it, a little inside, where the ground under the pointer is another cell.
        var renderers = new List<MeshRenderer>();
        shown.GetSceneNode().GetComponentsInChildren(renderers);
        MeshRenderer top = renderers.Where(r => r.SceneObject.GetComponentInParent<WorldBiomeObject>() is null).MaxBy(r => r.Bounds.Max.Y)!;
        Vector3 near = top.Bounds.Center + new Vector3(0f, top.Bounds.Extents.Y * 0.8f, 0f);
        var camera = CameraManager.GetWorldCameras().camera3D!;
        Vector3 screen = camera.WorldToScreenPoint(near);
        RealmVectorStruct? behind = WorldMapSelectionController.GroundCell(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)));
        Assert.NotEqual(new RealmVectorStruct(x, y), behind);

        // The roaming brakka would catch a tap meant for what stands under them: they stand aside.
        List<Zorvikar.Engine.SceneObject> roaming = [.. (Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance?.GetBrakkas() ?? [])
            .Where(brakka => Zorvikar.Engine.EngineObject.IsAlive(brakka) && brakka.SceneObject.ActiveSelf).Select(brakka => brakka.SceneObject)];
        roaming.ForEach(brakka => brakka.SetActive(false));
        program.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        program.StepUntil(() => WorldMapActionsPanel.ShowOnHud()?.selectedTile != null, "a selection");

        Assert.Equal(new RealmVector(x, y), WorldMapActionsPanel.ShowOnHud()!.selectedTile);
        program.StepUntil(() => WorldMapActionsPanel.ShowOnHud()!.GetButton(action) is { } button && button.SceneObject.ActiveInHierarchy, "the ring's " + action + " button");
    }
}
