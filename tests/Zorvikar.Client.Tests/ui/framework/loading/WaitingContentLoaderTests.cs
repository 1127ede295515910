/*
 * Tests the abstract loaders that hold back a completion callback until a player, a realm, a legal
 * text or an alliance is there. They are driven through small private subclasses that open up
 * protected members or replace the update event, so the test decides when the awaited thing
 * arrives. A PlayerWorld supplies the session and its caches where a test needs them. Results are
 * read from counters or from a journal that keeps the order of the callbacks.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework.Loading;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

/// <summary>The loaders that wait for another player, a realm, a legal text or an alliance.</summary>
public sealed class WaitingContentLoaderTests
{
    [Fact]
    public void APlayerAlreadyCachedIsHandedOverBeforeTheCompletion()
    {
        using var world = new PlayerWorld();
        var other = world.Parse(PlayerWorld.SnapshotWith(("uid", 4242), ("cities", new JsonArray())))!;
        // The player is cached before the loader is made, so Load has nothing to wait for and runs
        // both callbacks before it returns.
        world.Session.GetPlayerCache()!.AddPlayer(other);
        var journal = new List<string>();
        var loader = new PlayerLoader(4242, player => journal.Add("player " + player.GetUniqueId()));

        Assert.False(loader.RequiresLoading());
        loader.Load(() => journal.Add("complete"));

        Assert.Equal(["player 4242", "complete"], journal);
    }

    [Fact]
    public void WithoutASessionThePlayerLoaderIsInert()
    {
        int completions = 0;
        var loader = new PlayerLoader(4242, _ => completions++);

        Assert.False(loader.RequiresLoading());
        loader.Load(() => completions++);
        loader.ResetLoader();

        Assert.Equal(0, completions);
    }

    [Fact]
    public void ARealmLoaderWaitsForTheUpdateOfItsCacheAndAResetOneCompletesNothing()
    {
        using var world = new PlayerWorld();
        world.Login(PlayerWorld.SnapshotWith(("realm", 5), ("cities", new JsonArray()), ("marches", new JsonArray())));
        var cache = world.Session.GetRealmController().GetRealmCache(77, false)!;
        int completions = 0;
        var waiting = new RealmLoader(77);
        var reset = new RealmLoader(77);

        Assert.True(waiting.RequiresLoading());
        waiting.Load(() => completions++);
        // This completion adds 10 instead of 1, so the final count tells which loader completed: 1
        // is the waiting one alone, 11 would be both.
        reset.Load(() => completions += 10);
        reset.ResetLoader();
        Assert.Equal((0, 1, 1), (completions, waiting.Requests, reset.Requests));
        waiting.RaiseUpdate(cache);
        reset.RaiseUpdate(cache);

        Assert.Equal(1, completions);
        // Each Load raised its count to 1. The update that arrived and the reset must both lead to
        // an unsubscribe, or a handler would stay attached to the realm.
        Assert.Equal((0, 0), (waiting.Subscribed, reset.Subscribed));
    }

    [Fact]
    public void ALegalLoaderWithoutAnAddressCompletesAtOnceAndMisreadBulletsAreMended()
    {
        int completions = 0;
        var loader = new LegalLoader();

        Assert.False(loader.RequiresLoading());
        loader.Load(() => completions++);

        Assert.Equal(1, completions);
        // The bullet U+2022 is E2 80 A2 in UTF-8; read as Windows-1252, those bytes become the
        // three characters given here, and they must turn back into one bullet.
        Assert.Equal("\u2022 one \u2022 two", AbstractLegalContentLoader.FixTabsHack("\u00e2\u20ac\u00a2 one \u00e2\u20ac\u00a2 two"));
    }

    [Fact]
    public void AnAllianceLoaderCallsItsKeptCompletionOnce()
    {
        int completions = 0;
        var loader = new AllianceLoader();

        Assert.False(loader.RequiresLoading());
        loader.Keep(() => completions++);
        loader.Found();
        // The first call uses up the kept completion, so this one adds nothing and the count stays
        // 1.
        loader.Found();

        Assert.Equal(1, completions);
    }

    private sealed class PlayerLoader(long uid, Action<Player> loaded) : AbstractPlayerContentLoader(uid, loaded);

    private sealed class LegalLoader : AbstractLegalContentLoader;

    private sealed class AllianceLoader() : AbstractAllianceContentLoader(9)
    {
        public void Keep(Zorvikar.Client.Ui.Framework.LoadCompleteEvent complete) => KeepCompletion(complete);

        public void Found() => OnMembersFound();
    }

    private sealed class RealmLoader(long uid) : AbstractRealmContentLoader(uid, false)
    {
        private EventHandler? update;

        public int Subscribed { get; private set; }

        public int Requests { get; private set; }

        public void RaiseUpdate(RealmCache cache) => update?.Invoke(cache, EventArgs.Empty);

        protected override bool SubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
        {
            update += onUpdate;
            Subscribed++;
            return true;
        }

        protected override void UnsubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
        {
            // The count falls when the handler is really attached, so a repeated unsubscribe
            // cannot push Subscribed below zero.
            if (update != null && update.GetInvocationList().Contains(onUpdate))
            {
                update -= onUpdate;
                Subscribed--;
            }
        }

        protected override void RequestRealm(RealmCache cache) => Requests++;
    }
}
