/*
 * Checks how CityCrystals spends its reward queue and how crystals on the ground react to
 * structures and clicks. The constructor builds a CityCharacters and a CityCrystals in a test
 * engine, and the tests then move time on with engine.Step and StepFor. Rewards enter the queue
 * either directly or through OnStructureMovedOrPlaced, which turns covered crystals back into
 * queued rewards. Only Init starts the draining of the queue, so a test that leaves it out sees
 * whatever was enqueued stay there.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Characters;

public sealed class CityCrystalsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly CityCharacters life;
    private readonly CityCrystals crystals;

    /// <summary>
    /// The links between the two components and the layer mask are set before the first Step, so
    /// they are in place when the components first run. The base nodes are generated after it.
    /// </summary>
    public CityCrystalsTests()
    {
        life = new SceneObject("City Characters").AddComponent<CityCharacters>();
        crystals = new SceneObject("City Crystals").AddComponent<CityCrystals>();
        crystals.cityCharacters = life;
        crystals.baseTilesLayerMask = 1 << CityTileDefines.BaseTileLayer;
        engine.Step();
        life.GenerateBaseNodes();
    }

    public void Dispose() => engine.Dispose();

    private static ResourceReward Reward(string subtype) => new("resource_reward", subtype);

    /// <summary>
    /// Puts a crystal on the map without going through the queue. It therefore has to do by hand
    /// what ties the crystal to its owner: hand over the reward and add it to spawnedCityCrystals,
    /// the list the tests inspect.
    /// </summary>
    private CityCrystal Crystal(string subtype, Vector3 at)
    {
        var made = CityCharacterBlueprints.All().Single(entry => entry.Key == CityCharacterBlueprints.Crystal).Blueprint.Instantiate();
        made.Transform.Position = at;
        var crystal = made.GetComponent<CityCrystal>()!;
        crystal.SetResourceReward(crystals, Reward(subtype));
        crystals.spawnedCityCrystals.Add(crystal);
        return crystal;
    }

    private void BaseTiles(Vector3 centre, Vector3 size)
    {
        var node = new SceneObject("Base") { Layer = CityTileDefines.BaseTileLayer };
        node.Transform.Position = centre;
        node.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void Nothing_is_taken_from_the_queue_before_Init_and_then_one_reward_a_second()
    {
        crystals.resourceRewardQueue.Enqueue(Reward("a"));
        crystals.resourceRewardQueue.Enqueue(Reward("b"));

        engine.StepFor(3);
        Assert.Equal(2, crystals.resourceRewardQueue.Count);

        // The first reward goes on the first step after Init. The second is still queued 0.9 s
        // later and gone at 1.1 s, which brackets the one second interval.
        crystals.Init();
        engine.Step();
        Assert.Single(crystals.resourceRewardQueue);
        engine.StepFor(0.9);
        Assert.Single(crystals.resourceRewardQueue);
        engine.StepFor(0.2);
        Assert.Empty(crystals.resourceRewardQueue);
    }

    [Fact]
    public void A_structure_over_two_crystals_sends_both_back_a_second_apart_starting_a_second_later()
    {
        crystals.Init();
        var first = Crystal("first", new Vector3(10f, 0f, 10f));
        var second = Crystal("second", new Vector3(30f, 0f, 10f));
        var clear = Crystal("clear", new Vector3(200f, 0f, 200f));
        // The box covers x 0 to 40 and z 0 to 20, so it lies over the crystals at x 10 and x 30
        // but far from the one at 200.
        BaseTiles(new Vector3(20f, 0.5f, 10f), new Vector3(40f, 1f, 20f));
        engine.Step();

        crystals.OnStructureMovedOrPlaced();

        Assert.Equal(["first", "second"], crystals.resourceRewardQueue.Select(reward => reward.Subtype));
        Assert.Equal([clear], crystals.spawnedCityCrystals);
        Assert.True(clear.crystalCollider!.Enabled);
        // Destruction shows only after a step, while the queue and the list have already changed
        // inside the call.
        engine.Step();
        Assert.False(EngineObject.IsAlive(first) || EngineObject.IsAlive(second));
        engine.StepFor(0.9);
        Assert.Equal(2, crystals.resourceRewardQueue.Count);
        engine.StepFor(0.2);
        Assert.Single(crystals.resourceRewardQueue);
        engine.StepFor(1.0);
        Assert.Empty(crystals.resourceRewardQueue);
    }

    [Fact]
    public void A_collected_crystal_plays_leaves_the_list_at_once_and_is_not_sent_back_by_a_structure_in_its_last_second()
    {
        var crystal = Crystal("collected", new Vector3(10f, 0f, 10f));
        engine.Step();

        crystal.OnClick();
        BaseTiles(new Vector3(10f, 0.5f, 10f), new Vector3(20f, 1f, 20f));
        engine.Step();
        // Init was not called, so a reward wrongly sent back would still be in the queue for the
        // assertion below to find.
        crystals.OnStructureMovedOrPlaced();

        Assert.Empty(crystals.spawnedCityCrystals);
        Assert.Empty(crystals.resourceRewardQueue);
        Assert.False(crystal.crystalCollider!.Enabled);
        Assert.Equal(CityCrystal.CollectTrigger, crystal.animator!.GetCurrentAnimatorStateInfo(0).Name);
        engine.StepFor(0.9);
        Assert.True(EngineObject.IsAlive(crystal));
        engine.StepFor(0.2);
        Assert.False(EngineObject.IsAlive(crystal));
    }
}
