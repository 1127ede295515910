/*
 * Holds one realm as parsed from JSON until it is turned into a Realm. OnParseKey handles one key
 * and its value per call and writes the matching field, so a key that never comes leaves its field
 * at 0, false or null. Nested documents are parsed through the same MoldManager: the arrays take
 * this document's isMold along, while the top alliance, top player and leader are parsed with
 * false. RealmMoldCreator makes the empty instance and converts the filled one.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One realm as the server sends it: its settings and time line, and what the server adds about it (population, age, page, top alliance, top player, leader). The subtype names the realm's kind, which picks the realm's world map.</summary>
public class RealmMold : JsonGameMold, INameable
{
    /// <summary>The subtype of the realm kind used when no realm is known: the default world map.</summary>
    public const string DefaultRealmMold = "generic";

    /// <summary>Read from "name", "_name"; the last of them in the object wins.</summary>
    public string? name;

    /// <summary>Edge length in tiles: map coordinates run from 0 to size - 1.</summary>
    public int size;

    /// <summary>The realm's unique id.</summary>
    public long uid;

    /// <summary>Unique id of the realm's chat channel.</summary>
    public long channel;

    /// <summary>
    /// Held as a number, not as a nested TerritoryMold, so the territory's grid cannot be reached
    /// from here.
    /// </summary>
    public long territory;

    /// <summary>
    /// Parsed on its own key; it is not worked out from shutdown_ts, so the flag and the time can
    /// arrive independently.
    /// </summary>
    public bool shutdown;

    /// <summary>
    /// Stays 0 when the key is missing, so 0 cannot be told apart from a time that was never sent.
    /// </summary>
    public long shutdown_ts;

    public long start_ts;

    /// <summary>
    /// Separate from spawn_locked_ts: setting one does not change the other.
    /// </summary>
    public bool spawn_locked;

    /// <summary>
    /// A boolean with its own key, distinct from the integer enable_pvp_challenges.
    /// </summary>
    public bool pvp_challenges;

    public bool maintenance;

    public bool lock_locations;

    /// <summary>
    /// The boolean lock; the integer disable_lock_3x3 comes under another key and is not combined
    /// with it here.
    /// </summary>
    public bool lock_3x3;

    public bool lock_5x5;

    /// <summary>
    /// An integer, unlike the boolean lock_5x5, so the two cannot be swapped or compared directly.
    /// </summary>
    public int disable_lock_5x5;

    public int disable_lock_3x3;

    public int enable_pvp_challenges;

    /// <summary>Realms open for relocation.</summary>
    public RelocateRealmMold?[]? relocate_allowed;

    public ChallengeListMold?[]? challenge_lists;

    /// <summary>
    /// Null when the key is missing, and single entries may be null too, so a loop over it needs
    /// both checks.
    /// </summary>
    public ZoneMold?[]? zones;

    /// <summary>Read from "population", "_population"; the last of them in the object wins.</summary>
    public int _population;

    /// <summary>
    /// Filled from the underscore key alone; there is no second spelling as there is for name and
    /// population.
    /// </summary>
    public AllianceMold? _top_alliance;

    public PlayerMold? _top_player;

    public PlayerMold? _leader;

    public int _age;

    public int _page;

    public long spawn_locked_ts;

    public ChallengeMold?[]? initial_challenges;

    public bool ignore_exchanges;

    /// <summary>
    /// Stored beside _age without being added to it; code that wants a combined age must do the sum
    /// itself.
    /// </summary>
    public int realm_age_offset;

    public string? broker;

    public long end_ts;

    /// <summary>
    /// Read from the data rather than derived by comparing end_ts with the clock.
    /// </summary>
    public bool end_processed;

    /// <summary>
    /// Just the id; unlike RealmWarMold, this document has no field for the overwrite document
    /// itself.
    /// </summary>
    public long winner_overwrite_uid;

    /// <summary>
    /// Uses the same entry type as RealmWarMold and RealmWarHistoryMold, so a change to
    /// AssignedRealmMold reaches all three.
    /// </summary>
    public AssignedRealmMold?[]? assigned_realms;

    public int tier;

    public int node_count;

    public int node_points;

    public int revenue_last_week;

    /// <summary>A Unix time held in 32 bits.</summary>
    public int challenge_plan_ignore_ts;

    public ActivePeriodMold?[]? territory_seasons;

    public ChallengePositionBonusMold?[]? position_bonuses;

    /// <summary>
    /// RealmMoldCreator passes the same type name, so the two strings must be changed together.
    /// </summary>
    public RealmMold()
        : base("realm")
    {
    }

    /// <summary>
    /// Stores the value of one key. Since isMold is read while a nested key is being handled, it
    /// must be set before parsing starts.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Matching is case-sensitive and there is no default branch, so an unknown key is skipped
        // without an error and leaves the fields unchanged.
        switch (key)
        {
            case "name":
            case "_name":
                name = value.ReadString();
                break;
            case "size":
                size = value.ReadInt32();
                break;
            case "uid":
                uid = value.GetLong(true);
                break;
            case "channel":
                channel = value.GetLong(true);
                break;
            case "territory":
                territory = value.GetLong(true);
                break;
            case "shutdown":
                shutdown = value.GetBoolean(true);
                break;
            case "shutdown_ts":
                // The time stamps are read with false, whereas uid, channel and territory use
                // true; keep that argument when copying a case.
                shutdown_ts = value.GetLong(false);
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "spawn_locked":
                spawn_locked = value.ReadBoolean();
                break;
            case "pvp_challenges":
                pvp_challenges = value.GetBoolean(true);
                break;
            case "maintenance":
                maintenance = value.ReadBoolean();
                break;
            case "lock_locations":
                lock_locations = value.ReadBoolean();
                break;
            case "lock_3x3":
                lock_3x3 = value.ReadBoolean();
                break;
            case "lock_5x5":
                lock_5x5 = value.ReadBoolean();
                break;
            case "disable_lock_5x5":
                disable_lock_5x5 = value.GetInt(false);
                break;
            case "disable_lock_3x3":
                disable_lock_3x3 = value.GetInt(false);
                break;
            case "enable_pvp_challenges":
                enable_pvp_challenges = value.GetInt(false);
                break;
            case "relocate_allowed":
                relocate_allowed = value.ParseBaseObjectArray<RelocateRealmMold>(moldManager, isMold);
                break;
            case "challenge_lists":
                challenge_lists = value.ParseBaseObjectArray<ChallengeListMold>(moldManager, isMold);
                break;
            case "zones":
                zones = value.ParseBaseObjectArray<ZoneMold>(moldManager, isMold);
                break;
            case "population":
            case "_population":
                // Both spellings write one field: population 10 followed by _population 12 leaves
                // 12, and the reverse order leaves 10.
                _population = value.GetInt(true);
                break;
            case "_top_alliance":
                // Passes false rather than isMold, as do _top_player and _leader, so these three
                // do not follow the realm's own mode.
                _top_alliance = value.ParseBaseObject<AllianceMold>(moldManager, false);
                break;
            case "_top_player":
                _top_player = value.ParseBaseObject<PlayerMold>(moldManager, false);
                break;
            case "_leader":
                _leader = value.ParseBaseObject<PlayerMold>(moldManager, false);
                break;
            case "_age":
                _age = value.GetInt(true);
                break;
            case "_page":
                _page = value.GetInt(true);
                break;
            case "spawn_locked_ts":
                spawn_locked_ts = value.GetLong(false);
                break;
            case "initial_challenges":
                initial_challenges = value.ParseBaseObjectArray<ChallengeMold>(moldManager, isMold);
                break;
            case "ignore_exchanges":
                ignore_exchanges = value.ReadBoolean();
                break;
            case "realm_age_offset":
                realm_age_offset = value.ReadInt32();
                break;
            case "broker":
                broker = value.GetString(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "end_processed":
                end_processed = value.ReadBoolean();
                break;
            case "winner_overwrite_uid":
                winner_overwrite_uid = value.GetLong(false);
                break;
            case "assigned_realms":
                assigned_realms = value.ParseBaseObjectArray<AssignedRealmMold>(moldManager, isMold);
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "node_count":
                node_count = value.ReadInt32();
                break;
            case "node_points":
                node_points = value.ReadInt32();
                break;
            case "revenue_last_week":
                revenue_last_week = value.GetInt(false);
                break;
            case "challenge_plan_ignore_ts":
                // Read with GetInt to suit its int field, while the other time stamps here use
                // GetLong.
                challenge_plan_ignore_ts = value.GetInt(false);
                break;
            case "territory_seasons":
                territory_seasons = value.ParseBaseObjectArray<ActivePeriodMold>(moldManager, isMold);
                break;
            case "position_bonuses":
                position_bonuses = value.ParseBaseObjectArray<ChallengePositionBonusMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Gives an empty instance with starting values; nothing is copied from this realm at this
    /// point.
    /// </summary>
    public override RealmMold CloneNew() => new();

    /// <summary>
    /// Null until a name key has been parsed.
    /// </summary>
    public string? GetName() => name;
}
