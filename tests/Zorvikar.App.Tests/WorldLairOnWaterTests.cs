/*
 * Checks that a lair picks its creature by the tile it stands on. The camera is snapped to the
 * shore lair, and once the pools have drawn it, its tile type, its two creature transforms and its
 * Character are compared. The land lair nearby then has to show the opposite pair.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Figures;

namespace Zorvikar.App.Tests;

/// <summary>The data set's lair on the home lake's shore shows its sea creature in the program, the lair on land its land creature.</summary>
public sealed class WorldLairOnWaterTests : IDisposable
{
    /// <summary>
    /// Public because WorldMarchesProgram points its camera at the same lair for its "water"
    /// screen.
    /// </summary>
    public const int ShoreLairX = 93;
    public const int ShoreLairY = 136;
    private const int LandLairX = 96;
    private const int LandLairY = 126;

    private readonly ProgramOnLocalServer program = new("world-lair-water");

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheLairInTheShallowsShowsItsSeaCreatureAndTheLairOnLandItsLandCreature()
    {
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(ShoreLairX, ShoreLairY);
        WorldMapLairLocation? shore = null;
        program.StepUntil(() => (shore = Pools().GetFirstActiveObjectAt(ShoreLairX, ShoreLairY) as WorldMapLairLocation) != null, "the shore lair drawn");

        var map = SharedPlayerUtils.GetRealmController()!.GetRealmCache(Player.GetCurrentPlayer()!.GetRealmUid(), true)!.GetWorldMap()!;
        Assert.Equal(WorldDefines.TileType.SeaShallow, WorldMapLairLocation.TileTypeOf(map, ShoreLairX, ShoreLairY));
        Assert.Equal((true, false), (shore!.lairSeaCreatureTransform!.ActiveSelf, shore.lairCreatureTransform!.ActiveSelf));
        // The search includes inactive objects; Character must be the sea creature's, not the one
        // under the hidden land transform.
        Assert.Same(shore.lairSeaCreatureTransform.GetComponentInChildren<Zorvikar.Client.Ui.Figures.Character>(true), shore.Character);

        // Read without a wait of its own: it lies 3 columns and 10 rows from the shore lair, so it
        // is expected to be drawn by now.
        var land = Assert.IsType<WorldMapLairLocation>(Pools().GetFirstActiveObjectAt(LandLairX, LandLairY));
        Assert.Equal((false, true), (land.lairSeaCreatureTransform!.ActiveSelf, land.lairCreatureTransform!.ActiveSelf));
    }

    private static WorldMapObjectPoolManager Pools() => CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager();
}
