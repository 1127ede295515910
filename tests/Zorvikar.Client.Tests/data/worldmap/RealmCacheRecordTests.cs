/*
 * Checks how a RealmCache obtained from a RealmController requests its realm record and reacts to
 * the reply. The constructor logs in, enables the command handler and empties its queue, so a test
 * can read the queue as the list of requests the cache made. Replies are played by calling
 * OnResponse or OnFailure on the queued command, and Settle then runs the dispatches that carry
 * the result to the cache. IsRequestingRealm is the state that blocks a second request, so the
 * tests follow it through success, failure and a request that could not start.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The realm record of a realm cache: asked for once, set on its answer, and no longer outstanding after any answer.</summary>
public sealed class RealmCacheRecordTests : IDisposable
{
    /// <summary>
    /// The subtypes a record may name: "standard" reads, while "unknown" is missing from this table
    /// and makes a record unreadable.
    /// </summary>
    private readonly PlayerWorld world = new("""{"realm": {"_subtypes": {"generic": {"size": 550}, "standard": {"size": 500}}}}""");
    private readonly RealmController controller = new(9);

    public RealmCacheRecordTests()
    {
        world.Login();
        Handler.SetEnabled(true);
        // Clears whatever login queued, or Assert.Single would count it with the realm load.
        Handler.GetCommandQueue().Clear();
    }

    public void Dispose() => world.Dispose();

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    [Fact]
    public void ANewCacheAsksForItsRecordAndTheAnswerSetsIt()
    {
        // True asks for the record at once; with false the cache is created and the queue stays
        // empty.
        RealmCache cache = controller.GetRealmCache(3021, true);
        int updates = 0;
        // A wrong sender adds 100, so the final check for 1 covers both the number of events and
        // their source.
        cache.RealmUpdateEvent += (sender, _) => updates += sender == cache ? 1 : 100;
        NetCommand load = Assert.Single(Handler.GetCommandQueue().GetCommands());

        Assert.Equal(("/realm/load", "realm_uid=3021"), (load.Command, load.Params));
        Assert.True(cache.IsRequestingRealm());
        Assert.Same(cache, controller.GetRealmCache(3021, true));
        // The second call returned the same cache while its request was outstanding, and no second
        // load was queued.
        Assert.Single(Handler.GetCommandQueue().GetCommands());

        Answer(load, """{"data": {"result": {"type": "realm", "subtype": "standard", "uid": 3021, "name": "North", "size": 500}}}""");

        Assert.False(cache.IsRequestingRealm());
        Assert.Equal(("standard", "North", 500), (cache.GetRealmSubtype(), cache.GetRealmName(), cache.Realm!.Size));
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// In order: a refusal by the server, a result that is not an object, a subtype missing from
    /// the table, and a reply with no data.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"data": {"result": 5}}""")]
    [InlineData("""{"data": {"result": {"type": "realm", "subtype": "unknown", "uid": 3021}}}""")]
    [InlineData("""{"type": "success"}""")]
    public void ARefusedRecordOrOneThatDoesNotReadLetsTheNextRequestGoOut(string? reply)
    {
        RealmCache cache = controller.GetRealmCache(3021, true);
        NetCommand load = Assert.Single(Handler.GetCommandQueue().GetCommands());
        // The queue is emptied by hand so that the last assertion counts just the retry.
        Handler.GetCommandQueue().Clear();

        if (reply == null)
        {
            load.OnFailure(new NetCommandRequest(1, -1, load) { Error = (Error)10005 });
            Settle();
        }
        else
        {
            Answer(load, reply);
            Assert.Contains("Realm was null when retrieving realm: 3021", world.Log.Errors);
        }

        // Were the flag left set after a bad answer, the cache would go on waiting and
        // RequestRealm could not send again.
        Assert.False(cache.IsRequestingRealm());
        Assert.Null(cache.Realm);
        Assert.NotNull(cache.RequestRealm());
        Assert.True(cache.IsRequestingRealm());
        Assert.Single(Handler.GetCommandQueue().GetCommands());
    }

    [Fact]
    public void ARecordRequestThatCannotStartIsNotOutstandingAndAnInvalidUidStillGetsACache()
    {
        Handler.SetEnabled(false);
        RealmCache cache = controller.GetRealmCache(3021, true);

        Assert.False(cache.IsRequestingRealm());
        // With the handler disabled there is no task to return, so callers must expect null.
        Assert.Null(cache.RequestRealm());

        // An invalid uid is logged, yet the caller still receives a cache and need not check for
        // null.
        Assert.NotNull(controller.GetRealmCache(0, false));
        Assert.Contains("Invalid Realm Uid provided: 0", world.Log.Errors);
    }

    [Fact]
    public void WithoutARecordTheDefaultSubtypeAndTheNameOfTheUidAnswer()
    {
        RealmCache cache = controller.GetRealmCache(3021, false);

        // "generic" is the fallback when no record is present, and asking for it logs a warning.
        Assert.Equal("generic", cache.GetRealmSubtype());
        Assert.Contains("Realm was not loaded, returning default worldmap", world.Log.Warnings);
        Assert.Equal(Zorvikar.Client.Data.Model.Realms.Realm.DetermineRealmName(3021), cache.GetRealmName());
        Assert.Empty(Handler.GetCommandQueue().GetCommands());
    }

    private void Answer(NetCommand command, string reply)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
        Settle();
    }

    // The task's answer, the cache's handling of it and the cache's own event each take one dispatch.
    private void Settle()
    {
        for (int i = 0; i < 3; i++)
        {
            world.Dispatch();
        }
    }
}
