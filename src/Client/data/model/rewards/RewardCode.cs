/*
 * Holds a reward code with its uid, limit and expiry stamp; neither the limit nor the expiry is
 * enforced here, so code that redeems it has to test both. Null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "reward_code" document.</summary>
public class RewardCode : GameData
{
    public RewardCode(RewardCodeMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Code = mold.code;
        Limit = mold.limit;
        ExpireTs = mold.expire_ts;
    }

    public long Uid { get; set; }

    public string? Code { get; set; }

    public int Limit { get; set; }

    public long ExpireTs { get; set; }

    public static explicit operator RewardCode?(RewardCodeMold? mold) => mold == null ? null : new RewardCode(mold);
}
