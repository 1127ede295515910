/*
 * Runs DataSetLint over the data set that the local server ships and over deliberately damaged
 * copies of it. One test checks the served directory itself and accepts no problem at all. The
 * others copy that directory to a temporary one, break one file there, run the same check on the
 * copy and look for the problem that names the broken record. The served directory is only read,
 * so a damaged file stays inside its own test. xUnit builds a new instance for each test case and
 * disposes it afterwards, which gives each case its own directory and removes it again.
 */
namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// IDisposable is what ties the cleanup to the test's life: xUnit calls Dispose on the instance
/// after its one test case, whether the assertions held or threw. The static fields are shared by
/// the cases, while the directory name belongs to the instance, so an edit made for one row of the
/// theory cannot be seen by the next row.
/// </summary>
public sealed class DataSetLintTests : IDisposable
{
    /// <summary>
    /// The directory comes from a freshly constructed options object, so the tests look at the
    /// default the options class gives and at no configured override. It serves as a source only:
    /// the lint reads it and CopyServedDataSet copies from it. A test that wrote here would change
    /// the data for the tests after it.
    /// </summary>
    private static readonly string Served = new LocalGameServerOptions().DataDirectory;
    /// <summary>
    /// Unix time in whole seconds, the unit of the timestamps in the rows below: a season from
    /// 1767139200 to 1769731200 is 2592000 s, or 30 days of 86400 s. The value is taken once, when
    /// the type is initialised, so the cases are judged against one moment even when the run takes
    /// a while.
    /// </summary>
    private static readonly long Now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    /// <summary>
    /// Only the name is made here; the directory does not exist until CopyServedDataSet creates it.
    /// The GUID in "N" form adds 32 hexadecimal digits without dashes, which keeps instances, and
    /// test runs going on at the same time on one machine, out of each other's directories. Since
    /// it is an instance field, its initialiser runs again for each test case.
    /// </summary>
    private readonly string copy = Path.Combine(Path.GetTempPath(), "zorvikar-dataset-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after a failed assertion as well, so a damaged copy is not left behind for inspection.
    /// To look at one, stop in the debugger before the test method returns.
    /// </summary>
    public void Dispose()
    {
        // The test of the served data set never makes a copy, and a copying test can fail before
        // the directory exists. Directory.Delete throws DirectoryNotFoundException for a path that
        // is not there, which would make a passing test fail in its cleanup.
        if (Directory.Exists(copy))
        {
            // The copy holds files, and without the recursive flag Directory.Delete refuses a
            // directory that is not empty with an IOException.
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The positive counterpart of the other tests. They prove that the lint reports a given
    /// damage; this one proves that it stays silent on the undamaged data. It also gives the broken
    /// cases their meaning: as long as it passes, a problem found in a copy comes from the edit and
    /// not from the data the copy was made of.
    /// </summary>
    [Fact]
    public void TheServedDataSetPassesTheLint()
    {
        // The lint is pointed straight at the served directory, with no copy in between, because
        // nothing is edited here. The result is a collection of messages, one string for each
        // problem, and an empty collection means that the data set passed.
        var problems = DataSetLint.Check(Served, Now);

        // The joined messages are passed as the assertion's text, so a failure prints the complete
        // list of problems, one on each line, instead of a bare count. Someone who has edited the
        // data can then correct several records after a single run. With no problems the joined
        // text is empty and is not shown.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each row is one damage: the file to edit, the text to find, the text to put in its place,
    /// and a part of the message the lint must give. The text to find has to occur exactly once in
    /// its file, which is why many rows carry neighbouring fields or the start of the next line. An
    /// empty replacement deletes the text; such rows take a comma along, so that the rest stays
    /// well-formed JSON. Indexes in the expected text, such as notifications[25], count from 0 in
    /// the served file, so inserting a record before that one means changing the row.
    /// </summary>
    [Theory]
    // A record names a subtype that has no definition.
    [InlineData("molds.json", "\"subtype\": \"builders\", \"value\": 1.0, \"modifier\": 0.0}],\n           \"storage\": [{\"subtype\": \"currency3\", \"quantity\": 5000}",
        "\"subtype\": \"builderz\", \"value\": 1.0, \"modifier\": 0.0}],\n           \"storage\": [{\"subtype\": \"currency3\", \"quantity\": 5000}",
        "molds.json structure/headquarters levels[1] stats[0]: names \"builderz\"")]
    [InlineData("molds.json", "{\"target_subtype\": \"barracks\", \"quantity\": 1}, {\"target_subtype\": \"hall_of_hunters\", \"quantity\": 1}, {\"target_subtype\": \"recovery_center\", \"quantity\": 1}]},\n          {\"power\": 250",
        "{\"target_subtype\": \"barack\", \"quantity\": 1}, {\"target_subtype\": \"hall_of_hunters\", \"quantity\": 1}, {\"target_subtype\": \"recovery_center\", \"quantity\": 1}]},\n          {\"power\": 250",
        "molds.json structure/headquarters levels[1] structure_allowances[3] target_subtype: names \"barack\", which no \"structure\"")]
    // A production queue the client does not name, which it logs an error for wherever it reads it.
    [InlineData("molds.json", "      \"unit1\": {\"help_request_allowed\": true},", "      \"infantry\": {\"help_request_allowed\": true},",
        "molds.json production_queue/infantry: is not a production queue the client knows")]
    [InlineData("molds.json", "\"target_production_queue\": \"unit1\"", "\"target_production_queue\": \"infantry\"",
        "molds.json structure/barracks target_production_queue: names \"infantry\", which is not a production queue the client knows")]
    // A structure a city may build without the counter its building raises.
    [InlineData("molds.json", "      \"built_barracks\":[],\n", "", "molds.json counter/built_barracks: is missing: building the allowed barracks raises it")]
    // An item category without the counter buying one of its items raises.
    [InlineData("molds.json", "      \"items_category_structure_speedup_bought\": {\"name\": \"~counter_items_category_structure_speedup_bought\"},\n", "",
        "molds.json counter/items_category_structure_speedup_bought: is missing: buying an item of the category category_structure_speedup raises it")]
    [InlineData("player.json", "{\"subtype\": \"speedup_1h\", \"quantity\": 3", "{\"subtype\": \"speedup_2h\", \"quantity\": 3",
        "player.json player items[0]: names \"speedup_2h\"")]
    // A mission's requirement on a mission its chapter does not have.
    [InlineData("molds.json", "\"battle_chapter_chapter_1_3_stars\"", "\"battle_chapter_chapter_1_5_stars\"",
        "molds.json battle_chapter_mission/chapter_1_mission_4 requirements[0] target_subtype: names \"battle_chapter_chapter_1_5_stars\", which no \"player\" definition has")]
    [InlineData("client_molds.json", "\"currency5\": {\n        \"description\"", "\"currency12\": {\n        \"description\"",
        "client_molds.json currency/currency12: dresses a \"currency\"")]
    // Sprites the client could not load.
    [InlineData("client_molds.json", "\"name\": \"currency4\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\"", "\"name\": \"currency4\", \"guid\": \"atlas_currencies\"",
        "client_molds.json currency/currency4 sprite: names the sprite GUID \"atlas_currencies\", which assets/catalog.json does not have")]
    [InlineData("client_molds.json", "\"name\": \"currency4\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\"", "\"name\": \"\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\"",
        "client_molds.json currency/currency4 sprite: names no sprite within its atlas")]
    [InlineData("client_molds.json", "    \"sprite\": {\"name\": \"unit\", \"guid\": \"3c6d175b19de74346e7ae488ff396960\", \"atlas\": true},\n", "",
        "client_molds.json unit: shows sprites but has no base document sprite")]
    // A card of the main menu's carousels that would load no picture: a challenge, or the purchase a sale offers, with no client document.
    [InlineData("client_molds.json", "      \"season_gather\": {\"sprite\": {\"name\": \"challenge_season_gather\", \"guid\": \"5ba70d28253a0ee8cb473f5e2437ffc6\", \"atlas\": true}},\n", "",
        "molds.json challenge/season_gather: shows a card in the main menu's carousel, but client_molds.json has no \"challenge\" document \"season_gather\"")]
    [InlineData("client_molds.json", "      \"supply_crate\": {\"hidden\": false, \"featured\": false, \"sprite\": {\"name\": \"purchase_supply_crate\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\", \"atlas\": true}},\n", "",
        "player.json player sales[0]: shows a card in the main menu's carousel, but client_molds.json has no \"purchase\" document \"supply_crate\"")]
    // A carousel card whose document names no sprite shows its base document's, which stands for no one offer.
    [InlineData("client_molds.json", "\"battle_pass_premium\": {\"hidden\": false, \"featured\": false, \"sprite\": {\"name\": \"purchase_battle_pass_premium\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\", \"atlas\": true}}",
        "\"battle_pass_premium\": {\"hidden\": false, \"featured\": false}",
        "molds.json sale/season_one_premium: shows a card in the main menu's carousel, but client_molds.json purchase/battle_pass_premium names no sprite of its own")]
    [InlineData("client_molds.json", "\"researcher_unlock\": {\"hidden\": true, \"featured\": false, \"sprite\": {\"name\": \"purchase_researcher_unlock\", \"guid\": \"860e8a36fef58f3ab73adf314d7bb689\", \"atlas\": true}}",
        "\"researcher_unlock\": {\"hidden\": true, \"featured\": false}",
        "new_player.json player sales[0]: shows a card in the main menu's carousel, but client_molds.json purchase/researcher_unlock names no sprite of its own")]
    // A battle chapter without a picture of its own draws an empty card in the chapter list and plain squares for its mission nodes.
    [InlineData("client_molds.json", "\"chapter_1\": {\"sprite\": {\"name\": \"chapter_1\", \"guid\": \"5ba70d28253a0ee8cb473f5e2437ffc6\", \"atlas\": true}, ", "\"chapter_1\": {",
        "client_molds.json battle_chapter/chapter_1: is a chapter whose card and mission nodes show its picture, but its client document names no sprite of its own")]
    // A lasting effect without a picture: the fighter's bar would show its count of turns alone, a bare number.
    [InlineData("client_molds.json", "\"shield\": {\"sprite\": {\"name\": \"ability_effect_shield\", \"guid\": \"5ba70d28253a0ee8cb473f5e2437ffc6\", \"atlas\": true}, ", "\"shield\": {",
        "molds.json carrier_ability/pellan_mirelle_provoke effects[1]: lays the lasting effect \"shield\" on a fighter, but client_molds.json carrier_ability_effect/shield names no sprite for its icon")]
    // A place of the map without a picture: its fight's report shows no picture on its row, and on its side the picture
    // of whichever side the report showed before.
    [InlineData("client_molds.json", "\"raider_camp\": {\"category\": {\"subtype\": \"armies\"}, \"group\": {\"subtype\": \"raider_camp\"}}",
        "\"raider_camp\": {\"category\": {\"subtype\": \"armies\"}}",
        "client_molds.json location/raider_camp: is a place a report shows, but its client document names no group")]
    // A picture two things show reads one word for both: a purchase showing the sprite of a currency, of an item or of
    // another purchase reads that thing's word on its offer; a structure without a sprite of its own reads its base's word.
    [InlineData("client_molds.json", "{\"name\": \"purchase_supply_crate\"", "{\"name\": \"currency3\"",
        "client_molds.json purchase/supply_crate sprite: shows \"currency3\", which currency/currency3 shows too")]
    [InlineData("client_molds.json", "{\"name\": \"purchase_builder_bundle\"", "{\"name\": \"boost_structure_1h\"",
        "client_molds.json purchase/builder_bundle sprite: shows \"boost_structure_1h\", which item/boost_structure_1h shows too")]
    [InlineData("client_molds.json", "{\"name\": \"purchase_gem_pack_large\"", "{\"name\": \"purchase_gem_pack_small\"",
        "client_molds.json purchase/gem_pack_large sprite: shows \"purchase_gem_pack_small\", which purchase/gem_pack_small shows too")]
    [InlineData("client_molds.json", "{\"name\": \"walls\"", "{\"name\": \"guard_turret\"",
        "client_molds.json structure/walls sprite: shows \"guard_turret\", which structure/guard_turret shows too")]
    [InlineData("client_molds.json", ",\n        \"sprite\": {\"name\": \"garrison\", \"guid\": \"c55404854a2b3f4f7941d9b3680e5546\", \"atlas\": true}", "",
        "client_molds.json structure/garrison: names no sprite of its own, so it shows its base document's \"structure\"")]
    [InlineData("client_molds.json", "{\"name\": \"radar_tower\"", "{\"name\": \"structure\"",
        "client_molds.json structure/radar_tower sprite: shows \"structure\", which the base document structure shows too")]
    // Values of the wrong kind for a strict read.
    [InlineData("molds.json", "{\"power\": 250, \"upgrade_cost\": 60,", "{\"power\": 250, \"upgrade_cost\": 60.0,",
        "molds.json structure/headquarters levels[2] upgrade_cost: must be a whole number")]
    [InlineData("molds.json", "\"~stat_hero_max_energy\", \"value\": 100.0,", "\"~stat_hero_max_energy\", \"value\": 100,",
        "molds.json stat/hero_max_energy value: must be a real number")]
    [InlineData("player.json", "\"admin\": false,", "\"admin\": 0,", "player.json player admin: must be true or false")]
    [InlineData("player.json", "\"max_life\": 1000, \"shield_until_ts\"", "\"max_lfe\": 1000, \"shield_until_ts\"",
        "player.json player cities[0] max_lfe: is not a field of \"city\"")]
    // Text keys that the language files lack.
    [InlineData("en-US.json", "  \"~structure_farm\": \"Farm\",\n", "", "molds.json structure/farm name: the text key \"~structure_farm\"")]
    [InlineData("en-US_client.json", "  \"~script_structure_farm_description\": \"Grows food for your troops.\",\n", "",
        "client_molds.json structure/farm description tag: the text key")]
    [InlineData("en-US_client.json", "\"~script_wave_incoming\"", "\"~wave_incoming\"", "en-US_client.json ~wave_incoming: is not a text key of this file")]
    [InlineData("en-US_client.json", "  \"~script_timer_action_building_formatted\": \"Building {0}\",\n", "",
        "en-US_client.json ~script_timer_action_building_formatted: is missing: the client formats this text (UpgradeTimerDescription.cs)")]
    // What only a test needs: a text nothing names, a pack for money the store does not sell.
    [InlineData("de-DE.json", "  \"~structure_farm\": ", "  \"~purchase_gem_pack_unlisted\": \"Ein Juwelenpaket\",\n  \"~structure_farm\": ",
        "de-DE.json ~purchase_gem_pack_unlisted: is named by no served record and by no source of the program")]
    [InlineData("molds.json", "\"sku\": \"gem_pack_large\"", "\"sku\": \"gem_pack_unlisted\"",
        "molds.json purchase/gem_pack_large: is offered for money as \"gem_pack_unlisted\", which the store's catalogue")]
    // A pack the shop's list hides but a sale offers (the locked researcher's offer) is still sold for money.
    [InlineData("molds.json", "\"sku\": \"researcher_unlock\"", "\"sku\": \"researcher_unlisted\"",
        "molds.json purchase/researcher_unlock: is offered for money as \"researcher_unlisted\", which the store's catalogue")]
    // What the document reader cannot cut.
    [InlineData("client_molds.json", "\"Grows food for your troops.\"", "\"Grows {food} for your troops.\"",
        "client_molds.json structure/farm description defaultText: a brace inside a string")]
    [InlineData("molds.json", "\"attack\":[]", "\"attack\": []", "molds.json attribute/attack: an empty document must be written exactly :[]")]
    [InlineData("molds.json", "  \"structure_allowance\": {\n    \"quantity\": 0\n  },", "  \"structure_allowance\": 0,",
        "molds.json structure_allowance: is not an object: the reader stops here")]
    // What the model looks up or refuses.
    [InlineData("molds.json", "      \"researchers\": {\"name\": \"~stat_researchers\"},\n", "", "molds.json stat: has no \"researchers\"")]
    [InlineData("molds.json", "\"recovery_center\": {\n        \"name\"", "\"infirmary\": {\n        \"name\"",
        "molds.json structure/infirmary: is not a structure type the client knows")]
    [InlineData("molds.json", "\"production\": [{\"subtype\": \"infantry_t1\"}]}\n        ]", "\"production\": []}\n        ]",
        "molds.json structure/barracks: trains for \"unit1\", so its highest level must list the units")]
    [InlineData("player.json", "\"level\": 1, \"x\": 3, \"y\": -1,", "\"level\": 1, \"x\": 2, \"y\": -2,",
        "player.json player cities[0] structures[5]: overlaps barracks")]
    [InlineData("player.json", "\"level\": 1, \"x\": -4, \"y\": 2}", "\"level\": 1, \"x\": -32, \"y\": 2}",
        "player.json player cities[0] structures[2]: its footprint at (-32, 2) lies outside the city grid")]
    [InlineData("player.json", "\"uid\": 7001, \"owner\": 1001", "\"uid\": 7001, \"owner\": 1002",
        "player.json player cities[0] structures[4] heroes[0]: needs a \"uid\" and an \"owner\" equal to the player's uid")]
    // The other players of the data set are held to the same rules.
    [InlineData("player2.json", "\"uid\": 7002, \"owner\": 1002", "\"uid\": 7002, \"owner\": 1001",
        "player2.json player cities[0] structures[4] heroes[0]: needs a \"uid\" and an \"owner\" equal to the player's uid")]
    [InlineData("player3.json", "{\"subtype\": \"speedup_1h\", \"quantity\": 3", "{\"subtype\": \"speedup_2h\", \"quantity\": 3",
        "player3.json player items[0]: names \"speedup_2h\"")]
    [InlineData("player.json", "\"permanent\": false, \"expire_ts\": 1767229200", "\"permanent\": false",
        "player.json player buffs[0]: a buff that is not permanent needs an \"expire_ts\"")]
    [InlineData("player.json", "  \"daily_rewards\": [\n", "  \"daily_rewards_\": [\n", "player.json player daily_rewards: holds no daily reward cycle")]
    [InlineData("player.json", "  \"vip_levels\": [\n", "  \"vip_levels_\": [\n", "player.json player vip_levels: holds no level ladder")]
    // The data set's alliance and its members.
    [InlineData("alliance.json", "\"quantity\": 2, \"duration\": 86400, \"expire_ts\": 1767312000", "\"quantity\": 2, \"duration\": 86400, \"expire_ts\": 1767200000",
        "alliance.json alliance alliance_items[0]: needs a quantity of 1 or more")]
    // A trial claimed, or a milestone chest on the trials' bar, pays what its definition gives.
    [InlineData("molds.json", "\"max_progress\": 1, \"reward\": {\"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 200}]}}", "\"max_progress\": 1}",
        "molds.json trial/claim_trials_1: pays nothing")]
    [InlineData("new_player.json", ",\n                    \"reward\": {\"currencies\": [{\"subtype\": \"currency4\", \"quantity\": 250}]}}]", ", \"reward\": {}}]",
        "new_player.json player daily_trials[0]: pays nothing")]
    [InlineData("alliance.json", "\"subtype\": \"help_allies\"", "\"subtype\": \"help_alies\"", "alliance.json alliance trials[0]: names \"help_alies\"")]
    [InlineData("alliance.json", "\"currency_subtype\", \"value\": \"currency8\"}, {\"key\": \"currency_quantity\", \"value\": \"500\"",
        "\"currency_subtype\", \"value\": \"currency3\"}, {\"key\": \"currency_quantity\", \"value\": \"500\"", "alliance.json alliance notifications[3]: a contribution is of alliance credits")]
    [InlineData("alliance.json", "\"player\": 1002, \"limit\"", "\"player\": 1003, \"limit\"", "alliance.json alliance help_requests[0]: needs a member's")]
    [InlineData("player2.json", "\"alliance\": 501,", "\"alliance\": 502,", "alliance.json alliance: no player of the data set leads it")]
    [InlineData("player2.json", "\"subtype\": \"leader\", \"position\": 4", "\"subtype\": \"general\", \"position\": 4",
        "player2.json player alliance_rank: names \"general\"")]
    // The realms and the marches the world runs in them.
    [InlineData("realms.json", "\"name\": \"~realm_second\"", "\"name\": \"~realm_third\"", "realms.json realms[1]: has a name without a text")]
    [InlineData("realms.json", "\"channel\": 1, \"ends_in\": 7776000,", "\"channel\": 1,", "realms.json realms[0]: needs an \"ends_in\" of 1 to 31536000 s")]
    [InlineData("realms.json", "\"channel\": 2, \"ends_in\": 7776000,", "\"channel\": 2, \"ends_in\": 2335219200,", "realms.json realms[1]: needs an \"ends_in\" of 1 to 31536000 s")]
    [InlineData("realms.json", "\"realm\": 2, \"player\": 1004", "\"realm\": 2, \"player\": 1003", "realms.json patrols[0]: needs a player of the data set with a city in its realm")]
    [InlineData("realms.json", "\"x\": 90, \"y\": 75", "\"x\": 86, \"y\": 134", "realms.json patrols[0]: goes to a cell that is not open on its realm's map")]
    [InlineData("realms.json", "\"every\": 600", "\"every\": 100", "realms.json patrols[0]: needs a start and a stay of 0 or more, and \"every\" longer")]
    // What the client reads differently from how the data set writes it.
    [InlineData("molds.json", "\"~stat_rally_capacity\", \"value\": 500.0, \"modifier\": 1.0}", "\"~stat_rally_capacity\", \"value\": 500.0}",
        "molds.json stat/rally_capacity: has a \"value\" but no \"modifier\"")]
    [InlineData("molds.json", "\"generic\": {\"name\": \"~realm_standard\"", "\"standard\": {\"name\": \"~realm_standard\"",
        "molds.json realm/standard: has the realm subtype \"standard\", for which the client has no world map")]
    [InlineData("player4.json", "\"subtype\": \"generic\", \"uid\": 2", "\"subtype\": \"standard\", \"uid\": 2",
        "player4.json player _realm: has the realm subtype \"standard\"")]
    [InlineData("molds.json", "\"~item_city_teleport\", \"category\": {\"subtype\": \"category_teleports\"}", "\"~item_city_teleport\", \"category\": {\"subtype\": \"category_boost\"}",
        "molds.json item/city_teleport: is of the item category \"category_boost\", which the client's shop does not know")]
    [InlineData("molds.json", "\"category_teleports\": {\"name\": \"~item_category_category_teleports\"}", "\"category_boost\": {\"name\": \"~item_category_category_teleports\"}",
        "molds.json item_category/category_boost: is not an item category the client's shop knows")]
    [InlineData("player.json", "\"uid\": 4502, \"start_ts\": 1767139200, \"end_ts\": 1769731200", "\"uid\": 4502, \"start_ts\": 1700000000, \"end_ts\": 1700604800",
        "player.json player _challenges active[0]: its dates do not fit its list")]
    [InlineData("player.json", "\"future\": []}", "\"future\": [{\"subtype\": \"weekly_gather\", \"uid\": 4503, \"start_ts\": 1700000000, \"end_ts\": 1700604800}]}",
        "player.json player _challenges future[0]: its dates do not fit its list: a coming one starts after the snapshot's time")]
    [InlineData("player.json", "\"uid\": 7001, \"start_ts\": 1767139200, \"end_ts\": 1769731200", "\"uid\": 7001, \"start_ts\": 1767139200, \"end_ts\": 2082585600",
        "player.json player _battle_passes active[0]: does not last its season's length in molds.json battle_pass/season_one")]
    [InlineData("player.json", "\"uid\": 4502, \"start_ts\": 1767139200, \"end_ts\": 1769731200", "\"uid\": 4502, \"start_ts\": 1767139200, \"end_ts\": 2082585600",
        "player.json player _challenges active[0]: does not last its season's length in molds.json challenge/season_gather")]
    // A text that says more than its action.
    [InlineData("en-US_client.json", "\"~script_buy_text\": \"Buy\"", "\"~script_buy_text\": \"Buy and use\"",
        "en-US_client.json ~script_buy_text: reads \"Buy and use\", the text of ~script_buy_and_use_text")]
    // An attribute's name is read from its client document.
    [InlineData("client_molds.json", "      \"speed\": {\"attribute_name\": {\"tag\": \"~script_attribute_speed_name\", \"defaultText\": \"Speed\"}},\n", "",
        "molds.json attribute/speed: has no client_molds.json \"attribute\" document, where its name is read")]
    // A currency shown divided by its display divisor is held and priced in whole numbers of it.
    [InlineData("server_config.json", "\"auto_state_logging\": false", "\"auto_state_logging\": false, \"currency4_divisor\": 1000",
        "server_config.json client currency4_divisor: quantities of currency4 are not whole numbers of its display divisor 1000 (")]
    // A carrier of battle_haste 1000 or more is always first, so the battle never reaches anyone else.
    [InlineData("molds.json", "{\"power\": 100, \"attributes\": [{\"subtype\": \"battle_health\", \"value\": 120}, {\"subtype\": \"battle_damage\", \"value\": 14}, {\"subtype\": \"battle_armour\", \"value\": 2}, {\"subtype\": \"battle_haste\", \"value\": 600}", "{\"power\": 100, \"attributes\": [{\"subtype\": \"battle_health\", \"value\": 120}, {\"subtype\": \"battle_damage\", \"value\": 14}, {\"subtype\": \"battle_armour\", \"value\": 2}, {\"subtype\": \"battle_haste\", \"value\": 1000}",
        "molds.json carrier/pellan_emberwing levels[0]: has a battle_haste of 1000")]
    // A carrier's levels are priced in its race's experience, and every carrier held is on the roster.
    [InlineData("molds.json", "\"target_subtype\": \"currency15\", \"quantity\": 400}", "\"target_subtype\": \"currency4\", \"quantity\": 400}",
        "molds.json carrier/pellan_frostmane levels[2]: costs \"currency4\"; a zuvorav level is priced in \"currency15\"")]
    // A carrier held stands at a level it can be had at, and one is bought at level 1, not at the level of one not owned.
    [InlineData("molds.json", "{\"power\": 100, \"attributes\": [{\"subtype\": \"battle_health\", \"value\": 120}",
        "{\"power\": 100, \"buy_costs\": [{\"subtype\": \"currency\", \"target_subtype\": \"currency1\", \"quantity\": 50}], \"attributes\": [{\"subtype\": \"battle_health\", \"value\": 120}",
        "molds.json carrier/pellan_emberwing levels[0]: has buy costs")]
    [InlineData("player.json", "{\"subtype\": \"pellan_emberwing\", \"id\": 1, \"level\": 1", "{\"subtype\": \"pellan_emberwing\", \"id\": 1, \"level\": 0",
        "player.json player march_carriers[0]: holds \"pellan_emberwing\" at level 0")]
    [InlineData("new_player.json", "{\"subtype\": \"pellan_tobrin\", \"id\": 3, \"level\": 1", "{\"subtype\": \"pellan_tobrin\", \"id\": 3, \"level\": 5",
        "new_player.json player march_carriers[2]: holds \"pellan_tobrin\" at level 5; a carrier held stands at a level from 1 to 4")]
    [InlineData("client_molds.json", "      \"pellan_mirelle\": {\"category\": {\"subtype\": \"pellans\"}, \"squad_select_scale\": 0.9, \"ui_scale\": 1.0},\n", "",
        "player.json player march_carriers[3]: holds \"pellan_mirelle\", which has no client_molds.json carrier document")]
    [InlineData("client_molds.json", "\"pellan_tobrin\": {\"category\": {\"subtype\": \"pellans\"}", "\"pellan_tobrin\": {\"category\": {\"subtype\": \"enemies\"}",
        "new_player.json player march_carriers[2]: holds \"pellan_tobrin\"")]
    // Every objective level pays something: its own reward, or a share of what it asks to build.
    [InlineData("molds.json", "{\"power\": 0, \"reward\": {\"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 500}]}, \"requirements\": [",
        "{\"power\": 0, \"requirements\": [", "molds.json objective/chapter_1 levels[1]: pays nothing: it has no reward, and only a structure or research")]
    [InlineData("molds.json", "{\"power\": 50, \"reward\": {\"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 125}, {\"subtype\": \"currency4\", \"quantity\": 75}]},",
        "{\"power\": 50,", "molds.json objective/build_headquarters levels[1]: pays nothing: it has no reward, and what it asks to build")]
    // A player's record of an objective is a claim: one at level 0 would pass its chapter over.
    [InlineData("new_player.json", "\"objectives\": []", "\"objectives\": [{\"subtype\": \"chapter_1\", \"level\": 0}]",
        "new_player.json player objectives[0]: holds \"chapter_1\" at level 0")]
    // A level-up report of the inbox names a level its structure, research or hero holds, or held before.
    [InlineData("player.json", "{\"key\": \"subtype\", \"value\": \"agriculture\"}, {\"key\": \"level\", \"value\": \"1\"}", "{\"key\": \"subtype\", \"value\": \"agriculture\"}, {\"key\": \"level\", \"value\": \"2\"}",
        "player.json player notifications[25]: reports research agriculture at level 2; the snapshot holds it at level 1")]
    [InlineData("player.json", "{\"key\": \"uid\", \"value\": \"6001\"}, {\"key\": \"level\", \"value\": \"3\"}", "{\"key\": \"uid\", \"value\": \"6001\"}, {\"key\": \"level\", \"value\": \"4\"}",
        "player.json player notifications[24]: reports structure 6001 (headquarters) at level 4; the snapshot holds it at level 3")]
    [InlineData("player.json", "{\"key\": \"icon\", \"value\": \"1\"}, {\"key\": \"level\", \"value\": \"1\"}]}", "{\"key\": \"icon\", \"value\": \"1\"}, {\"key\": \"level\", \"value\": \"2\"}]}",
        "player.json player notifications[26]: reports hero 7001 at level 2; the snapshot holds it at level 1")]
    // A sale pays its target purchase's reward, of the definitions and of a player's offers alike.
    [InlineData("molds.json", "\"style\": 14, \"reward\": {\"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 500}]}}", "\"style\": 14, \"reward\": {}}",
        "molds.json sale/crate_for_gems: pays nothing: its target purchase \"supply_crate\" has no reward")]
    [InlineData("player.json", "\"target_purchase\": \"supply_crate\"", "\"target_purchase\": \"supply_crate_unlisted\"",
        "player.json player sales[0]: pays nothing: its target purchase \"supply_crate_unlisted\" is not a purchase")]
    // A collected cache pays what it draws: a cache without a table, or with an entry that pays nothing, pays nothing.
    [InlineData("molds.json", "\"duration\": 86400, \"rewards\": [{\"subtype\": \"cache_war_chest\"}]}", "\"duration\": 86400}",
        "molds.json cache/war_chest: pays nothing when collected: it names no random reward in \"rewards\"")]
    [InlineData("molds.json", "\"cache_spoils_bundle\": {\"reward\": {\"currencies\": [{\"subtype\": \"currency3\", \"quantity\": 300}]}", "\"cache_spoils_bundle\": {\"reward\": {\"currencies\": []}",
        "molds.json cache/spoils_bundle rewards: names the random reward \"cache_spoils_bundle\", which pays nothing")]
    // The players' carriers, those the missions' waves field and those the tutorials name are the client's carrier types.
    [InlineData("new_player.json", "{\"subtype\": \"pellan_tobrin\", \"id\": 3", "{\"subtype\": \"ember_sprite\", \"id\": 3",
        "new_player.json player march_carriers[2]: names the carrier \"ember_sprite\", which is none of the client's carrier types")]
    [InlineData("molds.json", "\"mission_reward_1\"}], \"waves\": [{\"carriers\": [{\"subtype\": \"enemy_sweeper_drone\"}]}]},\n      \"chapter_1_mission_1\"",
        "\"mission_reward_1\"}], \"waves\": [{\"carriers\": [{\"subtype\": \"scrap_drone\"}]}]},\n      \"chapter_1_mission_1\"",
        "molds.json battle_chapter_mission/chapter_1_mission_0 waves[0] carriers[0]: names the carrier \"scrap_drone\"")]
    [InlineData("client_molds.json", "{\"subtype\": \"select_march_add_carrier\", \"carrier_subtype\": \"pellan_tobrin\"}, {",
        "{\"subtype\": \"select_march_add_carrier\", \"carrier_subtype\": \"pellan_sevra\"}, {",
        "client_molds.json tutorial/zorvik_tutorial_capture_comms_tower steps[")]
    [InlineData("client_molds.json", "\"carriers\": [{\"subtype\": \"pellan_halvern\"}, {\"subtype\": \"pellan_mirelle\"}, {\"subtype\": \"pellan_tobrin\"}]",
        "\"carriers\": [{\"subtype\": \"pellan_halvern\"}, {\"subtype\": \"pellan_mirelle\"}, {\"subtype\": \"zuvorav_grell\"}]",
        "carriers[2]: names the carrier \"zuvorav_grell\"")]
    // Every effect of an ability has its text for the group it reaches.
    [InlineData("client_molds.json", ", \"status_effect_description_target\": {\"subtype\": \"bleed_status_target\"}", "",
        "client_molds.json carrier_ability_effect/bleed: has no \"status_effect_description_target\", which carrier_ability/raider_rend effects[1] is described by")]
    // A mission's scripted wave actions are of the kinds the client makes.
    [InlineData("client_molds.json", "{\"subtype\": \"show_wave_toast\", \"name\": \"chapter_1_mission_1_last_wave_toast\"",
        "{\"subtype\": \"show_toast\", \"name\": \"chapter_1_mission_1_last_wave_toast\"",
        "client_molds.json battle_chapter_mission/chapter_1_mission_1 waves[1] start_actions[0]: names the kind \"show_toast\"")]
    // The tutorials: the client's kinds and parameters, the server's entries, the playlists and the records.
    [InlineData("client_molds.json", "{\"subtype\": \"play_tutorial_animation\", \"animation_name\": \"intro_dropship\"}",
        "{\"subtype\": \"Play_tutorial_animation\", \"animation_name\": \"intro_dropship\"}",
        "client_molds.json tutorial/zorvik_tutorial_outside_the_halvern_base steps[2] substeps[0]: names the kind \"Play_tutorial_animation\"")]
    [InlineData("client_molds.json", "{\"subtype\": \"structure_owned_rule\", \"parameters\": [{\"key\": \"structure_owned\", \"value\": \"headquarters\"}, ",
        "{\"subtype\": \"structure_owned\", \"parameters\": [{\"key\": \"structure_owned\", \"value\": \"headquarters\"}, ",
        "client_molds.json tutorial/zorvik_tutorial_structure_introduction steps[2] validations[0]: names the kind \"structure_owned\"")]
    [InlineData("client_molds.json", "[{\"key\": \"target_scene_state\", \"value\": \"Tutorial\"}]}], \"substeps\": [{\"subtype\": \"play_tutorial_animation\", \"animation_name\": \"dropship_reveal\"}",
        "[{\"key\": \"scene\", \"value\": \"Tutorial\"}]}], \"substeps\": [{\"subtype\": \"play_tutorial_animation\", \"animation_name\": \"dropship_reveal\"}",
        "client_molds.json tutorial/zorvik_tutorial_outside_the_halvern_base steps[0] validations[0]: \"initial_scene_rule\" needs the parameter \"target_scene_state\"")]
    [InlineData("client_molds.json", "\"value\": \"Tutorial\"}]}], \"substeps\": [{\"subtype\": \"play_tutorial_animation\", \"animation_name\": \"dropship_reveal\"}",
        "\"value\": \"Tutorials\"}]}], \"substeps\": [{\"subtype\": \"play_tutorial_animation\", \"animation_name\": \"dropship_reveal\"}",
        "client_molds.json tutorial/zorvik_tutorial_outside_the_halvern_base steps[0] validations[0] target_scene_state: names \"Tutorials\"")]
    [InlineData("molds.json", "\"zorvik_tutorial_chapter_introduction\": {\"steps\": [{}, {}, ", "\"zorvik_tutorial_chapter_introduction\": {\"steps\": [{}, ",
        "client_molds.json tutorial/zorvik_tutorial_chapter_introduction: has 2 steps, so molds.json's \"tutorial\" zorvik_tutorial_chapter_introduction needs 3 entries, not 2")]
    [InlineData("client_molds.json", "{\"subtype\": \"zorvik_contextual_tutorial_warehouse\"}", "{\"subtype\": \"zorvik_tutorial_capture_comms_tower\"}",
        "client_molds.json tutorial_playlist/contextual tutorials[0]: lists \"zorvik_tutorial_capture_comms_tower\" again, already listed by ftue_main")]
    [InlineData("client_molds.json", "{\"subtype\": \"zorvik_tutorial_alliance_joined\"}, {\"subtype\": \"day3", "{\"subtype\": \"zorvik_tutorial_alliance_intro\"}, {\"subtype\": \"day3",
        "client_molds.json tutorial_playlist/contextual tutorials[3]: names \"zorvik_tutorial_alliance_intro\", which no \"tutorial\" definition has")]
    // A dialogue line says who speaks it.
    [InlineData("client_molds.json", "{\"subtype\": \"open_dialogue\", \"character\": \"pellan_halvern\", \"character_type\": \"carrier\", \"position\": \"Left\", \"message\": {\"subtype\": \"structure_introduction_meet_the_city_1\"}}",
        "{\"subtype\": \"open_dialogue\", \"message\": {\"subtype\": \"structure_introduction_meet_the_city_1\"}}",
        "client_molds.json tutorial/zorvik_tutorial_structure_introduction steps[0] substeps[0]: a dialogue line without a named speaker")]
    [InlineData("player2.json", "{\"subtype\": \"zorvik_tutorial_structure_introduction\", \"step\": 4}", "{\"subtype\": \"zorvik_tutorial_structure_introduction\", \"step\": 5}",
        "player2.json player tutorials[1]: is at step 5, outside the 5 entries of \"zorvik_tutorial_structure_introduction\"")]
    [InlineData("new_player.json", "  \"cities\": [", "  \"tutorials\": [{\"subtype\": \"zorvik_tutorial_capture_comms_tower\", \"step\": 1}],\n  \"cities\": [",
        "new_player.json player tutorials: a new player has begun no tutorial")]
    [InlineData("new_player.json", "  \"realm\": 0,", "  \"realm\": 1,", "new_player.json player realm: a new player has no realm")]
    [InlineData("new_player.json", "  \"counters\": [],", "  \"counters\": [{\"subtype\": \"dailies\", \"quantity\": 2}],",
        "new_player.json player counters dailies: a new player has claimed no daily reward")]
    [InlineData("new_player.json", "  \"challenge_contrib\": [],", "  \"challenge_contrib\": [{\"challenge\": 4501, \"owner\": 1001, \"points\": 1200, \"core_level\": 3, \"point_source\": 0, \"end_ts\": 1767139200, \"require_alliance\": false, \"position\": 1, \"position_ts\": 1767139200, \"claimed_position\": false, \"claimed_tier\": -1}],",
        "new_player.json player challenge_contrib[0]: a new player has made no challenge points, position or tier")]
    [InlineData("client_molds.json", "{\"battle_chapter_mission_subtype\": \"chapter_1_mission_1\", \"x\": 360", "{\"battle_chapter_mission_subtype\": \"chapter_1_mission_2\", \"x\": 360",
        "client_molds.json battle_chapter/chapter_1: has the nodes [chapter_1_mission_0, chapter_1_mission_2, chapter_1_mission_2")]
    // A place's resource agrees with its category and its name.
    [InlineData("molds.json", "\"name\": \"~location_iron_mine_deep\", \"uid\": 7104, \"level\": 3, \"x\": 410, \"y\": 420, \"currencies_per_hour\": [{\"subtype\": \"currency4\"",
        "\"name\": \"~location_iron_mine_deep\", \"uid\": 7104, \"level\": 3, \"x\": 410, \"y\": 420, \"currencies_per_hour\": [{\"subtype\": \"currency3\"",
        "molds.json location/iron_mine_deep currencies_per_hour: holds \"currency3\" (Food), but its category \"metal\" gathers \"currency4\" (Metal)")]
    [InlineData("client_molds.json", "\"atlas\": true}, \"gather_currency_subtype\": \"currency4\"", "\"atlas\": true}, \"gather_currency_subtype\": \"currency3\"",
        "client_molds.json location_category/metal: gathers \"currency3\" (Food); a \"metal\" place yields \"currency4\" (Metal)")]
    [InlineData("en-US.json", "\"~location_iron_mine\": \"Metal Mine\"", "\"~location_iron_mine\": \"Grain Field\"",
        "molds.json location/iron_mine name: \"Grain Field\" does not name the resource of its category \"metal\", \"Metal\"")]
    [InlineData("en-US_client.json", "\"~script_location_category_metal\": \"Metal\"", "\"~script_location_category_metal\": \"Iron\"",
        "client_molds.json location_category/metal name: \"Iron\" is not the name of the currency it gathers, \"Metal\"")]
    [InlineData("molds.json", "{\"stats\": [{\"subtype\": \"currency5_generate_modifier\", \"value\": 0.0, \"modifier\": 0.02}]}",
        "{\"stats\": [{\"subtype\": \"currency4_generate_modifier\", \"value\": 0.0, \"modifier\": 0.02}]}",
        "molds.json hero_skill/wood_production_1 levels[1]: raises \"currency4_generate_modifier\" (Metal); a \"wood\" record raises \"currency5\" (Wood)")]
    // Words that say what was not meant: a count of one with a plural, a range backwards, a level of zero and a label
    // ending in a bare dash; and a mission asking its carriers for level 0.
    [InlineData("en-US_client.json", "\"Helps given: {0}.\"", "\"You gave 1 helps.\"",
        "en-US_client.json ~script_alliance_help_sent_toast_plural: \"1 helps\": a count of one with a plural")]
    [InlineData("en-US_client.json", "\"{0}-{1} characters\"", "\"3-1 characters\"", "en-US_client.json ~script_input_character_limits: \"3-1\": a range backwards")]
    [InlineData("en-US_client.json", "\"Daily Trials ({0})\"", "\"Daily Trials (Level 00)\"", "en-US_client.json ~script_daily_task_counter: \"Level 00\": a level of zero")]
    [InlineData("en-US.json", "\"~structure_blocked_north\": \"Blocked Area\"", "\"~structure_blocked_north\": \"Blocked Area -\"",
        "en-US.json ~structure_blocked_north: \"Blocked Area -\": ends in a dash with nothing after it")]
    // A level written another way than the language's shortened level text.
    [InlineData("en-US_client.json", "\"Upgrade to LV. {0}\"", "\"Upgrade to Lvl {0}\"",
        "en-US_client.json ~script_lvl_x_upgrade: \"Upgrade to Lvl {0}\": writes a level as \"Lvl \" where the language writes \"LV. \"")]
    [InlineData("molds.json", "    \"carrier_level\": 1,\n    \"_subtypes\": {\n      \"scout_ridge\"", "    \"carrier_level\": 0,\n    \"_subtypes\": {\n      \"scout_ridge\"",
        "molds.json mission/scout_ridge carrier_level: is 0")]
    [InlineData("en-US.json", "\"~battle_chapter_mission_chapter_1_mission_0\": \"Mission 1\"", "\"~battle_chapter_mission_chapter_1_mission_0\": \"Tropical Trail: Mission 1\"",
        "en-US.json ~battle_chapter_mission_chapter_1_mission_0: \"Tropical Trail: Mission 1\": begins with its chapter's name \"Tropical Trail\"")]
    // A key written twice in one record.
    [InlineData("molds.json", "\"scout_ridge\": {\"name\": \"~mission_scout_ridge\",", "\"scout_ridge\": {\"name\": \"~mission_scout_ridge\", \"duration\": 900,",
        "molds.json mission/scout_ridge duration: is written more than once")]
    // The shop's card and the store's confirmation name one pack two ways.
    [InlineData("en-US.json", "\"~purchase_gem_pack_small\": \"Small gem pack\"", "\"~purchase_gem_pack_small\": \"A small pack of gems\"",
        "en-US.json ~purchase_gem_pack_small: \"A small pack of gems\": the store sells \"gem_pack_small\" as \"Small gem pack\"")]
    public void ABrokenDataSetFailsNamingTheRecord(string file, string find, string replace, string expected)
    {
        // This comes before the path is used, since the file to be edited exists in the temporary
        // directory only after the copy. The whole data set is copied although one file changes,
        // because many rules compare files with each other: a sprite removed from
        // client_molds.json, for example, is reported against a record of molds.json.
        CopyServedDataSet();
        // The rows give bare file names, so the path stays inside the copy. Path.Combine drops its
        // first argument when the second is a rooted path, so a row with a full path would lead
        // the write below out of the temporary directory.
        string path = Path.Combine(copy, file);
        // Rows that span several lines are written with \n. A checkout that stores the files with
        // \r\n would not match them, so the line endings are made equal before the search. The
        // edited file is then written back with \n throughout, while the other files of the copy
        // keep the endings they have.
        string text = File.ReadAllText(path).ReplaceLineEndings("\n");
        // Splitting by a text that occurs n times gives n + 1 pieces, so 2 pieces mean exactly one
        // occurrence. With 1 piece the text is gone and the replacement below would change
        // nothing; with 3 it would damage two places and leave open which of them was reported.
        // When the served data is reworded, this assertion fails and names the file and the text,
        // which tells the maintainer that the row needs updating and not the lint.
        Assert.True(text.Split(find).Length == 2, $"the fixture text occurs once in {file}: {find}");
        // The edit is made in the raw text and not through a JSON tree, because some rows test the
        // writing itself. A key written twice in one record, or "attack": [] with a space where
        // the rule wants :[], would be rejected or evened out by parsing and serialising. Both the
        // split above and this replacement compare ordinally, so the one occurrence counted is the
        // one replaced.
        File.WriteAllText(path, text.Replace(find, replace));

        // The same check, with the same time, as the served data set gets, so the edited text is
        // the one difference that can bring up a new problem.
        var problems = DataSetLint.Check(copy, Now);

        // It is enough that one message contains the expected text; further messages are allowed,
        // because one edit can break several rules. Renaming the structure recovery_center, for
        // instance, also leaves the allowance that names it without a target. The expected text is
        // usually the start of a message, with file, record and field, and may stop before details
        // that are likely to vary: one row ends at "steps[" and so accepts any step. The
        // comparison is ordinal, so case and punctuation count and the machine's culture does not.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Shortens a list to a fixed length through the JSON tree instead of replacing text as the
    /// theory does. The edit therefore does not depend on how the entries are laid out or what they
    /// contain, and stays valid when the rewards themselves are changed.
    /// </summary>
    [Fact]
    public void ADailyRewardCycleShorterThanTheWindowsWeekIsNamed()
    {
        // Has to run before the file is read below, as the path points into the copy.
        CopyServedDataSet();
        string path = Path.Combine(copy, "new_player.json");
        // Whitespace and line endings mean nothing to the parser, so they need no evening out
        // here. The ! and AsObject both rest on the file's root being an object: any other kind of
        // root makes AsObject throw, and the test fails here instead of at its assertion.
        var player = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // AsArray gives the node that sits in the tree, not a copy of it, so what is removed from
        // cycle is missing from player when that is serialised below. If the property were renamed
        // in the data set, the indexer would give null and this line would throw.
        var cycle = player["daily_rewards"]!.AsArray();
        // Stops at 3, the number the expected message states; the two have to be changed together.
        // The loop only shortens: a served cycle that already had fewer than 3 entries would be
        // left alone, and the message would then give another count.
        while (cycle.Count > 3)
        {
            // Taking the last entry each time keeps the first three days in their order and avoids
            // shifting the entries still to be removed. From a list of 7 the indexes 6, 5, 4 and 3
            // go, and 0 to 2 remain.
            cycle.RemoveAt(cycle.Count - 1);
        }
        // The complete document is written back, not only the list, so the other fields of the
        // player are still there for the lint and do not appear as missing. The default output is
        // compact, which also writes an empty list as [] directly after its colon.
        File.WriteAllText(path, player.ToJsonString());

        // Here a whole message must be equal to the expected text, unlike in the theory, where a
        // part is enough. Rewording the message in the lint therefore means changing it here too.
        // The 3 is what the loop left and the 7 is the week it is measured against, so a cycle of
        // 7 or more would not be described by this message. Other problems may stand beside it in
        // the list.
        Assert.Contains("new_player.json player daily_rewards: holds 3 daily rewards, fewer than the window's week of 7: its other days show nothing", DataSetLint.Check(copy, Now));
    }

    /// <summary>
    /// The same way of shortening a list, for a rule that compares two records: the length of the
    /// player's vip_levels against the number of levels of the hero the message names. The limit is
    /// thus not a constant as with the week of 7 but comes from the data.
    /// </summary>
    [Fact]
    public void ALevelLadderShorterThanTheHerosLevelsIsNamed()
    {
        // This instance has its own directory, so the cycle shortened in the test above is whole
        // again here.
        CopyServedDataSet();
        // The edit goes into player2.json, so the test also shows that the rule reaches a player
        // file other than player.json. The file name is repeated at the start of the expected
        // message, and the two must agree.
        string path = Path.Combine(copy, "player2.json");
        var player = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // As above, this is the list inside the tree, so removing entries from it changes what
        // player writes out.
        var ladder = player["vip_levels"]!.AsArray();
        // Leaves 2 levels, below the 4 the message gives for the hero. A bound of 4 or more would
        // leave nothing for this rule to report, and another bound below 4 would need its number
        // in the message.
        while (ladder.Count > 2)
        {
            // Levels go from the top, so the ladder keeps its lowest two steps in order. Only its
            // length is then wrong, not its beginning, which keeps the damage to the one rule
            // under test.
            ladder.RemoveAt(ladder.Count - 1);
        }
        // Overwrites the file in the copy; until this line the shortened ladder exists in memory
        // only, and the lint reads from disk.
        File.WriteAllText(path, player.ToJsonString());

        // The whole message has to match. Its 2 comes from the loop above, while the 4 and the
        // name "general" come from the served data: giving that hero more levels, or this player
        // another hero, changes the message and calls for an update here, although the lint still
        // works as intended.
        Assert.Contains("player2.json player vip_levels: holds 2 levels, fewer than the 4 of its hero \"general\": the profile's bonuses list nothing at a level past them", DataSetLint.Check(copy, Now));
    }

    /// <summary>
    /// Shows that an absent file comes back as an ordinary problem in the list. If the check threw
    /// an exception instead, the test would fail before its assertion, and a user of the lint would
    /// get a stack trace in place of the file's name.
    /// </summary>
    [Fact]
    public void AMissingFileIsNamed()
    {
        CopyServedDataSet();
        // Deletes from the copy, never from the served directory. The file is removed and not
        // emptied, since a file that exists without content would be another kind of damage than
        // the one named below.
        File.Delete(Path.Combine(copy, "client_schema.json"));

        // No record can be named when the file itself is absent, so the message has "(file)" in
        // the place where others give the record. The match is on the complete text, and further
        // problems that follow from the absence do not disturb it.
        Assert.Contains("client_schema.json (file): missing", DataSetLint.Check(copy, Now));
    }

    /// <summary>
    /// Gives the calling test a complete data set of its own to damage. It is to be called once for
    /// each instance and before anything in the copy is read, written or deleted; the directory it
    /// fills is removed by Dispose.
    /// </summary>
    private void CopyServedDataSet()
    {
        // File.Copy does not create missing directories, so the target has to exist before the
        // loop. CreateDirectory also makes missing parents and does not complain about a directory
        // that is already there.
        Directory.CreateDirectory(copy);
        // GetFiles without a search option lists the top level only, so the contents of
        // subdirectories are not carried over. A data file placed in a subdirectory would need a
        // recursive copy here before the tests could edit it.
        foreach (string file in Directory.GetFiles(Served))
        {
            // GetFiles returns each name with the directory in front, so the bare file name is cut
            // out first; otherwise a rooted source path would win in Path.Combine and the file
            // would be copied onto itself. This overload of File.Copy does not overwrite: a second
            // call in the same test would end in an IOException instead of silently undoing the
            // damage already made.
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
    }
}
