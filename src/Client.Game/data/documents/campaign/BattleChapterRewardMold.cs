/*
 * Holds one star reward of a chapter filled from JSON: the star threshold, the reward and whether
 * it was claimed.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A chapter reward unlocked by collecting stars.</summary>
public class BattleChapterRewardMold : JsonGameMold
{
    public bool claimed;

    /// <summary>
    /// Stored as read and not compared with any star total here; 0 when the key is absent.
    /// </summary>
    public int required_stars;

    public RewardMold? reward;

    public BattleChapterRewardMold()
        : base("battle_chapter_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "claimed":
                claimed = value.ReadBoolean();
                break;
            case "required_stars":
                required_stars = value.ReadInt32();
                break;
            case "reward":
                // The reward is a nested document that gets this object's isMold.
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
        }
    }

    public override BattleChapterRewardMold CloneNew() => new();
}
