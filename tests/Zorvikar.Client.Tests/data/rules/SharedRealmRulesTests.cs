/*
 * Checks the rules for realms, territory seasons, landmarks and collectable locations at a fixed
 * server time, Now, from which the start, end, lock and abdicate times are offset. Realms, cities
 * and locations are built by hand with only the fields a rule reads, while a fake player supplies
 * the alliance and stats. SharedRealmDefines holds static values that outlive a test, so the
 * constructor and Dispose both reset them through Init(null).
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedRealmRulesTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    /// <summary>
    /// Starting from the defaults keeps the results independent of whatever another test class last
    /// passed to Init.
    /// </summary>
    public SharedRealmRulesTests() => SharedRealmDefines.Init(null);

    public void Dispose()
    {
        SharedRealmDefines.Init(null);
        world.Dispose();
    }

    /// <summary>
    /// Division by the default grid size of 50 truncates towards zero: 49 gives 0, 149 gives 2, and
    /// -1 gives 0 where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(49, 50, 0, 1)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(100, 149, 2, 2)]
    public void ATileLiesInTheGridOfItsTruncatedQuotient(int x, int y, int gridX, int gridY)
    {
        Assert.Equal(new RealmVectorStruct(gridX, gridY), SharedRealmDefines.GetGrid(x, y));
    }

    [Fact]
    public void TheConfigurationSetsTheRealmValuesAndTheirDefaultsStandWithoutIt()
    {
        Assert.Equal((50, 1L, "orlendar"), (SharedRealmDefines.GridSize, SharedRealmDefines.EndGameRealmUid, SharedRealmDefines.EndGameRealmSubtype));

        SharedRealmDefines.Init(Config("""{"game": {"grid_tile_size": 25, "primary_uid": 9, "primary_realm": "finale", "mothership_subtype": "landmark_13"}}"""));

        // The inverted size is derived from the configured one, 1 / 25 = 0.04, so the two must
        // change together.
        Assert.Equal((25, 0.04f, 9L, "finale"), (SharedRealmDefines.GridSize, SharedRealmDefines.GridSizeInverted, SharedRealmDefines.EndGameRealmUid, SharedRealmDefines.EndGameRealmSubtype));
        // Only the uid equal to the configured primary uid gets the configured subtype; uid 3 gets
        // "generic". The subtype comparison that follows is case-sensitive.
        Assert.Equal("finale", SharedRealmUtils.GetRealmSubtype(9));
        Assert.Equal("generic", SharedRealmUtils.GetRealmSubtype(3));
        Assert.True(SharedRealmUtils.IsEndGameRealm("finale"));
        Assert.False(SharedRealmUtils.IsEndGameRealm("Finale"));
    }

    /// <summary>
    /// Season "a" ended a day ago and "b" starts in 36000 seconds. A cut-off of 3600 does not reach
    /// "b", so the finished "a" is reported as inactive. A cut-off of 0 means no limit and not an
    /// empty window, so "b" is found as upcoming.
    /// </summary>
    [Theory]
    [InlineData(SharedRealmUtils.DefaultUpcomingCutoffTimeSeconds, TerritoryActiveState.Upcoming, "b")]
    [InlineData(3600L, TerritoryActiveState.Inactive, "a")]
    [InlineData(0L, TerritoryActiveState.Upcoming, "b")]
    public void TheSeasonThatEndsLastInsideTheCutOffIsChosen(long cutoff, TerritoryActiveState state, string season)
    {
        var realm = RealmWith(Season("a", Now - 86400 - 3600, Now - 86400), Season("b", Now + 36000, Now + 72000));

        var result = SharedRealmUtils.GetTerritoryActiveState(realm, cutoff);

        Assert.Equal((state, season), (result.state, result.activePeriod?.Subtype));
    }

    [Fact]
    public void ASeasonIsActiveFromItsStartAndOverAtItsEnd()
    {
        // The start second belongs to the season and the end second does not: a season starting at
        // Now is active, one ending at Now is inactive.
        Assert.Equal(TerritoryActiveState.Active, SharedRealmUtils.GetTerritoryActiveState(RealmWith(Season("a", Now, Now + 10)), 0).state);
        // Both seasons end at the same second, and the first in the list wins the tie, so the
        // order given to RealmWith matters here.
        var ended = SharedRealmUtils.GetTerritoryActiveState(RealmWith(Season("a", Now - 10, Now), Season("b", Now - 20, Now)), 0);
        Assert.Equal((TerritoryActiveState.Inactive, "a"), (ended.state, ended.activePeriod?.Subtype));
        Assert.Equal(TerritoryActiveState.None, SharedRealmUtils.GetTerritoryActiveState(null, 0).state);
        Assert.True(SharedRealmUtils.HasCompletedSeason(RealmWith(Season("a", Now - 10, Now))));
        // The end returned is that of the finished season "a", not the later end of "b", which has
        // yet to start.
        Assert.Equal(Now, SharedRealmUtils.GetTerritorySeasonEndTS(RealmWith(Season("a", Now - 10, Now), Season("b", Now + 5, Now + 50))));
    }

    [Fact]
    public void ARealmExpiresOnlyAfterItsReviewTime()
    {
        // A missing realm counts as expired. An existing one stays open for 604800 seconds (seven
        // days) after its end, with the last second included, so it expires at 604801.
        Assert.True(SharedRealmUtils.HasRealmExpired(null));
        Assert.False(SharedRealmUtils.HasRealmExpired(new Realm("realm", "generic") { EndTime = Now }));
        Assert.False(SharedRealmUtils.HasRealmExpired(new Realm("realm", "generic") { EndTime = Now - 604800 }));
        Assert.True(SharedRealmUtils.HasRealmExpired(new Realm("realm", "generic") { EndTime = Now - 604801 }));
    }

    [Theory]
    [InlineData("landmark_1", true)]
    [InlineData("landmark_13", true)]
    [InlineData("Landmark_1", false)]
    [InlineData("camp", false)]
    [InlineData(null, false)]
    public void OnlyListedSubtypesAreLandmarks(string? subtype, bool landmark)
    {
        Assert.Equal(landmark, SharedLandmarkUtils.IsLocationLandmark(subtype));
        // A city is judged by its Capturable subtype, not by its own subtype "home", and a null
        // Capturable is no landmark.
        Assert.Equal(landmark, SharedLandmarkUtils.IsCityLandmark(new City("city", "home") { Capturable = subtype }));
    }

    [Fact]
    public void AnOwnedLandmarkIsConqueredEvenWhileItBurns()
    {
        var player = world.StartSession(new FakePlayer { AllianceUid = 7 });
        // The lock runs for another 60 seconds, which makes an unowned landmark ablaze. With a
        // player attached the same location is conquered, so ownership is decided before the lock.
        var burning = new Location("location", "landmark_1") { LockTime = Now + 60 };

        Assert.Equal(LandmarkState.Conquered, SharedLandmarkUtils.GetState(new Capturable(burning) { Player = player }));
        Assert.Equal(LandmarkState.Ablaze, SharedLandmarkUtils.GetState(new Capturable(burning)));
        Assert.Equal(LandmarkState.Shielded, SharedLandmarkUtils.GetState(null));
        Assert.Equal(LandmarkState.Besieged, SharedLandmarkUtils.GetState(new Capturable(new Location("location", "landmark_1"))));
        // With no owner and no lock, the last alliance decides: 7 is the session player's own
        // alliance and gives Abdicated, while 8 gives AbdicatedEnemy.
        var givenUp = new Location("location", "landmark_1") { LastAlliance = 7, CreatedTime = Now - 10 };
        Assert.Equal(LandmarkState.Abdicated, SharedLandmarkUtils.GetState(new Capturable(givenUp)));
        givenUp.LastAlliance = 8;
        Assert.Equal(LandmarkState.AbdicatedEnemy, SharedLandmarkUtils.GetState(new Capturable(givenUp)));
    }

    [Fact]
    public void TheAbdicateLimitCountsFromTheAbdicateTime()
    {
        // The limit is 259200 seconds, or three days. Abdicating that long ago less 30 seconds
        // leaves 30 seconds.
        var city = new City("city", "home") { Capturable = "landmark_2", AbdicateTime = Now - 259200 + 30 };

        Assert.Equal(30, SharedLandmarkUtils.GetAbdicatedLimitTimeRemaining(city));
        Assert.True(SharedLandmarkUtils.IsCityInAbdicatedLimitTime(city));
        // A time of -1 gives no limit at all, so the remaining time is 0 rather than a negative
        // number.
        city.AbdicateTime = -1;
        Assert.Equal(0, SharedLandmarkUtils.GetAbdicatedLimitTimeRemaining(city));
        Assert.False(SharedLandmarkUtils.IsCityInAbdicatedLimitTime(city));
    }

    [Fact]
    public void ALocationIsCollectedUpToThePlayersMaximumLevel()
    {
        var player = new FakePlayer();
        // The stat is an inclusive maximum: level 5 may be collected and level 6 may not. Without
        // a player nothing may be collected.
        player.StatValues[SharedLocationUtils.CollectMaximumLevelStat] = 5;

        Assert.True(SharedLocationUtils.HasValidCollectLevel(player, new Location("location", "camp") { Level = 5 }));
        Assert.False(SharedLocationUtils.HasValidCollectLevel(player, new Location("location", "camp") { Level = 6 }));
        Assert.False(SharedLocationUtils.HasValidCollectLevel(null, new Location("location", "camp")));
    }

    private static ServerConfig Config(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        return config;
    }

    private static ActivePeriod Season(string subtype, long start, long end) =>
        new("active_period", subtype) { StartTimeStamp = start, EndTimeStamp = end };

    private static Realm RealmWith(params ActivePeriod[] seasons)
    {
        var realm = new Realm("realm", "generic");
        // The seasons are added to the list the realm itself hands out, in the order given.
        realm.GetTerritorySeasons().AddRange(seasons);
        return realm;
    }
}
