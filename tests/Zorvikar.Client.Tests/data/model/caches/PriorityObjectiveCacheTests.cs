/*
 * Exercises PriorityObjectiveCache with loaders that read objectives.json from a temporary folder
 * made for each test. LoadObjectives(false) has the goals in place when it returns, while
 * LoadObjectives(true) leaves the parse to a pool worker and the goals arrive later. A result
 * counts only for the generation it was loaded in, so Reset makes older results void. The cache
 * also refuses to load when it is already loaded or has no loader.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class PriorityObjectiveCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("objectives").FullName;
    private readonly LogCapture log = LogCapture.Start();
    private readonly PriorityObjectiveCache cache = new();

    /// <summary>
    /// The loader needs the cache it reports to, and a field initialiser cannot refer to another
    /// instance field, so the two are joined here.
    /// </summary>
    public PriorityObjectiveCacheTests() => cache.loader = new PriorityObjectiveCacheLoader(cache, folder);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ALoadHoldsTheFilesGoalsInOrderAndCallsItsCallbacksOnce()
    {
        Write("""{"build": 2, "heroic": 1, "build": 3}""");
        int calls = 0;
        cache.AddObjectivesLoaded(() => calls++);

        Assert.True(cache.LoadObjectives(false));
        // The load has already called the callback. Firing the event again by hand must not repeat
        // it, so calls stays at 1.
        cache.FireLoadedEvent();

        Assert.Equal([("build", 2), ("heroic", 1), ("build", 3)], cache.GetPriorityObjectives().Select(goal => (goal.objectiveSubtype, goal.level)));
        Assert.Equal((true, false, 1), (cache.IsLoaded(), cache.IsLoading(), calls));
    }

    [Fact]
    public void AFailedLoadIsLoggedAndASecondOneMayFollow()
    {
        // No file has been written yet, so this load fails. It has to leave the loading state
        // again, so that the load after Write can start.
        cache.LoadObjectives(false);

        Assert.Contains("Failed to load objectives", log.Errors);
        Assert.False(cache.IsLoading());

        Write("""{"build": 2}""");
        Assert.True(cache.LoadObjectives(false));
        Assert.True(cache.IsLoaded());
    }

    [Fact]
    public void AResultOvertakenByAResetIsDroppedSoTheNextLoadHoldsTheGoalsOnce()
    {
        Write("""{"build": 2, "heroic": 1}""");
        // Acts out a load that finishes too late. The generation is taken before Reset, so by the
        // time CompleteLoad hands in the two goals their number is out of date, and the cache
        // stays unloaded and empty.
        int stale = cache.Generation;
        cache.Reset();

        cache.CompleteLoad(stale, [new PriorityObjective("build", 2), new PriorityObjective("heroic", 1)]);
        Assert.Equal((false, 0), (cache.IsLoaded(), cache.GetPriorityObjectives().Count));

        Assert.True(cache.LoadObjectives(false));
        Assert.Equal(["build", "heroic"], cache.GetPriorityObjectives().Select(goal => goal.objectiveSubtype));
    }

    [Theory]
    [InlineData(true, true, "Objectives already loaded.")]
    [InlineData(false, false, "No objective loader.")]
    public void ALoadThatCannotStartIsRefusedWithAWarning(bool loadFirst, bool withLoader, string warning)
    {
        // An empty object is enough for both cases. It brings no goals but still marks the cache
        // as loaded, and that is why the second load is refused when loadFirst is set.
        Write("{}");
        if (loadFirst)
        {
            cache.LoadObjectives(false);
        }

        if (!withLoader)
        {
            cache.loader = null;
        }

        Assert.False(cache.LoadObjectives(false));
        Assert.Contains(warning, log.Warnings);
    }

    [Fact]
    public void TheDirectoryLoaderReadsTheFolderAndAMissingFileIsAnEmptyPath()
    {
        cache.loader = new DefaultPriorityObjectiveCacheLoader(cache, folder);

        // The folder is still empty, and this loader takes a missing file as a path without goals:
        // the load succeeds and the cache counts as loaded. PriorityObjectiveCacheLoader logs an
        // error in the same situation.
        Assert.True(cache.LoadObjectives(false));
        Assert.Equal((true, 0), (cache.IsLoaded(), cache.GetPriorityObjectives().Count));

        // A loaded cache refuses another load, even when it holds no goals, so it must be reset
        // before the new file can be read.
        cache.Reset();
        Write("""{"build": 2, "heroic": 1}""");

        Assert.True(cache.LoadObjectives(false));
        Assert.Equal([("build", 2), ("heroic", 1)], cache.GetPriorityObjectives().Select(goal => (goal.objectiveSubtype, goal.level)));
    }

    [Fact]
    public void TheDirectoryLoaderWithoutAFolderLoadsNothing()
    {
        Assert.False(new DefaultPriorityObjectiveCacheLoader(cache, null).LoadObjectives(false));
    }

    [Fact]
    public void AnAsynchronousLoadComesThroughTheBuiltInResourceLoaderOnALaterPoll()
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        var manager = new Zorvikar.Client.Core.GameManager();
        var resources = Zorvikar.Client.Core.Resources.EngineAsyncResourceLoader.Create();
        manager.SetAsyncResourceLoader(resources);
        // The resource loader and the manager have to be registered before the load starts, as the
        // request is expected to be pending on this very resources object.
        Zorvikar.Client.Core.GameClient.SetManager(manager);
        Write("""{"build": 2, "heroic": 1}""");
        Assert.True(cache.LoadObjectives(true));
        Assert.Equal(1, resources.PendingCount);
        Assert.False(cache.IsLoaded());

        // The parse runs on a pool worker, in real time beside the stepped frames.
        OtherThread.Until(
            () =>
            {
                // Each poll that finds the cache unloaded steps the engine and empties the message
                // queue, so that the request and its result can move on. Returning false asks for
                // another poll.
                if (cache.IsLoaded())
                {
                    return true;
                }

                engine.Step(0.05);
                Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
                return false;
            },
            "the objectives to be parsed");

        Assert.True(cache.IsLoaded());
        Assert.Equal(["build", "heroic"], cache.GetPriorityObjectives().Select(goal => goal.objectiveSubtype));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAsynchronousParseIsTheClientsPoolWorkSoItsGoalsAreInOnceThatWorkHasEnded(bool fromFolder)
    {
        // Enough goals that the parse is still under way when the load returns.
        Write("{" + string.Join(", ", Enumerable.Range(0, 20_000).Select(i => "\"goal_" + i + "\": 1")) + "}");
        if (fromFolder)
        {
            cache.loader = new DefaultPriorityObjectiveCacheLoader(cache, folder);
        }

        Assert.True(cache.LoadObjectives(true));
        // Unlike the test above, this one steps no engine and polls nothing. Waiting for the pool
        // work must be enough to see all 20,000 goals, whichever of the two loaders started the
        // parse.
        QueuePump.AfterPoolWork();

        Assert.True(cache.IsLoaded());
        Assert.Equal(20_000, cache.GetPriorityObjectives().Count);
    }

    /// <summary>
    /// Both loaders look for this file name in the folder, so it has to stay the same as theirs.
    /// </summary>
    private void Write(string text) => File.WriteAllText(Path.Combine(folder, "objectives.json"), text);
}
