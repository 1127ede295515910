using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the recovery centre is tapped, its radial's Heal opens the
/// hospital window with the centre's 40 wounded foot soldiers, a count is typed and healed on both sides.
/// </summary>
public sealed class HospitalByMouseTests : IDisposable
{
    private const long CentreUid = 6006;
    private const string Unit = "infantry_t1";

    private readonly LoadingServer local = new("hospital");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheCentresWoundedAreChosenByATypedCountAndHealedOnBothSides()
    {
        Load(40);
        HospitalPanel hospital = OpenHospital();
        InjuredUnitComponent row = Assert.Single(hospital.injuredUnitsContainer!.Rows);
        Assert.Equal((40L, "40"), (row.GetSliderMaxValue(), row.unitCounterLabel!.Text));
        Assert.Equal(ButtonType.Default, hospital.healingInfoComponent!.healButton!.buttonType);

        Click(Rig, row.unitInputfield!, "the wounded count");
        Rig.StepFrames(2);
        Rig.Engine.PressKey(KeyCode.LeftControl);
        Rig.Engine.TapKey(KeyCode.A);
        Rig.Engine.ReleaseKey(KeyCode.LeftControl);
        Rig.Engine.Type("10");
        Rig.StepFrames(2);
        Rig.Engine.TapKey(KeyCode.Enter);
        Rig.StepFrames(2);
        Assert.Equal(10L, hospital.injuredUnitsContainer.GetSelectionQuantity());
        Assert.Contains("<b>10</b>", hospital.healingInfoComponent.queueAmount!.Text, StringComparison.Ordinal);

        Click(Rig, hospital.healingInfoComponent.healButton.Button!, "the heal button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/produce_multi"), "the heal's answer");
        CallAnswer answer = local.Server.Answers.Single(candidate => candidate.Call.Path == "/structure/produce_multi");
        Assert.Equal((0, "6006", Unit, "10"),
            (answer.ErrorCode, answer.Call.Form.Get("structure_uid"), answer.Call.Form.Get("unit_subtypes[]"), answer.Call.Form.Get("unit_quantities[]")));
        Assert.Equal(10, Home.GetProductionQueue(ProductionQueue.HospitalSubtype)!.CalculateUnitCount());
        JsonObject served = ServerCity()["production_queues"]!.AsArray().OfType<JsonObject>().Single(queue => (string?)queue["subtype"] == "hospital");
        Assert.Equal(10L, served["units"]!.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!));
        Assert.Equal(30L, Home.GetStructureByUid(CentreUid)!.Units.Sum(unit => unit.Quantity));
        Assert.Equal(30L, ServerCentre()["units"]!.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!));
        // The list follows the heal: thirty lie wounded still.
        Assert.Equal(30L, Assert.Single(hospital.injuredUnitsContainer.Rows).GetSliderMaxValue());
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void WithNoneWoundedTheHolderShowsAndNothingCanBeHealed()
    {
        Load(0);
        HospitalPanel hospital = OpenHospital();

        Assert.Empty(hospital.injuredUnitsContainer!.Rows);
        Assert.True(hospital.injuredUnitsContainer.noInjuredUnitsHolder!.ActiveSelf);
        HealingInfoComponent info = hospital.healingInfoComponent!;
        Assert.Equal(("--", true), (info.healTimeValue!.Text, info.queueAmount!.Text.Contains("<b>0</b>", StringComparison.Ordinal)));
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled),
            (info.healButton!.buttonType, info.instantHealButton!.buttonType, info.clearButton!.buttonType));
    }

    private HospitalPanel OpenHospital()
    {
        CityViewActionsPanel radial = TapForRadial(local, Rig, CentreUid);
        Click(Rig, radial.GetButton(CityTileActionType.HealUnits)!.button!, "the radial's Heal");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HospitalPanel, "the hospital window");
        Settle(Rig);
        return (HospitalPanel)ActivityUtils.GetActivePanel()!;
    }

    // The server's copy is given the wounded before the program loads it, so both sides start alike.
    private void Load(long wounded)
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
            ((JsonObject)state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == CentreUid))["units"] = wounded == 0
                ? new JsonArray()
                : new JsonArray(new JsonObject { ["subtype"] = Unit, ["quantity"] = wounded, ["owner"] = 1001 }));
        loaded = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private JsonObject ServerCity() => (JsonObject)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!;

    private JsonObject ServerCentre() => ServerCity()["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == CentreUid);
}
