/*
 * Carries a hero in two roles: the shared definition with its levels and skills, and an owned hero
 * with its owner, experience and equipment. OnParseKey fills the fields one key at a time, and
 * passes isMold to the nested parsers so that skills, levels, items and slots are read in the same
 * mode as the hero itself. The fields start at defaults that stand for an absent key, which is why
 * some start at -1 and uid has a separate flag.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>A hero: as a definition its levels and skills; as a record its owner, experience, energy, equipment and the owner's name, icon and alliance.</summary>
public class HeroMold : JsonGameMold, INameable
{
    /// <summary>
    /// Zero when the key was absent, so test hasUid to tell a hero without a uid from one that
    /// carries the key.
    /// </summary>
    public long uid;

    /// <summary>Set by the key "uid", whether or not its value was usable.</summary>
    public bool hasUid;

    /// <summary>Read from the key "owner".</summary>
    public long ownerUid;

    public int icon;

    public string? name;

    public long xp;

    public long return_ts;

    public int energy;

    public HeroSkillMold?[]? skills;

    public StatMold?[]? stats;

    public HeroLevelMold?[]? levels;

    public ItemMold?[]? equipped;

    public SlotMold?[]? slots;

    public string? _owner_name;

    public int _owner_icon;

    /// <summary>
    /// Stays at -1 when the key is absent; 0 would look like a real number. _alliance_faction
    /// follows the same rule.
    /// </summary>
    public long _alliance = -1;

    public int _alliance_faction = -1;

    public string? _alliance_tag;

    public HeroMold()
        : base("hero")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                // Set before the value is read, so the flag records the presence of the key and
                // not the outcome of GetLong.
                hasUid = true;
                uid = value.GetLong(true);
                break;
            case "owner":
                ownerUid = value.GetLong(true);
                break;
            case "icon":
                icon = value.ReadInt32();
                break;
            case "name":
                name = value.ReadString();
                break;
            case "xp":
                xp = value.GetLong(true);
                break;
            case "return_ts":
                return_ts = value.GetLong(false);
                break;
            case "energy":
                energy = value.ReadInt32();
                break;
            case "skills":
                skills = value.ParseBaseObjectArray<HeroSkillMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<HeroLevelMold>(moldManager, isMold);
                break;
            case "equipped":
                equipped = value.ParseBaseObjectArray<ItemMold>(moldManager, isMold);
                break;
            case "slots":
                slots = value.ParseBaseObjectArray<SlotMold>(moldManager, isMold);
                break;
            case "_owner_name":
                // An explicit empty JSON value is stored as null instead of going through
                // ReadString, so a present key with no value ends like an absent one.
                // _alliance_tag is handled the same way.
                _owner_name = value.IsNone ? null : value.ReadString();
                break;
            case "_owner_icon":
                _owner_icon = value.GetInt(false);
                break;
            case "_alliance":
                _alliance = value.GetLong(false);
                break;
            case "_alliance_faction":
                _alliance_faction = value.GetInt(false);
                break;
            case "_alliance_tag":
                _alliance_tag = value.IsNone ? null : value.ReadString();
                break;
        }
    }

    public override HeroMold CloneNew() => new();

    public string? GetName() => name;
}
