/*
 * Describes a redeemable code with its claim limit, expiry, reward and the claims made so far.
 * OnParseKey stores one recognised key per call. The reward and the claims are parsed into nested
 * documents, which receive the same manager and isMold value as this one.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>A redeemable reward code: how often it may be claimed, when it expires, its reward and who has claimed it.</summary>
public class RewardCodeMold : JsonGameMold
{
    public long uid;

    public string? code;

    public int limit;

    public long expire_ts;

    public RewardMold? reward;

    /// <summary>
    /// Null when no "claimed_by" key was read, which is distinct from an empty array; single
    /// entries may be null as well.
    /// </summary>
    public RewardCodeClaimedMold?[]? claimed_by;

    public RewardCodeMold()
        : base("reward_code")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "code":
                code = value.ReadString();
                break;
            case "limit":
                limit = value.ReadInt32();
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "claimed_by":
                claimed_by = value.ParseBaseObjectArray<RewardCodeClaimedMold>(moldManager, isMold);
                break;
        }
    }

    public override RewardCodeMold CloneNew() => new();
}
