/*
 * Checks that a server snapshot turns into a player whose collections, linked accounts and
 * fallback values match the JSON. The path runs from JSON through ParsePlayer and EarlyInit to
 * Session.SetPlayer, the step that makes the player current; world.Login and world.Parse shorten
 * it for the other tests. Expected uids and quantities come from PlayerWorld.Snapshot, and
 * SnapshotWith replaces single keys to reach missing, zero or malformed values. A change to the
 * shared snapshot therefore shows up here first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerSnapshotTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public async Task TheSnapshotParsedOnAWorkerBecomesTheCurrentPlayer()
    {
        // Parsing and EarlyInit both run on a worker thread, so neither may need the thread that
        // later calls SetPlayer.
        var player = await Task.Run(() =>
        {
            var parsed = world.Molds.ParsePlayer<PlayerMold>(JsonNode.Parse(PlayerWorld.Snapshot));
            parsed!.EarlyInit();
            return parsed;
        });
        // A parsed player is not yet the session's player; only SetPlayer below makes it so.
        Assert.False(player.IsCurrentPlayer());

        world.Session.SetPlayer(player);

        var current = Player.GetCurrentPlayer();
        Assert.Same(player, current);
        Assert.True(current!.IsCurrentPlayer());
        Assert.Same(current, world.Session.GetPlayerController()!.Player);
        Assert.Equal((7001L, "Tavik", "en-US"), (current.UniqueId, current.Name, current.GetUserLanguage()));
        Assert.Equal((3021L, 3021L), (current.GetRealmUid(), current.GetHomeRealmUid()));
        Assert.Equal((true, 88120034L, "Iron Wolves"), (current.HasAlliance(), current.GetAllianceUid(), current.NetworkAlliance!.Name));
        Assert.Equal("rank_officer", current.AllianceRank!.Subtype);
    }

    [Fact]
    public void TheCurrentPlayerHoldsItsCitiesCurrenciesInventoryBuffsAndHeroes()
    {
        var player = world.Login();

        var city = Assert.Single(player.GetCities());
        Assert.Equal((20011L, 100, 100), (city.GetUniqueId(), city.X, city.Y));
        // The list is compared in order, so the currencies must come out in the snapshot's
        // sequence as well as with its quantities.
        Assert.Equal([152000L, 98000L, 1500L], player.CurrencySet.GetCurrencies().Select(currency => currency.Quantity));
        Assert.Equal((12, 1), (player.Inventory.Get("speedup_1h", 0)!.Quantity, player.Inventory.Get("teleport_scroll", 0)!.Quantity));
        var buff = Assert.Single(player.BuffManager.GetBuffs());
        Assert.Equal(("gather_speed", 25L), (buff.Subtype, buff.Value));
        Assert.Equal("Commander Iriel", player.GetHero()!.Name);
        // The hero's march must point back to the same hero object, not to a second one built from
        // the same data.
        Assert.Same(player.GetHero(), player.GetHeroMarch()!.Hero);
        Assert.Equal(7001L, Assert.Single(player.NetworkCapturedHeroes!).PlayerUid);
    }

    [Fact]
    public void TheCurrentPlayerHoldsTheSnapshotsLists()
    {
        var player = world.Login();

        var march = Assert.Single(player.GetMarches());
        Assert.Equal((5500231L, MarchIntent.AttackPlayerDestroy, MarchStage.Marching), (march.Id, march.Intent, march.Stage));
        // Marches are linked to the player object that holds them, which is checked by reference.
        Assert.Same(player, march.Owner);
        Assert.Equal(("stone_golem", 9), (march.GetAllAssignedCarriers()[0].CarrierSubtype, march.GetAllAssignedCarriers()[0].CarrierLevel));
        Assert.Equal([3300012L, 3300013L], player.GetMarchCarriers().Select(carrier => carrier.Id));
        // The overflow carrier is kept apart: its id 3300014 is not among the two in the carrier
        // list above.
        Assert.Equal(3300014L, player.CarrierOverflow!.Id);
        Assert.Equal([901L, 902L], player.GetNotifications().Select(notification => notification.Id));
        Assert.Equal([7002L, 7010L], player.GetConversations().Select(conversation => conversation.Target));
        Assert.Equal(7010L, Assert.Single(player.GetFriends()).Target);
        // This static call reads the blocked list of the current player, so the test needs Login;
        // Parse alone would not do.
        Assert.True(Player.IsTargetBlocked(7666));
        Assert.Equal(31L, player.GetCounterQuantity("brakka_killed"));
        Assert.Equal("scout_ruins", Assert.Single(player.GetMissions()).Subtype);
        Assert.Equal("gather_trial", Assert.Single(player.GetDailyTrials()).Subtype);
        Assert.Equal("upgrade_farm", player.GetObjective("upgrade_farm")!.Subtype);
        Assert.Equal("winter_gather", Assert.Single(player.GetTempObjectives()!).Subtype);
        Assert.Equal((140, 61), (player.GetPrivateLocation("brakka_nest")!.X, player.GetPrivateLocation("brakka_nest")!.Y));
        Assert.Equal("improved_farming", Assert.Single(player.GetResearch()).Subtype);
        Assert.Equal("supply_crate", Assert.Single(player.GetCaches()).Subtype);
        Assert.True(player.GetActiveDevice()!.Active);
        Assert.Equal("0.75", player.GetPreference("camera_zoom")!.Value);
        Assert.Equal("chapter_1", player.GetBattleChapter("chapter_1")!.Subtype);
        Assert.Equal(4401L, Assert.Single(player.GetChallengeContributions()).Challenge);
        Assert.Equal(120L, player.GetActiveBattlePass(120)!.Uid);
        Assert.Equal((3021L, 902L), (player.NetworkRealm!.UniqueId, player.RealmWar!.UniqueId));
        Assert.Equal((412000L, 12500L, 900L), (player.GetPower(), player.VipPoints, player.PurchaseXp));
        Assert.Equal(2, player.GetDailyRewardList()!.Count);
    }

    [Fact]
    public void ASaleWhosePurchaseTheShopLacksIsNotOffered()
    {
        var player = world.Login();

        // The sale is dropped from the list, and a warning naming the purchase and the platform is
        // the only sign of it.
        Assert.Empty(player.GetSaleData());
        Assert.Contains(world.Log.Warnings, line => line.StartsWith("Sale purchase not available: ", StringComparison.Ordinal) && line.EndsWith(" on platform: android", StringComparison.Ordinal));
    }

    [Fact]
    public void ASnapshotWithoutDevicesHasNoObjectivesAndNoPrivateLocations()
    {
        var player = world.Parse(PlayerWorld.SnapshotWith(("devices", null)))!;

        // Objectives and private locations depend on the devices: with that key null both come
        // back as empty collections, not null, and no location counts as possible.
        Assert.Empty(player.GetObjectives());
        Assert.Empty(player.GetPrivateLocations()!);
        Assert.False(player.HasPossiblePrivateLocation("brakka_nest"));
    }

    /// <summary>
    /// Zero and negative uids both mean no realm, and GetRealmUid then gives 0 and not the raw
    /// value, as the row for -1 shows.
    /// </summary>
    [Theory]
    [InlineData(0L, false, 0L)]
    [InlineData(-1L, false, 0L)]
    [InlineData(3021L, true, 3021L)]
    public void OnlyARealmAbove0GivesTheRealmUid(long realm, bool hasRealm, long realmUid)
    {
        var player = world.Parse(PlayerWorld.SnapshotWith(("realm", realm)))!;

        Assert.Equal((hasRealm, realmUid), (player.HasRealm(), player.GetRealmUid()));
    }

    [Fact]
    public void AnAllianceOf0IsAnAllianceAndAMissingOneIsNone()
    {
        // Unlike a realm, an alliance is judged by presence and not by value: uid 0 still counts
        // as one, and only a null key means none.
        var zero = world.Parse(PlayerWorld.SnapshotWith(("alliance", 0)))!;
        var missing = world.Parse(PlayerWorld.SnapshotWith(("alliance", null)))!;

        Assert.Equal((true, 0L), (zero.HasAlliance(), zero.GetAllianceUid()));
        Assert.False(missing.HasAlliance());
    }

    /// <summary>
    /// Accepted are letters, optionally followed by one hyphen and more letters. Path text, an
    /// underscore, a trailing newline, an empty side of the hyphen, a second hyphen and a non-ASCII
    /// letter all fall back to en-US.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en-US")]
    [InlineData("fr", "fr")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("../../config", "en-US")]
    [InlineData("en_US", "en-US")]
    [InlineData("en-US/../../x", "en-US")]
    [InlineData("", "en-US")]
    [InlineData("en\n", "en-US")]
    [InlineData("en-", "en-US")]
    [InlineData("-US", "en-US")]
    [InlineData("en-US-x", "en-US")]
    [InlineData("é", "en-US")]
    public void TheLanguageIsTakenOnlyWhenItHasTheFormOfALanguageCode(string language, string expected)
    {
        var player = world.Parse(PlayerWorld.SnapshotWith(("language", language)))!;

        Assert.Equal(expected, player.GetUserLanguage());
        // A warning must appear exactly when the value was replaced; an accepted code must log
        // nothing about the language.
        Assert.Equal(expected != language, world.Log.Warnings.Any(line => line.Contains("language", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void AMissingLanguageIsTheDefault()
    {
        var player = world.Parse(PlayerWorld.SnapshotWith(("language", null)))!;

        Assert.Equal("en-US", player.GetUserLanguage());
    }

    [Fact]
    public void ACreatorThatGivesNoPlayerIsALoggedFailureNotACrash()
    {
        // A separate world whose documents define only a counter, so that a creator can be run
        // that builds something other than a player.
        using var counters = new PlayerWorld("""{"counter": {"_subtypes": {"dailies": {"quantity": 1}}}}""");

        // The mold type asked for is a counter's, so the object made is no player. ParsePlayer
        // must then log an error and return null, not throw an invalid cast.
        var parsed = counters.Molds.ParsePlayer<Zorvikar.Client.Data.Documents.Players.CounterMold>(JsonNode.Parse("""{"type": "counter", "subtype": "dailies"}"""));

        Assert.Null(parsed);
        Assert.Contains(counters.Log.Errors, line => line.Contains("not a player", StringComparison.Ordinal));
    }

    [Fact]
    public void WithAnInstanceManagerEveryPlayerSharesTheTablesOfTheDocuments()
    {
        // The documents list three daily rewards while the snapshot has two, so a count of three
        // shows which table was used.
        using var shared = new PlayerWorld(
            """{"player": {"daily_rewards": [{"subtype": "shared_day_0"}, {"subtype": "shared_day_1"}, {"subtype": "shared_day_2"}], "_subtypes": {}}}""",
            withInstanceManager: true);

        var player = shared.Login();
        var other = shared.Parse(PlayerWorld.SnapshotWith(("uid", 7002)))!;

        Assert.Equal(["shared_day_0", "shared_day_1", "shared_day_2"], player.GetDailyRewardList()!.Select(reward => reward.Subtype));
        // Both players hold the same list object, so a change made through one would be seen by
        // the other.
        Assert.Same(player.GetDailyRewardList(), other.GetDailyRewardList());
        // The documents above name no VIP levels, and the player still has its two; the shared
        // table replaces only what it defines.
        Assert.Equal(["vip_level_1", "vip_level_2"], player.GetVipLevels()!.Select(level => level.Subtype));
    }

    /// <summary>
    /// The inner cast types the null as a PlayerMold, so the conversion to Player is the one that
    /// runs; it must pass null through.
    /// </summary>
    [Fact]
    public void ANullDocumentConvertsToNoPlayer() => Assert.Null((Player?)(PlayerMold?)null);

    [Fact]
    public void TheLinkedAccountsAndCachedTopListValuesAreTheSnapshotsOwn()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(
            ("facebook_id", "fb-7"), ("steam_id", "st-7"), ("webstore_auth_code", "code-7"), ("mailing_list", true), ("thirdparty_linked", true),
            ("toplist3_cached_value", 3), ("toplist6_cached_value", 0.75), ("toplist7_cached_value", 70), ("toplist9_cached_value", -9), ("toplist14_cached_value", 14)));

        Assert.Equal(("fb-7", "st-7", "code-7"), (player.FacebookId, player.SteamId, player.WebStoreAuthCode));
        Assert.Equal((true, true), (player.MailingList, player.ThirdPartyLinked));
        // Values are read by toplist number as whole numbers: 6 holds 0.75 and so reads as 0, and
        // 13 has no value and also reads as 0. The fraction is available only through
        // GetToplistCombatWinLossRatio.
        Assert.Equal([3L, 0L, 70L, -9L, 14L, 0L], new[] { 3, 6, 7, 9, 14, 13 }.Select(player.GetToplistCachedValue));
        Assert.Equal(0.75, player.GetToplistCombatWinLossRatio());
    }

    [Fact]
    public void APlayerWithoutLinkedAccountsOrTopListValuesReadsThemEmptyAndKeepsWhatIsSet()
    {
        // An empty mold has no linked accounts or toplist values at all, so each read must give
        // null, false or 0 without failing.
        var player = new Player(new PlayerMold());

        Assert.Equal(((string?)null, (string?)null, false, false), (player.FacebookId, player.ThirdpartyCode, player.MailingList, player.ThirdPartyLinked));
        Assert.Equal(0L, player.GetToplistCachedValue(6));
        Assert.Equal(0.0, player.GetToplistCombatWinLossRatio());

        // Writing must work although nothing was there to write to. Setting one account leaves the
        // others alone, as AmazonId shows, and going back to false or null must read as empty
        // again.
        player.MailingList = true;
        player.GooglePlayId = "gp-1";
        Assert.Equal((true, "gp-1", (string?)null), (player.MailingList, player.GooglePlayId, player.AmazonId));
        player.MailingList = false;
        player.GooglePlayId = null;
        Assert.Equal((false, (string?)null), (player.MailingList, player.GooglePlayId));

        // The one real value alone is kept too.
        Assert.Equal(0.5, new Player(new PlayerMold { toplist6_cached_value = 0.5 }).GetToplistCombatWinLossRatio());
    }
}
