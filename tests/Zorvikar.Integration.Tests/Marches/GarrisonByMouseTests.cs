/*
 * Works the garrison window by clicks and compares the client's garrison with the server's after
 * each action. Each test calls OpenGarrison first, which starts the client, goes through the city
 * radial and returns the window's tabs. The stationed tab is tried with an accepted and a refused
 * dismiss, the donated tab with a recall. Small helpers read the garrison afresh from either side,
 * so that the checks see the state after the answer.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Actions;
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
/// The program, headless, against the local server's data set: the city radial's garrison, with the second and
/// third players' troops in the player's garrison and the player's troops in the second player's city (140, 160).
/// </summary>
public sealed class GarrisonByMouseTests : IDisposable
{
    private const long Garrison = 5990;
    private const long Third = 1003;
    private const long Ally = 1002;

    private readonly LoadingServer local = new("garrison-by-mouse");
    /// <summary>
    /// Stays null until OpenGarrison starts the client, which is why Dispose allows for a test that
    /// failed before that.
    /// </summary>
    private LoadingRig? loaded;

    /// <summary>
    /// Usable only after OpenGarrison has run.
    /// </summary>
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
        // Three stacks but two entries: the window groups them by owner, two for the ally and one
        // for the third player.
        Assert.Equal(3, HomeGarrison()!.Units.Count);
        Assert.True(tabs.IsStationed);
        GarrisonStationedComponent[] entries = Entries(tabs.stationedTroopsContainer!.listElements);
        Assert.Equal([(Ally, 2), (Third, 1)], entries.Select(stationed => (stationed.ownerUid, stationed.listElements.Count)));
        Assert.Equal("460 / " + Capacity(), tabs.stationedTroopsContainer.troopValue!.Text);
        GarrisonStationedComponent entry = entries[0];

        Click(Rig, entry.headerButton!, "the ally's entry");
        Click(Rig, entry.button!.Button!, "the dismiss button");

        Rig.StepUntil(() => Answered("/city/dismiss"), "the dismiss answered");

        // The reply reaches the client some frames after the server has answered.
        Rig.StepUntil(() => HomeGarrison()!.Units.Count == 1, "the client's garrison without the ally's troops", TimeSpan.FromSeconds(10));
        // Dismissing the ally's entry takes both of its stacks, so the third player's single stack
        // is what remains in the window, the client's model and the server's copy.
        Assert.Equal(Third, Single<GarrisonStationedComponent>(tabs.stationedTroopsContainer.listElements).ownerUid);
        Assert.Equal(Third, HomeGarrison()!.Units.Single().Owner);
        Assert.Equal([Third], ServerGarrison(1001).Select(stack => (long)stack!["owner"]!));
        // The server's copy of the ally may lack the list altogether, which counts as empty here.
        Assert.Empty(local.Server.World.FindPlayer(Ally)!.Copy()["_stationed_units"]?.AsArray() ?? []);
    }

    [Fact]
    public void ARefusedDismissBringsTheEntryBack()
    {
        GarrisonTabContainer tabs = OpenGarrison();
        GarrisonStationedComponent entry = Entries(tabs.stationedTroopsContainer!.listElements)[0];
        // Scripted before the dismiss button is clicked, so that this request meets the error.
        local.Server.Script("/city/dismiss", ScriptedReply.Error(10051, "Not there"));

        Click(Rig, entry.headerButton!, "the ally's entry");
        Click(Rig, entry.button!.Button!, "the dismiss button");

        // The list already holds two entries before the click, so the count alone would prove
        // nothing; the answer is required as well.
        Rig.StepUntil(() => Answered("/city/dismiss") && tabs.stationedTroopsContainer.listElements.Count == 2, "the refused dismiss redrawn");
        Assert.Equal([Ally, Third], Entries(tabs.stationedTroopsContainer.listElements).Select(stationed => stationed.ownerUid));
        // A refusal leaves all three stacks in place on both sides.
        Assert.Equal(3, HomeGarrison()!.Units.Count);
        Assert.Equal(3, ServerGarrison(1001).Count);
    }

    [Fact]
    public void TheDonatedTabNamesTheAllysCityAndRecallsTheTroopsHome()
    {
        GarrisonTabContainer tabs = OpenGarrison();
        Click(Rig, tabs.donatedTroopsTab!.button!, "the donated tab");
        Rig.StepUntil(() => tabs.donatedTroopsContainer!.listElements.Count == 1, "the donated entry");
        GarrisonDonatedComponent entry = Single<GarrisonDonatedComponent>(tabs.donatedTroopsContainer!.listElements);
        Click(Rig, entry.headerButton!, "the donated entry");
        // The city's name depends on a player lookup, so the label is waited for before the
        // lookup's answer is checked.
        Rig.StepUntil(() => entry.unitLocationName!.SceneObject.ActiveSelf, "the ally's city named from its lookup");
        Assert.True(Answered(PlayerRules.LookupCommand));
        // The ally's city stands at (140, 160), and 50 of the player's troops are there.
        Assert.Equal(("140, 160", "50"), (entry.unitLocationCoords!.Text, tabs.donatedTroopsContainer.deployedTroopValue!.Text));

        Click(Rig, entry.recallUnitsButton!.Button!, "the recall button");

        Rig.StepUntil(() => Answered("/city/recall"), "the recall answered");
        Assert.Equal("0", tabs.donatedTroopsContainer.deployedTroopValue.Text);
        // The recall must clear the troops in three places: the client's stationed list, the
        // server's copy of it, and the garrison of the ally's city.
        Assert.Empty(Player.GetCurrentPlayer()!.GetStationedUnits());
        Assert.Empty(local.Server.World.FindPlayer(1001)!.Copy()["_stationed_units"]!.AsArray());
        Assert.Empty(ServerGarrison(Ally));
    }

    private GarrisonTabContainer OpenGarrison()
    {
        // Stored in the field before the first click, so Dispose still ends the client if a later
        // step here fails.
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, Garrison);
        Click(Rig, radial.GetButton(CityTileActionType.ViewGarrison)!.button!, "the radial's garrison");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is GarrisonPanel, "the garrison window");
        Settle(Rig);
        return ((GarrisonPanel)ActivityUtils.GetActivePanel()!).tabContainer!;
    }

    /// <summary>
    /// Looks through the whole answer log and also counts refused requests, so it says that the
    /// server replied, not that the client has applied the reply.
    /// </summary>
    private bool Answered(string path) => local.Server.Answers.Any(answer => answer.Call.Path == path);

    private static Zorvikar.Client.Data.Model.Cities.Structure? HomeGarrison() =>
        Player.GetCurrentPlayer()!.GetHomeCity()!.GetStructureByUid(Garrison);

    /// <summary>
    /// Takes the capacity from the client's model and formats it as a large value, so the expected
    /// text follows the data set instead of a fixed number.
    /// </summary>
    private static string Capacity() =>
        Zorvikar.Client.Ui.Presentation.Text.FormatUtils.LargeValueFormat(HomeGarrison()!.GetUnitCapacity(Player.GetCurrentPlayer()));

    /// <summary>
    /// Reads the first city of a fresh copy of the player and throws unless exactly one structure
    /// there is a garrison.
    /// </summary>
    private JsonArray ServerGarrison(long uid) =>
        local.Server.World.FindPlayer(uid)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>()
            .Single(structure => (string?)structure["subtype"] == "garrison")["units"]!.AsArray();

    /// <summary>
    /// Fails the test unless there is exactly one node.
    /// </summary>
    private static T Single<T>(IEnumerable<Zorvikar.Engine.SceneObject> nodes)
        where T : GarrisonComponentBase => Assert.Single(nodes).GetComponent<T>()!;

    /// <summary>
    /// Keeps the order of the list, which the tests rely on when they take the ally's entry at
    /// index 0.
    /// </summary>
    private static GarrisonStationedComponent[] Entries(IEnumerable<Zorvikar.Engine.SceneObject> nodes) =>
        [.. nodes.Select(node => node.GetComponent<GarrisonStationedComponent>()!)];
}
