/*
 * Checks how the alliance window's component picks the alliance it serves and when a member
 * request is answered from the cached list. A request counts as cached if its callback runs before
 * the call returns, and as awaited if it does not. Lookups are seen as commands in the rig's
 * queue. One test moves the server clock by hand without running frames, while another steps the
 * engine to watch the component's own refresh.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Window;

/// <summary>Which alliance the window serves, and when its member list comes from the cache or a new lookup.</summary>
public sealed class AllianceDetailsRequestComponentTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();
    private readonly AllianceDetailsRequestComponent details;

    public AllianceDetailsRequestComponentTests()
    {
        details = new SceneObject("Details").AddComponent<AllianceDetailsRequestComponent>();
        // One step lets the added component start before a test uses it.
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    private int MemberLookups => rig.Queued.Count(command => command.Command == "/alliance/lookup_members");

    [Theory]
    [InlineData(12L, null, false, false, 12L)]
    [InlineData(12L, 12L, false, false, 12L)]
    [InlineData(0L, 0L, true, false, 0L)]
    [InlineData(12L, 15L, true, true, 15L)]
    public void OnlyANewAllianceIsTakenAndMarked(long served, long? playerAlliance, bool taken, bool marked, long after)
    {
        // A component of its own for each case, so the one from the constructor cannot bring in an
        // alliance served earlier.
        var fresh = new SceneObject("Fresh").AddComponent<AllianceDetailsRequestComponent>();
        if (served > 0)
        {
            fresh.OnlySetNewAlliance(rig.World.Parse($$"""{"type": "player", "subtype": "player", "uid": 3, "alliance": {{served}}}"""));
            // The request uses up the mark set by taking the first alliance, so a mark seen at the
            // end comes from the second call.
            fresh.RequestAllianceMembers(null, null);
        }

        Player? player = playerAlliance is { } uid
            ? rig.World.Parse(uid > 0 ? $$"""{"type": "player", "subtype": "player", "uid": 3, "alliance": {{uid}}}""" : """{"type": "player", "subtype": "player", "uid": 3}""")
            : null;

        // The result and the mark differ: from no alliance to a player without one, the call
        // returns true but marks nothing. A null player leaves alliance 12 in place.
        Assert.Equal(taken, fresh.OnlySetNewAlliance(player));
        Assert.Equal((marked, after), (fresh.newAlliance, fresh.AllianceUid));
    }

    [Fact]
    public void WithinTheRefreshPeriodTheCachedListAnswersAndAfterItOrAnAllianceChangeALookupIsAwaited()
    {
        rig.Container.SetMembers([rig.Player, rig.Member(2, "Other")]);
        details.OnlySetNewAlliance(rig.Player);
        // The list is already filled, yet the first request waits, because the alliance has just
        // been taken.
        Assert.False(AnsweredAtOnce());
        Assert.Equal(1, MemberLookups);

        Advance(299);
        Assert.True(AnsweredAtOnce());

        // 299 + 2 = 301 seconds since the lookup, just past the five-minute period.
        Advance(2);
        Assert.False(AnsweredAtOnce());

        // Answered although the lookup is still queued, so it is the request itself that restarts
        // the period.
        Assert.True(AnsweredAtOnce());
        // Going to another alliance and back ends at the same uid but still counts as a change, so
        // the cache may not answer.
        details.SetAlliance(AllianceWindowRig.AllianceUid + 1);
        details.SetAlliance(AllianceWindowRig.AllianceUid);
        Assert.False(AnsweredAtOnce());
    }

    // The server clock moves on the timer manager's tick; the commands stay queued, as no frame runs.
    private void Advance(int seconds)
    {
        rig.World.Clock.Advance(TimeSpan.FromSeconds(seconds));
        rig.World.Timers.OnTick();
    }

    /// <summary>
    /// True only if the callback ran during the call with both members; a callback that did not run
    /// leaves null, which compares as false.
    /// </summary>
    private bool AnsweredAtOnce()
    {
        List<Player>? answered = null;
        details.RequestAllianceMembers(null, members => answered = members);
        return answered?.Count == 2;
    }

    [Fact]
    public void AnActiveComponentRefreshesTheMembersEveryFiveMinutesOfGameTime()
    {
        details.OnlySetNewAlliance(rig.Player);
        rig.Engine.Step(299);
        Assert.Equal(0, MemberLookups);

        rig.Engine.Step(2);
        Assert.Equal(1, MemberLookups);

        // While inactive, twice the refresh period passes without another lookup.
        details.SceneObject.SetActive(false);
        rig.Engine.Step(600);
        Assert.Equal(1, MemberLookups);
    }
}
