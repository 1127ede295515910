/*
 * Fills one purchase level from its JSON keys, one OnParseKey call per key; the nested reward is
 * parsed into a mold of its own.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>One level of purchase experience: the experience required and the reward for reaching it.</summary>
public class PurchaseLevelMold : JsonGameMold
{
    public RewardMold? reward;

    /// <summary>
    /// Stays 0 if the key is absent, which looks the same as a level that requires 0 experience.
    /// </summary>
    public long xp_required;

    public PurchaseLevelMold()
        : base("purchase_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "xp_required":
                xp_required = value.GetLong(true);
                break;
        }
    }

    /// <summary>
    /// Gives a blank level, with neither reward nor xp_required carried over.
    /// </summary>
    public override PurchaseLevelMold CloneNew() => new();
}
