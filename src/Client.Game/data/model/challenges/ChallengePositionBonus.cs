using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>What a range of final leaderboard positions pays, to the player and to the alliance.</summary>
public class ChallengePositionBonus : GameData
{
    private readonly List<AllianceItem> allianceItems;

    public ChallengePositionBonus(string type, string? subtype)
        : base(type, subtype)
    {
        allianceItems = [];
    }

    public ChallengePositionBonus(ChallengePositionBonusMold mold)
        : base(mold)
    {
        Reward = (Reward?)mold.reward;
        MinPosition = mold.min_position;
        MaxPosition = mold.max_position;
        allianceItems = new List<AllianceItem>(mold.alliance_items?.Length ?? 0);
        CopyArrayToList(mold.alliance_items, allianceItems);
    }

    public Reward? Reward { get; set; }

    /// <summary>The highest position paid, inclusive.</summary>
    public int MaxPosition { get; set; }

    /// <summary>The lowest position paid, inclusive.</summary>
    public int MinPosition { get; set; }

    public static explicit operator ChallengePositionBonus?(ChallengePositionBonusMold? mold) => mold == null ? null : new ChallengePositionBonus(mold);

    /// <summary>The items granted to the alliance.</summary>
    public List<AllianceItem> GetAllianceItems() => allianceItems;
}
