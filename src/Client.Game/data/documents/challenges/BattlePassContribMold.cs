/*
 * Holds the player's standing in one battle pass as plain fields filled from JSON. OnParseKey gets
 * one key with its value per call and stores it in the field of the same name, and
 * BattlePassContribMoldCreator makes the instances and converts them to the model class.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>The player's progress in one battle pass.</summary>
public class BattlePassContribMold : JsonGameMold
{
    /// <summary>Battle pass unique id.</summary>
    public long battle_pass;

    public long points;

    /// <summary>Premium track.</summary>
    public bool premium;

    /// <summary>
    /// Stays 0 when the key is absent; unlike ChallengeContribMold.claimed_tier, it has no -1 start
    /// value to mark an unset tier.
    /// </summary>
    public int claimed_tier;

    public int claimed_premium_tier;

    public long end_ts;

    public BattlePassContribMold()
        : base("battle_pass_contrib")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "battle_pass":
                battle_pass = value.GetLong(false);
                break;
            case "points":
                points = value.GetLong(true);
                break;
            case "premium":
                premium = value.ReadBoolean();
                break;
            case "claimed_tier":
                claimed_tier = value.GetInt(false);
                break;
            case "claimed_premium_tier":
                claimed_premium_tier = value.GetInt(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
        }
    }

    public override BattlePassContribMold CloneNew() => new();
}
