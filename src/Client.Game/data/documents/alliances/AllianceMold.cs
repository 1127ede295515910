/*
 * Turns one alliance object into a flat set of public fields, one key at a time. OnParseKey picks
 * the field by key name: single values go straight into it, while nested arrays, except the
 * notifications, become child documents that are parsed with the same MoldManager and isMold flag.
 * Keys can come in any order, apart from those that share a field, because no case reads what
 * another has written. A field whose key is missing keeps its default, so 0 or null does not prove
 * that the server sent that value. CloneNew gives a blank document, while DoClone gives a copy
 * without the member limit.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>One alliance as the server sends it: identity, texts, membership, standing and the alliance's own collections. A realm's top alliance and the player's own alliance are read into it too.</summary>
public class AllianceMold : JsonGameMold, INameable
{
    /// <summary>The alliance's unique id; any "uid" key sets hasUid, whatever its value.</summary>
    public long uid;

    /// <summary>True once a "uid" key was seen.</summary>
    public bool hasUid;

    public string? tag;

    public string? name;

    public string? description;

    /// <summary>Message of the day.</summary>
    public string? motd;

    public long motd_changed_ts;

    public string? language;

    /// <summary>Emblem number.</summary>
    public int icon;

    public int status;

    public int faction;

    /// <summary>Unique id of the realm the alliance belongs to.</summary>
    public long realm;

    /// <summary>Experience of the alliance cache.</summary>
    public long cache_xp;

    /// <summary>Unique id of the alliance's chat channel.</summary>
    public long channel;

    public long created_ts;

    public long last_updated_ts;

    /// <summary>Unique id of the alliance's territory.</summary>
    public long territory;

    /// <summary>
    /// Null until its key is read, and the entries are nullable as well, so a reader must check
    /// both the array and each entry. The same holds for the other document arrays below.
    /// </summary>
    public ChallengePositionMold?[]? challenge_positions;

    public ChallengeContribMold?[]? challenge_contrib;

    public CounterMold?[]? counters;

    /// <summary>Sorted by sent time, then id.</summary>
    public List<Notification>? notifications;

    public AllianceInviteMold?[]? invites;

    public AllianceCacheLevelMold?[]? cache_levels;

    /// <summary>Help requests of the members.</summary>
    public AllianceHelpRequestMold?[]? help_requests;

    public ToplistPositionMold?[]? weekly_positions;

    /// <summary>Non-aggression pacts.</summary>
    public NapAllianceMold?[]? nap_alliances;

    /// <summary>Three keys, one field: the last one in the object wins.</summary>
    public int _members_count;

    /// <summary>Read from "max_members", "_max_members"; the last of them in the object wins.</summary>
    public int max_members;

    /// <summary>Read from "power", "_power"; the last of them in the object wins.</summary>
    public long _power;

    public bool _invited;

    /// <summary>
    /// Points and position come from separate keys; neither is worked out from the other here, so
    /// one can be set while the other is still 0.
    /// </summary>
    public long _points;

    public int _position;

    /// <summary>
    /// Filled only from "_alliance_tag". It is independent of tag, and neither falls back to the
    /// other; _alliance_name and name are kept apart in the same way.
    /// </summary>
    public string? _alliance_tag;

    public string? _alliance_name;

    /// <summary>World locations the alliance controls.</summary>
    public LocationMold?[]? _controllables;

    /// <summary>
    /// Each top list number has its own field and its own case in OnParseKey, so supporting another
    /// list means adding both.
    /// </summary>
    public long toplist13_cached_value;

    public long toplist15_cached_value;

    public long toplist16_cached_value;

    public long toplist17_cached_value;

    /// <summary>There is no cached value for top list 14.</summary>
    public long toplist18_cached_value;

    public ActivityLogMold?[]? activity_logs;

    /// <summary>The alliance's Discord link.</summary>
    public string? discord;

    public AllianceItemMold?[]? alliance_items;

    public TrialMold?[]? trials;

    public BuffMold?[]? buffs;

    public AllianceApplicationMold?[]? applications;

    public CurrencyMold?[]? currencies;

    /// <summary>Territory nodes.</summary>
    public TerritoryNodeMold?[]? nodes;

    public long last_trial_reset_ts;

    public long territory_points;

    public long last_territory_points;

    public AllianceMold()
        : base("alliance")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Keys are matched by exact, case-sensitive text and there is no default case. A key such
        // as "Name" is therefore dropped without an error, and name keeps its value.
        switch (key)
        {
            // The flag separates a missing id from an id of 0: with "uid": 0 the result is uid 0
            // and hasUid true, without the key it is uid 0 and hasUid false. It is set after the
            // read, so it does not change if GetLong throws.
            case "uid":
                uid = value.GetLong(true);
                hasUid = true;
                break;
            case "tag":
                tag = value.ReadString();
                break;
            case "name":
                name = value.ReadString();
                break;
            case "description":
                // A none value is tested first and stored as null, so GetString is called only
                // when there is a value. A later none also clears a text read earlier into the
                // same document.
                description = value.IsNone ? null : value.GetString(true);
                break;
            case "motd":
                // Follows the same rule as the description: none becomes null and replaces an
                // earlier message.
                motd = value.IsNone ? null : value.GetString(true);
                break;
            case "motd_changed_ts":
                motd_changed_ts = value.GetLong(true);
                break;
            case "language":
                language = value.ReadString();
                break;
            case "icon":
                icon = value.ReadInt32();
                break;
            case "status":
                status = value.ReadInt32();
                break;
            case "faction":
                faction = value.ReadInt32();
                break;
            case "realm":
                realm = value.GetLong(true);
                break;
            case "cache_xp":
                cache_xp = value.GetLong(true);
                break;
            case "channel":
                channel = value.GetLong(true);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "last_updated_ts":
                last_updated_ts = value.GetLong(false);
                break;
            case "territory":
                territory = value.GetLong(true);
                break;
            case "challenge_positions":
                // Passing isMold on makes the children parse in the same mode as this document. A
                // new nested array should pass it too.
                challenge_positions = value.ParseBaseObjectArray<ChallengePositionMold>(moldManager, isMold);
                break;
            case "challenge_contrib":
                challenge_contrib = value.ParseBaseObjectArray<ChallengeContribMold>(moldManager, isMold);
                break;
            case "counters":
                counters = value.ParseBaseObjectArray<CounterMold>(moldManager, isMold);
                break;
            case "notifications":
                // Unlike the other collections, this one is built by the model class Notification
                // and stored as a list of model objects, not as an array of documents.
                notifications = Notification.ParseNotifications(value, moldManager, true);
                break;
            case "invites":
                invites = value.ParseBaseObjectArray<AllianceInviteMold>(moldManager, isMold);
                break;
            case "cache_levels":
                cache_levels = value.ParseBaseObjectArray<AllianceCacheLevelMold>(moldManager, isMold);
                break;
            case "help_requests":
                help_requests = value.ParseBaseObjectArray<AllianceHelpRequestMold>(moldManager, isMold);
                break;
            case "weekly_positions":
                weekly_positions = value.ParseBaseObjectArray<ToplistPositionMold>(moldManager, isMold);
                break;
            case "nap_alliances":
                nap_alliances = value.ParseBaseObjectArray<NapAllianceMold>(moldManager, isMold);
                break;
            // The three labels share one body without any priority among them: "members": 40
            // followed by "_members_count": 42 leaves 42, and the reverse order leaves 40.
            case "members":
            case "_members":
            case "_members_count":
                _members_count = value.ReadInt32();
                break;
            // Both spellings overwrite the same field, so an object that carries only one of them
            // still sets the limit.
            case "max_members":
            case "_max_members":
                max_members = value.ReadInt32();
                break;
            // Both spellings are read as a 64-bit number into _power; there is no separate field
            // for the key without the underscore.
            case "power":
            case "_power":
                _power = value.GetLong(true);
                break;
            case "_invited":
                _invited = value.GetBoolean(true);
                break;
            case "_points":
                _points = value.GetLong(true);
                break;
            case "_position":
                _position = value.GetInt(true);
                break;
            case "_alliance_tag":
                _alliance_tag = value.GetString(false);
                break;
            case "_alliance_name":
                _alliance_name = value.GetString(false);
                break;
            case "_controllables":
                _controllables = value.ParseBaseObjectArray<LocationMold>(moldManager, isMold);
                break;
            case "toplist13_cached_value":
                toplist13_cached_value = value.GetLong(false);
                break;
            case "toplist15_cached_value":
                toplist15_cached_value = value.GetLong(false);
                break;
            case "toplist16_cached_value":
                toplist16_cached_value = value.GetLong(false);
                break;
            case "toplist17_cached_value":
                toplist17_cached_value = value.GetLong(false);
                break;
            case "toplist18_cached_value":
                toplist18_cached_value = value.GetLong(false);
                break;
            case "activity_logs":
                activity_logs = value.ParseBaseObjectArray<ActivityLogMold>(moldManager, isMold);
                break;
            case "discord":
                discord = value.GetString(false);
                break;
            case "alliance_items":
                alliance_items = value.ParseBaseObjectArray<AllianceItemMold>(moldManager, isMold);
                break;
            case "trials":
                trials = value.ParseBaseObjectArray<TrialMold>(moldManager, isMold);
                break;
            case "buffs":
                buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
            case "applications":
                applications = value.ParseBaseObjectArray<AllianceApplicationMold>(moldManager, isMold);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "nodes":
                nodes = value.ParseBaseObjectArray<TerritoryNodeMold>(moldManager, isMold);
                break;
            case "last_trial_reset_ts":
                last_trial_reset_ts = value.GetLong(false);
                break;
            case "territory_points":
                territory_points = value.GetLong(true);
                break;
            case "last_territory_points":
                last_territory_points = value.GetLong(true);
                break;
        }
    }

    /// <summary>
    /// Gives a blank document with hasUid false and null collections. Use DoClone when the values
    /// are needed.
    /// </summary>
    public override AllianceMold CloneNew() => new();

    /// <summary>
    /// Clones through the base class and then resets the member limit, so a document with
    /// max_members 50 yields a copy with 0. Code that needs the limit must take it from elsewhere
    /// than the copy; _members_count is not reset here.
    /// </summary>
    public override AllianceMold DoClone()
    {
        // The cast needs the base class to return an AllianceMold; any other class would throw
        // here, before the limit is reset.
        var copy = (AllianceMold)base.DoClone();

        // A copy leaves the member limit at its starting value.
        copy.max_members = 0;
        return copy;
    }

    /// <summary>
    /// Returns the "name" text, not _alliance_name, and gives null when no name has been read.
    /// </summary>
    public string? GetName() => name;
}
