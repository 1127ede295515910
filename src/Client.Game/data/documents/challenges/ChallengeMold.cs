/*
 * Holds the full definition of one challenge, from flags and times to the nested records for
 * brackets, position bonuses, purchases, target locations, active subtypes and realms. OnParseKey
 * is called with one key at a time and fills the field of that name, parsing arrays into typed
 * records through the mold manager. Through INameable and IDescription the record also offers a
 * name, taken from its own field, and a description, looked up elsewhere. An owner's points are
 * not part of it; they are in ChallengeContribMold, which refers back by id.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>One challenge: its identity and time span, how points are earned, its brackets and bonuses, what it spawns and where it counts.</summary>
public class ChallengeMold : JsonGameMold, INameable, IDescription
{
    /// <summary>
    /// The id that ChallengeContribMold.challenge and ChallengePositionMold.challenge refer to.
    /// </summary>
    public long uid;

    public string? name;

    public long start_ts;

    public long end_ts;

    public bool processed;

    public bool require_alliance;

    /// <summary>Point source as a number.</summary>
    public int point_source;

    public int group;

    /// <summary>
    /// Null until the key is read, and single entries may be null by type, so code that walks the
    /// brackets has to allow for both.
    /// </summary>
    public ChallengeBracketMold?[]? brackets;

    public ChallengePositionBonusMold?[]? position_bonuses;

    public PurchaseMold?[]? purchases;

    public string? target_race;

    /// <summary>Locations the challenge spawns.</summary>
    public TargetLocationMold?[]? target_locations;

    public string? short_name;

    /// <summary>
    /// Separate from no_toplist: the two flags are read from their own keys and neither one sets
    /// the other.
    /// </summary>
    public bool hidden_toplist;

    public bool cross_realm;

    public ActiveSubtypeMold?[]? active_subtypes;

    public ChallengeRealmMold?[]? challenge_realms;

    /// <summary>
    /// Only the flag is stored; the rewards inside the brackets and position bonuses are not
    /// changed by it here.
    /// </summary>
    public bool double_rewards;

    public bool realm_war;

    public bool auto_spawned;

    /// <summary>
    /// Read from its own key and not worked out from start_ts and end_ts, so changing one of the
    /// times does not update it.
    /// </summary>
    public int duration;

    public bool log_capturables;

    /// <summary>Subtype of a challenge plan.</summary>
    public string? target_challenge_plan;

    public bool no_toplist;

    public ChallengeMold()
        : base("challenge")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // There is no default case, so an unknown key is ignored and a field whose key is missing
        // keeps 0, false or null. A new field needs its own case here, spelled exactly as the key
        // in the JSON.
        switch (key)
        {
            case "uid":
                // The one GetLong call in this class that passes true; both timestamps pass false.
                // Keep the argument when touching these cases.
                uid = value.GetLong(true);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "processed":
                processed = value.ReadBoolean();
                break;
            case "require_alliance":
                require_alliance = value.ReadBoolean();
                break;
            case "point_source":
                point_source = value.ReadInt32();
                break;
            case "group":
                group = value.ReadInt32();
                break;
            case "brackets":
                // The type argument fixes the record type of the entries, and this record's isMold
                // flag is handed down with the mold manager. The other array keys follow the same
                // pattern.
                brackets = value.ParseBaseObjectArray<ChallengeBracketMold>(moldManager, isMold);
                break;
            case "position_bonuses":
                position_bonuses = value.ParseBaseObjectArray<ChallengePositionBonusMold>(moldManager, isMold);
                break;
            case "purchases":
                purchases = value.ParseBaseObjectArray<PurchaseMold>(moldManager, isMold);
                break;
            case "target_race":
                // Read with GetString(false), as is target_challenge_plan, whereas name and
                // short_name use ReadString.
                target_race = value.GetString(false);
                break;
            case "target_locations":
                target_locations = value.ParseBaseObjectArray<TargetLocationMold>(moldManager, isMold);
                break;
            case "short_name":
                short_name = value.ReadString();
                break;
            case "hidden_toplist":
                hidden_toplist = value.ReadBoolean();
                break;
            case "cross_realm":
                cross_realm = value.ReadBoolean();
                break;
            case "active_subtypes":
                active_subtypes = value.ParseBaseObjectArray<ActiveSubtypeMold>(moldManager, isMold);
                break;
            case "challenge_realms":
                challenge_realms = value.ParseBaseObjectArray<ChallengeRealmMold>(moldManager, isMold);
                break;
            case "double_rewards":
                double_rewards = value.ReadBoolean();
                break;
            case "realm_war":
                realm_war = value.ReadBoolean();
                break;
            case "auto_spawned":
                auto_spawned = value.ReadBoolean();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "log_capturables":
                log_capturables = value.ReadBoolean();
                break;
            case "target_challenge_plan":
                target_challenge_plan = value.GetString(false);
                break;
            case "no_toplist":
                no_toplist = value.ReadBoolean();
                break;
        }
    }

    public override ChallengeMold CloneNew() => new();

    /// <summary>
    /// Gives the name exactly as it was parsed, without translation, and null when no name was
    /// read.
    /// </summary>
    public string? GetName() => name;

    /// <summary>The translated description of the challenge's client document; empty without one.</summary>
    public string? GetDescription() => this.GetChallengeDescription();
}
