using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// A player with a VIP ladder (a 300 s base, and 600 s at the level its 1000 points reach while VIP runs) finishes the
/// headquarters' running upgrade, 4000 s from done, from the speed-up window's instant row: both sides price only the
/// 3100 s past the allowance (one hour's speed-up, not two), and a finish the server's copy cannot pay is refused and
/// resynchronised.
/// </summary>
public sealed class VipInstantFinishByMouseTests : IDisposable
{
    private const long HeadquartersUid = HeadquartersUpgradeRig.HeadquartersUid;
    private const long Allowance = 900;

    private readonly HeadquartersUpgradeRig upgrade = new("vip-instant-finish", server =>
    {
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["vip_levels"] = new JsonArray(VipLevel(0, 300), VipLevel(1000, 600));
            json["vip_complete_base"] = 300;
            json["vip_points"] = 1000;
            json["vip_expire_ts"] = now + 86400;
            json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid)["upgrade_ts"] = now + 4000;
        });
    });

    private static Player Client => HeadquartersUpgradeRig.Client;

    private static Structure Headquarters => HeadquartersUpgradeRig.Headquarters;

    private LoadingServer local => upgrade.Local;

    private LoadingRig rig => upgrade.Rig;

    private PlayerState Server => upgrade.Server;

    public void Dispose() => upgrade.Dispose();

    [Fact]
    public void TheInstantRowChargesTheTimePastTheAllowanceOnBothSides()
    {
        SpeedUpContainer container = OpenFromTheSidebar();
        long left = Headquarters.GetTimer()!.GetTimeRemaining();
        Assert.InRange(container.GetTimeRemaining(true), left - Allowance - 1, left - Allowance);
        long price = container.GetPremiumCost();
        long premium = Client.CurrencySet.Quantity("currency1");
        Assert.Equal(100, price);

        SpeedUpMouse.Click(rig, container.instantCompleteComponent!.button!.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/instant_upgrade"), "the instant finish on the server");
        rig.StepFrames(10);

        Assert.Equal((premium - price, premium - price), (Client.CurrencySet.Quantity("currency1"), Server.CurrencyQuantity("currency1")));
        Assert.Equal(Headquarters.GetLevel(), (int)ServerHeadquarters()["level"]!);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AFinishTheServersCopyCannotPayIsRefusedAndResynchronised()
    {
        SpeedUpContainer container = OpenFromTheSidebar();
        int level = Headquarters.GetLevel();
        // Spent elsewhere meanwhile: the server's copy holds less than the price.
        local.Server.World.Update(Server, json => json["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = 1);

        SpeedUpMouse.Click(rig, container.instantCompleteComponent!.button!.Button!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/structure/instant_upgrade"), "the refused finish", TimeSpan.FromSeconds(20));
        rig.StepUntil(() => rig.Desyncs.Count > 0, "the resynchronisation", TimeSpan.FromSeconds(20));

        // The refusal is a synchronisation error: the client gives up its copy for the server's (the reload after the
        // error box), and the server's copy keeps its premium and the upgrade running.
        Assert.Equal([Zorvikar.Client.Framework.Errors.Error.Sync], rig.Desyncs);
        Assert.Equal(1, Server.CurrencyQuantity("currency1"));
        Assert.Equal(level, (int)ServerHeadquarters()["level"]!);
        Assert.True((long)ServerHeadquarters()["upgrade_ts"]! > local.Server.UnixNow);
    }

    private SpeedUpContainer OpenFromTheSidebar() => SpeedUpMouse.OpenFromTheSidebar(rig, Headquarters.GetTimer()).speedUpContainer!;

    private JsonObject ServerHeadquarters() =>
        Server.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid);

    private static JsonObject VipLevel(long points, long seconds) => new() { ["points_required"] = points, ["instant_finish_seconds"] = seconds };
}
