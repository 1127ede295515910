/*
 * Collects the state of one "march" document from JSON. OnParseKey takes one key at a time and
 * stores its value in the field of the same name, turning nested objects and arrays into documents
 * with the mold manager. Fields whose keys are absent keep what the constructor left: -1 for the
 * player icon, and 0, false or null for the rest. The class only stores: intent, stage and outcome
 * remain plain numbers, and no value is checked against another.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One march on the world map as the server reports it: intent and stage, start and destination, the stage's times, what it carries (hero, carriers, units, unit groups, currencies), the grid nodes its path crosses and its outcome.</summary>
public class MarchMold : JsonGameMold
{
    /// <summary>Unique id of the march.</summary>
    public long id;

    public bool hidden;

    /// <summary>The march intent as a number.</summary>
    public int intent;

    /// <summary>The march stage as a number.</summary>
    public int stage;

    public int start_x;

    public int start_y;

    public int destination_x;

    public int destination_y;

    /// <summary>
    /// A number rather than a flag, and 0 when not sent.
    /// </summary>
    public int chain_attack;

    public int max_contest;

    public string? destination_name;

    public string? destination_subtype;

    /// <summary>-1 until set.</summary>
    public int destination_player_icon;

    /// <summary>
    /// Stored independently of stage_complete_ts; nothing here ensures that the start comes before
    /// the completion.
    /// </summary>
    public long stage_start_ts;

    public long stage_complete_ts;

    public bool free_recall;

    /// <summary>
    /// Set separately from free_recall and failed; parsing does not make the three exclude one
    /// another.
    /// </summary>
    public bool recalled;

    public bool failed;

    public HeroMold? hero;

    public CurrencyMold?[]? currencies;

    public UnitMold?[]? units;

    /// <summary>Grid nodes the march path crosses.</summary>
    public GridNodeMold?[]? intersects;

    /// <summary>
    /// Kept apart from units: parsing neither merges the two arrays nor derives one from the other.
    /// </summary>
    public UnitGroupMold?[]? unit_groups;

    /// <summary>Alliance unique id.</summary>
    public long alliance;

    public double gather_modifier;

    /// <summary>
    /// The leading underscore is part of the JSON key too, so the field and the case label in
    /// OnParseKey carry it alike.
    /// </summary>
    public string? _carrier_subtype;

    public int _carrier_level;

    /// <summary>The location the march is bound for, sent with it.</summary>
    public LocationMold? _location;

    public string? _alliance_name;

    public string? _alliance_tag;

    /// <summary>
    /// 0 both when the key is missing and when 0 was sent, so the two cannot be told apart here.
    /// </summary>
    public int outcome;

    public AssignedCarrierMold?[]? carriers;

    public MarchMold()
        : base("march")
    {
        // Set before any key is parsed, so a march sent without an icon differs from one sent with
        // icon 0. Documents from CloneNew get it as well, since it runs this constructor.
        destination_player_icon = -1;
    }

    /// <summary>
    /// Keys may arrive in any order, because no case depends on another field; the last of a
    /// repeated key wins, and an unknown key is ignored.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "id":
                // The march's own id passes true, while the alliance id and the stage times pass
                // false.
                id = value.GetLong(true);
                break;
            case "hidden":
                hidden = value.GetBoolean(true);
                break;
            case "intent":
                intent = value.ReadInt32();
                break;
            case "stage":
                stage = value.ReadInt32();
                break;
            case "start_x":
                start_x = value.ReadInt32();
                break;
            case "start_y":
                start_y = value.ReadInt32();
                break;
            case "destination_x":
                destination_x = value.ReadInt32();
                break;
            case "destination_y":
                destination_y = value.ReadInt32();
                break;
            case "chain_attack":
                chain_attack = value.GetInt(false);
                break;
            case "max_contest":
                max_contest = value.GetInt(false);
                break;
            case "destination_name":
                destination_name = value.GetString(false);
                break;
            case "destination_subtype":
                destination_subtype = value.GetString(false);
                break;
            case "destination_player_icon":
                // Replaces the constructor's -1; without this key the -1 stays.
                destination_player_icon = value.GetInt(false);
                break;
            case "stage_start_ts":
                stage_start_ts = value.GetLong(false);
                break;
            case "stage_complete_ts":
                stage_complete_ts = value.GetLong(false);
                break;
            case "free_recall":
                free_recall = value.ReadBoolean();
                break;
            case "recalled":
                recalled = value.ReadBoolean();
                break;
            case "failed":
                failed = value.ReadBoolean();
                break;
            case "hero":
                hero = value.ParseBaseObject<HeroMold>(moldManager, isMold);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "intersects":
                intersects = value.ParseBaseObjectArray<GridNodeMold>(moldManager, isMold);
                break;
            case "unit_groups":
                unit_groups = value.ParseBaseObjectArray<UnitGroupMold>(moldManager, isMold);
                break;
            case "alliance":
                alliance = value.GetLong(false);
                break;
            case "gather_modifier":
                gather_modifier = value.GetDouble();
                break;
            case "_carrier_subtype":
                _carrier_subtype = value.GetString(false);
                break;
            case "_carrier_level":
                _carrier_level = value.GetInt(false);
                break;
            case "_location":
                // Passes false instead of isMold, unlike the other nested values here, so the
                // location is parsed with the flag off even when the march itself has it on.
                _location = value.ParseBaseObject<LocationMold>(moldManager, false);
                break;
            case "_alliance_name":
                _alliance_name = value.GetString(false);
                break;
            case "_alliance_tag":
                _alliance_tag = value.GetString(false);
                break;
            case "outcome":
                outcome = value.GetInt(false);
                break;
            case "carriers":
                carriers = value.ParseBaseObjectArray<AssignedCarrierMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// A fresh march with the constructor's defaults; none of this march's values are carried over.
    /// </summary>
    public override MarchMold CloneNew() => new();
}
