/*
 * Checks RealmUtils: where a player may relocate, which realms are hostile in a realm war, when a
 * realm has expired, and which tags and sprites stand for age and population. The relocation tests
 * first call Login, which puts the player in realm 3021 with a chosen headquarters level and
 * items, and then ask about target realms built from JSON. Where the current realm's own
 * permissions matter, the test replaces the realm held in the cache for 3021 after logging in,
 * since the rules read it from there.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Realms;

namespace Zorvikar.Client.Tests.Ui.Presentation.Realms;

public sealed class RealmUtilsTests : IDisposable
{
    private const string Documents = """
        {"item": {"_subtypes": {"city_relocate_newbie": {"name": "Newbie relocation"}}},
         "structure": {"_subtypes": {"headquarters": {"name": "HQ", "levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}, {"subtype": "h4"},
           {"subtype": "h5"}, {"subtype": "h6"}, {"subtype": "h7"}, {"subtype": "h8"}, {"subtype": "h9"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        // Tests that never log in have no player controller to dispose.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The newbie item opens a distant realm up to headquarters level 7 and stops working at 8.
    /// Realm 3021 is refused in both cases because the player already lives there.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void ANewbieRelocationMovesOnlyASmallCityAnywhere(int headquartersLevel, bool canMove)
    {
        Login(headquartersLevel, newbieItem: true);

        Assert.Equal(canMove, RealmUtils.CanRelocateTo(Realm(4040)));
        Assert.False(RealmUtils.CanRelocateTo(Realm(3021)));
    }

    [Fact]
    public void TheOrdinaryRulesAskTheCurrentRealmWhereItAllowsAMove()
    {
        Login(12, newbieItem: false);
        // The permission sits on the realm being left, not on the target, so it is written into
        // the cached 3021 and names 4040 as its one destination.
        world.Session.GetRealmController().GetRealmCache(3021, false)!.Realm = Realm(3021, """, "relocate_allowed": [{"subtype": "relocate", "realm": 4040}]""");

        Assert.True(RealmUtils.CanRelocateTo(Realm(4040)));
        Assert.False(RealmUtils.CanRelocateTo(Realm(5050)));
        Assert.True(RealmUtils.IsClosedRegion(Realm(5050)));
    }

    [Fact]
    public void DuringARealmWarOnlyTheHostileRealmsAreOpen()
    {
        // The war began a minute ago and lasts another hour, so it is running. The player's own
        // realm is among those assigned, and 6060 is listed twice on purpose.
        var player = Login(12, newbieItem: true, realmWar: JsonNode.Parse($$"""
            {"subtype": "realm_war", "uid": 902, "start_ts": {{PlayerWorld.ServerTime - 60}}, "end_ts": {{PlayerWorld.ServerTime + 3600}},
             "assigned_realms": [{"subtype": "assigned_realm", "realm": 3021}, {"subtype": "assigned_realm", "realm": 6060}, {"subtype": "assigned_realm", "realm": 6060}]}
            """));
        // Outside a war this entry would open 4040, as the test above shows; here it must be
        // overruled.
        world.Session.GetRealmController().GetRealmCache(3021, false)!.Realm = Realm(3021, """, "relocate_allowed": [{"subtype": "relocate", "realm": 4040}]""");

        Assert.True(RealmUtils.CanRelocateTo(Realm(6060)));
        Assert.False(RealmUtils.CanRelocateTo(Realm(4040)));
        Assert.True(RealmUtils.IsHostileRealm(player, 6060));
        Assert.False(RealmUtils.IsHostileRealm(player, 3021));
        // The player's own realm is filtered out, but the duplicate 6060 is kept, so callers must
        // not take the list as distinct.
        Assert.Equal([6060L, 6060L], RealmUtils.GetHostileRealmUIDs(player.RealmWar!.GetAssignedRealms(), player));
    }

    /// <summary>
    /// Offsets are seconds from the server time. Realm 1 accepts a move only between its start and
    /// its end: the second row has not begun and the third ended an hour ago.
    /// </summary>
    [Theory]
    [InlineData(-60, 3600, true)]
    [InlineData(60, 3600, false)]
    [InlineData(-7200, -3600, false)]
    public void ThePrimaryRealmIsOpenOnlyWhileItRuns(long startsIn, long endsIn, bool open)
    {
        Login(12, newbieItem: false);

        Assert.Equal(open, RealmUtils.CanRelocateTo(Realm(1, $$""", "start_ts": {{PlayerWorld.ServerTime + startsIn}}, "end_ts": {{PlayerWorld.ServerTime + endsIn}}""")));
    }

    /// <summary>
    /// Six days after the end is still inside the week and eight is past it; the exact seventh day
    /// is not covered. A null realm counts as expired.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(8, true)]
    public void AnEndedRealmExpiresAfterAWeek(int daysSinceEnd, bool expired)
    {
        Assert.Equal(expired, RealmUtils.HasRealmExpired(Realm(9, $$""", "end_ts": {{PlayerWorld.ServerTime - (daysSinceEnd * 86_400L)}}""")));
        Assert.True(RealmUtils.HasRealmExpired(null));
    }

    /// <summary>
    /// The raw value 2 reads the veteran tag just as RealmAge.Veteran does.
    /// </summary>
    [Theory]
    [InlineData(RealmAge.New, "region_age_new")]
    [InlineData(RealmAge.Established, "region_age_established")]
    [InlineData((RealmAge)2, "region_age_veteran")]
    [InlineData(RealmAge.Veteran, "region_age_veteran")]
    public void AgesReadTheirTagsByValue(RealmAge age, string tag)
    {
        Assert.Equal(tag, RealmUtils.GetAgeLanguageTag(age));
    }

    [Fact]
    public void AnUnknownPopulationFallsBackWithAWarning()
    {
        // The value 9 is outside the named populations, and each method has its own fallback: a
        // blank sprite, no material, or the very high tag. The log is compared whole and in order,
        // so the language tag lookup must stay silent.
        Assert.Equal("region_pop_blank", RealmUtils.GetSpriteName((RealmPopulation)9));
        Assert.Null(RealmUtils.GetMaterialByPopulation((RealmPopulation)9));
        Assert.Equal("population_very_high", RealmUtils.GetPopulationLanguageTag((RealmPopulation)9));
        Assert.Equal(["Realm population 9is not mapped to a string.", "No material mapped for realm population 9"], world.Log.Warnings);
    }

    [Fact]
    public void NoHomeRealmIsNeverTheHomeRealm()
    {
        // With home realm 0 a plain comparison would make realm 0 the home. Zero means none here,
        // while the current realm is still 3021.
        Login(12, newbieItem: false, homeRealm: 0);

        Assert.False(RealmUtils.IsHomeRealm(0));
        Assert.True(RealmUtils.IsCurrentPlayerRealm(3021));
    }

    // Without the snapshot's realm war unless a test gives one.
    private Zorvikar.Client.Data.Model.Players.Player Login(int headquartersLevel, bool newbieItem, long homeRealm = 3021, JsonNode? realmWar = null) => world.Login(PlayerWorld.SnapshotWith(
        ("_realm_war", realmWar),
        ("realm", 3021),
        ("home_realm", homeRealm),
        ("items", JsonNode.Parse(newbieItem ? """[{"subtype": "city_relocate_newbie", "quantity": 1}]""" : "[]")),
        ("cities", JsonNode.Parse($$"""[{"subtype": "home", "uid": 1, "x": 5, "y": 5, "structures": [{"subtype": "headquarters", "uid": 2, "level": {{headquartersLevel}}, "x": 0, "y": 0}]}]"""))));

    /// <summary>
    /// The extra text is spliced in right after the uid, so it must begin with a comma and hold
    /// complete JSON members.
    /// </summary>
    private Realm Realm(long uid, string extra = "") => new(world.Read<RealmMold>($$"""{"subtype": "realm", "uid": {{uid}}{{extra}}}"""));
}
