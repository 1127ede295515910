using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>A code that players type in for a reward, with its limit, expiry and the claims made so far; the server decides whether it is valid.</summary>
public class RewardCode : GameData
{
    private readonly List<RewardCodeClaimed> claimedBy;

    public RewardCode(string type, string? subtype)
        : base(type, subtype)
    {
        claimedBy = [];
    }

    public RewardCode(RewardCodeMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        Code = mold.code;
        Limit = mold.limit;
        ExpireTimeStamp = mold.expire_ts;
        Reward = (Reward?)mold.reward;
        claimedBy = new List<RewardCodeClaimed>(mold.claimed_by?.Length ?? 0);
        CopyArrayToList(mold.claimed_by, claimedBy);
    }

    public long UniqueId { get; set; }

    /// <summary>The text players enter.</summary>
    public string? Code { get; set; }

    /// <summary>How many claims the code allows.</summary>
    public int Limit { get; set; }

    public long ExpireTimeStamp { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator RewardCode?(RewardCodeMold? mold) => mold == null ? null : new RewardCode(mold);

    public List<RewardCodeClaimed> GetClaimedBy() => claimedBy;
}
