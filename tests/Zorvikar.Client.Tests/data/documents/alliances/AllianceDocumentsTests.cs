/*
 * Tests how alliance documents are read from JSON, cloned and converted. Most theories take a type
 * name, look up its pair of sample records and pass one to Parse, which returns a document or,
 * when handed one, reads into it again. Field and Describe then turn one member into a value that
 * an attribute can hold. Reading the bad record over the good one separates strict fields, which
 * keep their old value and log their key, from lenient ones, which are reset. The later tests use
 * small inline objects for single rules such as competing keys, integer overflow and notification
 * order.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Alliances;

public sealed class AllianceDocumentsTests
{
    /// <summary>
    /// Keyed by the type name handed to Parse, which need not equal the record's own subtype:
    /// "alliance_cache_level" holds a "cache_level_3". Good gives each key a fitting value. Bad
    /// repeats the same keys, apart from subtype, with a wrong kind: "7" in quotes for a long, 2.5
    /// for an int, 5 for a string, 1 for a boolean and an object for an array. A key added to Good
    /// needs a partner in Bad, or the rereading tests would find its old value and take it for a
    /// strict field. The order of keys matters too, since several keys can fill one field and the
    /// log is compared in order.
    /// </summary>
    private static readonly Dictionary<string, (string Good, string Bad)> Records = new()
    {
        ["alliance"] = (
            """
            {"subtype": "alliance", "uid": 88120034, "tag": "IWF", "name": "Iron Wolves", "description": "Active every day. Rallies at 20:00 server time.",
             "motd": "Hold the north pass tonight", "motd_changed_ts": 1767225600, "language": "en-US", "icon": 14, "status": 1, "faction": 2,
             "realm": 3021, "cache_xp": 48000, "channel": 9000211, "created_ts": 1735689600, "last_updated_ts": 1767312000, "territory": 55012,
             "challenge_positions": [{"subtype": "challenge_position", "challenge": 4401, "position": 3, "points": 92000}],
             "challenge_contrib": [{"subtype": "challenge_contrib", "challenge": 4401, "points": 92000}],
             "counters": [{"subtype": "alliance_kills", "name": "Kills", "quantity": 310, "alliance": true}],
             "notifications": [{"subtype": "alliance_joined", "id": 12, "sent_ts": 1767312000, "read": false}],
             "invites": [{"subtype": "alliance_invite", "target": 7001, "sender": 7002, "created_ts": 1767300000}],
             "cache_levels": [{"subtype": "cache_level_1", "xp_required": 1000}, {"subtype": "cache_level_2", "xp_required": 5000}],
             "help_requests": [{"subtype": "alliance_help_request", "target_subtype": "production_queue", "id": 61, "limit": 10}],
             "weekly_positions": [{"subtype": "toplist_position", "toplist": 13, "position": 4, "value": 1250.5}],
             "nap_alliances": [{"subtype": "nap_alliance", "alliance": 88120099, "_alliance_tag": "SUN"}],
             "members": 12, "_members": 14, "_members_count": 15, "max_members": 40, "_max_members": 50, "power": 3400000, "_power": 3500000,
             "_invited": false, "_points": 92000, "_position": 3, "_alliance_tag": "IWF", "_alliance_name": "Iron Wolves",
             "_controllables": [{"subtype": "fortress", "uid": 990001, "x": 120, "y": 88, "level": 3}],
             "toplist13_cached_value": 13000, "toplist15_cached_value": 15000, "toplist16_cached_value": 16000, "toplist17_cached_value": 17000, "toplist18_cached_value": 18000,
             "activity_logs": [{"subtype": "member_joined", "player": 7001, "target_subtype": "member", "created_ts": 1767300000}],
             "discord": "https://discord.gg/ironwolves",
             "alliance_items": [{"subtype": "alliance_item", "target_subtype": "teleport_scroll", "quantity": 3}],
             "trials": [{"subtype": "gather_trial", "name": "Gather food", "progress": 40, "max_progress": 100}],
             "buffs": [{"subtype": "gather_speed"}],
             "applications": [{"subtype": "alliance_application", "sender": 7003, "content": "Let me in, I rally daily"}],
             "currencies": [{"subtype": "alliance_coin"}],
             "nodes": [{"subtype": "headquarters", "uid": 55013, "x": 118, "y": 90, "level": 2}],
             "last_trial_reset_ts": 1767225600, "territory_points": 420, "last_territory_points": 380}
            """,
            """
            {"uid": "7", "tag": 5, "name": 5, "description": 5, "motd": 5, "motd_changed_ts": "7", "language": 5, "icon": 2.5, "status": 2.5,
             "faction": 2.5, "realm": "7", "cache_xp": "7", "channel": "7", "created_ts": "7", "last_updated_ts": "7", "territory": "7",
             "challenge_positions": {}, "challenge_contrib": {}, "counters": {}, "notifications": {}, "invites": {}, "cache_levels": {},
             "help_requests": {}, "weekly_positions": {}, "nap_alliances": {}, "members": 2.5, "_members": 2.5, "_members_count": 2.5,
             "max_members": 2.5, "_max_members": 2.5, "power": "7", "_power": "7", "_invited": 1, "_points": "7", "_position": 2.5,
             "_alliance_tag": 5, "_alliance_name": 5, "_controllables": {}, "toplist13_cached_value": "7", "toplist15_cached_value": "7",
             "toplist16_cached_value": "7", "toplist17_cached_value": "7", "toplist18_cached_value": "7", "activity_logs": {}, "discord": 5,
             "alliance_items": {}, "trials": {}, "buffs": {}, "applications": {}, "currencies": {}, "nodes": {}, "last_trial_reset_ts": "7",
             "territory_points": "7", "last_territory_points": "7"}
            """),
        ["alliance_application"] = (
            """
            {"subtype": "alliance_application", "sender": 7003, "content": "I rally every evening and donate daily.", "created_ts": 1767300000,
             "declined": true, "declined_by": 7001, "language": "de-DE", "translations": [{"subtype": "translation"}]}
            """,
            """
            {"sender": "7", "content": 5, "created_ts": "7", "declined": 1, "declined_by": "7", "language": 5, "translations": {}}
            """),
        ["alliance_cache_level"] = (
            """
            {"subtype": "cache_level_3", "xp_required": 25000, "stats": [{"subtype": "gather_speed"}, {"subtype": "march_speed"}]}
            """,
            """{"xp_required": 2.5, "stats": {}}"""),
        ["alliance_control"] = (
            """
            {"subtype": "alliance_control", "points": 640, "alliance": 88120034, "_alliance_name": "Iron Wolves", "_alliance_tag": "IWF", "_alliance_icon": 14}
            """,
            """{"points": 2.5, "alliance": "7", "_alliance_name": 5, "_alliance_tag": 5, "_alliance_icon": 2.5}"""),
        ["alliance_help"] = (
            """
            {"subtype": "alliance_help", "player": 7002, "quantity": 60, "_player_name": "Marra", "_player_icon": 5}
            """,
            """{"player": "7", "quantity": 2.5, "_player_name": 5, "_player_icon": 2.5}"""),
        ["alliance_help_request"] = (
            """
            {"subtype": "alliance_help_request", "target_subtype": "production_queue", "id": 610042, "level": 7, "limit": 15, "player": 7001,
             "created_ts": 1767300000, "expire_ts": 1767386400, "_player_name": "Tavik", "_player_icon": 3,
             "helpers": [{"subtype": "alliance_help", "player": 7002, "quantity": 60}, {"subtype": "alliance_help", "player": 7004, "quantity": 60}]}
            """,
            """
            {"target_subtype": 5, "id": "7", "level": 2.5, "limit": 2.5, "player": "7", "created_ts": "7", "expire_ts": "7", "_player_name": 5,
             "_player_icon": 2.5, "helpers": {}}
            """),
        ["alliance_invite"] = (
            """
            {"subtype": "alliance_invite", "target": 7009, "sender": 7001, "decline_ts": 1767390000, "created_ts": 1767300000}
            """,
            """{"target": "7", "sender": "7", "decline_ts": "7", "created_ts": "7"}"""),
        ["alliance_item"] = (
            """
            {"subtype": "alliance_item", "target_subtype": "teleport_scroll", "quantity": 3, "duration": 86400, "expire_ts": 1767830400}
            """,
            """{"target_subtype": 5, "quantity": 2.5, "duration": 2.5, "expire_ts": "7"}"""),
        ["alliance_permission"] = (
            """
            {"subtype": "invite_members", "name": "alliance_permission_invite_members"}
            """,
            """{"name": 5}"""),
        ["alliance_rank"] = (
            """
            {"subtype": "rank_officer", "name": "alliance_rank_officer", "position": 2,
             "permissions": [{"subtype": "invite_members"}, {"subtype": "start_rally"}]}
            """,
            """{"name": 5, "position": 2.5, "permissions": {}}"""),
        ["nap_alliance"] = (
            """
            {"subtype": "nap_alliance", "alliance": 88120099, "added_ts": 1767200000, "_alliance_name": "Sunward", "_alliance_tag": "SUN",
             "_alliance_realm": 3021, "_alliance_faction": 1, "_alliance_icon": 9}
            """,
            """
            {"alliance": "7", "added_ts": "7", "_alliance_name": 5, "_alliance_tag": 5, "_alliance_realm": "7", "_alliance_faction": 2.5,
             "_alliance_icon": 2.5}
            """),
    };

    /// <summary>
    /// Expected values are written in the form Describe returns. A list becomes its element class
    /// with the subtypes in order, so two cache levels read as
    /// "AllianceCacheLevelMold[cache_level_1,cache_level_2]". The L suffix marks long fields,
    /// because a boxed int does not equal a boxed long of the same number. Where several keys feed
    /// one field, the row shows the last in the record: the alliance has "members" 12 and then
    /// "_members_count" 15, so 15 is expected, and likewise 50 for max_members and 3500000 for
    /// _power. Notifications have no row here, as they become runtime objects and are checked in a
    /// test of their own.
    /// </summary>
    [Theory]
    [InlineData("alliance", "uid", 88120034L)]
    [InlineData("alliance", "hasUid", true)]
    [InlineData("alliance", "tag", "IWF")]
    [InlineData("alliance", "name", "Iron Wolves")]
    [InlineData("alliance", "description", "Active every day. Rallies at 20:00 server time.")]
    [InlineData("alliance", "motd", "Hold the north pass tonight")]
    [InlineData("alliance", "motd_changed_ts", 1767225600L)]
    [InlineData("alliance", "language", "en-US")]
    [InlineData("alliance", "icon", 14)]
    [InlineData("alliance", "status", 1)]
    [InlineData("alliance", "faction", 2)]
    [InlineData("alliance", "realm", 3021L)]
    [InlineData("alliance", "cache_xp", 48000L)]
    [InlineData("alliance", "channel", 9000211L)]
    [InlineData("alliance", "created_ts", 1735689600L)]
    [InlineData("alliance", "last_updated_ts", 1767312000L)]
    [InlineData("alliance", "territory", 55012L)]
    [InlineData("alliance", "challenge_positions", "ChallengePositionMold[challenge_position]")]
    [InlineData("alliance", "challenge_contrib", "ChallengeContribMold[challenge_contrib]")]
    [InlineData("alliance", "counters", "CounterMold[alliance_kills]")]
    [InlineData("alliance", "invites", "AllianceInviteMold[alliance_invite]")]
    [InlineData("alliance", "cache_levels", "AllianceCacheLevelMold[cache_level_1,cache_level_2]")]
    [InlineData("alliance", "help_requests", "AllianceHelpRequestMold[alliance_help_request]")]
    [InlineData("alliance", "weekly_positions", "ToplistPositionMold[toplist_position]")]
    [InlineData("alliance", "nap_alliances", "NapAllianceMold[nap_alliance]")]
    [InlineData("alliance", "_members_count", 15)]
    [InlineData("alliance", "max_members", 50)]
    [InlineData("alliance", "_power", 3500000L)]
    [InlineData("alliance", "_invited", false)]
    [InlineData("alliance", "_points", 92000L)]
    [InlineData("alliance", "_position", 3)]
    [InlineData("alliance", "_alliance_tag", "IWF")]
    [InlineData("alliance", "_alliance_name", "Iron Wolves")]
    [InlineData("alliance", "_controllables", "LocationMold[fortress]")]
    [InlineData("alliance", "toplist13_cached_value", 13000L)]
    [InlineData("alliance", "toplist15_cached_value", 15000L)]
    [InlineData("alliance", "toplist16_cached_value", 16000L)]
    [InlineData("alliance", "toplist17_cached_value", 17000L)]
    [InlineData("alliance", "toplist18_cached_value", 18000L)]
    [InlineData("alliance", "activity_logs", "ActivityLogMold[member_joined]")]
    [InlineData("alliance", "discord", "https://discord.gg/ironwolves")]
    [InlineData("alliance", "alliance_items", "AllianceItemMold[alliance_item]")]
    [InlineData("alliance", "trials", "TrialMold[gather_trial]")]
    [InlineData("alliance", "buffs", "BuffMold[gather_speed]")]
    [InlineData("alliance", "applications", "AllianceApplicationMold[alliance_application]")]
    [InlineData("alliance", "currencies", "CurrencyMold[alliance_coin]")]
    [InlineData("alliance", "nodes", "TerritoryNodeMold[headquarters]")]
    [InlineData("alliance", "last_trial_reset_ts", 1767225600L)]
    [InlineData("alliance", "territory_points", 420L)]
    [InlineData("alliance", "last_territory_points", 380L)]
    [InlineData("alliance_application", "sender", 7003L)]
    [InlineData("alliance_application", "content", "I rally every evening and donate daily.")]
    [InlineData("alliance_application", "created_ts", 1767300000L)]
    [InlineData("alliance_application", "declined", true)]
    [InlineData("alliance_application", "declined_by", 7001L)]
    [InlineData("alliance_application", "language", "de-DE")]
    [InlineData("alliance_application", "translations", "TranslationMold[translation]")]
    [InlineData("alliance_cache_level", "xp_required", 25000)]
    [InlineData("alliance_cache_level", "stats", "StatMold[gather_speed,march_speed]")]
    [InlineData("alliance_control", "points", 640)]
    [InlineData("alliance_control", "alliance", 88120034L)]
    [InlineData("alliance_control", "_alliance_name", "Iron Wolves")]
    [InlineData("alliance_control", "_alliance_tag", "IWF")]
    [InlineData("alliance_control", "_alliance_icon", 14)]
    [InlineData("alliance_help", "player", 7002L)]
    [InlineData("alliance_help", "quantity", 60)]
    [InlineData("alliance_help", "_player_name", "Marra")]
    [InlineData("alliance_help", "_player_icon", 5)]
    [InlineData("alliance_help_request", "target_subtype", "production_queue")]
    [InlineData("alliance_help_request", "id", 610042L)]
    [InlineData("alliance_help_request", "level", 7)]
    [InlineData("alliance_help_request", "limit", 15)]
    [InlineData("alliance_help_request", "player", 7001L)]
    [InlineData("alliance_help_request", "created_ts", 1767300000L)]
    [InlineData("alliance_help_request", "expire_ts", 1767386400L)]
    [InlineData("alliance_help_request", "_player_name", "Tavik")]
    [InlineData("alliance_help_request", "_player_icon", 3)]
    [InlineData("alliance_help_request", "helpers", "AllianceHelpMold[alliance_help,alliance_help]")]
    [InlineData("alliance_invite", "target", 7009L)]
    [InlineData("alliance_invite", "sender", 7001L)]
    [InlineData("alliance_invite", "decline_ts", 1767390000L)]
    [InlineData("alliance_invite", "created_ts", 1767300000L)]
    [InlineData("alliance_item", "target_subtype", "teleport_scroll")]
    [InlineData("alliance_item", "quantity", 3)]
    [InlineData("alliance_item", "duration", 86400)]
    [InlineData("alliance_item", "expire_ts", 1767830400L)]
    [InlineData("alliance_permission", "name", "alliance_permission_invite_members")]
    [InlineData("alliance_rank", "name", "alliance_rank_officer")]
    [InlineData("alliance_rank", "position", 2)]
    [InlineData("alliance_rank", "permissions", "AlliancePermissionMold[invite_members,start_rally]")]
    [InlineData("nap_alliance", "alliance", 88120099L)]
    [InlineData("nap_alliance", "added_ts", 1767200000L)]
    [InlineData("nap_alliance", "_alliance_name", "Sunward")]
    [InlineData("nap_alliance", "_alliance_tag", "SUN")]
    [InlineData("nap_alliance", "_alliance_realm", 3021L)]
    [InlineData("nap_alliance", "_alliance_faction", 1)]
    [InlineData("nap_alliance", "_alliance_icon", 9)]
    public void ARealisticRecordFillsEveryField(string type, string field, object? expected) =>
        Assert.Equal(expected, Describe(Field(Parse(type, Records[type].Good), field)));

    /// <summary>
    /// A lenient field drops to -1 for a number, null for a string or list and false for a boolean,
    /// whereas a strict field still shows the good record's value. The same name can differ between
    /// types: quantity falls to -1 in alliance_help but stays 3 in alliance_item. The -1 is also
    /// distinct from the 0 that a number has when its key was never read. The row for _invited
    /// expects false, which the good record holds as well, so it cannot tell a reset from a kept
    /// value.
    /// </summary>
    [Theory]
    [InlineData("alliance", "uid", -1L)]
    [InlineData("alliance", "hasUid", true)]
    [InlineData("alliance", "tag", "IWF")]
    [InlineData("alliance", "name", "Iron Wolves")]
    [InlineData("alliance", "description", null)]
    [InlineData("alliance", "motd", null)]
    [InlineData("alliance", "motd_changed_ts", -1L)]
    [InlineData("alliance", "language", "en-US")]
    [InlineData("alliance", "icon", 14)]
    [InlineData("alliance", "status", 1)]
    [InlineData("alliance", "faction", 2)]
    [InlineData("alliance", "realm", -1L)]
    [InlineData("alliance", "cache_xp", -1L)]
    [InlineData("alliance", "channel", -1L)]
    [InlineData("alliance", "created_ts", -1L)]
    [InlineData("alliance", "last_updated_ts", -1L)]
    [InlineData("alliance", "territory", -1L)]
    [InlineData("alliance", "challenge_positions", null)]
    [InlineData("alliance", "challenge_contrib", null)]
    [InlineData("alliance", "counters", null)]
    [InlineData("alliance", "invites", null)]
    [InlineData("alliance", "cache_levels", null)]
    [InlineData("alliance", "help_requests", null)]
    [InlineData("alliance", "weekly_positions", null)]
    [InlineData("alliance", "nap_alliances", null)]
    [InlineData("alliance", "_members_count", 15)]
    [InlineData("alliance", "max_members", 50)]
    [InlineData("alliance", "_power", -1L)]
    [InlineData("alliance", "_invited", false)]
    [InlineData("alliance", "_points", -1L)]
    [InlineData("alliance", "_position", -1)]
    [InlineData("alliance", "_alliance_tag", null)]
    [InlineData("alliance", "_alliance_name", null)]
    [InlineData("alliance", "_controllables", null)]
    [InlineData("alliance", "toplist13_cached_value", -1L)]
    [InlineData("alliance", "toplist15_cached_value", -1L)]
    [InlineData("alliance", "toplist16_cached_value", -1L)]
    [InlineData("alliance", "toplist17_cached_value", -1L)]
    [InlineData("alliance", "toplist18_cached_value", -1L)]
    [InlineData("alliance", "activity_logs", null)]
    [InlineData("alliance", "discord", null)]
    [InlineData("alliance", "alliance_items", null)]
    [InlineData("alliance", "trials", null)]
    [InlineData("alliance", "buffs", null)]
    [InlineData("alliance", "applications", null)]
    [InlineData("alliance", "currencies", null)]
    [InlineData("alliance", "nodes", null)]
    [InlineData("alliance", "last_trial_reset_ts", -1L)]
    [InlineData("alliance", "territory_points", -1L)]
    [InlineData("alliance", "last_territory_points", -1L)]
    [InlineData("alliance_application", "sender", -1L)]
    [InlineData("alliance_application", "content", "I rally every evening and donate daily.")]
    [InlineData("alliance_application", "created_ts", -1L)]
    [InlineData("alliance_application", "declined", true)]
    [InlineData("alliance_application", "declined_by", -1L)]
    [InlineData("alliance_application", "language", null)]
    [InlineData("alliance_application", "translations", null)]
    [InlineData("alliance_cache_level", "xp_required", 25000)]
    [InlineData("alliance_cache_level", "stats", null)]
    [InlineData("alliance_control", "points", 640)]
    [InlineData("alliance_control", "alliance", -1L)]
    [InlineData("alliance_control", "_alliance_name", null)]
    [InlineData("alliance_control", "_alliance_tag", null)]
    [InlineData("alliance_control", "_alliance_icon", -1)]
    [InlineData("alliance_help", "player", -1L)]
    [InlineData("alliance_help", "quantity", -1)]
    [InlineData("alliance_help", "_player_name", null)]
    [InlineData("alliance_help", "_player_icon", -1)]
    [InlineData("alliance_help_request", "target_subtype", "production_queue")]
    [InlineData("alliance_help_request", "id", -1L)]
    [InlineData("alliance_help_request", "level", -1)]
    [InlineData("alliance_help_request", "limit", 15)]
    [InlineData("alliance_help_request", "player", -1L)]
    [InlineData("alliance_help_request", "created_ts", -1L)]
    [InlineData("alliance_help_request", "expire_ts", -1L)]
    [InlineData("alliance_help_request", "_player_name", null)]
    [InlineData("alliance_help_request", "_player_icon", -1)]
    [InlineData("alliance_help_request", "helpers", null)]
    [InlineData("alliance_invite", "target", -1L)]
    [InlineData("alliance_invite", "sender", -1L)]
    [InlineData("alliance_invite", "decline_ts", -1L)]
    [InlineData("alliance_invite", "created_ts", -1L)]
    [InlineData("alliance_item", "target_subtype", "teleport_scroll")]
    [InlineData("alliance_item", "quantity", 3)]
    [InlineData("alliance_item", "duration", 86400)]
    [InlineData("alliance_item", "expire_ts", -1L)]
    [InlineData("alliance_permission", "name", "alliance_permission_invite_members")]
    [InlineData("alliance_rank", "name", "alliance_rank_officer")]
    [InlineData("alliance_rank", "position", 2)]
    [InlineData("alliance_rank", "permissions", null)]
    [InlineData("nap_alliance", "alliance", -1L)]
    [InlineData("nap_alliance", "added_ts", -1L)]
    [InlineData("nap_alliance", "_alliance_name", null)]
    [InlineData("nap_alliance", "_alliance_tag", null)]
    [InlineData("nap_alliance", "_alliance_realm", -1L)]
    [InlineData("nap_alliance", "_alliance_faction", -1)]
    [InlineData("nap_alliance", "_alliance_icon", -1)]
    public void WrongKindsKeepStrictFieldsAndResetLenientOnes(string type, string field, object? expected)
    {
        // The good record goes in first so that strict fields have a value to keep. On a fresh
        // document a skipped field would hold only its default, and nothing would show that the
        // earlier value survived.
        var document = Parse(type, Records[type].Good);
        // Passing the document makes Parse read into that same instance, so whatever the second
        // pass leaves alone is still there from the first.
        Parse(type, Records[type].Bad, document);

        Assert.Equal(expected, Describe(Field(document, field)));
    }

    /// <summary>
    /// failedKeys lists the strict keys, split at spaces, and warnings the messages of the lenient
    /// reads that report a wrong kind, split at bars. Both follow the key order of the bad record,
    /// so moving a key there can change the expected text. Some lenient reads reset without a
    /// message. In nap_alliance the keys "alliance" and "added_ts" both fall to -1 silently, and
    /// the five warnings belong to the name, tag, realm, faction and icon after them. An
    /// alliance_item has three strict keys and a silent "expire_ts", hence its empty warnings.
    /// </summary>
    [Theory]
    [InlineData("alliance", "tag name language icon status faction members _members _members_count max_members _max_members", "Data is not a long|Data is not a string|Data is not a string|Data is not a long|Data is not a long|Data is not a long|Data is not a long|Data is not a long|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not a long|Data is not a long|Data is not a boolean|Data is not a long|Data is not an integer|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is null or not an array|Data is not a long|Data is not a long")]
    [InlineData("alliance_application", "content declined", "Data is null or not an array")]
    [InlineData("alliance_cache_level", "xp_required", "Data is null or not an array")]
    [InlineData("alliance_control", "points", "Data is not an integer")]
    [InlineData("alliance_help", "", "Data is not an integer")]
    [InlineData("alliance_help_request", "target_subtype limit", "Data is not a long|Data is null or not an array")]
    [InlineData("alliance_invite", "", "Data is not a long|Data is not a long")]
    [InlineData("alliance_item", "target_subtype quantity duration", "")]
    [InlineData("alliance_permission", "name", "")]
    [InlineData("alliance_rank", "name position", "Data is null or not an array")]
    [InlineData("nap_alliance", "", "Data is not a string|Data is not a string|Data is not a long|Data is not an integer|Data is not an integer")]
    public void WrongKindsLogTheStrictKeysAndWarnForTheWarningReads(string type, string failedKeys, string warnings)
    {
        var document = Parse(type, Records[type].Good);
        // Capture starts after the good record has been read, so the lists compared below can only
        // come from the bad one.
        using var log = LogCapture.Start();

        Parse(type, Records[type].Bad, document);

        // RemoveEmptyEntries turns an empty attribute string into an empty list, which stands for
        // no failed keys. A plain Split would give one empty string instead, and the rows for
        // alliance_help, alliance_invite and nap_alliance would not match an empty log.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        // The whole list is compared, so an extra, missing or reordered warning fails the row even
        // when the fields end up with the right values.
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// The alliance itself is missing from these rows because its clone leaves one field out;
    /// AnAllianceCloneLeavesTheMemberLimitOut covers it with that exception. The good records are
    /// used because they give the fields values that differ from their defaults, without which a
    /// field the clone forgot would look the same as a copied one.
    /// </summary>
    [Theory]
    [InlineData("alliance_application")]
    [InlineData("alliance_cache_level")]
    [InlineData("alliance_control")]
    [InlineData("alliance_help")]
    [InlineData("alliance_help_request")]
    [InlineData("alliance_invite")]
    [InlineData("alliance_item")]
    [InlineData("alliance_permission")]
    [InlineData("alliance_rank")]
    [InlineData("nap_alliance")]
    public void ACloneCopiesEveryField(string type) => AssertCloneCopiesEveryField(Parse(type, Records[type].Good));

    /// <summary>
    /// These types hold the nested lists and the optional display fields, so a quiet read also
    /// shows that their child records raise no message. A key added to one of these good records
    /// must have a kind its reader accepts.
    /// </summary>
    [Theory]
    [InlineData("alliance")]
    [InlineData("alliance_application")]
    [InlineData("alliance_help_request")]
    [InlineData("alliance_rank")]
    [InlineData("nap_alliance")]
    public void TheRealisticRecordsReadWithoutAMessage(string type)
    {
        using var log = LogCapture.Start();

        Parse(type, Records[type].Good);

        // The joined errors and warnings are only the failure text, so a broken row shows which
        // message was logged.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
    }

    [Fact]
    public void AnAllianceCloneLeavesTheMemberLimitOut()
    {
        var alliance = Parse<AllianceMold>(Records["alliance"].Good);

        // The second argument names the field that the comparison has to skip; the others must
        // still match the source.
        AssertCloneCopiesEveryField(alliance, "max_members");
        // The source holds 50, from "_max_members", yet the clone has the int default of 0. Code
        // that works on a clone therefore cannot rely on its member limit.
        Assert.Equal(0, alliance.DoClone().max_members);
    }

    /// <summary>
    /// "members" and "_members_count" write to the same field, and each one read replaces the value
    /// before it. In the second row 15 is stored first, and 12 is what remains because "members"
    /// comes last. Neither the larger number nor a particular key name has priority.
    /// </summary>
    [Theory]
    [InlineData("""{"members": 12, "_members_count": 15}""", 15)]
    [InlineData("""{"_members_count": 15, "_members": 14, "members": 12}""", 12)]
    public void TheLastMemberCountKeyInTheObjectWins(string json, int expected) =>
        Assert.Equal(expected, Parse<AllianceMold>(json)._members_count);

    /// <summary>
    /// The second row reverses the keys of the first. The numbers are chosen so that no other rule
    /// would pass: in the first row the limit ends on the larger 50 but the power on the smaller
    /// 3400000, which rules out taking the maximum, and in the second row the names without an
    /// underscore win, which rules out a preferred key.
    /// </summary>
    [Theory]
    [InlineData("""{"max_members": 40, "_max_members": 50, "power": 3500000, "_power": 3400000}""", 50, 3400000L)]
    [InlineData("""{"_max_members": 50, "max_members": 40, "_power": 3400000, "power": 3500000}""", 40, 3500000L)]
    public void TheMemberLimitAndPowerAreEachReadFromTwoKeys(string json, int maxMembers, long power)
    {
        var alliance = Parse<AllianceMold>(json);

        // Comparing tuples checks both fields in one assertion, so a failure prints the limit and
        // the power together.
        Assert.Equal((maxMembers, power), (alliance.max_members, alliance._power));
    }

    /// <summary>
    /// hasUid records that the key was present, not that its value could be read. A uid of -1 with
    /// hasUid true means the key held something unusable, while 0 with false means there was no
    /// such key. Code that needs a valid uid therefore has to look at the number as well as the
    /// flag.
    /// </summary>
    [Fact]
    public void AUidThatIsNotANumberStillMarksTheUidAsSeen()
    {
        using var log = LogCapture.Start();

        var alliance = Parse<AllianceMold>("""{"uid": "88120034"}""");

        Assert.Equal((-1L, true), (alliance.uid, alliance.hasUid));
        // The quoted number is not converted although its digits would fit a long; it gives
        // exactly one warning.
        Assert.Equal(["Data is not a long"], log.Warnings);
        // With no "uid" key nothing touches either member, so both keep their defaults.
        Assert.Equal((0L, false), (Parse<AllianceMold>("""{"tag": "IWF"}""").uid, Parse<AllianceMold>("""{"tag": "IWF"}""").hasUid));
    }

    /// <summary>
    /// JSON null is accepted as an absent text and gives null without a message. A number also
    /// gives null, but with a warning. The third value carries its own quotes because motd is
    /// pasted into the object as raw JSON; without them the object would not parse.
    /// </summary>
    [Theory]
    [InlineData("null", null, 0)]
    [InlineData("5", null, 1)]
    [InlineData("\"Hold the pass\"", "Hold the pass", 0)]
    public void AMissingMessageOfTheDayIsQuietAndAWrongOneWarns(string motd, string? expected, int warnings)
    {
        using var log = LogCapture.Start();

        // The same value goes into both keys, as motd and description follow the same rule and one
        // row can then check the pair.
        var alliance = Parse<AllianceMold>("{\"motd\": " + motd + ", \"description\": " + motd + "}");

        Assert.Equal((expected, expected), (alliance.motd, alliance.description));
        // The count is doubled because each of the two keys warns for itself: the row with 5
        // expects 1 * 2 = 2 warnings, and the others expect 0.
        Assert.Equal(warnings * 2, log.Warnings.Count);
    }

    /// <summary>
    /// Two kinds of bad icon are handled differently. A whole number that is too large is cut to
    /// its low 32 bits and accepted, while a text is refused and logged. In both cases the reading
    /// goes on to the next key, which the tag placed after the icon shows.
    /// </summary>
    [Fact]
    public void AnEmblemBeyond32BitsIsCutAndOneGivenAsTextFailsOnlyItsKey()
    {
        using var log = LogCapture.Start();

        // 4294967310 is 2^32 + 14, so dropping the upper bits leaves 14.
        var cut = Parse<AllianceMold>("""{"icon": 4294967310, "tag": "IWF"}""");
        var text = Parse<AllianceMold>("""{"icon": "14", "tag": "IWF"}""");

        Assert.Equal((14, "IWF"), (cut.icon, cut.tag));
        // The strict icon was never assigned on this fresh document, so it shows the int default 0
        // and not the -1 of a lenient reset.
        Assert.Equal((0, "IWF"), (text.icon, text.tag));
        // One log spans both reads, so a single entry also proves that the cut number was not
        // reported as a failed key.
        Assert.Equal(["icon"], FailedKeys(log));
    }

    /// <summary>
    /// A list field is null, not empty, when nothing usable was read, so callers have to test for
    /// null before they loop. That holds for an array without elements and also for one whose only
    /// element, 7, is not an object and yields no entry.
    /// </summary>
    [Fact]
    public void AnEmptyArrayOfHelpRequestsLeavesNone()
    {
        var alliance = Parse<AllianceMold>("""{"help_requests": [], "cache_levels": [7]}""");

        Assert.Null(alliance.help_requests);
        Assert.Null(alliance.cache_levels);
    }

    /// <summary>
    /// The input is deliberately out of order, with ids 9, 3 and 4. Id 3 has the earliest sent_ts
    /// and comes first. Ids 9 and 4 share 1767312000, so the id decides and 4 goes before 9.
    /// Without that second criterion the order of notifications sent in the same second would
    /// depend on the array.
    /// </summary>
    [Fact]
    public void NotificationsBecomeRuntimeNotificationsOrderedBySentTimeThenId()
    {
        var alliance = Parse<AllianceMold>(
            """
            {"notifications": [
              {"subtype": "rally_started", "id": 9, "sent_ts": 1767312000, "read": false},
              {"subtype": "member_joined", "id": 3, "sent_ts": 1767300000, "read": true},
              {"subtype": "rally_won", "id": 4, "sent_ts": 1767312000, "read": false}]}
            """);

        Assert.Equal(["member_joined", "rally_won", "rally_started"], alliance.notifications!.Select(n => n.Subtype));
        // A value that is not an array gives null and not an empty list, as with the other list
        // fields.
        Assert.Null(Parse<AllianceMold>("""{"notifications": {}}""").notifications);
    }

    /// <summary>
    /// With no "target_subtype" there is nothing to describe, and the getters answer fixed values
    /// without throwing. They are not uniform: the description is an empty string, the rarity is 0,
    /// and the name, sprite and category are null, so callers need a null check for those three.
    /// </summary>
    [Fact]
    public void AnAllianceItemWithoutTargetAnswersItsNoneValues()
    {
        var item = Parse<AllianceItemMold>("""{"quantity": 3}""");

        Assert.Equal((null, "", null, 0, null), (item.GetName(), item.GetDescription(), item.GetSprite(), item.GetRarity(), item.GetCategory()));
        Assert.Null(item.GetTargetSubtype());
    }

    /// <summary>
    /// SetQuantity takes a long but the field is an int, so the upper bits are lost without an
    /// exception. 4294967301 is 2^32 + 5 and is stored as 5.
    /// </summary>
    [Fact]
    public void AnAllianceItemKeepsTheLow32BitsOfAQuantity()
    {
        var item = Parse<AllianceItemMold>(Records["alliance_item"].Good);

        item.SetQuantity(4294967301);

        // GetQuantity returns a long, yet it only widens the stored int and cannot bring back the
        // bits that were cut.
        Assert.Equal((5, 5L), (item.quantity, item.GetQuantity()));
    }

    /// <summary>
    /// These getters hand out the text exactly as the record holds it. For ranks and permissions
    /// that is a key-like name such as "alliance_rank_officer", so the text expected here is not a
    /// display name.
    /// </summary>
    [Fact]
    public void NamesAndTargetsComeFromTheirFields()
    {
        Assert.Equal("Iron Wolves", Parse<AllianceMold>(Records["alliance"].Good).GetName());
        Assert.Equal("alliance_rank_officer", Parse<AllianceRankMold>(Records["alliance_rank"].Good).GetName());
        Assert.Equal("alliance_permission_invite_members", Parse<AlliancePermissionMold>(Records["alliance_permission"].Good).GetName());
        Assert.Equal("production_queue", Parse<AllianceHelpRequestMold>(Records["alliance_help_request"].Good).GetTargetSubtype());
    }

    [Fact]
    public void TheCreatorsConvertToTheRuntimeAlliance()
    {
        // The cast is needed because Convert is not declared to return Alliance; it also fails the
        // test if another runtime type comes back.
        var alliance = (Alliance?)new AllianceMoldCreator().Convert(Parse<AllianceMold>(Records["alliance"].Good));

        // The four values show that the uid, name, tag and subtype all reach the runtime object.
        // The subtype comes from the record, so it has to be present in the good sample.
        Assert.Equal((88120034L, "Iron Wolves", "IWF", "alliance"), (alliance!.GetUniqueId(), alliance.Name, alliance.Tag, alliance.Subtype));
        // A null document converts to null without an exception, so callers may pass on a document
        // that was not found but must check the result.
        Assert.Null(new AllianceMoldCreator().Convert(null));
    }
}
