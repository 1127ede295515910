/*
 * Ties a range of core levels to an array of rewards. OnParseKey writes one field per recognised
 * key, so the order of the keys in the document does not matter.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>The rewards for players whose core level lies between two bounds.</summary>
public class RewardBracketMold : JsonGameMold
{
    public int min_core_level;

    public int max_core_level;

    /// <summary>
    /// Null until a "rewards" key is read, and single entries may be null too, so check both.
    /// </summary>
    public RewardMold?[]? rewards;

    public RewardBracketMold()
        : base("reward_bracket")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "min_core_level":
                min_core_level = value.ReadInt32();
                break;
            case "max_core_level":
                max_core_level = value.ReadInt32();
                break;
            case "rewards":
                rewards = value.ParseBaseObjectArray<RewardMold>(moldManager, isMold);
                break;
        }
    }

    public override RewardBracketMold CloneNew() => new();
}
