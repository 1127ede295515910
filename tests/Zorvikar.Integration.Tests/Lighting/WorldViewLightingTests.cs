using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Lighting;

/// <summary>
/// The program, headless, loaded against the local server into its city, then switched by its view states to the
/// world map: the light follows the biome of the world camera's tile, not the home city's. The program's own world
/// scene is loaded beforehand, so that its camera stands over the chosen tile before the view is switched to.
/// </summary>
public sealed class WorldViewLightingTests : IDisposable
{
    private readonly LoadingServer local = new("city");
    private readonly LoadingRig rig;

    public WorldViewLightingTests()
    {
        rig = local.Start();
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null
                && StructureController.Instance != null && LightingManager.Instance?.LastWorldBiome is not (null or WorldDefines.Biome.None),
            "the city, uncovered and lit");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void SwitchingToTheWorldViewLightsItByTheBiomeOfTheCameraTile()
    {
        var map = GameClient.GetManager()!.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold)!.WorldMap!;
        var home = Player.GetCurrentHome()!;
        var homeBiome = LightingManager.Instance!.LastWorldBiome;
        var (tileX, tileY, biome) = NearestCellOfAnotherBiome(map, home.X, home.Y, homeBiome);

        var world = LoadWorldView();
        var camera = (ZorvikCameraController)world.cameraController!;
        camera.SnapCameraPosition(world.builder!.GetWorldPositionCenter(tileX, tileY) + camera.GetCameraOffset());
        rig.StepFrames(30);
        HudStateManager.Instance!.SetState(HudState.WorldMap, false);
        rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap && CameraManager.Instance!.GetActiveCameraType() == CamType.World, "the world view");
        rig.StepFrames(10);

        var tile = world.GetCameraTile();
        Assert.Equal(biome, (WorldDefines.Biome)map.GetBiome(tile.x / 2, tile.y / 2));
        Assert.False(LightingManager.Instance.InBaseView());
        Assert.Equal(biome, LightingManager.Instance.LastWorldBiome);
        Assert.Equal(DayCycleManager.GetBiomeKey(biome), LightingManager.Instance.dayCycleManager.dayCycle!.activeDayCycleObject!.name);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>The program's world scene, made active so that the world state shows it at once; its camera is the camera manager's world camera.</summary>
    private static ZorvikWorldMapController LoadWorldView()
    {
        var world = ProgramWorldScene.Load();
        CameraManager.Instance!.worldCamera = world.cameraController!.GetCamera();
        return world;
    }

    private static (int X, int Y, WorldDefines.Biome Biome) NearestCellOfAnotherBiome(Client.Data.WorldMap.WorldMap map, int homeX, int homeY, WorldDefines.Biome homeBiome)
    {
        for (var radius = 2; radius < 200; radius += 2)
        {
            foreach (var (x, y) in new[] { (homeX, homeY - radius), (homeX, homeY + radius), (homeX - radius, homeY), (homeX + radius, homeY) })
            {
                if (x >= 0 && y >= 0 && (WorldDefines.Biome)map.GetBiome(x / 2, y / 2) is var biome && biome != WorldDefines.Biome.None && biome != homeBiome)
                {
                    return (x, y, biome);
                }
            }
        }

        throw new Xunit.Sdk.XunitException($"no cell of a biome other than {homeBiome} near home ({homeX}, {homeY})");
    }
}
