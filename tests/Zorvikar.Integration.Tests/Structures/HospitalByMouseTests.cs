/*
 * Heals wounded troops through the hospital window of a headless client and compares the client's
 * city with the local server's copy after it. Load optionally changes the server's copy, starts
 * the client and waits until the city can be clicked; OpenHospital then goes through the first
 * centre's radial, and TypeCount sets how many to heal. Helpers named after the server read its
 * world directly, while Home, Queue and Player give the client's side. Tests that need time to
 * pass assign a server with the manual clock before Load, and move that clock and the client's
 * together.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: a recovery centre is tapped and its radial's Heal opens the
/// hospital window on the wounded of both centres of the data set (6 foot soldiers in the first, 20 in the second);
/// counts are typed and healed, and both sides compared.
/// </summary>
public sealed class HospitalByMouseTests : IDisposable
{
    private const long CentreUid = 6006;
    private const long SecondCentreUid = 6018;
    private const string Unit = "infantry_t1";
    private const string Food = "currency3";
    private const string Produce = "/structure/produce_multi";
    private const string InstantProduce = "/structure/instant_produce_multi";

    /// <summary>
    /// Takes effect only in the tests that build their server with it; the server made on demand by
    /// the property below does not get it.
    /// </summary>
    private readonly ManualClock serverClock = new();
    private LoadingServer? server;
    private LoadingRig? loaded;

    /// <summary>
    /// Makes the server on first use. A test that wants another one must set the field before Load,
    /// since Load already goes through this property.
    /// </summary>
    private LoadingServer local => server ??= new LoadingServer("hospital");

    private LoadingRig Rig => loaded!;

    /// <summary>
    /// Looked up again on each use and not kept, so a check made after a reload does not look at a
    /// queue fetched before it.
    /// </summary>
    private static ProductionQueue Queue => Home.GetProductionQueue(ProductionQueue.HospitalSubtype)!;

    public void Dispose()
    {
        // The client is closed before the server it is connected to; either may be null if the
        // test failed early.
        loaded?.Dispose();
        server?.Dispose();
    }

    [Fact]
    public void BothCentresWoundedAreOneRowAndATypedCountHealsFromEachCentreOnBothSides()
    {
        Load();
        HospitalPanel hospital = OpenHospital();
        InjuredUnitComponent row = Assert.Single(hospital.injuredUnitsContainer!.Rows);
        // 6 + 20 = 26 wounded. Slider and counter agree because 26 is below what the two centres
        // can hold; above that they part, as a later test shows.
        Assert.Equal((26L, "26"), (row.GetSliderMaxValue(), row.unitCounterLabel!.Text));
        HealingInfoComponent info = hospital.healingInfoComponent!;
        Assert.Equal((ButtonType.Default, ButtonType.Default), (info.healButton!.buttonType, info.instantHealButton!.buttonType));
        Assert.False(hospital.healingQueueComponent!.SceneObject.ActiveSelf);

        TypeCount(row, "10");
        Assert.Equal(10L, hospital.injuredUnitsContainer.GetSelectionQuantity());
        Assert.Contains("<b>10</b>", info.queueAmount!.Text, StringComparison.Ordinal);

        Click(Rig, info.healButton.Button!, "the heal button");

        // The first centre gives its six, the second the other four: one heal each.
        Rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path == Produce) == 2, "both heals' answers");
        Assert.Equal([(0, "6006", Unit, "6"), (0, "6018", Unit, "4")],
            local.Server.Answers.Where(answer => answer.Call.Path == Produce)
                .Select(answer => (answer.ErrorCode, answer.Call.Form.Get("structure_uid"), answer.Call.Form.Get("unit_subtypes[]"), answer.Call.Form.Get("unit_quantities[]"))));
        Rig.StepUntil(() => Queue.CalculateUnitCount() == 10, "the ten in the healing queue");
        // Summed over the queue's entries, so the check does not depend on whether the two heals
        // are kept as one entry or two.
        Assert.Equal(10L, ServerQueue()["units"]!.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!));
        // The first centre is emptied before the second is touched: 6 - 6 = 0 and 20 - 4 = 16, on
        // the client here and on the server next.
        Assert.Equal((0L, 16L), (Wounded(Home.GetStructureByUid(CentreUid)!), Wounded(Home.GetStructureByUid(SecondCentreUid)!)));
        Assert.Equal((0L, 16L), (ServerWounded(CentreUid), ServerWounded(SecondCentreUid)));
        // No price is written out; what must hold is that the client took off the same amount of
        // food as the server did.
        Assert.Equal(ServerCurrency(Food), Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));

        // The list follows the heal; while it runs more can be healed on the clock, but none at once.
        Rig.StepUntil(() => hospital.injuredUnitsContainer.Rows.Count == 1 && hospital.injuredUnitsContainer.Rows[0].GetSliderMaxValue() == 16, "the sixteen left");
        Rig.StepFrames(2);
        Assert.Equal((ButtonType.Default, ButtonType.Disabled), (info.healButton.buttonType, info.instantHealButton.buttonType));
        Assert.True(info.instantButtonTooltip!.Enabled);
        Assert.True(hospital.healingQueueComponent.SceneObject.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(hospital.healingQueueComponent.timeRemainingText!.Text));
        Assert.Empty(Rig.Desyncs);
    }

    // The player types a count and goes straight for Heal: the press ends the edit and heals what was typed.
    [Fact]
    public void OnePressOfHealWhileTheFieldHoldsATypedCountHealsThatCount()
    {
        Load();
        HospitalPanel hospital = OpenHospital();
        InjuredUnitComponent row = Assert.Single(hospital.injuredUnitsContainer!.Rows);
        // Without the Enter key the edit stays open, which the next check confirms before the
        // press is tried.
        TypeCount(row, "15", submit: false);
        Assert.True(row.unitInputfield!.IsFocused);

        Click(Rig, hospital.healingInfoComponent!.healButton!.Button!, "the heal button");

        Rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path == Produce) == 2, "both heals' answers");
        // The first centre gives its 6 and the second the remaining 15 - 6 = 9, so the press used
        // the typed 15 and not the count shown before the edit.
        Assert.Equal([(0, "6"), (0, "9")],
            local.Server.Answers.Where(answer => answer.Call.Path == Produce).Select(answer => (answer.ErrorCode, answer.Call.Form.Get("unit_quantities[]"))));
        Assert.Equal(15L, ServerQueue()["units"]!.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!));
        Rig.StepUntil(() => Queue.CalculateUnitCount() == 15, "the fifteen in the healing queue");
        Assert.Empty(Rig.Desyncs);
    }

    // Heal says how long it takes and instant heal what it costs, each on the button beside its picture: the two
    // once stood apart on a line above, where the premium price read as a bare number.
    [Fact]
    public void EachHealButtonShowsItsTimeOrItsPriceBesideItsPicture()
    {
        Load();
        HospitalPanel hospital = OpenHospital();
        TypeCount(Assert.Single(hospital.injuredUnitsContainer!.Rows), "10");
        HealingInfoComponent info = hospital.healingInfoComponent!;
        long price = info.GetInstantHealingCost();
        // Guards the comparison below: with nothing to heal the window has no real time or price
        // to show beside the pictures.
        Assert.True(price > 0 && info.CalculateQueuedUnitsHealTime() > 0);

        using DrawnFrame frame = Rig.Engine.RecordDrawing();
        // Recording has begun by now, so this one frame supplies the drawings that are searched
        // below.
        Rig.StepFrames(1);

        foreach ((FlexibleUIButtonStacked button, string shown) in new[]
        {
            (info.healButton!, TimeUtils.GetTimeDurationText(info.CalculateQueuedUnitsHealTime())),
            (info.instantHealButton!, FormatUtils.LargeValueFormat(price)),
        })
        {
            // The button's own picture may be drawn more than once, so the first drawing gives its
            // face; the value and the small picture must each be drawn exactly once.
            Zorvikar.Engine.Rect face = frame.Drawn.First(d => d.Graphic == button.Image).Rect;
            FlexibleUIButtonRow lower = button.GetLowerRow()!;
            DrawnGraphic value = Assert.Single(frame.Drawn, d => d.Graphic == lower.labelText);
            DrawnGraphic picture = Assert.Single(frame.Drawn, d => d.Graphic == lower.icon && d.Sprite != null);
            Assert.Equal(shown, value.Text);
            Assert.True(Inside(face, value.Rect) && Inside(face, picture.Rect), $"{button.SceneObject.Name}: {value.Rect} and {picture.Rect} outside {face}");
            // The picture must end where the value begins or to the left of it; touching edges
            // pass.
            Assert.True(picture.Rect.XMax <= value.Rect.X, $"{button.SceneObject.Name}: the picture stands over its value");
        }
    }

    // The window stood over the city's faint tint, so the city's labels read through its words; it brings its own
    // picture behind its page, as the training window does.
    [Fact]
    public void TheHospitalStandsOnItsOwnBackgroundOverTheWholeScreen()
    {
        Load();
        OpenHospital();
        Rig.AssertTheWindowsOwnBackgroundCoversTheScreen(HospitalPanel.BackgroundSprite);
    }

    // The capacity's title and count were drawn at the smallest size, fine print beside the page's other lines.
    [Fact]
    public void TheCapacityGaugeReadsAtTheCaptionsSize()
    {
        Load();
        HospitalPanel hospital = OpenHospital();

        using DrawnFrame frame = Rig.Engine.RecordDrawing();
        Rig.StepFrames(1);

        foreach (Zorvikar.Engine.Ui.Text.RichLabel line in new[] { hospital.capacityComponent!.totalText!, hospital.capacityComponent.unitQuantityText! })
        {
            DrawnGraphic drawn = Assert.Single(frame.Drawn, d => d.Graphic == line);
            // The limit sits half a pixel under 16, so a size scaled to 15.6 passes and 15.4
            // fails.
            Assert.True(drawn.FontPixels >= 15.5f, $"\"{drawn.Text}\" is drawn in letters of {drawn.FontPixels:0.#} pixels");
        }
    }

    [Fact]
    public void WithNoneWoundedTheHolderShowsAndNothingCanBeHealed()
    {
        // The key is removed altogether instead of being left with an empty list, so the client
        // also has to cope with centres that have no units entry.
        Load(state =>
        {
            Centre(state, CentreUid).Remove("units");
            Centre(state, SecondCentreUid).Remove("units");
        });
        HospitalPanel hospital = OpenHospital();

        Assert.Empty(hospital.injuredUnitsContainer!.Rows);
        Assert.True(hospital.injuredUnitsContainer.noInjuredUnitsHolder!.ActiveSelf);
        HealingInfoComponent info = hospital.healingInfoComponent!;
        // With no wounded both the chosen count and the total are 0, and the time falls back to
        // two dashes.
        Assert.Equal(("--", "<b>0</b><color=#9EBFC6>/0</color>"), (info.healTimeValue!.Text, info.queueAmount!.Text));
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled),
            (info.healButton!.buttonType, info.instantHealButton!.buttonType, info.clearButton!.buttonType));

        // Each is drawn in the disabled look: Clear, which had no skin, stayed lit beside the two dimmed heals.
        FlexibleUIButtonSkin off = UiTheme.Default.GetButtonSkin(ButtonSkinType.Secondary, ButtonScaleType.Normal).disabledSkin!;
        // The expected colours come from the theme's disabled skin, so a change of theme does not
        // break the test.
        Assert.Equal((off.buttonColour, off.textColour), (info.clearButton.Image!.Color, info.clearButton.labelText!.Color));
        foreach (FlexibleUIButtonStacked heal in new[] { info.healButton, info.instantHealButton })
        {
            // A stacked button carries its name in the upper row, and its time or price in the
            // lower one, so the upper label is compared.
            Assert.Equal((off.buttonColour, off.textColour), (heal.Image!.Color, heal.GetUpperRow()!.labelText!.Color));
        }
    }

    [Fact]
    public void MoreWoundedThanTheCentresHoldAreOfferedUpToTheirCapacityWhileTheCounterTellsThemAll()
    {
        // Replaces the first centre's six by 700 and leaves the second's 20 as they are.
        Load(state => Centre(state, CentreUid)["units"] = new JsonArray(new JsonObject { ["subtype"] = Unit, ["quantity"] = 700, ["owner"] = 1001 }));
        HospitalPanel hospital = OpenHospital();

        // Two centres of 300 each; the second's twenty join the first's seven hundred.
        InjuredUnitComponent row = Assert.Single(hospital.injuredUnitsContainer!.Rows);
        // The slider stops at the smaller of wounded and capacity, min(720, 600) = 600, while the
        // counter gives all 700 + 20.
        Assert.Equal((600L, "720"), (row.GetSliderMaxValue(), row.unitCounterLabel!.Text));
    }

    [Fact]
    public void ClearPutsEverySliderAtZeroAndTurnsTheButtonsOff()
    {
        Load();
        HospitalPanel hospital = OpenHospital();
        HealingInfoComponent info = hospital.healingInfoComponent!;

        // No count is typed first: the window opens with both heal buttons lit, as the first test
        // shows, so the disabled state checked below comes from this press.
        Click(Rig, info.clearButton!.Button!, "the clear button");

        Assert.Equal(0L, hospital.injuredUnitsContainer!.GetSelectionQuantity());
        Assert.Equal(("--", ButtonType.Disabled, ButtonType.Disabled, ButtonType.Disabled),
            (info.healTimeValue!.Text, info.healButton!.buttonType, info.instantHealButton!.buttonType, info.clearButton.buttonType));
    }

    // Instant heal is bound once: one click sends one heal per centre, not two.
    [Fact]
    public void OneClickOfInstantHealHealsOnceAndTheTroopsJoinTheCityOnBothSides()
    {
        Load();
        // Read before the heal, so the checks below compare growth and do not depend on how many
        // soldiers the data set puts in the city.
        long held = Home.GetUnitCountByUnit(Unit);
        HospitalPanel hospital = OpenHospital();
        // Five is fewer than the first centre's six, so a single centre is involved and exactly
        // one call is expected.
        TypeCount(hospital.injuredUnitsContainer!.Rows[0], "5");

        Click(Rig, hospital.healingInfoComponent!.instantHealButton!.Button!, "the instant heal button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == InstantProduce), "the instant heal's answer");
        // The first answer alone would not reveal a second call, so thirty more frames give one
        // time to appear before Single counts them.
        Rig.StepFrames(30);
        CallAnswer answer = Assert.Single(local.Server.Answers, candidate => candidate.Call.Path == InstantProduce);
        Assert.Equal((0, "6006", "5"), (answer.ErrorCode, answer.Call.Form.Get("structure_uid"), answer.Call.Form.Get("unit_quantities[]")));
        Rig.StepUntil(() => Home.GetUnitCountByUnit(Unit) == held + 5, "the healed troops in the city");
        Assert.Equal(held + 5, ServerCity()["units"]!.AsArray().OfType<JsonObject>().Where(unit => (string?)unit["subtype"] == Unit).Sum(unit => (long)unit["quantity"]!));
        // One of the first centre's six remains, 6 - 5 = 1, on both sides.
        Assert.Equal((1L, 1L), (Wounded(Home.GetStructureByUid(CentreUid)!), ServerWounded(CentreUid)));
        Assert.Equal(ServerCurrency("currency1"), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AHealWhoseTimeHasRunTurnsBothHealsOffUntilTheBlocksCollectPutsTheTroopsInTheCity()
    {
        // Must come before Load; otherwise the server made on demand would run without the manual
        // clock and could not be moved forward.
        server = new LoadingServer("hospital-collect", serverClock);
        Load();
        long held = Home.GetUnitCountByUnit(Unit);
        HospitalPanel hospital = OpenHospital();
        HealingInfoComponent info = hospital.healingInfoComponent!;
        HealingQueueInfoComponent block = hospital.healingQueueComponent!;
        TypeCount(hospital.injuredUnitsContainer!.Rows[0], "5");
        Click(Rig, info.healButton!.Button!, "the heal button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Produce), "the heal's answer");
        // Both are awaited: the troops in the queue, and the window's block that counts them down.
        Rig.StepUntil(() => Queue.CalculateUnitCount() == 5 && block.SceneObject.ActiveSelf, "the heal's countdown");

        // Five troops heal in 75 seconds; both clocks move past them.
        serverClock.Advance(TimeSpan.FromSeconds(76));
        // 75 seconds for five is 15 each, and 76 is just past the end. If the client's clock alone
        // moved, it would offer a collection that the server's clock does not yet make due.
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 76);
        Rig.StepUntil(() => block.unitCollectContainer!.SceneObject.ActiveSelf, "the healed troops to collect");
        Settle(Rig);
        // The block swaps its progress for the collect button, so the two must not be shown
        // together.
        Assert.False(block.progressContainer!.ActiveSelf);
        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), (info.healButton.buttonType, info.instantHealButton!.buttonType));

        Click(Rig, block.unitCollectContainer!.collectButton!.Button!, "the collect button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect_produced_units"), "the collection's answer");
        // Single also proves that one press sent one collection.
        Assert.Equal(0, local.Server.Answers.Single(answer => answer.Call.Path == "/city/collect_produced_units").ErrorCode);
        Assert.False(block.SceneObject.ActiveSelf);
        Rig.StepUntil(() => Home.GetUnitCountByUnit(Unit) == held + 5, "the healed troops in the city");
        Assert.Equal(held + 5, ServerCity()["units"]!.AsArray().OfType<JsonObject>().Where(unit => (string?)unit["subtype"] == Unit).Sum(unit => (long)unit["quantity"]!));
        // A list that is missing counts as empty, so either form of a collected queue passes.
        Assert.Empty(ServerQueue()["collectable_units"]?.AsArray() ?? []);
        Assert.Empty(Rig.Desyncs);
        Settle(Rig);
        Assert.Empty(Rig.Log.Errors);
    }

    // The heal of every wounded troop ends while the hospital window is open: once it is closed, both centres' bubbles of
    // healed troops still show the troops' picture, its texture held for them, and a press on one collects them.
    [Fact]
    public void AHealEndingInPlayPutsTheTroopsPictureInBothCentresBubbles()
    {
        server = new LoadingServer("hospital-bubble", serverClock);
        Load();
        long held = Home.GetUnitCountByUnit(Unit);
        HospitalPanel hospital = OpenHospital();
        // All 26, so that both centres have troops healing and both get a bubble.
        TypeCount(hospital.injuredUnitsContainer!.Rows[0], "26");
        Click(Rig, hospital.healingInfoComponent!.healButton!.Button!, "the heal button");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Produce), "the heal's answer");
        // The wait above ends at the first answer; the full 26 in the queue shows that both
        // centres' heals have been entered.
        Rig.StepUntil(() => Queue.CalculateUnitCount() == 26, "the heal's countdown");
        Settle(Rig);

        // The heal ends with the hospital window open over the city, its rows showing the same troops' picture.
        serverClock.Advance(TimeSpan.FromSeconds(400));
        TimerManager.Instance()!.SetServerTime(TimerManager.GetServerTimeSeconds() + 400);
        Rig.StepUntil(() => Queue.ContainsCollectionUnits(), "the healed troops to collect");
        // The window is left open while the heal ends and is closed only after that, since the
        // test is about a picture shared by the window's rows and the bubbles.
        Settle(Rig);
        Rig.Engine.TapKey(KeyCode.Escape);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not HospitalPanel, "the hospital window closed");
        Settle(Rig);

        foreach (long centre in new[] { CentreUid, SecondCentreUid })
        {
            Zorvikar.Client.Features.City.StructureStatusCanvas canvas = Assert.IsType<Zorvikar.Client.Features.City.StructureStatusCanvas>(Instance(centre).GetStatusCanvas());
            Assert.Equal(Zorvikar.Client.Features.City.StructureStatusButtonType.CollectUnits, canvas.statusButtonType);
            Zorvikar.Engine.Ui.Graphics.Image icon = canvas.GetStatusButton()!.icon!;
            // The sprite may arrive some frames after the bubble itself, so it is awaited, not
            // checked at once.
            Rig.StepUntil(() => icon is { Enabled: true, ActiveSprite: not null }, "the troops' picture in the bubble of centre " + centre);
            // A sprite can be present while its texture has been let go. A missing texture gives
            // null here, which fails the check as well.
            Assert.True(icon.ActiveSprite!.Texture?.IsLoaded, "the picture's texture is still loaded in the bubble of centre " + centre);
        }

        // Pressed on the second centre only, yet all 26 are expected back: the healed troops of
        // both centres lie in one queue.
        Click(Rig, Assert.IsType<Zorvikar.Client.Features.City.StructureStatusCanvas>(Instance(SecondCentreUid).GetStatusCanvas()).GetStatusButton()!.button!, "the second centre's bubble");
        Rig.StepUntil(() => Home.GetUnitCountByUnit(Unit) == held + 26, "the healed troops in the city");
        Assert.Empty(Rig.Desyncs);
        Settle(Rig);
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void AHealTheServersCopyCannotPayIsRefusedAndTheCityReloadsWithItsWoundedKept()
    {
        Load();
        HospitalPanel hospital = OpenHospital();
        TypeCount(hospital.injuredUnitsContainer!.Rows[0], "5");
        // Done after the client has loaded, so the client still sees enough food and sends the
        // heal, and only the server finds that it cannot be paid.
        local.Server.World.Update(local.Server.World.FindPlayer(1001)!, state =>
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == Food)["quantity"] = 0);

        Click(Rig, hospital.healingInfoComponent!.healButton!.Button!, "the heal button");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Produce), "the heal's answer");
        Assert.Equal(10051, local.Server.Answers.Single(answer => answer.Call.Path == Produce).ErrorCode);
        AcceptResynchronisation(Rig);
        // Checked after the reload has been accepted: the client had entered the heal on its own
        // side, and the queue, the wounded and the food must now follow the server's copy.
        Assert.True(Queue.IsEmpty());
        Assert.Equal((6L, 6L), (Wounded(Home.GetStructureByUid(CentreUid)!), ServerWounded(CentreUid)));
        Assert.Equal(0L, Player.GetCurrentPlayer()!.CurrencySet.Quantity(Food));
        Assert.Empty(ServerQueue()["units"]?.AsArray() ?? []);
    }

    /// <summary>
    /// Allows half a pixel of overhang on each side for rounding: against an outer left edge of 10,
    /// an inner edge at 9.5 passes and one at 9.4 does not.
    /// </summary>
    private static bool Inside(Zorvikar.Engine.Rect outer, Zorvikar.Engine.Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Focuses the field and selects its text with Control and A, so that the typed count replaces
    /// the old one instead of being added to it. With submit false the edit is left open, for tests
    /// that press a button straight from the field.
    /// </summary>
    private void TypeCount(InjuredUnitComponent row, string count, bool submit = true)
    {
        Click(Rig, row.unitInputfield!, "the wounded count");
        Rig.StepFrames(2);
        Rig.Engine.PressKey(KeyCode.LeftControl);
        Rig.Engine.TapKey(KeyCode.A);
        Rig.Engine.ReleaseKey(KeyCode.LeftControl);
        Rig.Engine.Type(count);
        Rig.StepFrames(2);
        if (submit)
        {
            Rig.Engine.TapKey(KeyCode.Enter);
            Rig.StepFrames(2);
        }
    }

    /// <summary>
    /// Goes in by the first centre, though the window lists the wounded of both. The return cast
    /// relies on the wait for the panel just before it.
    /// </summary>
    private HospitalPanel OpenHospital()
    {
        CityViewActionsPanel radial = TapForRadial(local, Rig, CentreUid);
        Click(Rig, radial.GetButton(CityTileActionType.HealUnits)!.button!, "the radial's Heal");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HospitalPanel, "the hospital window");
        Settle(Rig);
        return (HospitalPanel)ActivityUtils.GetActivePanel()!;
    }

    // The server's copy is changed before the program loads it, so both sides start alike.
    private void Load(Action<JsonObject>? serverCopy = null)
    {
        if (serverCopy != null)
        {
            // The client has not connected yet, so the player may have to be made here; code that
            // runs after the start can simply look it up.
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, serverCopy);
        }

        loaded = local.Start();
        // All three are needed before a click can land: the scene is reached, no transition covers
        // it, and the structures to be tapped exist.
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    /// <summary>
    /// Returns the node inside the given state, not a copy, so a change made to it within an update
    /// reaches the server's world. It throws unless exactly one structure has the uid.
    /// </summary>
    private static JsonObject Centre(JsonObject state, long uid) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);

    /// <summary>
    /// Counts the client's side, over all kinds of unit; a centre without wounded gives 0.
    /// </summary>
    private static long Wounded(Structure centre) => centre.Units.Sum(unit => unit.Quantity);

    /// <summary>
    /// Taken anew from the server's world on each call, so a value read earlier does not follow
    /// later changes and must be read again.
    /// </summary>
    private JsonObject ServerCity() => (JsonObject)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!;

    private JsonObject ServerQueue() =>
        ServerCity()["production_queues"]!.AsArray().OfType<JsonObject>().Single(queue => (string?)queue["subtype"] == "hospital");

    /// <summary>
    /// A centre whose units entry is missing counts as 0, because the null runs through the whole
    /// chain to the fallback; a missing centre throws.
    /// </summary>
    private long ServerWounded(long uid) =>
        ServerCity()["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid)["units"]?.AsArray().OfType<JsonObject>().Sum(unit => (long)unit["quantity"]!) ?? 0;

    /// <summary>
    /// Throws when the player has no entry for the currency, so a wrong name cannot pass as a
    /// quantity of zero.
    /// </summary>
    private long ServerCurrency(string subtype) =>
        (long)local.Server.World.FindPlayer(1001)!.Copy()["currencies"]!.AsArray().OfType<JsonObject>().Single(currency => (string?)currency["subtype"] == subtype)["quantity"]!;
}
