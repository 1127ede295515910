/*
 * Checks which live events a player sees, in what order, and how a finished realm war extends the
 * event it was won for. Event writes one overwrite as JSON, and Login or LoginAtWar puts a set of
 * them into the snapshot of the session's player. SharedEventUtils then filters and sorts them
 * against the world's fixed clock. Times are given in whole days around that clock, so each case
 * shows on which side of a limit it lies.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Which live events are shown, their order, the next one, and the winner's reward period.</summary>
public sealed class SharedEventUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;
    private const long Day = 86_400;

    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void PriceChangesAndUnknownKindsAreNeverListed()
    {
        // All three events are running, so only their kind can remove them: 2 has a tag that is
        // not recognised and 3 carries item cost overrides. An empty tag by itself is accepted, as
        // the other tests show.
        Login(
            Event(1, "none", Now - Day, Now + Day),
            Event(2, "harvest_festival", Now - Day, Now + Day),
            Event(3, "", Now - Day, Now + Day, """, "item_costs_overrides": [{"subtype": "o", "target_subtype": "speedup_1h"}]"""));

        Assert.Equal([1L], SharedEventUtils.GetEventList(false, false)!.Select(overwrite => overwrite.UniqueId));
        Assert.Equal([1L], SharedEventUtils.GetGameEvents().Select(overwrite => overwrite.UniqueId));
    }

    [Fact]
    public void RunningEventsEndingSoonerComeFirstAndComingOnesLast()
    {
        // Event 1 ends in two days, before event 2 does, but it has not begun. Being under way
        // therefore weighs more than the end time.
        Login(
            Event(1, "", Now + Day, Now + (2 * Day)),
            Event(2, "", Now - Day, Now + (7 * Day)),
            Event(3, "", Now - Day, Now + Day));

        Assert.Equal([3L, 2L, 1L], SharedEventUtils.GetEventList(false, true)!.Select(overwrite => overwrite.UniqueId));
        Assert.Equal(3, SharedEventUtils.GetCurrentlyActiveEvent()!.UniqueId);
        Assert.Equal(1, SharedEventUtils.GetNearestUpcomingEvent()!.UniqueId);
    }

    [Fact]
    public void ComingEventsAreShownFromThirtyDaysAhead()
    {
        // 31 days ahead is too early and 29 is shown. Event 3 ended yesterday and is neither shown
        // nor upcoming.
        Login(
            Event(1, "", Now + (31 * Day), Now + (32 * Day)),
            Event(2, "", Now + (29 * Day), Now + (30 * Day)),
            Event(3, "", Now - (3 * Day), Now - Day));

        Assert.Equal([2L], SharedEventUtils.GetGameEvents().Select(overwrite => overwrite.UniqueId));
        Assert.Equal(2, SharedEventUtils.GetNearestUpcomingEvent()!.UniqueId);
    }

    [Fact]
    public void TheEventAnEndedRealmWarWasWonForRunsFromTheWarsEndForTheReview()
    {
        // The event's own period ended nine days ago and would hide it. It is listed only because
        // the war that ended yesterday names it as the winner's event.
        var player = LoginAtWar($$"""{"subtype": "realm_war", "start_ts": {{Now - (3 * Day)}}, "end_ts": {{Now - Day}}, "winner_overwrite_uid": 5}""",
            overwrites: Event(5, "", Now - (10 * Day), Now - (9 * Day)));

        Assert.Equal([5L], SharedEventUtils.GetGameEvents().Select(overwrite => overwrite.UniqueId));

        SharedEventUtils.ApplyWinnerOverwriteActivePeriod(player.Overwrites!);
        // The new period is written into the player's overwrite itself, replacing the old dates:
        // it starts at the war's end and lasts for the review duration.
        var period = player.Overwrites![0].GetActivePeriods()[0];
        Assert.Equal((Now - Day, Now - Day + SharedRealmUtils.GetPrimaryReviewDuration()), (period.StartTimeStamp, period.EndTimeStamp));
    }

    [Fact]
    public void SpawnZonesAreListedOnceInTheOrderMet()
    {
        var player = Login(Event(1, "", Now - Day, Now + Day, """
            , "target_locations": [
              {"subtype": "a", "spawn_zones": [{"subtype": "north"}, {"subtype": "south"}]},
              {"subtype": "b", "spawn_zones": [{"subtype": "south"}, {"subtype": "east"}]}]
            """));

        // south appears under both locations and keeps its first place.
        Assert.Equal(["north", "south", "east"], SharedEventUtils.GetAllSpawnZones(player.Overwrites![0]));
    }

    /// <summary>
    /// No one logs in here. GetEventList answers null while GetGameEvents answers an empty list and
    /// logs a warning, so callers cannot handle the two alike.
    /// </summary>
    [Fact]
    public void WithoutAPlayerThereAreNoEvents()
    {
        Assert.Null(SharedEventUtils.GetEventList(false, false));
        Assert.Empty(SharedEventUtils.GetGameEvents());
        Assert.Contains("Null player when retrieving game events", world.Log.Warnings);
    }

    /// <summary>
    /// The extra text is placed just before the closing brace, so it has to begin with a comma.
    /// </summary>
    private static string Event(long uid, string tag, long start, long end, string extra = "") =>
        $$"""{"subtype": "event_{{uid}}", "uid": {{uid}}, "tag": "{{tag}}", "active_periods": [{"subtype": "p", "start_ts": {{start}}, "end_ts": {{end}}}]{{extra}}}""";

    private Player Login(params string[] overwrites) => LoginAtWar(null, overwrites);

    /// <summary>
    /// Without a war the snapshot gets an explicit null for _realm_war, so no war from the default
    /// snapshot can affect the list.
    /// </summary>
    private Player LoginAtWar(string? war, params string[] overwrites) =>
        world.Login(PlayerWorld.SnapshotWith(("_overwrites", JsonNode.Parse("[" + string.Join(",", overwrites) + "]")), ("_realm_war", war == null ? null : JsonNode.Parse(war))));
}
