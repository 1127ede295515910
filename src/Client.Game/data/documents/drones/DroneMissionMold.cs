/*
 * Reads a drone mission with its category, its length and ten reward tables, each tier kept in a
 * separate field. OnParseKey routes every key to its field and parses categories and rewards as
 * nested documents, handing down isMold so that they are read in the same mode as the mission.
 * Callers that only group missions reach the category through GetCategory.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Drones;

/// <summary>A drone mission: its category, duration in seconds and one reward table per tier.</summary>
public class DroneMissionMold : JsonGameMold, ICategorisable
{
    public DroneMissionCategoryMold? category;

    /// <summary>
    /// Stays 0 when the key is missing; a mission of one hour is written as 3600.
    /// </summary>
    public int seconds;

    /// <summary>
    /// Null when the key is absent, and single entries can be null too, so check both before use.
    /// The same holds for the tables of the other tiers.
    /// </summary>
    public RandomRewardMold?[]? tier1_rewards;

    public RandomRewardMold?[]? tier2_rewards;

    public RandomRewardMold?[]? tier3_rewards;

    public RandomRewardMold?[]? tier4_rewards;

    public RandomRewardMold?[]? tier5_rewards;

    public RandomRewardMold?[]? tier6_rewards;

    public RandomRewardMold?[]? tier7_rewards;

    public RandomRewardMold?[]? tier8_rewards;

    public RandomRewardMold?[]? tier9_rewards;

    public RandomRewardMold?[]? tier10_rewards;

    public DroneMissionMold()
        : base("drone_mission")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = value.ParseBaseObject<DroneMissionCategoryMold>(moldManager, isMold);
                break;
            case "seconds":
                seconds = value.ReadInt32();
                break;
            // The tier number is part of the key, so "tier1_rewards" and "tier10_rewards" are
            // matched as whole strings and cannot be confused. A further tier needs both a new
            // field and a new case, since an unknown key is dropped here silently.
            case "tier1_rewards":
                tier1_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier2_rewards":
                tier2_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier3_rewards":
                tier3_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier4_rewards":
                tier4_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier5_rewards":
                tier5_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier6_rewards":
                tier6_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier7_rewards":
                tier7_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier8_rewards":
                tier8_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier9_rewards":
                tier9_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
            case "tier10_rewards":
                tier10_rewards = value.ParseBaseObjectArray<RandomRewardMold>(moldManager, isMold);
                break;
        }
    }

    public override DroneMissionMold CloneNew() => new();

    /// <summary>
    /// Returns the nested document itself, not a copy, and null when the mission has no category.
    /// </summary>
    public ICategory? GetCategory() => category;
}
