/*
 * Checks that a reward code keeps its own values, its nested reward and its list of claims when a
 * parsed mold is cast to the model.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Rewards;

public sealed class RewardCodeTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARewardCodeCarriesItsRewardAndItsClaimsInOrder()
    {
        var mold = new RewardCodeMold();
        // ParseObject fills the mold passed in, so the cast must come after it. The claims are
        // compared as a sequence, which makes their document order part of the check.
        JsonParserUtils.ParseObject(world.Molds, mold, JsonNode.Parse("""
            {"subtype": "reward_code", "uid": 42, "code": "WINTER26", "limit": 1000, "expire_ts": 1767830400, "reward": {"subtype": "winter_gift"},
             "claimed_by": [{"subtype": "reward_code_claimed", "player": 7001, "claimed_ts": 1767300000}, {"subtype": "reward_code_claimed", "player": 7002, "claimed_ts": 1767300100}]}
            """));

        var code = (RewardCode)mold!;

        Assert.Equal((42L, "WINTER26", 1000, 1767830400L, "winter_gift"), (code.UniqueId, code.Code, code.Limit, code.ExpireTimeStamp, code.Reward!.Subtype));
        Assert.Equal([(7001L, 1767300000L), (7002L, 1767300100L)], code.GetClaimedBy().Select(claim => (claim.Player, claim.ClaimedTimeStamp)));
        // The inner cast gives null the mold's type, so the mold-to-model conversion is what runs;
        // a bare null would become a RewardCode reference without it.
        Assert.Null((RewardCode?)(RewardCodeMold?)null);
    }
}
