/*
 * Holds the uid of one claimed news reward, filled from its document or set later through the
 * property.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Notifications;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A news reward the player has claimed, by its uid.</summary>
public class ClaimedNewsReward : GameData
{
    public ClaimedNewsReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>
    /// Takes the uid from the document; the other constructor leaves it at 0.
    /// </summary>
    public ClaimedNewsReward(ClaimedNewsRewardMold mold)
        : base(mold)
    {
        NewsReward = mold.news_reward;
    }

    public long NewsReward { get; set; }

    /// <summary>
    /// A null document converts to null instead of throwing.
    /// </summary>
    public static explicit operator ClaimedNewsReward?(ClaimedNewsRewardMold? mold) => mold == null ? null : new ClaimedNewsReward(mold);
}
