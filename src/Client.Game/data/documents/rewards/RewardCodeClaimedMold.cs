/*
 * Records one player's claim of a reward code. RewardCodeMold holds an array of these, filled from
 * its "claimed_by" key.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>One claim of a reward code: the player and when.</summary>
public class RewardCodeClaimedMold : JsonGameMold
{
    /// <summary>
    /// Stays 0 when no "player" key is read, as claimed_ts does without its own key.
    /// </summary>
    public long player;

    public long claimed_ts;

    public RewardCodeClaimedMold()
        : base("reward_code_claimed")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "player":
                player = value.GetLong(false);
                break;
            case "claimed_ts":
                claimed_ts = value.GetLong(false);
                break;
        }
    }

    public override RewardCodeClaimedMold CloneNew() => new();
}
