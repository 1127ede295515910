/*
 * Covers looking up a player's cities, working out where the hero is, private locations and the
 * realms tied to the player. Tests put a city list together with Cities() and Home(), log in
 * through the short Login() helper or straight from a snapshot, and then query the player. The
 * hero tests vary two things: which building, if any, holds a hero, and whether the snapshot's own
 * march stays. The realm tests fill the session's realm cache by hand after login, since the
 * answers are drawn from it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The player's cities, where its hero is, its realms and its private locations.</summary>
public sealed class PlayerCitiesTests : IDisposable
{
    private const string Documents = """
        {"structure": {"_subtypes": {
           "throne": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}]},
           "recovery_center": {"levels": [{"subtype": "r0"}, {"subtype": "r1"}]},
           "headquarters": {"levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}]}}}}
        """;

    /// <summary>
    /// The owner 7001 is the logged-in player, so this is the player's own hero wherever it is put.
    /// </summary>
    private const string Hero = """{"subtype": "general", "uid": 31, "owner": 7001, "name": "Iriel"}""";

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The home has uid 20 and index 0, the outpost uid 21 and index 1. The home level of 3 is the
    /// level of its headquarters, and the outpost count leaves the home out.
    /// </summary>
    [Fact]
    public void TheCitiesBelongToThePlayerAndAreFoundByUidCellAndSubtype()
    {
        var player = Login(Cities(Home(), """{"subtype": "outpost", "uid": 21, "x": 40, "y": 41, "tag": 2}"""), marches: "[]");

        Assert.All(player.GetCities(), city => Assert.Same(player, city.Owner));
        Assert.Equal((20L, 21L), (player.GetHome()!.GetUniqueId(), player.GetCity(21)!.GetUniqueId()));
        Assert.Equal((21L, 1), (player.GetCity(40, 41)!.GetUniqueId(), player.GetCityIndex(21)));
        Assert.Equal((1, 3), (player.GetNumOutposts(), player.GetHomeLevel()));
        Assert.Same(player.GetHome(), player.GetCity("home"));
    }

    /// <summary>
    /// A city with uid 0 is in the list, yet it cannot be found by that uid. Each of the two
    /// lookups logs the warning once, hence the count of 2.
    /// </summary>
    [Fact]
    public void AUidBelow1IsNeverACity()
    {
        var player = Login(Cities("""{"subtype": "home", "uid": 0, "x": 1, "y": 1}"""), marches: "[]");

        Assert.Null(player.GetCity(0));
        Assert.Equal(-1, player.GetCityIndex(0));
        Assert.Equal(2, world.Log.Warnings.Count(line => line == "This is not a valid unique id, maybe it has not been set yet?"));
    }

    /// <summary>
    /// Tags start at 1 and gaps are filled first: 1 and 3 give 2, 1 and 2 give 3, and both no tags
    /// and a lone 2 give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 2 }, 1)]
    public void TheNextTagIsTheSmallestFree(int[] tags, int next)
    {
        // The uids start at 1, because a uid of 0 is not valid.
        var cities = tags.Select((tag, index) => $$"""{"subtype": "outpost", "uid": {{index + 1}}, "tag": {{tag}}}""").ToArray();
        var player = Login(Cities(cities), marches: "[]");

        Assert.Equal(next, player.GetNextCityTag());
    }

    /// <summary>
    /// The hero lies in the recovery center. GetHero still returns it, so code that needs a hero
    /// fit for use has to ask GetHeroAlive or IsHeroAlive.
    /// </summary>
    [Fact]
    public void AHeroInHospitalIsFoundButNotAlive()
    {
        var player = Login(Cities(Home(hospitalHero: true)), marches: "[]");

        Assert.Equal("Iriel", player.GetHero()!.Name);
        Assert.Null(player.GetHeroAlive());
        Assert.False(player.IsHeroAlive());
        Assert.Equal(HeroLocationType.Hospital, player.GetHeroLocation());
        Assert.Equal(HeroLocationType.Hospital, Player.GetHeroLocationFromCity(player.GetHome()!));
    }

    /// <summary>
    /// Two heroes exist at once: Iriel in the throne and Commander Iriel on the snapshot's march.
    /// GetHero and GetHeroLocation prefer the one at home, while GetDeployedHero looks at marches
    /// only. Both count as holding equipment.
    /// </summary>
    [Fact]
    public void AHeroAtHomeComesBeforeTheOneOnAMarch()
    {
        var player = Login(Cities(Home(throneHero: true)));

        Assert.Equal(("Iriel", HeroLocationType.PrimaryHeroStructure), (player.GetHero()!.Name, player.GetHeroLocation()));
        Assert.Same(player.GetHome(), player.GetHeroCity());
        Assert.Equal("Commander Iriel", player.GetDeployedHero()!.Name);
        Assert.Same(player.GetMarch(5500231), player.GetDeployedMarch(player.GetDeployedHero()));
        Assert.Equal(2, player.GetHeroesHoldingEquipment().Count());
    }

    /// <summary>
    /// With no hero in a city or on a march, the buildings decide: a home with a throne or recovery
    /// center standing empty means Captured, and a home without them means the player has NoHero.
    /// GetHero returns something only in the march case.
    /// </summary>
    [Theory]
    [InlineData(true, false, HeroLocationType.March)]
    [InlineData(false, true, HeroLocationType.Captured)]
    [InlineData(false, false, HeroLocationType.NoHero)]
    public void WithoutAHeroAtHomeItIsOnAMarchCapturedOrThereIsNone(bool onMarch, bool heroStructure, HeroLocationType location)
    {
        var player = Login(Cities(heroStructure ? Home() : """{"subtype": "home", "uid": 20, "x": 100, "y": 100}"""), marches: onMarch ? null : "[]");

        Assert.Equal(location, player.GetHeroLocation());
        Assert.Equal(onMarch, player.GetHero() != null);
    }

    /// <summary>
    /// The record says that player 9 holds this player's hero. It is therefore not among the heroes
    /// this player has captured, and GetCapturedHeroes stays empty. Setting the records to null
    /// makes the hero count as free again.
    /// </summary>
    [Fact]
    public void TheHeroHeldByAnotherPlayerIsTheFirstCapturedRecords()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_heroes", JsonNode.Parse($$"""[{"subtype": "captured_heroes", "player": 9, "heroes": [{{Hero}}]}]"""))));

        Assert.True(player.IsHeroCaptured());
        Assert.Equal("Iriel", player.GetHeroCapturedByEnemy()!.Name);
        Assert.Empty(player.GetCapturedHeroes());
        player.SetCapturedHeroes(null);
        Assert.False(player.IsHeroCaptured());
    }

    /// <summary>
    /// Coordinates 0, 0 mean that the location has no place on the map yet. It is known by subtype
    /// but GetPrivateLocation returns null for it. The ruin at 3, 4 is placed, and one such
    /// location is enough for HasValidPrivateLocations.
    /// </summary>
    [Fact]
    public void AtCell00APrivateLocationIsPossibleButNotPlaced()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("private_locations", JsonNode.Parse("""
            [{"subtype": "private_location", "target_subtype": "brakka_nest", "x": 0, "y": 0}, {"subtype": "private_location", "target_subtype": "ruin", "x": 3, "y": 4}]
            """))));

        Assert.True(player.HasPossiblePrivateLocation("brakka_nest"));
        Assert.Null(player.GetPrivateLocation("brakka_nest"));
        Assert.Equal("ruin", player.GetPrivateLocation(3, 4)!.TargetSubtype);
        Assert.True(player.HasValidPrivateLocations());
    }

    /// <summary>
    /// Both conditions must hold: the realm is the home realm and is not shut down. Being an
    /// invader depends on the two uids alone, so a shut-down home realm blocks capture without
    /// making the player an invader.
    /// </summary>
    [Theory]
    [InlineData(3021L, 3021L, false, true)]
    [InlineData(3021L, 3021L, true, false)]
    [InlineData(3022L, 3021L, false, false)]
    public void TerritoryIsTakenOnlyAtHomeInARealmThatStands(long realm, long homeRealm, bool shutDown, bool canCapture)
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("realm", realm), ("home_realm", homeRealm)));
        // The shutdown flag is read from the realm in the session's cache, so it has to be put
        // there after login and before the player is asked.
        world.Session.GetRealmController().GetRealmCache(realm, false)!.Realm =
            new Realm(world.Read<RealmMold>($$"""{"subtype": "realm", "uid": {{realm}}, "shutdown": {{(shutDown ? "true" : "false")}}}"""));

        Assert.Equal(canCapture, player.CanCaptureTerritory());
        Assert.Equal(realm != homeRealm, player.IsInvader());
    }

    /// <summary>
    /// Replacing a realm in the session's cache is followed by UpdateCachedRealms, after which the
    /// player holds that same object for realm 3030. The home realm is looked up by its own uid,
    /// 3021.
    /// </summary>
    [Fact]
    public void TheCachedRealmsFollowTheRealmUids()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("realm", 3030), ("home_realm", 3021)));
        var current = new Realm(world.Read<RealmMold>("""{"subtype": "realm", "uid": 3030}"""));
        world.Session.GetRealmController().GetRealmCache(3030, false)!.Realm = current;

        player.UpdateCachedRealms();

        Assert.Same(current, player.NetworkRealm);
        Assert.Equal(3021L, player.NetworkHomeRealm!.UniqueId);
    }

    // Without a march list the snapshot's own march, which carries a hero, stays.
    private Player Login(string cities, string? marches = null) => world.Login(marches == null
        ? PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))
        : PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)), ("marches", JsonNode.Parse(marches))));

    private static string Cities(params string[] cities) => "[" + string.Join(",", cities) + "]";

    /// <summary>
    /// The throne and the recovery center are there even without a hero, which is what makes an
    /// absent hero count as captured. Each flag puts the same hero into one of them.
    /// </summary>
    private static string Home(bool throneHero = false, bool hospitalHero = false) => $$"""
        {"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 10, "height": 10, "structures": [
          {"subtype": "headquarters", "uid": 1, "level": 3, "x": 0, "y": 0},
          {"subtype": "throne", "uid": 2, "level": 1, "x": 3, "y": 0{{(throneHero ? ", \"heroes\": [" + Hero + "]" : "")}}},
          {"subtype": "recovery_center", "uid": 3, "level": 1, "x": 0, "y": 3{{(hospitalHero ? ", \"heroes\": [" + Hero + "]" : "")}}}]}
        """;
}
