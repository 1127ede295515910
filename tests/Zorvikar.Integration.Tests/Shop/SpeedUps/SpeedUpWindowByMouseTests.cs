using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// The program, headless, loaded against the local server with the headquarters' upgrade two hours from done on both
/// sides: the HUD sidebar's base operations show its row, whose speed-up opens the speed-up window; its rows use the
/// player's hour speed-ups and its instant row finishes the upgrade for premium currency, checked by the server's copy.
/// </summary>
public sealed class SpeedUpWindowByMouseTests : IDisposable
{
    private const long HeadquartersUid = HeadquartersUpgradeRig.HeadquartersUid;
    private const string HourSpeedUp = "speedup_1h";

    private readonly HeadquartersUpgradeRig upgrade = new("speed-up-window", server =>
    {
        SpeedUpMouse.UpgradeEndsIn(server, HeadquartersUid, 7200);
    });

    private static Player Client => HeadquartersUpgradeRig.Client;

    private static Structure Headquarters => HeadquartersUpgradeRig.Headquarters;

    private LoadingServer local => upgrade.Local;

    private LoadingRig rig => upgrade.Rig;

    private PlayerState Server => upgrade.Server;

    public void Dispose() => upgrade.Dispose();

    [Fact]
    public void AnHourSpeedUpUsedFromTheSidebarsWindowTakesAnHourOffOnBothSides()
    {
        SpeedUpPanel window = OpenFromTheSidebar();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        SpeedUpComponent row = window.speedUpContainer!.speedUpItems.First(r => r.item!.Subtype == HourSpeedUp);
        Assert.Equal("Use", row.actionText!.Text);
        long before = Headquarters.GetTimer()!.GetTimeRemaining();

        SpeedUpMouse.Click(rig, row.actionButton!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((held - 1, held - 1), (Client.Inventory.Quantity(HourSpeedUp), SpeedUpMouse.ServerItem(Server, HourSpeedUp)));
        Assert.InRange(ServerUpgradeEnd() - local.Server.UnixNow, before - 3610, before - 3600);
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 3610, before - 3600);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AUseTheServerRefusesGivesTheItemAndTheHourBack()
    {
        SpeedUpPanel window = OpenFromTheSidebar();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        long before = Headquarters.GetTimer()!.GetTimeRemaining();
        local.Server.Script("/structure/item", ScriptedReply.Error(10005, "not now"));

        SpeedUpMouse.Click(rig, window.speedUpContainer!.speedUpItems.First(r => r.item!.Subtype == HourSpeedUp).actionButton!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/structure/item"), "the refused use");
        rig.StepUntil(() => Client.Inventory.Quantity(HourSpeedUp) == held, "the item given back", TimeSpan.FromSeconds(10));

        Assert.Equal(held, SpeedUpMouse.ServerItem(Server, HourSpeedUp));
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 10, before);
    }

    [Fact]
    public void TheInstantRowFinishesTheUpgradeForTheSamePremiumOnBothSides()
    {
        SpeedUpPanel window = OpenFromTheSidebar();
        int level = Headquarters.GetLevel();
        long premium = Client.CurrencySet.Quantity("currency1");

        SpeedUpMouse.Click(rig, window.speedUpContainer!.instantCompleteComponent!.button!.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/instant_upgrade"), "the instant finish on the server");
        rig.StepFrames(10);

        Assert.Equal((level + 1, level + 1), (Headquarters.GetLevel(), (int)ServerStructure()["level"]!));
        Assert.True(Client.CurrencySet.Quantity("currency1") < premium);
        Assert.Equal(Server.CurrencyQuantity("currency1"), Client.CurrencySet.Quantity("currency1"));
        Assert.IsNotType<SpeedUpPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    private SpeedUpPanel OpenFromTheSidebar()
    {
        SpeedUpPanel window = SpeedUpMouse.OpenFromTheSidebar(rig, Headquarters.GetTimer());
        Assert.Same(Headquarters, window.upgradeable);
        return window;
    }

    private JsonObject ServerStructure() =>
        Server.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == HeadquartersUid);

    private long ServerUpgradeEnd() => SpeedUpMouse.ServerUpgradeEnd(Server, HeadquartersUid);
}
