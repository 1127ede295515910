/*
 * Links a number of points to the reward for reaching it, as one entry of
 * ChallengeBracketMold.tiers.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>One reward tier of a bracket.</summary>
public class ChallengeTierMold : JsonGameMold
{
    public RewardMold? reward;

    public long points_required;

    public ChallengeTierMold()
        : base("challenge_tier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "points_required":
                // Read with ReadInt64, whereas the field of the same name in BattlePassTierMold
                // goes through GetLong(true).
                points_required = value.ReadInt64();
                break;
        }
    }

    public override ChallengeTierMold CloneNew() => new();
}
