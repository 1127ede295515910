/*
 * Drives the bunker window with simulated clicks and typing, then compares the client's model with
 * the local server's copy of the player. A test first calls Load, which fills the field behind
 * Rig, and then OpenBunker, which returns the window with its conceal page ready. A click only
 * starts a request, so the tests step frames until the server has recorded its answer, and step
 * again until the client's model has followed. ServerCity, ServerCityUnits and ServerHeld read the
 * server's side for those comparisons.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the data set's bunker of 100 places holds 40 foot soldiers and
/// the city 200 more; its radial's Bunker opens the window, Add max and Conceal hide what fits, the recall tab brings
/// them all back, and both sides are compared.
/// </summary>
public sealed class BunkerByMouseTests : IDisposable
{
    /// <summary>
    /// The same uid appears as the text "6019" where the test checks the form that was sent; change
    /// both together.
    /// </summary>
    private const long BunkerUid = 6019;
    private const string Unit = "infantry_t1";
    private const string Shelter = "/structure/shelter_multi";
    private const string Unshelter = "/structure/unshelter_multi";

    private readonly LoadingServer local = new("bunker");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    /// <summary>
    /// Looked up again at each use, so a wait that polls it sees the current model rather than an
    /// object fetched earlier.
    /// </summary>
    private static Structure Bunker => Home.GetStructureByUid(BunkerUid)!;

    /// <summary>
    /// The client goes before the server it talks to. It is still null when a test fails before
    /// Load has assigned it.
    /// </summary>
    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AddMaxConcealsWhatFitsAndRecallAllBringsEveryTroopBackOnBothSides()
    {
        Load();
        BunkerPanel panel = OpenBunker();
        BunkerConcealContainer conceal = panel.bunkerConcealState!.bunkerConcealContainer!;
        BunkerHeaderComponent header = conceal.header!;
        BunkerTroopComponent row = Assert.Single(conceal.GetUnits());
        // The bunker has 100 places and holds 40, so the slider ends at 60 although the city has
        // 200 troops. It starts at 0, which leaves nothing to conceal yet: Add max is enabled and
        // Conceal disabled.
        Assert.Equal((60L, 0L, "40/100"), (row.GetSliderMaxValue(), row.GetSliderValue(), header.capacityValue!.Text));
        Assert.Equal((ButtonType.Default, ButtonType.Disabled), (header.maxButton!.buttonType, header.actionButton!.buttonType));

        Click(Rig, header.maxButton.Button!, "Add max");
        Assert.Equal(60L, row.GetSliderValue());
        Click(Rig, header.actionButton.Button!, "Conceal");

        // Sent once: the button takes the disabled look at once, before the answer.
        Assert.Same(DisabledSkin(), header.actionButton.skin);
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Shelter), "the shelter's answer");
        // Single also fails the test if a second shelter request has been answered by now.
        CallAnswer answer = local.Server.Answers.Single(candidate => candidate.Call.Path == Shelter);
        // The form carries the number to move, 60, and not the bunker's new total of 100.
        Assert.Equal((0, "6019", Unit, "60"),
            (answer.ErrorCode, answer.Call.Form.Get("structure_uid"), answer.Call.Form.Get("unit_subtypes[]"), answer.Call.Form.Get("unit_quantities[]")));
        // The server records its answer before the client has necessarily applied it, so the
        // client's model gets a wait of its own.
        Rig.StepUntil(() => Bunker.GetTotalUnitCount() == 100, "the troops in the bunker");
        // 40 + 60 = 100 in the bunker and 200 - 60 = 140 left in the city. The client's city count
        // below must agree with the second figure.
        Assert.Equal((100L, 140L), (ServerHeld(BunkerUid), ServerCityUnits()));
        Assert.Equal(140L, Home.GetUnitCountByUnit(Unit));

        // The answer's event lists the rows again at none: the bunker is full, so nothing more is offered.
        Rig.StepFrames(2);
        BunkerTroopComponent after = Assert.Single(conceal.GetUnits());
        Assert.Equal((0L, 0L, "100/100"), (after.GetSliderMaxValue(), after.GetSliderValue(), header.capacityValue.Text));
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), (header.maxButton.buttonType, header.actionButton.buttonType));

        Click(Rig, panel.tabContainer!.GetTab(1)!.GetButton()!, "the recall tab");
        // The recall page is not there at once after the click; its container has to be awaited
        // before it is read.
        Rig.StepUntil(() => panel.bunkerRecallState!.bunkerRecallContainer != null, "the recall page");
        Settle(Rig);
        BunkerRecallContainer recall = panel.bunkerRecallState!.bunkerRecallContainer!;
        // Leaving the tab clears the conceal container, so the conceal and header variables must
        // not be used from here on.
        Assert.Null(panel.bunkerConcealState.bunkerConcealContainer);
        // Recalling is bounded by what the bunker holds, here 100, not by its free places, which
        // are 0.
        Assert.Equal(100L, Assert.Single(recall.GetUnits()).GetSliderMaxValue());
        Click(Rig, recall.header!.maxButton!.Button!, "Recall all");
        Click(Rig, recall.header.actionButton!.Button!, "Recall");

        Rig.StepUntil(() => local.Server.Answers.Any(candidate => candidate.Call.Path == Unshelter), "the recall's answer");
        Assert.Equal((0, "100"), (local.Server.Answers.Single(candidate => candidate.Call.Path == Unshelter).ErrorCode,
            local.Server.Answers.Single(candidate => candidate.Call.Path == Unshelter).Call.Form.Get("unit_quantities[]")));
        Rig.StepUntil(() => Bunker.GetTotalUnitCount() == 0, "the bunker emptied");
        // The city ends with 140 + 100 = 240, more than its first 200, because the 40 troops that
        // began in the bunker come out too.
        Assert.Equal((0L, 240L, 240L), (ServerHeld(BunkerUid), ServerCityUnits(), Home.GetUnitCountByUnit(Unit)));
        Rig.StepFrames(2);
        Assert.Empty(recall.GetUnits());
        Assert.True(recall.noTroopsContainer!.ActiveSelf);
        Assert.Empty(Rig.Desyncs);
    }

    // Emptied, the field is written back as 0 with the caret before it: the next digit led the zero, so "10" typed
    // into it read 100 and showed the most that fits.
    [Theory]
    [InlineData("10")]
    [InlineData("7")]
    public void ACountTypedOneKeyAFrameIntoTheEmptiedFieldArrivesWhole(string typed)
    {
        Load();
        BunkerTroopComponent row = Assert.Single(OpenBunker().bunkerConcealState!.bunkerConcealContainer!.GetUnits());
        Zorvikar.Engine.Ui.Widgets.InputField field = row.troopInputField!;
        Click(Rig, field, "the count field");
        Rig.StepFrames(2);
        // One key per frame, and three presses to leave no earlier digits in the field.
        for (int i = 0; i < 3; i++)
        {
            Rig.Engine.TapKey(Zorvikar.Engine.Devices.KeyCode.Backspace);
            Rig.StepFrames(1);
        }

        // The two frames after each digit let the field react to it before the next one arrives,
        // which is where the order of digits could go wrong.
        foreach (char digit in typed)
        {
            Rig.Engine.Type(digit.ToString());
            Rig.StepFrames(2);
        }

        Assert.Equal(typed, field.Text);
        // Both typed counts lie below the 60 that fit, so the slider must show them uncapped.
        Assert.Equal(long.Parse(typed, System.Globalization.CultureInfo.InvariantCulture), row.GetSliderValue());
    }

    [Fact]
    public void TroopsTheServersCopyNoLongerHoldsAreRefusedWithTheSyncMessageAndTheRowsKept()
    {
        Load();
        // The window is opened before the server's troops are reduced, so its row still offers 60
        // when only 10 are left there.
        BunkerPanel panel = OpenBunker();
        BunkerConcealContainer conceal = panel.bunkerConcealState!.bunkerConcealContainer!;
        // Meanwhile most of the city's troops marched away on the server's side.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
            state["cities"]![0]!["units"]!.AsArray().OfType<JsonObject>().Single(unit => (string?)unit["subtype"] == Unit)["quantity"] = 10);

        Click(Rig, conceal.header!.maxButton!.Button!, "Add max");
        Click(Rig, conceal.header.actionButton!.Button!, "Conceal");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Shelter), "the shelter's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == Shelter).ErrorCode);
        Rig.StepUntil(() => CriticalBox() != null, "the sync message");
        // This refusal is answered by a message alone, without a resynchronisation: the page stays
        // the same object and the row keeps its 60.
        Assert.Empty(Rig.Desyncs);
        Assert.Same(conceal, panel.bunkerConcealState.bunkerConcealContainer);
        Assert.Equal(60L, Assert.Single(conceal.GetUnits()).GetSliderValue());
        // The request is refused whole. The 10 troops the server still had are not concealed in
        // part, and both sides stay at 40.
        Assert.Equal((40L, 40L), (Bunker.GetTotalUnitCount(), ServerHeld(BunkerUid)));
    }

    /// <summary>
    /// Assert.Same compares references, so the expected skin is taken from the manager rather than
    /// built here.
    /// </summary>
    private static FlexibleUIButtonSkin? DisabledSkin() => GlobalButtonSkinResourceManager.Instance!.GetButtonSkin(ButtonSkinType.Disabled, ButtonScaleType.Normal);

    /// <summary>
    /// Needs Load first. The panel can be active before its conceal page exists, so the wait asks
    /// for the container as well, and Settle then lets the window stop sliding before anything in
    /// it is clicked.
    /// </summary>
    private BunkerPanel OpenBunker()
    {
        CityViewActionsPanel radial = TapForRadial(local, Rig, BunkerUid);
        Click(Rig, radial.GetButton(CityTileActionType.ViewBunker)!.button!, "the radial's Bunker");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BunkerPanel { bunkerConcealState.bunkerConcealContainer: not null }, "the bunker window");
        Settle(Rig);
        return (BunkerPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Waits for the scene, the end of the covering transition and the spawned structures together,
    /// since a tap needs all three.
    /// </summary>
    private void Load()
    {
        loaded = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private JsonObject ServerCity() => (JsonObject)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!;

    /// <summary>
    /// Counts just the rows of Unit in the city itself; troops inside the bunker are stored with
    /// the structure and are not included.
    /// </summary>
    private long ServerCityUnits() =>
        ServerCity()["units"]!.AsArray().OfType<JsonObject>().Where(unit => (string?)unit["subtype"] == Unit).Sum(unit => (long)unit["quantity"]!);

    /// <summary>
    /// Sums the units of every type in one structure. A structure without a units entry counts as
    /// 0, while an unknown or repeated uid makes Single throw.
    /// </summary>
    private long ServerHeld(long uid) =>
        ServerCity()["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid)["units"]?.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!) ?? 0;
}
