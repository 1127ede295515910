/*
 * Holds one timed mission filled from JSON. OnParseKey stores numbers directly and builds the
 * category, rarity, reward, assigned carriers and carrier race as nested documents through the
 * MoldManager. The name and category are also reachable through INameable and ICategorisable, so
 * general code can use a mission without knowing its type.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A timed mission that carriers are sent on.</summary>
public class MissionMold : JsonGameMold, INameable, ICategorisable
{
    public string? name;

    /// <summary>
    /// Stays 0 when the key is absent, so test for 0 before treating it as a point in time.
    /// </summary>
    public long complete_ts;

    public MissionCategoryMold? category;

    public MissionRarityMold? rarity;

    public int duration;

    public RewardMold? reward;

    /// <summary>
    /// This and max_core_level are 0 when their keys are absent, and nothing here checks that the
    /// minimum is not above the maximum.
    /// </summary>
    public int min_core_level;

    public int max_core_level;

    public int carrier_xp;

    /// <summary>
    /// How many carriers are needed; the ones actually assigned are in carriers, and the two are
    /// not compared here.
    /// </summary>
    public int carriers_required;

    public int carrier_level;

    /// <summary>Carriers on the mission.</summary>
    public AssignedCarrierMold?[]? carriers;

    /// <summary>
    /// Null when the mission data names no race, so check before reading from it.
    /// </summary>
    public RaceMold? carrier_race;

    public MissionMold()
        : base("mission")
    {
    }

    /// <summary>
    /// The cases are independent, so key order does not matter, and an unlisted key falls through
    /// without error.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "complete_ts":
                complete_ts = value.GetLong(false);
                break;
            case "category":
                category = value.ParseBaseObject<MissionCategoryMold>(moldManager, isMold);
                break;
            case "rarity":
                rarity = value.ParseBaseObject<MissionRarityMold>(moldManager, isMold);
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "min_core_level":
                min_core_level = value.GetInt(false);
                break;
            case "max_core_level":
                max_core_level = value.GetInt(false);
                break;
            case "carrier_xp":
                carrier_xp = value.GetInt(false);
                break;
            case "carriers_required":
                carriers_required = value.GetInt(false);
                break;
            case "carrier_level":
                carrier_level = value.GetInt(false);
                break;
            case "carriers":
                carriers = value.ParseBaseObjectArray<AssignedCarrierMold>(moldManager, isMold);
                break;
            case "carrier_race":
                carrier_race = value.ParseBaseObject<RaceMold>(moldManager, isMold);
                break;
        }
    }

    public override MissionMold CloneNew() => new();

    public string? GetName() => name;

    /// <summary>
    /// Returns the parsed category object itself, or null when the "category" key was not read.
    /// </summary>
    public ICategory? GetCategory() => category;
}
