/*
 * Copies the star requirement and the claimed flag out of a reward document; both can be set later
 * without touching the document.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "battle_chapter_reward" document.</summary>
public class BattleChapterReward : GameData
{
    public BattleChapterReward(BattleChapterRewardMold mold)
        : base(mold)
    {
        RequiredStars = mold.required_stars;
        Claimed = mold.claimed;
    }

    public int RequiredStars { get; set; }

    public bool Claimed { get; set; }

    /// <summary>
    /// A null document converts to null instead of reaching the constructor, which reads its
    /// fields.
    /// </summary>
    public static explicit operator BattleChapterReward?(BattleChapterRewardMold? mold) => mold == null ? null : new BattleChapterReward(mold);
}
