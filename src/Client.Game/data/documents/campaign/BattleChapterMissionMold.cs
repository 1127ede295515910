/*
 * Holds one campaign mission filled from JSON, mixing the player's record with the mission's
 * definition in a single object. OnParseKey stores plain values directly and builds costs,
 * requirements, rewards and waves as nested documents through the MoldManager. Nothing is checked
 * or computed here, so readers get the values as parsed.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One mission of a chapter: the player's record of it (stars, completions, fewest turns) and its definition (costs, requirements, rewards, waves, carrier limit).</summary>
public class BattleChapterMissionMold : JsonGameMold, INameable
{
    /// <summary>Stars earned.</summary>
    public int stars;

    public long last_completed_ts;

    public int daily_completed;

    public int total_completed;

    /// <summary>
    /// Stays 0 when the key is absent, so a comparison where fewer is better must handle 0 on its
    /// own.
    /// </summary>
    public int fewest_turns;

    public string? name;

    /// <summary>
    /// A single RewardMold, unlike rewards, which is an array of RandomRewardMold.
    /// </summary>
    public RewardMold? first_time_reward;

    /// <summary>
    /// Null when the key is absent, which differs from an empty array; slots may be null as well.
    /// </summary>
    public CostMold?[]? costs;

    public RequirementMold?[]? requirements;

    public RandomRewardMold?[]? rewards;

    /// <summary>In order.</summary>
    public BattleChapterMissionWaveMold?[]? waves;

    /// <summary>Most carriers the player may bring.</summary>
    public int maximum_carriers;

    public int daily_resets;

    public BattleChapterMissionMold()
        : base("battle_chapter_mission")
    {
    }

    /// <summary>
    /// Matching is by exact, case-sensitive key. Keys may come in any order because no case depends
    /// on another, and a repeated key overwrites the earlier value.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "stars":
                stars = value.ReadInt32();
                break;
            case "last_completed_ts":
                last_completed_ts = value.GetLong(false);
                break;
            case "daily_completed":
                daily_completed = value.ReadInt32();
                break;
            case "total_completed":
                total_completed = value.ReadInt32();
                break;
            case "fewest_turns":
                fewest_turns = value.GetInt(false);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "first_time_reward":
                // Nested documents receive this mission's isMold, so the flag stays the same down
                // the tree.
                first_time_reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "costs":
                costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
            case "rewards":
                rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "waves":
                waves = value.ParseBaseObjectArray<BattleChapterMissionWaveMold>(moldManager, isMold);
                break;
            case "maximum_carriers":
                maximum_carriers = value.ReadInt32();
                break;
            case "daily_resets":
                daily_resets = value.ReadInt32();
                break;
        }
    }

    /// <summary>
    /// Returns a blank mission, so neither the player's record nor the definition is copied.
    /// </summary>
    public override BattleChapterMissionMold CloneNew() => new();

    public string? GetName() => name;
}
