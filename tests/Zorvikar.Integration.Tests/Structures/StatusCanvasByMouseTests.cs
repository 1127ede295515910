using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the city's structures carry their status canvases over their
/// boxes, and the buttons on them are clicked where the player sees them: the farm's collect, the idle recovery
/// centre's hospital; and the farm's radial collect beside them.
/// </summary>
public sealed class StatusCanvasByMouseTests : IDisposable
{
    private const long FarmUid = 6002;
    private const long CentreUid = 6006;
    private const long LabUid = 6009;
    private const string Food = "currency3";

    // The server's clock stands still, as the client's minute production does: a minute turning on the wall clock
    // while a loaded machine steps to the click would give the server's farm another minute's food the client never saw.
    private readonly LoadingServer local = new("status-canvas", new DrivenClock());
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheFarmsCollectButtonOverItsBoxCollectsItsFoodOnBothSides()
    {
        Load();
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(FarmUid).GetStatusCanvas());
        Assert.Equal(StructureStatusButtonType.CollectResources, canvas.statusButtonType);
        Assert.True(Instance(FarmUid).GetLevelCanvas()?.SceneObject.ActiveInHierarchy);
        Rig.StepUntil(() => canvas.GetStatusButton()!.icon is { Enabled: true, Sprite: not null }, "the food's picture on the collect button");

        Click(Rig, canvas.GetStatusButton()!.button!, "the farm's collect button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect"), "the collection's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/collect").ErrorCode);
        Rig.StepUntil(() => Home.GetStructureByUid(FarmUid)!.CurrencySet.Quantity(Food) == 0, "the farm emptied");
        Assert.Equal(ServerFood(), Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        Assert.Null(canvas.GetStatusButton());
        Assert.Empty(Rig.Desyncs);
    }

    // The radial's Collect, which a farm shows once selected, collects its food as its status button does.
    [Fact]
    public void TheFarmsRadialCollectCollectsItsFoodOnBothSides()
    {
        Load();
        CityViewActionsPanel radial = SelectForRadial(Rig, FarmUid);

        Click(Rig, radial.GetButton(CityTileActionType.CollectResources)!.button!, "the radial's collect");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect"), "the collection's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/collect").ErrorCode);
        Rig.StepUntil(() => Home.GetStructureByUid(FarmUid)!.CurrencySet.Quantity(Food) == 0, "the farm emptied");
        Assert.Equal(ServerFood(), Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        Assert.DoesNotContain(Rig.Log.Warnings, line => line.Contains(CityViewActionsPanel.NotHandledWarning, StringComparison.Ordinal));
        Assert.Empty(Rig.Desyncs);
    }

    // The player's food is at its storage limit, so the farm's collect takes nothing: a toast for its food, three red flashes.
    [Fact]
    public void WithTheStoresFullTheCollectButtonToastsAndFlashesAndSendsNothing()
    {
        Load(state => state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == Food)["quantity"] = 10_000_000);
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(FarmUid).GetStatusCanvas());
        Assert.Equal(StructureStatusButtonType.CollectResources, canvas.statusButtonType);

        Click(Rig, canvas.GetStatusButton()!.button!, "the farm's collect button");
        Rig.StepFrames(10);

        Assert.True(canvas.IconFlash?.IsActive);
        Assert.Equal(StructureStatusCanvas.FlashLoops, canvas.IconFlash!.Loops);
        Assert.NotEqual(Zorvikar.Engine.Color.White, canvas.GetStatusButton()!.icon!.Color);
        Rig.StepUntil(() => ToastAreaPanel.GetPanel()?.displayQueue.Count > 0, "the full stores' toast");
        SimpleToast toast = Assert.Single(ToastAreaPanel.GetPanel()!.displayQueue);
        Assert.StartsWith("No room left for <sprite=\"Emotes\" name=\"currency3\">", toast.text!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/city/collect");
        Assert.Equal(1200, Home.GetStructureByUid(FarmUid)!.CurrencySet.Quantity(Food));
    }

    [Fact]
    public void TheIdleRecoveryCentresButtonOpensTheHospital()
    {
        Load();
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(CentreUid).GetStatusCanvas());
        Assert.Equal(StructureStatusButtonType.HealingIdle, canvas.statusButtonType);

        Click(Rig, canvas.GetStatusButton()!.button!, "the recovery centre's hospital button");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HospitalPanel, "the hospital window");
    }

    // Healed troops waiting at the recovery centre: its bubble once stood as a blank white square, its picture asked
    // for by a reference that was not valid.
    [Fact]
    public void TheRecoveryCentresBubbleOfHealedTroopsShowsTheirPicture()
    {
        Load(state =>
        {
            JsonObject home = state["cities"]![0]!.AsObject();
            home["production_queues"]!.AsArray().OfType<JsonObject>().Single(queue => (string?)queue["subtype"] == "hospital")["collectable_units"] =
                JsonNode.Parse("""[{"subtype": "infantry_t1", "quantity": 5}]""");
            foreach (JsonObject centre in home["structures"]!.AsArray().OfType<JsonObject>().Where(structure => (string?)structure["subtype"] == "recovery_center"))
            {
                centre["units"] = new JsonArray();
            }
        });
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(CentreUid).GetStatusCanvas());
        Assert.Equal(StructureStatusButtonType.CollectUnits, canvas.statusButtonType);

        Zorvikar.Engine.Ui.Graphics.Image icon = canvas.GetStatusButton()!.icon!;
        Rig.StepUntil(() => icon.Enabled, "the bubble's picture");
        Assert.NotNull(icon.ActiveSprite);

        Click(Rig, canvas.GetStatusButton()!.button!, "the recovery centre's collect");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_produced_units"), "the collection's answer");
        Settle(Rig);
        Assert.Empty(Rig.Log.Errors);
    }

    // A member's lab while a research runs that takes help, with neither the lab upgrading nor a queue of its own.
    [Fact]
    public void TheLabsHelpButtonAsksTheAllianceForHelpOnItsResearch()
    {
        Load(state =>
        {
            state["alliance"] = 501;
            state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            JsonObject surveying = state["research"]!.AsArray().OfType<JsonObject>().Single(research => (string?)research["subtype"] == "surveying");
            surveying["upgrade_ts"] = local.Server.UnixNow + 480;
            surveying["help_request_allowed"] = true;
            surveying["help_request_id"] = -1;
        });
        StructureStatusCanvas canvas = Assert.IsType<StructureStatusCanvas>(Instance(LabUid).GetStatusCanvas());
        Assert.Equal(StructureStatusButtonType.RequestAllianceHelp, canvas.statusButtonType);

        Click(Rig, canvas.GetStatusButton()!.button!, "the lab's help button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/research/request_help"), "the request's answer");
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/research/request_help").ErrorCode);
        Assert.Empty(Rig.Log.Errors);
    }

    private void Load(Action<JsonObject>? serverCopy = null)
    {
        if (serverCopy != null)
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, serverCopy);
        }

        loaded = StartCity(local);
        Settle(Rig);
    }

    private long ServerFood() =>
        (long)local.Server.World.FindPlayer(1001)!.Copy()["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == Food)["quantity"]!;
}
