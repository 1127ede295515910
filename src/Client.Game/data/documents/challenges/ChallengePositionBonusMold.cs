/*
 * Pairs a span of top-list positions with what it earns: a reward and, separately, items for the
 * alliance. ChallengeMold parses its "position_bonuses" array into these records, and OnParseKey
 * parses the nested reward and items with the same mold manager.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>A bonus for a top-list position within a range.</summary>
public class ChallengePositionBonusMold : JsonGameMold
{
    public RewardMold? reward;

    /// <summary>
    /// Stored as sent, like min_position; this class neither checks that the two are in order nor
    /// tests a position against them.
    /// </summary>
    public int max_position;

    public int min_position;

    /// <summary>Items granted to the alliance.</summary>
    public AllianceItemMold?[]? alliance_items;

    public ChallengePositionBonusMold()
        : base("challenge_position_bonus")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "max_position":
                max_position = value.ReadInt32();
                break;
            case "min_position":
                min_position = value.ReadInt32();
                break;
            case "alliance_items":
                alliance_items = value.ParseBaseObjectArray<AllianceItemMold>(moldManager, isMold);
                break;
        }
    }

    public override ChallengePositionBonusMold CloneNew() => new();
}
