using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The program, headless, loaded against the local server into its city; then the program's own world scene is
/// loaded beside it and the view states switch to the world map: the world camera is the camera manager's, the
/// visible grids are asked of the server and the cities of its replies stand on their cells.
/// </summary>
public sealed class ProgramWorldSceneTests : IDisposable
{
    private readonly LoadingServer local = new("world");
    private readonly LoadingRig rig;

    public ProgramWorldSceneTests()
    {
        rig = ProgramWorldScene.StartInCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheWorldSceneShowsTheRealmAroundHomeFromTheServersGrids()
    {
        var controller = ProgramWorldScene.Show(rig);
        rig.StepUntil(() => CameraManager.Instance!.GetActiveCameraType() == CamType.World, "the world camera");
        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/realm/grid"), "the visible grids asked for", TimeSpan.FromSeconds(30));
        var home = Player.GetCurrentHome()!;
        rig.StepUntil(() => CityAt(controller, home.X, home.Y) != null, "the home city on its cell", TimeSpan.FromSeconds(30));
        Assert.Same(controller.cameraController, CameraManager.Instance!.GetController(CamType.World));

        // The second player of the data set lives 40 cells north-east of home, out of the view until it goes there.
        Assert.Null(CityAt(controller, 140, 160));
        controller.SnapToTile(140, 160);
        rig.StepUntil(() => CityAt(controller, 140, 160) != null, "the second player's city after the camera went there", TimeSpan.FromSeconds(30));

        Assert.Null(CityAt(controller, home.X, home.Y));
        Assert.NotEqual(home.GetUniqueId(), CityAt(controller, 140, 160)!.GetCity()!.GetUniqueId());
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheHomeCityStandsOnItsPatchAmongTheDecorationOfItsTilesBiome()
    {
        var controller = ProgramWorldScene.Show(rig);
        var home = Player.GetCurrentHome()!;
        rig.StepUntil(() => CityAt(controller, home.X, home.Y) != null, "the home city on its cell", TimeSpan.FromSeconds(30));
        WorldMapCityObject city = CityAt(controller, home.X, home.Y)!;
        var decoration = city.SceneObject.GetComponentInChildren<WorldBiomeObject>(true)!;
        var patch = city.SceneObject.GetComponent<WorldTerrainLocation>()!;
        rig.StepUntil(() => decoration.Instance is { Name: not "Placeholder" }, "the biome's decoration", TimeSpan.FromSeconds(30));

        string column = WorldDefines.BiomeColumn(patch.GetBiome()) switch
        {
            WorldDefines.Biome.Alpine => "Alpine",
            WorldDefines.Biome.Tropics => "Tropics",
            WorldDefines.Biome.Arid => "Arid",
            WorldDefines.Biome.Desert => "Desert",
            _ => "Temperate",
        };
        Assert.StartsWith(column + " Decoration", decoration.Instance!.Name);
        Assert.True(decoration.Instance.ActiveInHierarchy);
        Assert.NotNull(patch.GetMaterial());
        Assert.Empty(rig.Log.Errors);
    }

    private static WorldMapCityObject? CityAt(DefaultWorldMapController controller, int x, int y) =>
        controller.GetWorldMapObjectPools().Select(pool => pool.GetObjectAt(x, y, true)).OfType<WorldMapCityObject>().FirstOrDefault();
}
