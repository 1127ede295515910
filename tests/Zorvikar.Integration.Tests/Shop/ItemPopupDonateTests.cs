using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Alliances;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The item pop-up's donate form against the local server: the second player of the client's alliance asks for hour
/// speed-ups on its own connection; the form offers at most what the request still needs, the client holds and one helper may give, its
/// donation goes through "/alliance/help" and both copies agree, and a refusal gives the client its items back.
/// Nothing in the game opens this form yet, so the tests open it as its caller would.
/// </summary>
public sealed class ItemPopupDonateTests : IDisposable
{
    private const string HourSpeedUp = "speedup_1h";

    private readonly LoadingServer local = new("item-popup-donate");
    private readonly LoadingRig rig;
    private readonly long requestId;

    public ItemPopupDonateTests()
    {
        using (SecondClient asker = SecondClient.LogIn(local.Server, 1002))
        {
            Assert.Equal("success", (string?)asker.Call("/player/request_help?item_subtype=" + HourSpeedUp)["type"]);
        }

        requestId = (long)Requests().Single(r => (long)r!["player"]! == 1002 && (string?)r["subtype"] == "item")!["id"]!;
        rig = AllianceMouse.StartAsMember(local, 501);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    private static Player Client => Player.GetCurrentPlayer()!;

    [Fact]
    public void TheDonationOfWhatTheRequestStillNeedsIsGivenOnBothCopies()
    {
        ItemInteractButtonContainer form = Open();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        Assert.Equal(("1", false), (form.inputField!.Text, form.inputField.Interactable));
        // The request asks for three, and the data set lets one helper give one item of any rarity.
        Assert.Equal(1, (int)form.slider!.MaxValue);

        SpeedUpMouse.Click(rig, form.maxButton!);
        SpeedUpMouse.Click(rig, form.useButton!.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/alliance/help"), "the donation on the server");
        rig.StepUntilHandled("/alliance/help");

        const int given = 1;
        Assert.Equal((held - given, held - given), (Client.Inventory.Quantity(HourSpeedUp), SpeedUpMouse.ServerItem(local.Server.World.FindPlayer(1001)!, HourSpeedUp)));
        JsonObject helper = Requests().Single(r => (long)r!["id"]! == requestId)!["helpers"]!.AsArray().Single()!.AsObject();
        Assert.Equal(given.ToString(System.Globalization.CultureInfo.InvariantCulture), helper["quantity"]!.ToJsonString());
        Assert.IsNotType<ItemInteractPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ADonationTheServerRefusesGivesTheItemsBackAndLeavesTheRequestAsItWas()
    {
        ItemInteractButtonContainer form = Open();
        int held = Client.Inventory.Quantity(HourSpeedUp);
        AllianceHelpRequest request = Client.NetworkAlliance!.GetAllianceHelpById(requestId)!;
        local.Server.Script("/alliance/help", ScriptedReply.Error(10005, "not now"));

        SpeedUpMouse.Click(rig, form.useButton!.Button!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/alliance/help"), "the refused donation");
        rig.StepUntilHandled("/alliance/help");

        Assert.Equal((held, held), (Client.Inventory.Quantity(HourSpeedUp), SpeedUpMouse.ServerItem(local.Server.World.FindPlayer(1001)!, HourSpeedUp)));
        Assert.Empty(request.GetHelpers());
        Assert.Empty(Requests().Single(r => (long)r!["id"]! == requestId)!["helpers"]?.AsArray() ?? []);
    }

    // The pop-up of the second player's request, as a caller opens it.
    private ItemInteractButtonContainer Open()
    {
        rig.StepUntil(() => Client.NetworkAlliance!.GetAllianceHelpById(requestId) != null, "the second player's request");
        ZorvikWindow window = WindowFactory.Instance!.GetItemInteractWindow()!;
        ItemInteractPanel panel = window.GetContentPanel<ItemInteractPanel>()!;
        panel.Init(Client.NetworkAlliance!.GetAllianceHelpById(requestId)!, ItemInteractPanelState.Donate, null);
        ActivityManager.Show(window, PanelType.Popup, true);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemInteractPanel { buttonContainer: not null }, "the donate pop-up");
        rig.StepFrames(30);
        Assert.True(panel.infoContainer!.donationInfoPanel!.ActiveSelf);
        return panel.buttonContainer!;
    }

    private JsonArray Requests() => local.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray();
}
