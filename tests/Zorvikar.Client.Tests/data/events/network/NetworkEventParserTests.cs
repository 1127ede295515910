/*
 * Checks how NetworkEventParser turns a JSON event into a typed object. The Parse helpers wrap a
 * data body in a fixed envelope and hand it over either as a JsonNode tree or as a parsed JsonData
 * value, and both forms must give the same result. A table holds one sample per event type with
 * its own check. The remaining tests cover odd envelopes, unknown types, members of the wrong
 * kind, and values that fall back to the documents or to the session's player.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Network;

public sealed class NetworkEventParserTests : IDisposable
{
    /// <summary>
    /// The event types that carry units look them up here. Only spearman has a power, and dragon is
    /// missing, which the saved units test relies on.
    /// </summary>
    private const string Documents = """{"unit": {"_subtypes": {"spearman": {"power": 3}, "archer": {}}}}""";

    private readonly ModelWorld world = new(Documents);
    private readonly NetworkEventParser parser = new(new ZorvikNotificationParser());

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The type is used twice, as the routing argument and as the envelope's own member, so the two
    /// agree in tests that go through this helper.
    /// </summary>
    private AbstractNetworkEvent Parse(string type, string data, bool asParsedValue = false)
    {
        // With two dollar signs only double braces insert values, so the single braces stay plain
        // JSON. Both time stamps are above 2147483647 and would not fit in an int.
        var text = $$"""{"key": "k1", "type": "{{type}}", "timestamp": 4102444800, "last_sent": 4102444801, "acknowledge": true, "data": {{data}}}""";

        // A batch reaches the parser as the parsed value of its frame; a test hook or a buffered event as a tree.
        return parser.ParseEvent(type, asParsedValue ? new JsonData(JsonElement.Parse(text)) : JsonNode.Parse(text));
    }

    /// <summary>
    /// IsType demands the exact class, so an event read as a base or plain event fails here
    /// already.
    /// </summary>
    private T Parse<T>(string type, string data)
        where T : AbstractNetworkEvent => Assert.IsType<T>(Parse(type, data));

    /// <summary>
    /// Each row gives a type, its data and a check. The checks call Is first, so a wrong class is
    /// reported before any member is compared. Ids such as 6000000000 are larger than an int can
    /// hold and show that the member is read as a long.
    /// </summary>
    public static TheoryData<string, string, Action<AbstractNetworkEvent>> EveryType => new()
    {
        { "alliance_activity_log", """{"activity_log": {"subtype": "joined", "created_ts": 77}}""", e => Assert.Equal(77, Is<NetworkAllianceActivityLogEvent>(e).activityLog!.CreatedTimeStamp) },
        { "alliance_cache_xp", """{"xp": 40}""", e => Assert.Equal(40, Is<NetworkAllianceCacheExpEvent>(e).xp) },
        { "alliance_help", """{"help_request": {"subtype": "structure", "id": 12}}""", e => Assert.Equal(12, Is<NetworkAllianceHelpEvent>(e).AllianceHelpRequest!.Id) },
        { "alliance_help_remove", """{"help_request_id": 6000000000}""", e => Assert.Equal(6000000000, Is<NetworkAllianceHelpRemoveEvent>(e).HelpRequestID) },
        { "alliance_nap_alliance", """{"nap_alliance": {"alliance": 31, "_alliance_tag": "ABC"}}""", e => Assert.Equal((31L, "ABC"), (Is<NetworkAllianceNapAllianceEvent>(e).napAlliance!.Alliance, Is<NetworkAllianceNapAllianceEvent>(e).napAlliance!.Tag)) },
        {
            "alliance_trial_progress", """{"source": 3, "target_race": "pellan", "progress": 5, "in_primary_realm": true}""", e =>
            {
                var t = Is<NetworkAllianceTrialProgressEvent>(e);
                // The number 3 in the JSON becomes the enum value AllianceHelp, and target_race
                // lands in targetRace as plain text.
                Assert.Equal((TrialSource.AllianceHelp, "pellan", 5, true), (t.source, t.targetRace, t.progress, t.inPrimaryRealm));
            }
        },
        { "player_message", """{"message": {"content": "hello"}}""", e => Assert.Equal("hello", Is<NetworkMessageEvent>(e).messageMold!.content) },
        { "player_add_saved_units", """{"units": {"spearman": 4, "archer": 2}}""", e => Assert.Equal([("spearman", 4L), ("archer", 2L)], Is<NetworkPlayerAddSavedUnitsEvent>(e).units!.Select(u => (u.subtype!, u.quantity))) },
        { "player_buff", """{"buff_received": {"subtype": "attack", "value": 9}, "replace": true}""", e => Assert.Equal((9L, true), (Is<NetworkPlayerBuffEvent>(e).buffMold!.value, Is<NetworkPlayerBuffEvent>(e).replace)) },
        { "player_cache", """{"cache_received": {"subtype": "box", "name": "Box"}}""", e => Assert.Equal("Box", Is<NetworkPlayerCacheEvent>(e).Cache!.Name) },
        {
            "player_challenge_contrib", """{"points": 7000000000, "source": 2, "target_race": "zuvorav", "target_active_subtype": "kill", "realm_war_multiplier": "2"}""", e =>
            {
                var c = Is<NetworkPlayerChallengeContribEvent>(e);
                // The points exceed the int range, the source 2 maps to GainCurrency4, and the
                // multiplier stays the text it was sent as.
                Assert.Equal((7000000000L, ChallengePoint.GainCurrency4, "zuvorav", "kill", "2"), (c.points, c.source, c.raceSubtype, c.targetActiveSubtype, c.realmWarMultiplier));
            }
        },
        {
            "player_help", """{"help_request_id": 3, "player_uid": 4, "player_name": "Ann", "player_icon": 5, "help_player_uid": 6, "quantity": 7}""", e =>
            {
                var h = Is<NetworkPlayerHelpEvent>(e);
                // Six different numbers and a name are used so that two members swapped by mistake
                // cannot go unnoticed.
                Assert.Equal((3L, 4L, "Ann", 5, 6L, 7), (h.HelpRequestID, h.PlayerUID, h.PlayerName, h.PlayerIcon, h.HelpPlayerUid, h.Quantity));
            }
        },
        { "player_prisoner_teleport", """{"player_uid": 1, "city_uid": 2, "x": 3, "y": 4}""", e => Assert.Equal((1L, 2L, 3, 4), (Is<NetworkPlayerPrisonerTeleportEvent>(e).playerUid, Is<NetworkPlayerPrisonerTeleportEvent>(e).cityUid, Is<NetworkPlayerPrisonerTeleportEvent>(e).x, Is<NetworkPlayerPrisonerTeleportEvent>(e).y)) },
        {
            "player_production", """{"production_queue_subtype": "barracks", "city_uid": 8, "city_unit": {"subtype": "spearman", "quantity": 3}, "shelter_unit": {"subtype": "archer", "quantity": 1}}""", e =>
            {
                var p = Is<NetworkPlayerProductionEvent>(e);
                // The two nested units have different quantities, 3 and 1, so a mix-up between
                // city and shelter would show.
                Assert.Equal(("barracks", 8L, 3L, 1L), (p.productionQueueSubtype, p.cityUid, p.cityUnit!.quantity, p.shelterUnit!.quantity));
            }
        },
        { "player_purchase", """{"purchase": {"subtype": "pack", "name": "Pack"}}""", e => Assert.Equal("Pack", Is<NetworkPlayerPurchaseEvent>(e).purchase!.Name) },
        { "player_rally_remove", """{"player_uid": 44}""", e => Assert.Equal(44, Is<NetworkPlayerRallyRemoveEvent>(e).playerUid) },
        { "player_regenerate_supply_shop", """{"bundle": {"subtype": "supply"}}""", e => Assert.Equal("supply", Is<NetworkPlayerRegenerateSupplyShopEvent>(e).bundle!.Subtype) },
        { "player_return_home", """{"realm_uid": 9, "x": 10, "y": 11}""", e => Assert.Equal((9L, 10, 11), (Is<NetworkPlayerReturnHomeEvent>(e).realmUid, Is<NetworkPlayerReturnHomeEvent>(e).x, Is<NetworkPlayerReturnHomeEvent>(e).y)) },
        { "player_reward", """{"reward": {"subtype": "chest"}, "source": 9}""", e => Assert.Equal(("chest", RewardSource.Mission), (Is<NetworkPlayerRewardEvent>(e).reward!.Subtype, Is<NetworkPlayerRewardEvent>(e).rewardSource)) },
        { "player_sale", """{"sale_received": {"subtype": "weekend"}}""", e => Assert.Equal("weekend", Is<NetworkPlayerSaleEvent>(e).saleReceived!.Subtype) },
        {
            "player_teleport", """{"realm_uid": 12, "realm_subtype": "generic", "x": 1, "y": 2, "temporary": true, "capturable": "tower"}""", e =>
            {
                var t = Is<NetworkPlayerTeleportEvent>(e);
                // The member called temporary in the JSON is read into the field called invading.
                Assert.Equal((12L, "generic", 1, 2, true, "tower"), (t.realmUid, t.realmSubtype, t.x, t.y, t.invading, t.capturable));
            }
        },
        {
            "player_third_party", """{"code": "c", "field": "f", "id": "i", "name": "n"}""", e =>
            {
                var t = Is<NetworkPlayerThirdPartyEvent>(e);
                Assert.Equal(("c", "f", "i", "n"), (t.code, t.field, t.id, t.name));
            }
        },
        {
            "player_stationed_unit", """{"player_uid": 2, "x": 3, "y": 4, "capturable": "fort", "units": {"spearman": 5, "archer": 6}}""", e =>
            {
                var s = Is<NetworkStationedUnitsEvent>(e);
                Assert.Equal((2L, 3, 4, "fort"), (s.playerUid, s.x, s.y, s.capturable));
                // Dictionaries are compared by content here, so the order of the units does not
                // matter, unlike in the saved units, which form an ordered list.
                Assert.Equal(new Dictionary<string, long> { ["spearman"] = 5, ["archer"] = 6 }, s.units);
            }
        },
    };

    /// <summary>
    /// Doubles the table: every row appears once as a tree and once as a parsed value, so a type
    /// added to EveryType is tested in both forms without further work.
    /// </summary>
    public static TheoryData<string, string, Action<AbstractNetworkEvent>, bool> EveryTypeInBothForms
    {
        get
        {
            var rows = new TheoryData<string, string, Action<AbstractNetworkEvent>, bool>();
            foreach (var row in EveryType)
            {
                foreach (var asParsedValue in new[] { false, true })
                {
                    // A row yields its cells as plain objects, so each has to be cast back to the
                    // type of its column.
                    rows.Add((string)row[0], (string)row[1], (Action<AbstractNetworkEvent>)row[2], asParsedValue);
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// Narrows an event that is already parsed, unlike Parse, which also builds the JSON.
    /// </summary>
    private static T Is<T>(AbstractNetworkEvent e)
        where T : AbstractNetworkEvent => Assert.IsType<T>(e);

    [Theory]
    [MemberData(nameof(EveryTypeInBothForms))]
    public void EachTypeIsReadIntoItsOwnClassWithTheEnvelope(string type, string data, Action<AbstractNetworkEvent> check, bool asParsedValue)
    {
        var parsed = Parse(type, data, asParsedValue);

        check(parsed);
        // The envelope is the same for all rows except for the type, so it is compared here once
        // and not in each check.
        Assert.Equal(("k1", type, 4102444800L, 4102444801L, true), (parsed.key, parsed.type, parsed.timestamp, parsed.last_sent, parsed.acknowledge));
        // An empty error list shows that the sample was read without a strict failure, even in a
        // member its check does not look at.
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// The routing argument is player_help in each row. The class follows that argument, while the
    /// type member follows the text: player_buff still gives a help event whose type says
    /// player_buff. An escaped h is decoded, and a number or a missing member gives null.
    /// </summary>
    [Theory]
    [InlineData("\"type\": \"player_help\",", "player_help")]
    [InlineData("\"type\": \"player_\\u0068elp\",", "player_help")]
    [InlineData("\"type\": \"player_buff\",", "player_buff")]
    [InlineData("\"type\": 5,", null)]
    [InlineData("", null)]
    public void TheEventsTypeIsTheTextOfItsOwnTypeMemberWhateverItWasRoutedBy(string typeMember, string? expected)
    {
        // The document must stay open while the parser reads, because a JsonElement cannot be used
        // once its document is disposed.
        using var document = JsonDocument.Parse("{" + typeMember + """ "key": "k1", "data": {"help_request_id": 3}}""");

        var parsed = parser.ParseEvent("player_help", new JsonData(document.RootElement));

        Assert.Equal((expected, 3L), (parsed.type, Is<NetworkPlayerHelpEvent>(parsed).HelpRequestID));
    }

    /// <summary>
    /// The rows mix wrong kinds, null, escaped names and numbers out of range: 9223372036854775808
    /// is one more than a long can hold, and 1e400 is beyond a double. The key nested inside extra
    /// must not replace the outer one.
    /// </summary>
    [Theory]
    [InlineData(""" "key": 5, "timestamp": "soon", "last_sent": 1.5, "acknowledge": "yes" """)]
    [InlineData(""" "key": null, "timestamp": 9223372036854775808, "last_sent": -3, "acknowledge": false """)]
    [InlineData(""" "\u006bey": "k\u0031", "time\u0073tamp": 12, "acknowledge": true, "extra": {"key": "no"} """)]
    [InlineData(""" "acknowledge": 1, "last_sent": [], "timestamp": {}, "key": "" """)]
    [InlineData(""" "timestamp": 1e400, "key": "k2" """)]
    public void AnOddEnvelopeIsReadAlikeFromATreeAndFromAParsedValue(string members)
    {
        var text = "{" + members + """, "type": "player_help", "data": {"help_request_id": 3}}""";
        var fromTree = parser.ParseEvent("player_help", JsonNode.Parse(text));
        // The count is taken between the two parses so that the errors of each form can be told
        // apart in the shared log.
        var treeErrors = world.Log.Errors.Count;
        using var document = JsonDocument.Parse(text);

        var fromValue = parser.ParseEvent("player_help", new JsonData(document.RootElement));

        // The tree result serves as the expected value, so the test demands agreement, not
        // particular values. The literal 3 is the exception: it shows that the data is still read
        // after an odd envelope.
        Assert.Equal(
            (fromTree.key, fromTree.type, fromTree.timestamp, fromTree.last_sent, fromTree.acknowledge, 3L),
            (fromValue.key, fromValue.type, fromValue.timestamp, fromValue.last_sent, fromValue.acknowledge, Is<NetworkPlayerHelpEvent>(fromValue).HelpRequestID));
        // The total minus the tree's errors leaves those of the parsed value; both forms must log
        // equally many.
        Assert.Equal(treeErrors, world.Log.Errors.Count - treeErrors);
    }

    /// <summary>
    /// The lookup is case-sensitive, so Player_Help is unknown. The notification type also gives
    /// the plain event here, because its own event comes from CreateNotificationEvent.
    /// </summary>
    [Theory]
    [InlineData("Player_Help")]
    [InlineData("player_unknown")]
    [InlineData("player_notification")]
    public void AnUnknownOrDifferentlyCasedTypeIsReadAsThePlainEvent(string type)
    {
        var parsed = Parse(type, """{"help_request_id": 3}""");

        Assert.IsType<NetworkEvent>(parsed);
        Assert.Equal("k1", parsed.key);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// The realm type is the exception among the plain events: it logs an error that points to
    /// ParseRealmEvent, where other unknown types log none.
    /// </summary>
    [Fact]
    public void ARealmEventInABatchIsReadAsThePlainEventWithItsError()
    {
        Assert.IsType<NetworkEvent>(Parse("realm", "{}"));
        Assert.Equal(["Failed to parse realm event, see: ParseRealmEvent()"], world.Log.Errors);
    }

    /// <summary>
    /// Each row has one member of the wrong kind among data that is otherwise good, so the rest can
    /// be checked for survival.
    /// </summary>
    [Theory]
    [InlineData("player_help", """{"help_request_id": 3, "player_icon": "five", "player_name": "Ann"}""", false)]
    [InlineData("player_help", """{"help_request_id": 3, "player_name": 12, "player_icon": 5}""", false)]
    [InlineData("alliance_cache_xp", """{"xp": "many"}""", false)]
    [InlineData("player_stationed_unit", """{"x": "3", "y": 4}""", false)]
    [InlineData("player_help", """{"help_request_id": 3, "player_icon": "five", "player_name": "Ann"}""", true)]
    [InlineData("player_stationed_unit", """{"x": "3", "y": 4}""", true)]
    public void AStrictFailureEmptiesOnlyItsMemberAndIsLogged(string type, string data, bool asParsedValue)
    {
        var parsed = Parse(type, data, asParsedValue);

        switch (parsed)
        {
            case NetworkPlayerHelpEvent help:
                Assert.Equal(3, help.HelpRequestID);
                // Exactly one side may be true: the text five empties the icon and keeps Ann,
                // while the number 12 empties the name and keeps icon 5.
                Assert.True(help.PlayerName == null ^ help.PlayerIcon == 0);
                break;
            case NetworkAllianceCacheExpEvent cache:
                Assert.Equal(0, cache.xp);
                break;
            case NetworkStationedUnitsEvent stationed:
                // The text 3 is not converted to a number, so x stays 0, while y after it is still
                // read as 4.
                Assert.Equal((0, 4), (stationed.x, stationed.y));
                break;
        }

        // Single with a condition counts only matching lines, so one bad member must give exactly
        // one such error.
        Assert.Single(world.Log.Errors, line => line.StartsWith("Failed to parse key: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAccountLinkEventLogsNeitherItsCodeNorItsId()
    {
        // The code is a number and the id an array, so both fail as strings, which is the path
        // where a careless log line would print the value.
        var parsed = Parse<NetworkPlayerThirdPartyEvent>("player_third_party", """{"code": 123456, "id": ["secret-id"], "field": "mail", "name": "n"}""");

        Assert.Equal((null, null, "mail"), (parsed.code, parsed.id, parsed.field));
        Assert.Equal(2, world.Log.Count("Data is not a string"));
        // Searches all log lines and not just the errors, so the values may not appear at any
        // level.
        Assert.DoesNotContain(world.Log.All(), line => line.Contains("123456", StringComparison.Ordinal) || line.Contains("secret-id", StringComparison.Ordinal));
    }

    [Fact]
    public void SavedUnitsWithAnUnknownSubtypeKeepTheOthersAndLogTheUnknownOne()
    {
        var parsed = Parse<NetworkPlayerAddSavedUnitsEvent>("player_add_saved_units", """{"units": {"spearman": 4, "dragon": 1, "archer": 2}}""");

        // The unknown unit in the middle is skipped without ending the loop: archer, which follows
        // it, is still read, and the order is kept.
        Assert.Equal([("spearman", 4L), ("archer", 2L)], parsed.units!.Select(u => (u.subtype!, u.quantity)));
        // The event sends only quantities, so a power of 3 must come from the unit documents.
        Assert.Equal(3, parsed.units![0].power);
        Assert.Equal(["SavedUnit does not exist: dragon"], world.Log.Errors);
    }

    /// <summary>
    /// Both 70 and -1 end as Unknown, but only 70 gives a warning; 17 is a known number and maps to
    /// Purchase.
    /// </summary>
    [Theory]
    [InlineData(70, RewardSource.Unknown, true)]
    [InlineData(-1, RewardSource.Unknown, false)]
    [InlineData(17, RewardSource.Purchase, false)]
    public void ARewardSourceOutsideTheKnownOnesBecomesUnknownWithAWarning(int number, RewardSource expected, bool warned)
    {
        var parsed = Parse<NetworkPlayerRewardEvent>("player_reward", $$"""{"source": {{number}}}""");

        Assert.Equal(expected, parsed.rewardSource);
        Assert.Equal(warned, world.Log.Warnings.Contains("Missing RewardSource Enum Value: " + number));
    }

    [Fact]
    public void ATeleportWithoutItsRealmFallsBackToThePlayersRealm()
    {
        var player = world.StartSession();
        // The session's player and the one passed in below have different realms, 77 and 88, so
        // the result shows which of them was used.
        player.RealmUid = 77;
        var parsed = Parse<NetworkPlayerTeleportEvent>("player_teleport", """{"x": 1, "y": 2}""");

        Assert.Equal(77, parsed.GetRealmUid());
        Assert.Equal(SharedRealmUtils.GetRealmSubtype(77), parsed.GetRealmSubtype());
        // A player passed as an argument is used as the fallback in place of the session's player.
        Assert.Equal(88, parsed.GetRealmUid(new FakePlayer { RealmUid = 88 }));
        Assert.Contains("Realm Uid not set, falling back", world.Log.Warnings);
    }

    [Fact]
    public void ATeleportWithoutARealmOrAPlayerKeepsWhatWasSent()
    {
        // No session is started, so there is no player to fall back on; the sent 0 is returned,
        // and the subtype is derived from it.
        var parsed = Parse<NetworkPlayerTeleportEvent>("player_teleport", """{"realm_uid": 0}""");

        Assert.Equal(0, parsed.GetRealmUid());
        Assert.Equal(SharedRealmUtils.GetRealmSubtype(0), parsed.GetRealmSubtype());
    }

    /// <summary>
    /// The answer depends on the type text alone; null tells the caller that the type is not a
    /// notification.
    /// </summary>
    [Fact]
    public void OnlyTheTwoNotificationTypesGiveANotificationEvent()
    {
        Assert.IsType<NetworkNotificationEvent>(parser.CreateNotificationEvent("player_notification"));
        Assert.IsType<NetworkNotificationEvent>(parser.CreateNotificationEvent("alliance_notification"));
        Assert.Null(parser.CreateNotificationEvent("player_help"));
    }
}
