/*
 * Tests the pools that hand out scene nodes and take them back: expanding pools that grow, fixed
 * pools that recycle, decay policies that thin out free nodes, and the manager and helpers that
 * find a pool by its blueprint. Nodes come from Create, and free ones are normally parked under
 * the manager's free store. Most tests follow a node from Alloc to Free and then check the counts,
 * its parent or the warnings.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class PoolTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine is already started when the manager
    /// is asked for. Keep this below the engine field.
    /// </summary>
    private readonly PoolManager manager = PoolManager.Get();
    private int made;

    public void Dispose()
    {
        // Destroyed at once because no engine step follows here to carry out a deferred
        // destruction, and before the engine itself is disposed.
        EngineObject.DestroyImmediate(manager.SceneObject);
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AnExpandingPoolPrefillsParkedNodesAndGrowsByItsStep()
    {
        // The last two arguments are growth and then capacity: four nodes made up front, one more
        // at a time after that.
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 4));

        Assert.Equal("Pool: rows", pool.Name);
        Assert.Equal(4, pool.Capacity);
        Assert.Equal(4, manager.FreeStoreObject!.ChildCount);
        // The first four calls empty the prefilled store. The fifth finds nothing free and grows
        // the pool by 1, from 4 to 5.
        for (int i = 0; i < 5; i++)
        {
            // The cast chooses the Transform overload over the SceneObject one; a null parent is
            // accepted.
            pool.Alloc((Transform?)null);
        }

        Assert.Equal(5, pool.Capacity);
        Assert.Equal(5, pool.UsedCount);
    }

    [Fact]
    public void TheMostRecentlyFreedNodeGoesOutFirstAndActive()
    {
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 2));
        var parent = new SceneObject("list");
        SceneObject first = pool.Alloc(parent);
        SceneObject second = pool.Alloc(parent);
        // Both prefilled nodes were out, so this one becomes the only free node and the next Alloc
        // must return it.
        pool.Free(first);

        Assert.False(first.ActiveSelf);
        Assert.Same(manager.FreeStoreObject, first.Parent);
        SceneObject again = pool.Alloc(parent);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Same(parent, again.Parent);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void GivingANodeBackTwiceWarnsOnceAndLeavesTheCounts()
    {
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 2));
        SceneObject node = pool.Alloc((Transform?)null);
        pool.Free(node);
        pool.Free(node);

        Assert.Equal(0, pool.UsedCount);
        // Two nodes exist and both are free. Had the second Free been accepted, the count would
        // read 3 and one node could later be handed out twice.
        Assert.Equal(2, pool.FreeCount);
        Assert.Contains("but it was already free!", Assert.Single(log.Warnings));
        pool.Free(new SceneObject("stranger"));
        Assert.Contains("it did not come from!", log.Warnings.Last());
    }

    [Fact]
    public void AFreeNodeDestroyedFromOutsideIsDroppedWithAWarning()
    {
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 2));
        SceneObject node = pool.Alloc((Transform?)null);
        pool.Free(node);
        // Leaves a dead reference among the pool's free nodes, which Alloc has to pass over
        // instead of returning.
        EngineObject.DestroyImmediate(node);

        SceneObject next = pool.Alloc((Transform?)null);

        Assert.True(EngineObject.IsAlive(next));
        Assert.Contains("destroyed outside the pool", Assert.Single(log.Warnings));
        // Of two prefilled nodes one was destroyed and one is now in use, so this living node has
        // to come from growth.
        Assert.True(EngineObject.IsAlive(pool.Alloc((Transform?)null)));
    }

    [Fact]
    public void AFullFixedPoolTakesBackItsOldestNode()
    {
        var pool = new FixedPool(new FixedPoolDesc(manager, Create, "lines", 3));
        SceneObject first = pool.Alloc((Transform?)null);
        pool.Alloc((Transform?)null);
        pool.Alloc((Transform?)null);

        // All three nodes are in use, so the fourth call takes back the one handed out first, and
        // the capacity stays at 3.
        Assert.Same(first, pool.Alloc((Transform?)null));
        Assert.Equal(3, pool.Capacity);
    }

    [Fact]
    public void AFixedPoolWithoutNodesLogsAndRefuses()
    {
        // The final 0 leaves the pool with no nodes, so there is neither a free one to give nor a
        // used one to recycle.
        var pool = new FixedPool(new FixedPoolDesc(manager, Create, "lines", 3, 0));

        Assert.Throws<ArgumentOutOfRangeException>(() => pool.Alloc((Transform?)null));
        Assert.StartsWith("FixedPool.Alloc() attempted to recycle invalid index [index=0, freeSet.Count=", Assert.Single(log.Errors));
    }

    /// <summary>
    /// The interval is 30 and must be exceeded, not just reached. Three ticks of 10 gather exactly
    /// 30 and destroy nothing; the fourth makes 40, destroys the node and carries the remaining 10
    /// over.
    /// </summary>
    [Theory]
    [InlineData(10f, 3, false)]
    [InlineData(10f, 4, true)]
    public void ADecayDestroysOnlyOnceMoreThanItsIntervalHasGathered(float step, int ticks, bool destroyed)
    {
        var policy = new QuantityDecayPolicy(1, 30f);
        var free = new List<SceneObject> { Create() };
        for (int i = 0; i < ticks; i++)
        {
            policy.Tick(step, free);
        }

        Assert.Equal(destroyed ? 0 : 1, free.Count);
        Assert.Equal(destroyed ? 10f : 30f, policy.AccumulatedDelta);
    }

    /// <summary>
    /// A tenth of 25 is 2.5, which rounds up to 3 nodes destroyed. The interval of 0 lets a single
    /// tick trigger the decay, and an empty list is left alone.
    /// </summary>
    [Theory]
    [InlineData(25, 3)]
    [InlineData(0, 0)]
    public void ARatioDecayRoundsUp(int freeCount, int destroyedCount)
    {
        var policy = new RatioDecayPolicy(0.1f, 0f);
        var free = Enumerable.Range(0, freeCount).Select(_ => Create()).ToList();

        policy.Tick(1f, free);

        Assert.Equal(freeCount - destroyedCount, free.Count);
    }

    [Fact]
    public void ARatioDecayRestartsItsTimerOnAllocationOnly()
    {
        var policy = new RatioDecayPolicy(0.5f, 20f);
        var free = new List<SceneObject>();
        // Stays below the interval of 20, so the 5 seconds are still gathered when the release and
        // the allocation follow.
        policy.Tick(5f, free);
        policy.OnObjectRelease();
        Assert.Equal(5f, policy.AccumulatedDelta);
        policy.OnObjectAllocate();
        Assert.Equal(0f, policy.AccumulatedDelta);
    }

    /// <summary>
    /// The columns are nodes shown, nodes wanted, positions reused, positions requested and nodes
    /// freed. With 5 shown and 2 wanted, positions 0 and 1 are reused and 3 nodes go back; with 2
    /// shown and 5 wanted, positions 2 to 4 are requested.
    /// </summary>
    [Theory]
    [InlineData(5, 2, new[] { 0, 1 }, new int[0], 3)]
    [InlineData(2, 5, new[] { 0, 1 }, new[] { 2, 3, 4 }, 0)]
    [InlineData(3, 0, new int[0], new int[0], 3)]
    public void RecyclingBringsTheShownNodesToTheTarget(int shown, int target, int[] reused, int[] requested, int freed)
    {
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 1));
        var elements = Enumerable.Range(0, shown).Select(_ => pool.Alloc((Transform?)null)).ToList();
        int freeBefore = pool.FreeCount;
        var reuses = new List<int>();
        var requests = new List<int>();

        PoolUtils.Recycle(pool, elements, target, (_, index) => reuses.Add(index), (_, index) => requests.Add(index));

        Assert.Equal(reused, reuses);
        Assert.Equal(requested, requests);
        Assert.Equal(freed, pool.FreeCount - freeBefore);
        // Recycle shortens the list but does not lengthen it. The request callback here only
        // records positions, so with 2 shown and 5 wanted the list stays at 2; adding the new
        // nodes is up to the callback.
        Assert.Equal(Math.Min(shown, target), elements.Count);
    }

    [Fact]
    public void TheBlueprintsPoolIsMadeOnceAndASecondPoolUnderAKeyWarns()
    {
        var blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("row", _ => { });
        IPool first = PoolUtils.GetExpandingPool(blueprint, 2, "rows", 1);

        // The blueprint alone is the key: the different capacity, name and growth of the second
        // call are ignored and the first pool keeps its capacity of 2.
        Assert.Same(first, PoolUtils.GetExpandingPool(blueprint, 9, "other", 3));
        Assert.Equal(2, first.Capacity);

        var second = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "again", 1, 1));
        manager.Add(blueprint, second);
        Assert.True(engine.HasLogged(LogType.Warning, "has already been used!"));
        // The warning does not stop the registration. The key now leads to the second pool, while
        // PoolCount equals the two pools made here.
        Assert.Same(second, manager.GetPool(blueprint));
        Assert.Equal(2, manager.PoolCount);
    }

    [Fact]
    public void AfterTheManagerIsGoneABasePoolParksAtTheRootAndAFastPoolLeavesTheParent()
    {
        var pool = new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", 1, 1));
        var fast = new FastExpandingPool(new ExpandingPoolDesc(manager, Create, "fast", 1, 1));
        var parent = new SceneObject("list");
        SceneObject node = pool.Alloc(parent);
        SceneObject quick = fast.Alloc(parent);
        // Takes away the place where free nodes are parked while one node of each pool is still in
        // use.
        manager.SetFreeStore(null);

        pool.Free(node);
        fast.Free(quick);

        Assert.Null(node.Parent);
        Assert.Same(parent, quick.Parent);
    }

    /// <summary>
    /// The data gives capacity before growth, the reverse of the descriptor's argument order, so
    /// take care when adding cases. The message is compared whole, including the prefixed pool
    /// name.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "capacity [0] for pool [Pool: rows] must be greater than zero")]
    [InlineData(2, 0, "capacityGrowth [0] for pool [Pool: rows] must be greater than zero")]
    public void ABadDescriptorIsRefused(ushort capacity, ushort growth, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => new ExpandingPool(new ExpandingPoolDesc(manager, Create, "rows", growth, capacity)));
        Assert.Equal(message, error.Message);
    }

    private SceneObject Create() => new("node " + made++);
}
