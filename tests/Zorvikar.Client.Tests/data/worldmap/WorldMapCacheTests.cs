/*
 * Follows a realm map from its asset to the subscribers of WorldMapCache, with a real resource
 * loader running on a test engine. The constructor wires the loader into a GameManager, which has
 * to be in place before LoadWorldMap can start anything. Tests subscribe to WorldMapInit, start a
 * load, then step frames through WaitUntil until the callback or state they expect appears. Assets
 * written for a test go into the built-in world map folder, and Dispose deletes them.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Engine;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Loading each realm subtype's map once, through the resource loader, and telling its waiters on the main thread.</summary>
public sealed class WorldMapCacheTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly WorldMapCacheManager caches = new();
    /// <summary>
    /// Paths of the files a test has created, kept so that Dispose can remove them from the folder
    /// the loader reads.
    /// </summary>
    private readonly List<string> written = [];

    public WorldMapCacheTests()
    {
        manager.SetLogger(LogCapture.Router);
        GameClient.SetManager(manager);
        var node = new SceneObject("Loader");
        manager.SetAsyncResourceLoader(node.AddComponent<EngineAsyncResourceLoader>());
        process.Engine.Step();
    }

    public void Dispose()
    {
        foreach (string path in written)
        {
            File.Delete(path);
        }

        // The manager goes before the process it was set up in, the reverse of their creation.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void TheManagerKeepsOneIdleCachePerRealmSubtype()
    {
        WorldMapCache generic = caches.GetDefaultWorldMapCache();

        Assert.Same(generic, caches.GetWorldMapCache("generic"));
        WorldMapCache other = caches.GetWorldMapCache("standard");
        Assert.NotSame(generic, other);
        Assert.Equal(("generic", "standard"), (generic.GetRealmSubtype(), other.GetRealmSubtype()));
        Assert.Equal((false, false, null), (other.IsLoading(), other.IsLoaded(), other.WorldMap));
    }

    [Fact]
    public void EachRealmSubtypeLoadsOnceAndTellsItsWaitersOnce()
    {
        WorldMapCache generic = caches.GetWorldMapCache("generic");
        WorldMapCache standard = caches.GetWorldMapCache("standard");
        var told = new List<(WorldMapCache Cache, object? Map)>();
        generic.WorldMapInit += (map, _) => told.Add((generic, map));
        standard.WorldMapInit += (map, _) => told.Add((standard, map));

        // The second call on generic comes while its load is still running: it also answers true,
        // but must not lead to a second notification.
        Assert.Equal((true, true, true), (generic.LoadWorldMap(), generic.LoadWorldMap(), standard.LoadWorldMap()));
        Assert.True(generic.IsLoading());
        WaitUntil(() => told.Count == 2);
        // Ten more frames give a duplicate callback time to arrive, which stopping at the count of
        // two would miss.
        StepFrames(10);

        Assert.Equal(2, told.Count);
        Assert.Contains((generic, (object?)generic.WorldMap), told);
        Assert.Contains((standard, (object?)standard.WorldMap), told);
        Assert.Equal(("generic", "standard"), (generic.WorldMap!.GetName(), standard.WorldMap!.GetName()));
        Assert.NotNull(generic.WorldMap.GetWorldMapTile3D(0));
        Assert.Equal((false, true), (generic.IsLoading(), generic.IsLoaded()));
        Assert.True(process.Log.IsEmpty);
    }

    [Fact]
    public void ALoadedCacheLoadsNothingAndALateSubscriberFindsTheMapThere()
    {
        WorldMapCache cache = caches.GetWorldMapCache("generic");
        var early = 0;
        cache.WorldMapInit += (_, _) => early++;
        cache.LoadWorldMap();
        WaitUntil(() => early == 1);
        Map loaded = cache.WorldMap!;
        var late = 0;
        // Subscribing after the load brings no callback, so a late subscriber has to look at
        // WorldMap itself.
        cache.WorldMapInit += (_, _) => late++;

        Assert.False(cache.LoadWorldMap());
        StepFrames(10);

        Assert.Equal((1, 0), (early, late));
        Assert.Same(loaded, cache.WorldMap);
    }

    [Fact]
    public void WithoutATileDocumentTheMapIsPublishedWithout3DData()
    {
        // Only the map asset is written and no tile document beside it; that counts as normal, so
        // the log must stay empty.
        string subtype = WriteAsset(Map.Save(new Map(2, 2, 2)));
        WorldMapCache cache = caches.GetWorldMapCache(subtype);
        var told = 0;
        cache.WorldMapInit += (_, _) => told++;

        cache.LoadWorldMap();
        WaitUntil(() => told == 1);

        Assert.Null(cache.WorldMap!.Tile3DData);
        Assert.Null(cache.WorldMap.TileObjects);
        Assert.Null(cache.WorldMap.GetWorldMapTile3D(0));
        Assert.True(process.Log.IsEmpty);
    }

    [Fact]
    public void AMalformedTileDocumentLeavesTheParsersErrorAndTheMapWithout3DData()
    {
        string subtype = WriteAsset(Map.Save(new Map(2, 2, 2)));
        // The JSON parser rejects the comment. The error is logged once, and the map is still
        // published to its waiters.
        WriteFile(subtype + "_tiles.json", "{\"tiles\": [ // no comments\n]}");
        WorldMapCache cache = caches.GetWorldMapCache(subtype);
        var told = 0;
        cache.WorldMapInit += (_, _) => told++;

        cache.LoadWorldMap();
        WaitUntil(() => told == 1);

        Assert.Null(cache.WorldMap!.Tile3DData);
        Assert.Single(process.Log.Exceptions);
    }

    /// <summary>
    /// The third value is the error text expected in the log, or the word exception where a thrown
    /// one is expected instead. The 20 bytes of the last row hold the 12 of the sizes and 8 of the
    /// 16 cells, so reading stops inside the cell grid.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Failures => new()
    {
        { "no asset", null, "Failed to load World Map" },
        { "empty asset", [], "Bytes are null" },
        { "asset cut short", Map.Save(new Map(2, 2, 2))[..20], "exception" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedLoadReturnsTheCacheToIdleAndALaterLoadServesItsWaiters(string what, byte[]? asset, string logged)
    {
        // A null asset means that no file is written, and the random name makes sure none exists.
        string subtype = asset == null ? "missing_" + Guid.NewGuid().ToString("N") : WriteAsset(asset);
        WorldMapCache cache = caches.GetWorldMapCache(subtype);
        var told = 0;
        cache.WorldMapInit += (_, _) => told++;

        Assert.True(cache.LoadWorldMap(), what);
        // Waits for the loading state to end because the callback, which the other tests wait for,
        // must not come here.
        WaitUntil(() => !cache.IsLoading());
        StepFrames(10);

        Assert.Equal((0, false, null), (told, cache.IsLoaded(), cache.WorldMap));
        if (logged == "exception")
        {
            Assert.IsType<EndOfStreamException>(Assert.Single(process.Log.Exceptions));
        }
        else
        {
            Assert.Equal([logged], process.Log.Errors);
        }

        // Puts a good asset under the same subtype. The handler subscribed before the failure is
        // still attached and is told by this second load.
        WriteAsset(Map.Save(new Map(2, 2, 2)), subtype);
        Assert.True(cache.LoadWorldMap());
        WaitUntil(() => told == 1);
        Assert.NotNull(cache.WorldMap);
    }

    [Fact]
    public void WithoutAGameManagerNothingIsLoaded()
    {
        // The loader is reached through the manager, so without one LoadWorldMap answers false and
        // the cache stays idle.
        GameClient.DisposeGameManager();
        WorldMapCache cache = caches.GetWorldMapCache("generic");

        Assert.False(cache.LoadWorldMap());
        Assert.Equal((false, false), (cache.IsLoading(), cache.IsLoaded()));
    }

    [Fact]
    public void AfterAResetEveryCacheKeepsItsMapAndForgetsItsWaiters()
    {
        WorldMapCache loaded = caches.GetWorldMapCache("generic");
        var first = 0;
        loaded.WorldMapInit += (_, _) => first++;
        loaded.LoadWorldMap();
        WaitUntil(() => first == 1);
        WorldMapCache waiting = caches.GetWorldMapCache("standard");
        var second = 0;
        waiting.WorldMapInit += (_, _) => second++;
        // This load is still under way when Reset is called, while the first cache has already
        // finished, so both states are covered.
        waiting.LoadWorldMap();

        caches.Reset();
        // The running load still completes after the reset and fills the cache, but its handler
        // has been dropped, so second stays 0.
        WaitUntil(() => waiting.IsLoaded());
        StepFrames(10);

        Assert.Equal((1, 0), (first, second));
        Assert.NotNull(loaded.WorldMap);
        Assert.Same(loaded, caches.GetWorldMapCache("generic"));
    }

    /// <summary>
    /// A random subtype keeps a test clear of the shipped maps and of other tests. Passing one
    /// writes the asset for a cache that already exists.
    /// </summary>
    private string WriteAsset(byte[] bytes, string? subtype = null)
    {
        subtype ??= "test_" + Guid.NewGuid().ToString("N");
        WriteFile(subtype + ".bytes", bytes);
        return subtype;
    }

    /// <summary>
    /// Takes a byte array or a string; anything else fails at the cast.
    /// </summary>
    private void WriteFile(string name, object content)
    {
        string path = Path.Combine(BuiltInResources.WorldMapFolder, name);
        Directory.CreateDirectory(BuiltInResources.WorldMapFolder);
        if (content is byte[] bytes)
        {
            File.WriteAllBytes(path, bytes);
        }
        else
        {
            File.WriteAllText(path, (string)content);
        }

        written.Add(path);
    }

    /// <summary>
    /// Steps the engine before each check, because the load moves forward with the engine's frames.
    /// </summary>
    private void WaitUntil(Func<bool> condition) => QueuePump.Until(() =>
    {
        process.Engine.Step();
        return condition();
    }, "the world map");

    /// <summary>
    /// Runs a fixed number of frames with no condition, for tests that must show that nothing
    /// further happens.
    /// </summary>
    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            process.Engine.Step();
            QueuePump.Once();
        }
    }
}
