/*
 * Follows the march destination loader through its stages: wait for the world map, then for the
 * realm, then validate the destination, and run a position task if it is not valid. The
 * constructor logs a player in and puts a map in the cache, and each test takes away or supplies
 * the map and realm it is about. World dispatches let the loader notice a map, while TestLoader
 * replaces the realm subscription and request with counters and an event raised by hand.
 * Completions and loaded callbacks are counted apart, because a window can open without the loaded
 * callback.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

/// <summary>The march destination loader over a logged-in player whose realm 5 has a world map.</summary>
public sealed class DestinationContentLoaderTests : IDisposable
{
    private const long RealmUid = 5;

    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly RealmCache cache;
    private int uiLoaded;
    private int completions;

    public DestinationContentLoaderTests()
    {
        // Login comes first, since the realm cache below is fetched from the session.
        world.Login(PlayerWorld.SnapshotWith(("realm", RealmUid), ("cities", new JsonArray()), ("marches", new JsonArray())));
        cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        MapCache().WorldMap = Map();

        // The bare snapshot logs its missing documents at login; what the loader logs is what is looked at.
        world.Log.Errors.Clear();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ADestinationThatValidatesWithItsMapAndRealmAtHandCompletesWithoutATaskOrTheLoadedCallback()
    {
        cache.Realm = RealmRecord();
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackPlayerRaid, target = new City("city", "home") };
        var loader = Loader(march, RealmUid);

        // Nothing needs loading, but Load must still report completion, and do so before it
        // returns.
        Assert.False(loader.RequiresLoading());
        loader.Load(() => completions++);

        Assert.Equal((1, 0), (completions, uiLoaded));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void AResetLoaderOnlyUnsubscribesWhenTheRealmItAskedForArrivesLate()
    {
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackPlayerRaid };
        var loader = Loader(march, RealmUid);

        Assert.True(loader.RequiresLoading());
        loader.Load(() => completions++);
        Assert.Equal((1, 1), (loader.Subscribed, loader.Requests));
        // Taken after Load, so that only a validation caused by the late realm can raise the
        // count.
        int validationsBefore = loader.Validations;
        loader.ResetLoader();
        cache.Realm = RealmRecord();
        loader.RaiseRealmUpdate(cache);

        Assert.Equal(0, loader.Subscribed);
        Assert.Equal(validationsBefore, loader.Validations);
        Assert.Equal((0, 0), (completions, uiLoaded));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ASecondLoadWhileTheRealmIsAwaitedWaitsOnceAndCompletesOnce()
    {
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackScout };
        var loader = Loader(march, RealmUid);

        loader.Load(() => completions++);
        loader.ResetLoader();
        loader.Load(() => completions++);
        cache.Realm = RealmRecord();
        loader.RaiseRealmUpdate(cache);

        // Both loads add to the same counter, so 2 would mean that the callback of the load that
        // was reset had survived.
        Assert.Equal((1, 0), (completions, uiLoaded));
    }

    [Fact]
    public void APositionTaskThatCannotRunIsLoggedAndTheWindowStillOpens()
    {
        cache.Realm = RealmRecord();
        // The realm and map are present, so the invalid position is the only thing in the way. The
        // task for it cannot run; the loader logs one error, calls the loaded callback and
        // completes inside Load.
        var march = new StagingMarch { destination = RealmVectorStruct.Invalid, intent = MarchIntent.Gather };
        var loader = Loader(march, RealmUid);

        Assert.True(loader.RequiresLoading());
        loader.Load(() => completions++);

        Assert.Equal((1, 1), (completions, uiLoaded));
        Assert.Equal(AbstractDestinationContentLoader.TaskNotExecutedError, Assert.Single(world.Log.Errors));
    }

    [Fact]
    public void WithoutItsWorldMapTheLoaderWaitsForTheMapThenForTheRealmAndOnlyThenCompletes()
    {
        var resources = new HeldResources();
        world.Game.SetAsyncResourceLoader(resources);
        // Cleared after the holding resource loader is installed, so the request for the map is
        // recorded and left unanswered.
        MapCache().WorldMap = null;
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackPlayerRaid, target = new City("city", "home") };
        var loader = Loader(march, RealmUid);

        Assert.True(loader.RequiresLoading());
        loader.Load(() => completions++);
        world.Dispatch();
        Assert.Single(resources.Requests);
        // While the map is on its way the realm is not asked for and the destination is not
        // validated; the stages do not overlap.
        Assert.Equal((0, 0, 0), (loader.Requests, loader.Validations, completions));

        // The held request is never answered. The map is put straight into the cache, and the
        // loader goes on to request the realm at the next dispatch.
        MapCache().WorldMap = Map();
        world.Dispatch();
        Assert.Equal((1, 0), (loader.Requests, completions));

        cache.Realm = RealmRecord();
        loader.RaiseRealmUpdate(cache);
        Assert.Equal((1, 0), (completions, uiLoaded));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void AResetLoaderDoesNothingWhenTheMapItWaitedForArrives()
    {
        world.Game.SetAsyncResourceLoader(new HeldResources());
        MapCache().WorldMap = null;
        // With the realm present, the arriving map is all the loader still waits for, so only the
        // reset keeps it from validating and completing.
        cache.Realm = RealmRecord();
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackPlayerRaid, target = new City("city", "home") };
        var loader = Loader(march, RealmUid);

        loader.Load(() => completions++);
        loader.ResetLoader();
        MapCache().WorldMap = Map();
        world.Dispatch();

        Assert.Equal((0, 0, 0), (loader.Validations, completions, uiLoaded));
    }

    [Fact]
    public void AMapThatCannotBeLoadedDoesNotHoldTheWindowBack()
    {
        MapCache().WorldMap = null;
        cache.Realm = RealmRecord();
        var march = new StagingMarch { destination = new(10, 10), intent = MarchIntent.AttackPlayerRaid, target = new City("city", "home") };

        // No holding resource loader is installed here, so the map request fails rather than stays
        // open. The loader goes on without a map and completes before Load returns, with no
        // dispatch needed.
        Loader(march, RealmUid).Load(() => completions++);

        Assert.Equal((1, 0), (completions, uiLoaded));
    }

    [Fact]
    public void WithoutAStagingMarchNothingIsLoaded()
    {
        Assert.False(Loader(null, RealmUid).RequiresLoading());
    }

    /// <summary>
    /// The array needs one entry for each tile. At 100 by 100 the destination (10, 10) used by the
    /// tests lies inside the map.
    /// </summary>
    private static Zorvikar.Client.Data.WorldMap.WorldMap Map() => new(100, 100, new TileBlocking[100 * 100]);

    private WorldMapCache MapCache() => world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold);

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON, and only the double braces insert
    /// the uid.
    /// </summary>
    private Realm RealmRecord() => new(world.Read<RealmMold>($$"""{"subtype": "generic", "uid": {{RealmUid}}}"""));

    private TestLoader Loader(StagingMarch? march, long realmUid) =>
        new(march, realmUid, (_, _) => uiLoaded++);

    /// <summary>A resource loader that takes requests and never answers them: the map stays on its way until the test publishes it.</summary>
    private sealed class HeldResources : IAsyncResourceLoader
    {
        public List<IEngineAsyncResourceRequest> Requests { get; } = [];

        /// <summary>
        /// Requests are never removed, so this stays true from the first request on.
        /// </summary>
        public bool IsLoadingResources() => Requests.Count > 0;

        public void LoadResourceAsync(IEngineAsyncResourceRequest request) => Requests.Add(request);
    }

    /// <summary>A loader whose realm cache announces its realm when the test says so.</summary>
    private sealed class TestLoader(StagingMarch? march, long realmUid, ContentLoadedEvent loaded)
        : AbstractDestinationContentLoader(null, march, realmUid, loaded)
    {
        private EventHandler? update;

        public int Subscribed { get; private set; }

        public int Requests { get; private set; }

        public int Validations { get; private set; }

        public void RaiseRealmUpdate(RealmCache cache) => update?.Invoke(cache, EventArgs.Empty);

        public override SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

        protected override bool SubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
        {
            update += onUpdate;
            Subscribed++;
            return true;
        }

        protected override void UnsubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
        {
            // The count drops only if this very handler is attached, so a second unsubscribe, or
            // one without a subscription, cannot push it below the truth. Delegates are compared
            // by target and method, so a newly made delegate for the same method matches too.
            if (update != null && update.GetInvocationList().Contains(onUpdate))
            {
                update -= onUpdate;
                Subscribed--;
            }
        }

        /// <summary>
        /// Stays true after the first request, even across a reset, just as a request already sent
        /// would still be under way.
        /// </summary>
        protected override bool IsRequestingRealm(RealmCache cache) => Requests > 0;

        protected override void RequestRealm(RealmCache cache) => Requests++;

        protected override bool IsDestinationValid()
        {
            // Counts the call and leaves the verdict to the base class, so tests see how often
            // validation runs without changing its result.
            Validations++;
            return base.IsDestinationValid();
        }
    }
}
