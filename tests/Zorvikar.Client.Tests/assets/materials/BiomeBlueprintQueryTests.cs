/*
 * Covers how city and world biome objects receive a blueprint from their queries. Each test builds
 * a found result by hand and passes it to OnAssetFound, so no loading takes place. The spawn may
 * happen at once or in a later frame, depending on the queues, which is why some tests step the
 * engine before looking at the instance.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.City.Biomes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Materials;

/// <summary>Biome objects receiving the blueprint of their biome.</summary>
public sealed class BiomeBlueprintQueryTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();
    private readonly AssetReference reference = new("0123456789abcdef0123456789abcdef");
    private readonly Blueprint snowyPine = Blueprint.Create("Snowy Pine", _ => { });

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ACityBiomeObjectSwapsItsInstanceForTheDeliveredBlueprint()
    {
        var tree = new SceneObject("Tree").AddComponent<CityBiomeObject>();
        var query = new CityBiomeBlueprintQuery(tree, reference, useFrameActionQueue: true);
        query.OnAssetFound(Found(snowyPine));
        // May be null, because this query uses the frame action queue and no step has run yet. The
        // later check accepts either no first instance or a destroyed one.
        var first = tree.Spawned;

        query.OnAssetFound(Found(Blueprint.Create("Palm", _ => { })));
        engine.Step();

        Assert.StartsWith("Palm", tree.Spawned!.Name, StringComparison.Ordinal);
        Assert.True(first is null || first.IsDestroyed);
        // Destroyed children are left out of the count, so the test asks for one live instance
        // under the tree.
        Assert.Single(tree.SceneObject.Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// The object is destroyed before the result arrives, and the query must then not even store
    /// the asset.
    /// </summary>
    [Fact]
    public void ADestroyedBiomeObjectTakesNothing()
    {
        var tree = new SceneObject("Tree").AddComponent<CityBiomeObject>();
        var query = new CityBiomeBlueprintQuery(tree, reference, useFrameActionQueue: false);
        EngineObject.DestroyImmediate(tree.SceneObject);

        query.OnAssetFound(Found(snowyPine));

        Assert.Null(query.asset);
    }

    /// <summary>
    /// The number is the frames to step before an instance must exist: 0 without a batch queue, as
    /// the spawn happens inside OnAssetFound, and 1 with one.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AWorldBiomeQuerySpawnsAtOnceWithoutABatchQueueElseInTheNextBatch(bool withBatchQueue, int framesBeforeTheSpawn)
    {
        if (withBatchQueue)
        {
            new SceneObject("World Batches").AddComponent<GlobalActionBatchQueue>();
        }

        var rock = new SceneObject("Rock").AddComponent<WorldBiomeObject>();
        new WorldBiomeBlueprintQuery(rock, reference).OnAssetFound(Found(snowyPine));
        // Read before stepping, to tell a spawn made inside the call from one made by the batch.
        var spawnedAtOnce = rock.Instance is not null;
        engine.StepFrames(framesBeforeTheSpawn);

        Assert.Equal(framesBeforeTheSpawn == 0, spawnedAtOnce);
        Assert.NotNull(rock.Instance);
    }

    /// <summary>
    /// Wraps a blueprint as a fully loaded result for the same reference the queries were given.
    /// </summary>
    private AddressableResultI<Blueprint, AssetReference> Found(Blueprint blueprint) => new("biome", reference, blueprint, AddressableLoadType.FullLoad, 0);
}
