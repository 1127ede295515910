using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;
using PresentationRallyUtils = Zorvikar.Client.Ui.Presentation.Utils.RallyUtils;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// Who may open a rally, by rank, with the rank's record as the server grants it from the data set's rank definitions
/// (where a member holds no "rally"): the client offers the rally exactly when the server opens it, and a rally the
/// client sends anyway is refused and given back.
/// </summary>
public sealed class RallyPermissionServerTests : IDisposable
{
    private const long HallUid = 6201;

    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData("officer", true)]
    [InlineData("member", false)]
    public void TheClientOffersARallyExactlyWhenTheServerOpensIt(string rank, bool permitted)
    {
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = GrantedRank(server.World.Definitions, rank);
            json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = HallUid, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        }));
        Structure hall = rig.Home.Structures.Single(s => s.GetUidObject().UniqueId == HallUid);
        long before = rig.Player.CurrencySet.Quantity("currency3");
        Assert.Equal(permitted, PresentationRallyUtils.CanSendRally());

        bool opened = rig.Run(new CreateRallyTask(hall, null, 40, 41, "location", "Outpost", 0, BriefingDuration.BriefingShort));

        Assert.Equal(permitted, opened);
        Assert.Equal(permitted ? 0 : 10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Assert.Equal(permitted, rig.ServerStructure(HallUid)["rally_start_ts"] is not null);
        Assert.Equal(permitted, hall.RallyStartTime > 0);
        long paid = permitted ? 500 : 0;
        Assert.Equal((before - paid, before - paid), (rig.Player.CurrencySet.Quantity("currency3"), rig.ServerPlayer.CurrencyQuantity("currency3")));
    }

    // The rank record the server writes on a member's copy: its subtype and the permissions its definition grants.
    private static JsonObject GrantedRank(Zorvikar.LocalServer.Data.Definitions definitions, string rank) => new()
    {
        ["type"] = "alliance_rank",
        ["subtype"] = rank,
        ["position"] = definitions.Get("alliance_rank", rank, "position")!.Value.GetInt32(),
        ["permissions"] = new JsonArray([.. definitions.Get("alliance_rank", rank, "permissions")!.Value.EnumerateArray()
            .Select(permission => (JsonNode)new JsonObject { ["subtype"] = permission.GetProperty("subtype").GetString() })]),
    };
}
