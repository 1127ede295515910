/*
 * Tests which creature a lair shows and how the sea creature is tied to the water it swims in.
 * Most tests get a lair from the Lair helper, which answers every tile lookup with one type, so no
 * map is needed; SetLocation then picks the creature and Activate prepares the lair for reuse and
 * turns it. The remaining tests hand waves directly to the sea creature, or build a tiny map to
 * check how a cell's tile type is worked out.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Objects;

/// <summary>A lair shows its land or its sea creature by the water under it, afresh on every reuse, turned within its range.</summary>
public sealed class WorldMapLairLocationTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A river counts as land here: the sea creature appears for open sea, shallow sea and lake.
    /// </summary>
    [Theory]
    [InlineData(WorldDefines.TileType.Sea, true)]
    [InlineData(WorldDefines.TileType.SeaShallow, true)]
    [InlineData(WorldDefines.TileType.Lake, true)]
    [InlineData(WorldDefines.TileType.River, false)]
    [InlineData(WorldDefines.TileType.Ground, false)]
    public void TheCreatureShownFollowsTheWaterUnderTheLair(WorldDefines.TileType type, bool sea)
    {
        var lair = Lair(type);

        lair.SetLocation(Place());

        Assert.Equal((sea, !sea), (lair.lairSeaCreatureTransform!.ActiveSelf, lair.lairCreatureTransform!.ActiveSelf));
    }

    [Fact]
    public void BothCreaturesWakeWithTheirHeadAndHitNodesAndWarnOfNone()
    {
        var lair = new SceneObject("Lair").AddComponent<WorldMapLairLocation>();

        foreach (SceneObject creature in new[] { lair.lairCreatureTransform!, lair.lairSeaCreatureTransform! })
        {
            Character figure = creature.GetComponent<Character>()!;
            // Each creature's own transform serves as its head and as its single hit node.
            Assert.Equal((creature.Transform, creature.Transform), (figure.headTransform, Assert.Single(figure.hitTransforms)));
        }

        Assert.DoesNotContain(engine.Logs, entry => entry.Type == LogType.Warning && entry.Message.StartsWith("Character [", StringComparison.Ordinal));
    }

    /// <summary>
    /// The lair starts in the state that shows the sea creature, so the second placement has to
    /// hide that one as well as show the other.
    /// </summary>
    [Fact]
    public void ALairReusedOnGroundAfterTheShallowSeaShowsOnlyItsLandCreature()
    {
        var water = WorldDefines.TileType.SeaShallow;
        var lair = Lair(water);
        lair.SetLocation(Place());

        lair.tileTypeAt = (_, _) => WorldDefines.TileType.Ground;
        lair.Activate();
        lair.SetLocation(Place());

        Assert.Equal((false, true), (lair.lairSeaCreatureTransform!.ActiveSelf, lair.lairCreatureTransform!.ActiveSelf));
    }

    [Fact]
    public void WithoutASeaCreatureALairOnTheSeaKeepsItsLandCreature()
    {
        var node = new SceneObject("Lair");
        var lair = node.AddComponent<WorldMapLairLocation>();
        EngineObject.Destroy(lair.lairSeaCreatureTransform!);
        // The field is cleared too, so the lair finds no sea creature at all and not a reference
        // to a destroyed one.
        lair.lairSeaCreatureTransform = null;
        lair.tileTypeAt = (_, _) => WorldDefines.TileType.Sea;

        lair.SetLocation(Place());

        Assert.True(lair.lairCreatureTransform!.ActiveSelf);
    }

    /// <summary>
    /// With both ends at 30 the range leaves one possible heading. Activate alone applies it,
    /// without a location, and to the hidden creature too.
    /// </summary>
    [Fact]
    public void ANarrowRangeFacesBothCreaturesToItsOneHeading()
    {
        var lair = Lair(WorldDefines.TileType.Ground);
        lair.lairCreatureRotationRange = new Vector2(30f, 30f);

        lair.Activate();

        Assert.Equal(30f, lair.lairCreatureTransform!.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(30f, lair.lairSeaCreatureTransform!.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void TheSeaCreatureTakesTheWatersBlockWithItsOwnStrengthAndBuoyancy()
    {
        var lair = Lair(WorldDefines.TileType.Sea);
        SeaCharacter sea = lair.seaCharacter!;
        sea.waveStrength = 0.7f;
        sea.buoyancy = 0.4f;
        var waves = new SeaWaveProperties { globalWaveStrength = 2f };

        // The scalar of 0.5 and the global strength of 2 belong to the water; the creature's own
        // 0.7 and 0.4 must come through unchanged by them.
        sea.SetWaves(waves, 0.5f);

        var drawn = new MaterialPropertyBlock();
        // Read back from the renderer, so the check covers what was really applied for drawing and
        // not just the creature's fields.
        sea.meshRenderers[0]!.GetPropertyBlock(drawn, 0);
        // The creature holds the water's own block and not a copy.
        Assert.Same(waves.propertyBlock, sea.propertyBlock);
        Assert.True(drawn.Properties.TryGet(Shader.PropertyToId("_WaveMultiplier"), out var strength));
        Assert.True(drawn.Properties.TryGet(Shader.PropertyToId("_Buoyancy"), out var buoyancy));
        Assert.Equal((0.7f, 0.4f), (strength.Float, buoyancy.Float));

        sea.ClearWaves();
        Assert.False(sea.meshRenderers[0]!.HasPropertyBlock());
    }

    [Theory]
    [InlineData(WorldDefines.TileType.SeaShallow, "sea", 0.5f)]
    [InlineData(WorldDefines.TileType.Sea, "sea", 1f)]
    [InlineData(WorldDefines.TileType.Lake, "lake", 1f)]
    public void ASeaCreatureRidesTheWavesOfItsWaterCalmerInTheShallows(WorldDefines.TileType type, string water, float scalar)
    {
        // Added before WorldMapResourceManager.Instance is read, which the next line expects to be
        // there.
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        WorldMapResourceManager resources = WorldMapResourceManager.Instance!;
        (resources.seaWaveProperties, resources.lakeWaveProperties) = (new SeaWaveProperties { globalWaveStrength = 2f }, new SeaWaveProperties { globalWaveStrength = 2f });
        var lair = Lair(type);

        lair.SetLocation(Place());

        // Sea and lake have the same strength, so it is the identity of the block that tells which
        // water was used.
        SeaWaveProperties expected = water == "sea" ? resources.seaWaveProperties : resources.lakeWaveProperties;
        Assert.Same(expected.propertyBlock, lair.seaCharacter!.propertyBlock);
        Assert.True(expected.propertyBlock!.Properties.TryGet(Shader.PropertyToId("_SeaGlobalWaveStrength"), out var strength));
        // Shallow sea gives 2 * 0.5 = 1, while open sea and lake keep the full 2.
        Assert.Equal(2f * scalar, strength.Float);
        Assert.Same(lair.lairSeaCreatureTransform!.GetComponentInChildren<Character>(true), lair.Character);
    }

    /// <summary>
    /// Null waves are reported in the log and otherwise ignored, so the renderer is left without a
    /// block.
    /// </summary>
    [Fact]
    public void NoWavesWarnAndLeaveTheCreatureAsItWas()
    {
        var sea = Lair(WorldDefines.TileType.Sea).seaCharacter!;

        sea.SetWaves(null, 1f);

        Assert.Contains(engine.Logs, entry => entry.Message.Contains("has null waveproperties.", StringComparison.Ordinal));
        Assert.False(sea.meshRenderers[0]!.HasPropertyBlock());
    }

    // Three tiles of two cells in a row: grass, a shore of grass on its west column and water on its east, and water.
    [Theory]
    [InlineData(0, 0, WorldDefines.TileType.Ground)]
    [InlineData(3, 1, WorldDefines.TileType.SeaShallow)]
    [InlineData(5, 1, WorldDefines.TileType.Sea)]
    [InlineData(6, 0, null)]
    public void TheMapsWaterBesideLandIsShallowSeaAndWaterAllRoundIsOpenSea(int x, int y, WorldDefines.TileType? expected)
    {
        const int grass = 0;
        const int water = 1;
        var map = new Zorvikar.Client.Data.WorldMap.WorldMap(3, 1, 2);
        map.SetTerrainTypes([new Zorvikar.Client.Data.WorldMap.WorldMapTerrain(grass, "grass"), new Zorvikar.Client.Data.WorldMap.WorldMapTerrain(water, "water")]);
        // The first index of a tile's array is the column, so the second tile has grass at its
        // west and water at its east.
        map.SetTileTypes([
            new Zorvikar.Client.Data.WorldMap.WorldMapTile(0, new[,] { { grass, grass }, { grass, grass } }),
            new Zorvikar.Client.Data.WorldMap.WorldMapTile(1, new[,] { { grass, grass }, { water, water } }),
            new Zorvikar.Client.Data.WorldMap.WorldMapTile(2, new[,] { { water, water }, { water, water } })]);
        // The numbers placed on the map are one higher than the tile types' own: 1 stands for type
        // 0, the grass.
        map.SetTiles(new[,] { { 1 }, { 2 }, { 3 } });

        // With two cells to a tile, x = 3 is the east column of the shore, water next to grass and
        // so shallow. x = 5 has water beside it and otherwise the map's edge, which does not count
        // as land. x = 6 lies past the last cell and gives null.
        Assert.Equal(expected, WorldMapLairLocation.TileTypeOf(map, x, y));
    }

    /// <summary>
    /// The lookup ignores the coordinates it is given, so the result does not depend on where Place
    /// puts the lair.
    /// </summary>
    private static WorldMapLairLocation Lair(WorldDefines.TileType type)
    {
        var lair = new SceneObject("Lair").AddComponent<WorldMapLairLocation>();
        lair.tileTypeAt = (_, _) => type;
        return lair;
    }

    private static Location Place() => new("location", "skarn_lair") { X = 96, Y = 126 };
}
