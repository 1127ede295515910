/*
 * Drives a RealmController's request queue by hand, with a ManualClock for the start delay and
 * PlayerWorld.Dispatch for the main-thread queue. A test asks for grids, lets StartDelayEnds pass
 * the delay, takes the outgoing commands with Sent and completes them with Answer. Sent empties
 * the command queue, so each call shows only what was queued since the previous one. The
 * constructor's handler records every change of the queue's requesting state in one list, which
 * the tests compare at their end.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>
/// The grid queue of the realm controller: the start delay, one grid in flight, fresh grids skipped,
/// replacement and cancellation, and a failed grid moving the request on.
/// </summary>
public sealed class RealmSectorRequestTests : IDisposable
{
    private const long RealmUid = 3021;
    /// <summary>
    /// A reply that reads successfully but lists no players, enough for the grid to be stored.
    /// </summary>
    private const string EmptyGrid = """{"data": {"contains": {"player": []}, "control": "5"}}""";

    private readonly PlayerWorld world = new("""{"counter": {"quantity": 0, "_subtypes": {"visited_realm": {}}}}""");
    private readonly ManualClock clock = new();
    private readonly RealmController controller;
    private readonly List<bool> requesting = [];

    public RealmSectorRequestTests()
    {
        world.Login();
        controller = new RealmController(9, clock);
        // Subscribed before any request is made, so the list holds the changes from the first one
        // on.
        controller.GetRealmRequestQueue().OnRequestingChanged += requesting.Add;
        Handler.SetEnabled(true);
        // Drops whatever login left in the queue; otherwise the first Sent would return it along
        // with the grid commands.
        Handler.GetCommandQueue().Clear();
    }

    public void Dispose()
    {
        controller.Dispose();
        world.Dispose();
    }

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    private RealmCache Cache => controller.GetRealmCache(RealmUid, false);

    [Fact]
    public void TheFirstGridGoesOut300MillisecondsAfterActivationAndTheNextOnlyOnceItHasAnswered()
    {
        RealmSectorRequest request = controller.RequestGrid([new(0, 0), new(1, 0)], RealmUid, false);
        var heard = new List<string>();
        request.OnGridResponse += (sender, _) => heard.Add(sender is RealmGridData data ? "grid " + data.x : "none");
        request.OnCancel += (sender, _) => heard.Add(sender == request ? "cancel" : "?");

        world.Dispatch();
        // One millisecond short of the delay, so even after a dispatch nothing may be queued.
        clock.AdvanceMilliseconds(299);
        world.Dispatch();
        Assert.Empty(Sent());

        StartDelayEnds();
        NetCommand first = Assert.Single(Sent());
        Assert.Equal(("/realm/grid", "realm_uid=3021&grid_x=0&grid_y=0"), (first.Command, first.Params));
        Answer(request, first, EmptyGrid);
        Assert.NotNull(Cache.GetGridData(0, 0));

        // Answer returns only after the request has heard the reply, and by then the second grid
        // is already queued.
        NetCommand second = Assert.Single(Sent());
        Assert.Equal("realm_uid=3021&grid_x=1&grid_y=0", second.Params);
        Answer(request, second, EmptyGrid);

        Assert.Empty(Sent());
        // OnCancel is raised on normal completion too, after the last grid's response and with the
        // request itself as sender.
        Assert.Equal(["grid 0", "grid 1", "cancel"], heard);
        Assert.Equal([true, false], requesting);
        Assert.Null(((RealmRequestQueue)controller.GetRealmRequestQueue()).GetRequest());
        Assert.True(request.IsDisposed);
    }

    // A clock shared by several clients fires on the thread that moves it, outside every client: the first grid is still
    // asked for by the client whose request waited.
    [Fact]
    public void TheFirstGridGoesOutOnTheRequestsOwnClientWhereverItsWaitEnds()
    {
        controller.RequestGrid([new(0, 0)], RealmUid, false);
        world.Dispatch();
        // Enters a different client state while the timer fires. The step must be posted to the
        // client that made the request, so that client's dispatch below sends the command.
        using (Zorvikar.Client.Framework.Context.ClientState.Create().Enter())
        {
            clock.AdvanceMilliseconds(RealmSectorRequest.InitialRequestDelayMs);
        }

        world.Dispatch();

        Assert.Equal("realm_uid=3021&grid_x=0&grid_y=0", Assert.Single(Sent()).Params);
    }

    /// <summary>
    /// Of the four grids, (1, 0) was just stored and (-1, 0) and (11, 2) lie outside the realm,
    /// which leaves (2, 0) as the one command. Skipped grids need no answer, so the request is
    /// finished after that single reply.
    /// </summary>
    [Fact]
    public void FreshGridsAndGridsOutsideTheRealmAreNeverAskedFor()
    {
        Cache.UpdateGridData(new RealmGridData(RealmUid, 1, 0, 0));
        world.Dispatch();

        RealmSectorRequest request = controller.RequestGrid([new(-1, 0), new(1, 0), new(11, 2), new(2, 0)], RealmUid, false);
        StartDelayEnds();
        NetCommand only = Assert.Single(Sent());
        Answer(request, only, EmptyGrid);

        Assert.Equal("realm_uid=3021&grid_x=2&grid_y=0", only.Params);
        Assert.Empty(Sent());
        Assert.True(request.IsDisposed);
    }

    [Fact]
    public void ARequestOfFreshGridsOnlyNeverBecomesActiveAndSendsNothing()
    {
        Cache.UpdateGridData(new RealmGridData(RealmUid, 1, 0, 0));

        RealmSectorRequest request = controller.RequestGrid([new(1, 0), new(-1, 0)], RealmUid, false);
        StartDelayEnds();

        // With no grid left to ask for, the queue holds no request and reports false without a
        // true before it. The returned request is not disposed, since it never ran.
        Assert.Null(((RealmRequestQueue)controller.GetRealmRequestQueue()).GetRequest());
        Assert.Equal([false], requesting);
        Assert.Empty(Sent());
        Assert.False(request.IsDisposed);
    }

    [Fact]
    public void AGridGoneStaleIsAskedForAgain()
    {
        Cache.UpdateGridData(new RealmGridData(RealmUid, 1, 0, 0));
        // Moves the server time far enough for the stored grid to stop counting as fresh.
        world.Tick(361);

        // This overload takes a tile position, not a grid index: with grids 50 tiles wide, tile
        // (60, 10) lies in grid (1, 0).
        controller.RequestGridSingle(RealmUid, 60, 10, false);
        StartDelayEnds();

        Assert.Equal("realm_uid=3021&grid_x=1&grid_y=0", Assert.Single(Sent()).Params);
    }

    [Fact]
    public void AReplacementCancelsTheActiveRequestWhoseGridInFlightIsStillStored()
    {
        RealmSectorRequest old = controller.RequestGrid([new(0, 0), new(1, 0)], RealmUid, false);
        var heard = new List<string>();
        old.OnCancel += (_, _) => heard.Add("old cancel");
        old.OnGridResponse += (sender, _) => heard.Add(sender is RealmGridData ? "old grid" : "old none");
        StartDelayEnds();
        NetCommand inFlight = Assert.Single(Sent());

        // Made while grid (0, 0) is still unanswered. The old request is cancelled but remains
        // alive until that reply arrives, and its second grid, (1, 0), is never asked for.
        RealmSectorRequest next = controller.RequestGrid([new(5, 5)], RealmUid, false);
        world.Dispatch();
        Assert.Equal(["old cancel"], heard);
        Answer(old, inFlight, EmptyGrid);

        Assert.NotNull(Cache.GetGridData(0, 0));
        Assert.Equal(["old cancel", "old grid"], heard);
        Assert.True(old.IsDisposed);
        Assert.Same(next, ((RealmRequestQueue)controller.GetRealmRequestQueue()).GetRequest());
        // The old reply does not start the new request early: the clock has not moved, so the
        // replacement is still in its own start delay.
        Assert.Empty(Sent());

        StartDelayEnds();
        Assert.Equal("realm_uid=3021&grid_x=5&grid_y=5", Assert.Single(Sent()).Params);
        // Replacing one active request by another reports true again, with no false in between.
        Assert.Equal([true, true], requesting);
    }

    [Fact]
    public void ARequestAlreadyCoveredIsKeptWithItsDelayUnlessForced()
    {
        RealmSectorRequest active = controller.RequestGrid([new(0, 0), new(1, 0)], RealmUid, false);
        // The clock moves 200 before and 100 after the repeated requests. Together they make the
        // 300 of the first request, so a restarted delay would leave the queue empty at the check
        // below.
        clock.AdvanceMilliseconds(200);

        Assert.Same(active, controller.RequestGrid([new(1, 0)], RealmUid, false));
        Assert.Same(active, controller.RequestGridSingle(RealmUid, new RealmVectorStruct(0, 0), false));
        clock.AdvanceMilliseconds(100);
        world.Dispatch();
        Assert.Equal("realm_uid=3021&grid_x=0&grid_y=0", Assert.Single(Sent()).Params);

        Assert.NotSame(active, controller.RequestGrid([new(1, 0)], RealmUid, true));
        Assert.NotSame(active, controller.RequestGrid([new(1, 0)], RealmUid + 1, false));
    }

    /// <summary>
    /// Null stands for a refused command; the other two replies arrive but give no grid, one
    /// through a control value that does not parse and one through missing data.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"data": {"contains": {}, "control": "7,x"}}""")]
    [InlineData("""{"type": "success"}""")]
    public void AGridThatIsRefusedOrDoesNotReadMovesTheRequestOnAndTheNextRequestGoesOut(string? reply)
    {
        RealmSectorRequest request = controller.RequestGrid([new(0, 0), new(1, 0)], RealmUid, false);
        var senders = new List<object?>();
        request.OnGridResponse += (sender, _) => senders.Add(sender);
        StartDelayEnds();
        NetCommand first = Assert.Single(Sent());
        Answer(request, first, reply);

        Assert.Null(Cache.GetGridData(0, 0));
        // The response event is raised for a failed grid as well, with a null sender instead of
        // the grid data.
        Assert.Equal([null], senders);
        Answer(request, Assert.Single(Sent()), EmptyGrid);
        Assert.True(request.IsDisposed);

        // The failed grid was not stored, so it does not count as fresh and a later request asks
        // for it again.
        controller.RequestGrid([new(0, 0)], RealmUid, false);
        StartDelayEnds();
        Assert.Equal("realm_uid=3021&grid_x=0&grid_y=0", Assert.Single(Sent()).Params);
    }

    [Fact]
    public void DisposingTheControllerCancelsTheActiveRequestBeforeItSends()
    {
        RealmSectorRequest request = controller.RequestGrid([new(0, 0)], RealmUid, false);
        bool cancelled = false;
        request.OnCancel += (_, _) => cancelled = true;

        // Disposed while the start delay is still running, so the elapsed time below must send
        // nothing. The test class disposes the controller once more at teardown, so a second
        // Dispose has to be harmless.
        controller.Dispose();
        StartDelayEnds();

        Assert.True(cancelled);
        Assert.Empty(Sent());
        Assert.Equal([true, false], requesting);
    }

    // The timer fires on the test's thread and posts the first step to the main-thread queue.
    private void StartDelayEnds()
    {
        world.Dispatch();
        clock.AdvanceMilliseconds(RealmSectorRequest.InitialRequestDelayMs);
        world.Dispatch();
    }

    private List<NetCommand> Sent()
    {
        // Copied before the clear, so the returned list keeps its commands.
        var sent = Handler.GetCommandQueue().GetCommands().ToList();
        Handler.GetCommandQueue().Clear();
        return sent;
    }

    // The reply (none for a refusal) is read on a pool thread; the request hears it on a later dispatch,
    // and has asked for its next grid by the time its own response event is raised.
    private void Answer(RealmSectorRequest request, NetCommand command, string? reply)
    {
        // The handler is added before the command completes, so the reply cannot be missed. It
        // comes after the handlers the test added, so their records are filled once answered is
        // true.
        bool answered = false;
        request.OnGridResponse += (_, _) => answered = true;
        if (reply == null)
        {
            command.OnFailure(new NetCommandRequest(1, -1, command) { Error = (Error)10005 });
        }
        else
        {
            command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
        }

        DispatchUntil(() => answered, "the answer");
    }

    /// <summary>
    /// Repeats dispatches until the condition holds, since the reply's arrival depends on another
    /// thread. The extra dispatch afterwards runs work that the handling of the reply may itself
    /// have posted.
    /// </summary>
    private void DispatchUntil(Func<bool> condition, string what)
    {
        OtherThread.Until(
            () =>
            {
                world.Dispatch();
                return condition();
            },
            what);
        world.Dispatch();
    }
}
