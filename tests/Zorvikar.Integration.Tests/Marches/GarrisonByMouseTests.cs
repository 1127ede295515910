using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// The program, headless, against the local server: the city radial's garrison, with the second player's
/// troops in the player's garrison and the player's troops in the second player's city (140, 160).
/// </summary>
public sealed class GarrisonByMouseTests : IDisposable
{
    private const long Garrison = 6040;
    private const long Ally = 1002;

    private readonly LoadingServer local = new("garrison-by-mouse");
    private LoadingRig? loaded;

    public GarrisonByMouseTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject
            {
                ["subtype"] = "garrison", ["uid"] = Garrison, ["level"] = 1, ["x"] = 6, ["y"] = 6,
                ["units"] = new JsonArray(Stack("infantry_t1", 300), Stack("spike_wall_t1", 100)),
            });
            state["_stationed_units"] = new JsonArray(new JsonObject
            {
                ["x"] = 140, ["y"] = 160, ["player"] = Ally, ["_player_name"] = "Second", ["_player_icon"] = 2,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 50, ["owner"] = 1001 }),
            });
        });
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Ally)!, state => state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "garrison", ["uid"] = 6041, ["level"] = 1, ["x"] = 6, ["y"] = 6,
            ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 50, ["owner"] = 1001 }),
        }));
    }

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheStationedTabSendsTheAllysTroopsHomeAndBothCopiesLoseThem()
    {
        GarrisonTabContainer tabs = OpenGarrison();
        Assert.Equal(2, HomeGarrison()!.Units.Count);
        Assert.True(tabs.IsStationed);
        GarrisonStationedComponent entry = Single<GarrisonStationedComponent>(tabs.stationedTroopsContainer!.listElements);
        Assert.Equal((Ally, 2, "400 / " + Capacity()), (entry.ownerUid, entry.listElements.Count, tabs.stationedTroopsContainer.troopValue!.Text));

        Click(Rig, entry.headerButton!, "the ally's entry");
        Click(Rig, entry.button!.Button!, "the dismiss button");

        Rig.StepUntil(() => Answered("/city/dismiss"), "the dismiss answered");

        // The reply reaches the client some frames after the server has answered.
        Rig.StepUntil(() => HomeGarrison()!.Units.Count == 0, "the client's garrison emptied", TimeSpan.FromSeconds(10));
        Assert.Empty(tabs.stationedTroopsContainer.listElements);
        Assert.True(tabs.stationedTroopsContainer.noTroopsLabel!.ActiveSelf);
        Assert.Empty(HomeGarrison()!.Units);
        Assert.Empty(ServerGarrison(1001));
        Assert.Empty(local.Server.World.FindPlayer(Ally)!.Copy()["_stationed_units"]?.AsArray() ?? []);
    }

    [Fact]
    public void ARefusedDismissBringsTheEntryBack()
    {
        GarrisonTabContainer tabs = OpenGarrison();
        GarrisonStationedComponent entry = Single<GarrisonStationedComponent>(tabs.stationedTroopsContainer!.listElements);
        local.Server.Script("/city/dismiss", ScriptedReply.Error(10051, "Not there"));

        Click(Rig, entry.headerButton!, "the ally's entry");
        Click(Rig, entry.button!.Button!, "the dismiss button");

        Rig.StepUntil(() => Answered("/city/dismiss") && tabs.stationedTroopsContainer.listElements.Count == 1, "the refused dismiss redrawn");
        Assert.Equal(Ally, Single<GarrisonStationedComponent>(tabs.stationedTroopsContainer.listElements).ownerUid);
        Assert.Equal(2, HomeGarrison()!.Units.Count);
        Assert.Equal(2, ServerGarrison(1001).Count);
    }

    [Fact]
    public void TheDonatedTabNamesTheAllysCityAndRecallsTheTroopsHome()
    {
        GarrisonTabContainer tabs = OpenGarrison();
        Click(Rig, tabs.donatedTroopsTab!.button!, "the donated tab");
        Rig.StepUntil(() => tabs.donatedTroopsContainer!.listElements.Count == 1, "the donated entry");
        GarrisonDonatedComponent entry = Single<GarrisonDonatedComponent>(tabs.donatedTroopsContainer!.listElements);
        Click(Rig, entry.headerButton!, "the donated entry");
        Rig.StepUntil(() => entry.unitLocationName!.SceneObject.ActiveSelf, "the ally's city named from its lookup");
        Assert.True(Answered(PlayerRules.LookupCommand));
        Assert.Equal(("140, 160", "50"), (entry.unitLocationCoords!.Text, tabs.donatedTroopsContainer.deployedTroopValue!.Text));

        Click(Rig, entry.recallUnitsButton!.Button!, "the recall button");

        Rig.StepUntil(() => Answered("/city/recall"), "the recall answered");
        Assert.Equal("0", tabs.donatedTroopsContainer.deployedTroopValue.Text);
        Assert.Empty(Player.GetCurrentPlayer()!.GetStationedUnits());
        Assert.Empty(local.Server.World.FindPlayer(1001)!.Copy()["_stationed_units"]!.AsArray());
        Assert.Empty(ServerGarrison(Ally));
    }

    private GarrisonTabContainer OpenGarrison()
    {
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, Garrison);
        Click(Rig, radial.GetButton(CityTileActionType.ViewGarrison)!.button!, "the radial's garrison");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is GarrisonPanel, "the garrison window");
        Settle(Rig);
        return ((GarrisonPanel)ActivityUtils.GetActivePanel()!).tabContainer!;
    }

    private bool Answered(string path) => local.Server.Answers.Any(answer => answer.Call.Path == path);

    private static Zorvikar.Client.Data.Model.Cities.Structure? HomeGarrison() =>
        Player.GetCurrentPlayer()!.GetHomeCity()!.GetStructureByUid(Garrison);

    private static string Capacity() =>
        Zorvikar.Client.Ui.Presentation.Text.FormatUtils.LargeValueFormat(HomeGarrison()!.GetUnitCapacity(Player.GetCurrentPlayer()));

    private JsonArray ServerGarrison(long uid) =>
        local.Server.World.FindPlayer(uid)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>()
            .Single(structure => (string?)structure["subtype"] == "garrison")["units"]!.AsArray();

    private static T Single<T>(IEnumerable<Zorvikar.Engine.SceneObject> nodes)
        where T : GarrisonComponentBase => Assert.Single(nodes).GetComponent<T>()!;

    private static JsonObject Stack(string subtype, long quantity) =>
        new() { ["subtype"] = subtype, ["quantity"] = quantity, ["owner"] = Ally, ["_owner_name"] = "Second", ["_owner_icon"] = 2 };
}
