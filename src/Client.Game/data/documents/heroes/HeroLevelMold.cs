/*
 * Stores the values of one hero level, filled from a "hero_level" JSON document. OnParseKey takes
 * one key and its value per call and writes the matching field, handing the rewards, attributes
 * and stats on to their own mold types. The stat getters hold no data of their own: they go
 * through GetAttributeValue, which searches attributes by subtype, so their results are meaningful
 * after that key has been parsed.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>One hero level: experience required, skill points, tier, power, revive time, reward, attributes and stats.</summary>
public class HeroLevelMold : JsonGameMold
{
    public long xp_required;

    public int skill_points;

    public int zuvorav_skill_points;

    public int tier;

    public int power;

    public int revive_seconds;

    public RewardMold? reward;

    public AttributeMold?[]? attributes;

    /// <summary>
    /// Entries are nullable as well as the array, so check both before use.
    /// </summary>
    public StatMold?[]? stats;

    public HeroLevelMold()
        : base("hero_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Matching is exact and case-sensitive. A key without a case is ignored here, and a
        // missing key leaves its field at the default, such as 0 for tier.
        switch (key)
        {
            case "xp_required":
                xp_required = value.GetLong(true);
                break;
            case "skill_points":
                skill_points = value.ReadInt32();
                break;
            case "zuvorav_skill_points":
                zuvorav_skill_points = value.ReadInt32();
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "power":
                power = value.ReadInt32();
                break;
            case "revive_seconds":
                revive_seconds = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "attributes":
                attributes = value.ParseBaseObjectArray<AttributeMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override HeroLevelMold CloneNew() => new();

    /// <summary>The value of the attribute of that subtype (ignoring case); 0 without one.</summary>
    public int GetAttributeValue(string? key) => attributes.Get(key)?.value ?? 0;

    /// <summary>
    /// With an attribute of subtype "attack" and value 25 this returns 25; a missing attribute
    /// gives 0, the same as a stored 0.
    /// </summary>
    public int GetAttack() => GetAttributeValue("attack");

    public int GetDefense() => GetAttributeValue("defense");

    public int GetHealth() => GetAttributeValue("health");

    public int GetSpeed() => GetAttributeValue("speed");

    public int GetLoad() => GetAttributeValue("load");

    public int GetZuvoravAttack() => GetAttributeValue("zuvorav_attack");
}
