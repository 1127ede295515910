using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The program, headless against the local server, in its own world scene by home: the territory the server holds
/// there is drawn on the tiles' quads with the materials of the scene's resources, and a city that another player of
/// an alliance teleports beside it stamps its cell, which is drawn at once.
/// </summary>
public sealed class ProgramTerritoryTests : IDisposable
{
    private const long Neighbour = 1002;
    private const long NeighbourCity = 5002;
    private const long NeighbourAlliance = 501;

    // A free cell right of the block, and a cell of the block's interior.
    private const int ArrivalX = 118;
    private const int ArrivalY = 110;

    private readonly LoadingServer local = new("world-territory");

    private readonly LoadingRig rig;

    public ProgramTerritoryTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Neighbour)!, state =>
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 }));
        rig = ProgramWorldScene.StartInCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheServersTerritoryIsDrawnByHomeAndACityTeleportedBesideItIsDrawnAtOnce()
    {
        ZorvikWorldMapController controller = ProgramWorldScene.Show(rig);

        // Zoomed in, as the wheel does: the grids in view then fit the realm cache.
        ((Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController)controller.cameraController!).SetCameraZoom(0f, false);
        controller.SnapToTile(110, 110);
        var builder = (ZorvikWorldMapBuilder)controller.builder!;
        rig.StepUntil(() => Material(builder, 108, 110) == "territory_enemy", "the enemy block drawn", TimeSpan.FromSeconds(30));

        // A cell nobody holds shows the ground as it is: a tile that has shown no territory has no quad over it, and
        // the quad of one that has shows the empty territory, whose material draws nothing over it.
        if (QuadMaterial(builder, ArrivalX, ArrivalY) is { } empty)
        {
            Assert.Equal("territory_empty", empty.Name);
            Assert.True(empty.Shader.DrawsNothing);
        }

        SecondClient second = SecondClient.LogIn(local.Server, Neighbour);
        Assert.Equal("success", (string?)second.Call($"/city/item?city_uid={NeighbourCity}&item_subtype=city_teleport&x={ArrivalX}&y={ArrivalY}")["type"]);
        rig.StepUntil(() => Material(builder, ArrivalX, ArrivalY) == "territory_enemy", "the arrival's cell drawn", TimeSpan.FromSeconds(30));

        Assert.Equal(NeighbourAlliance, Zorvikar.Client.Data.WorldMap.RealmController.Get()!.GetRealmCache(Player.GetCurrentPlayer()!.GetRealmUid(), false)
            .GetTerritoryFromTile(ArrivalX, ArrivalY)!.GetAllianceUid());
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AtTheStartingZoomEveryGridInViewStaysCachedAndTheServersTerritoryIsDrawn()
    {
        ZorvikWorldMapController controller = ProgramWorldScene.Show(rig);
        var builder = (ZorvikWorldMapBuilder)controller.builder!;
        rig.StepUntil(() => Material(builder, 108, 110) == "territory_enemy", "the enemy block drawn", TimeSpan.FromSeconds(30));

        var cache = Zorvikar.Client.Data.WorldMap.RealmController.Get()!.GetRealmCache(Player.GetCurrentPlayer()!.GetRealmUid(), false);
        Assert.All(controller.GetGridsVisible(), grid => Assert.NotNull(cache.GetGridData(grid.x, grid.y)));
        Assert.Empty(rig.Log.Errors);
    }

    // The material of the quad over the cell's middle.
    private static string? Material(ZorvikWorldMapBuilder builder, int x, int y) => QuadMaterial(builder, x, y)?.Name;

    private static Zorvikar.Engine.Rendering.Material? QuadMaterial(ZorvikWorldMapBuilder builder, int x, int y)
    {
        var centre = builder.GetWorldPositionCenter(x, y);
        return builder.ActiveChunks.SelectMany(chunk => chunk.GetTiles()).OfType<WorldTerrainTile>()
            .SelectMany(tile => tile.territory?.meshComponents ?? [])
            .Where(quad => quad.meshFilter != null && Math.Abs(quad.meshFilter.Transform.Position.X - centre.X) < 0.25f && Math.Abs(quad.meshFilter.Transform.Position.Z - centre.Z) < 0.25f)
            .Select(quad => quad.meshRenderer?.SharedMaterial)
            .FirstOrDefault();
    }
}
