/*
 * Drives the carrier slots of the troop page and the pick list that fills them, mostly by clicks
 * through the engine, and compares the slots, the staged march and the flat and staged displays,
 * which must agree. The constructor gives the player five carriers in a fixed order that the tests
 * index by position, and clears the stored sort. A test opens a page with OpenPage or the rig,
 * opens the list from a slot, and finds rows by subtype through Row. Time is stepped after a click
 * that opens, closes or redraws something. Some tests go to the list model, the stored sort or the
 * saved formations directly.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Features.Marches.Loadouts;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The troop page's carrier area and its pick list for a player whose marches bring two carriers: two pellans, a
/// zuvorav, a pellan knocked out and one defending the home, clicked through the engine's input.
/// </summary>
public sealed class MarchCarrierAreaTests : IDisposable
{
    private const string Limit = """
        "march_carrier_limit": {"name": "stat_march_carrier_limit", "value": 2, "modifier": 1}
        """;

    // Equal in rank, level, power and march count, so that only their subtypes order them.
    private const string Documents = """
        "race": {"_subtypes": {"pellan": {"name": "~pellan"}, "zuvorav": {"name": "~zuvorav"}}},
        "carrier": {"_subtypes": {"pellan_b": {"name": "~pellan_b", "race": {"subtype": "pellan"}}, "pellan_a": {"name": "~pellan_a", "race": {"subtype": "pellan"}},
            "zuvorav_a": {"name": "~zuvorav_a", "race": {"subtype": "zuvorav"}}, "pellan_dead": {"name": "~pellan_dead", "race": {"subtype": "pellan"}},
            "pellan_guard": {"name": "~pellan_guard", "race": {"subtype": "pellan"}}}}
        """;

    private readonly MarchWindowRig rig = MarchWindowRig.WithDocuments(Limit, Documents);
    /// <summary>
    /// Index order is pellan_a, pellan_b, zuvorav_a, pellan_dead, pellan_guard. The tests rely on
    /// it, so a new carrier belongs at the end.
    /// </summary>
    private readonly List<Carrier> carriers;

    public MarchCarrierAreaTests()
    {
        // The sort choice is kept in preferences, which outlive a test, so the key is removed both
        // here and in Dispose; otherwise a test that saves a sort would decide how the list opens
        // in another.
        Preferences.DeleteKey(CarrierListSortData.PreferenceKey);
        Player player = Player.GetCurrentPlayer()!;
        player.CarrierLimit = 10;
        player.GetMarchCarriers().Clear();
        // All five are added at level 1 from documents without ranks or stats, which keeps them
        // tied in each sort order.
        carriers = [.. new[] { "pellan_a", "pellan_b", "zuvorav_a", "pellan_dead", "pellan_guard" }.Select(subtype => player.AddCarrier(MoldManager.Get()!.GetMold<CarrierMold>(subtype)!, 1))];
        // A return time 600 s after the world's server time keeps pellan_dead knocked out for the
        // whole test.
        carriers[3].ReturnTimeStamp = Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld.ServerTime + 600;
        // Naming pellan_guard as the home's carrier makes it the defender. Neither it nor the
        // knocked-out one may turn up in a pick list, which is why the full list below has three
        // rows and not five.
        player.GetHome()!.CarrierId = carriers[4].Id;
        MarchCarrierWindows.Register(WindowFactory.Instance!);
        // No model catalogue is loaded here: the stage show the battle's placeholder fighter.
        WindowFactory.Instance!.SetEntry<IPlaceholderFigures>(new PlaceholderFigures());
    }

    private TestEngine engine => rig.engine;

    public void Dispose()
    {
        // Done before the rig is released.
        Preferences.DeleteKey(CarrierListSortData.PreferenceKey);
        rig.Dispose();
    }

    [Fact]
    public void TheLeadSlotOffersLivePellansOnlyAndTheSecondEveryRaceWithTheLeadAssigned()
    {
        // Slot 0 already holds pellan_a and slot 1 is free. The same two slots serve both models,
        // which differ only in the slot index they pick for.
        var slots = new List<CarrierSlot> { new(0) { Carrier = carriers[0] }, new(1) };

        List<ICarrierElementModel> lead = new MarchCarrierContainerModel(null, 0, slots, null).GetCarrierModels(CarrierMarchFilterType.None, SortDirection.Descending, CarrierSortType.Rank);
        List<ICarrierElementModel> second = new MarchCarrierContainerModel(null, 1, slots, null).GetCarrierModels(CarrierMarchFilterType.None, SortDirection.Descending, CarrierSortType.Rank);

        // pellan_a sits in the very slot being picked for, so it stays selectable there; seen from
        // the second slot the same carrier counts as taken.
        Assert.Equal([("pellan_a", CarrierListElementState.Selectable), ("pellan_b", CarrierListElementState.Selectable)], lead.Select(model => (model.Subtype, model.State)));
        Assert.Equal(
            [("pellan_a", CarrierListElementState.PreviouslySelected), ("pellan_b", CarrierListElementState.Selectable), ("zuvorav_a", CarrierListElementState.Selectable)],
            second.Select(model => (model.Subtype, model.State)));
        // The carrier documents here grant no stats, so no carrier passes the combat filter.
        Assert.Empty(new MarchCarrierContainerModel(null, 1, slots, null).GetCarrierModels(CarrierMarchFilterType.Combat, SortDirection.Ascending, CarrierSortType.Level));
    }

    [Theory]
    [InlineData(null, SortDirection.Descending, CarrierSortType.Rank)]
    [InlineData("{\"sort\":1,\"sortAscending\":false}", SortDirection.Descending, CarrierSortType.Power)]
    [InlineData("{\"sort\":3,\"sortAscending\":true}", SortDirection.Ascending, CarrierSortType.Level)]
    [InlineData("not a record", SortDirection.Descending, CarrierSortType.Rank)]
    public void ThePickListOpensWithTheStoredSortAndTiesGoBySubtype(string? stored, SortDirection direction, CarrierSortType sortType)
    {
        if (stored != null)
        {
            // Written before the page opens, since the list takes its sort when it is opened. In
            // the stored record 1 is power and 3 is level; an absent record and an unreadable one
            // both give descending by rank.
            Preferences.SetString(CarrierListSortData.PreferenceKey, stored);
        }

        MarchTroopPanelState page = OpenPage();
        // The second slot takes every race, so the zuvorav is listed too; the lead slot would show
        // two rows.
        page.ShowCarrierSelection(1);
        MarchCarrierContainer list = PickList().GetCarrierContainer()!;

        Assert.Equal((direction, sortType, CarrierMarchFilterType.None), (list.sortDirection, list.sortType, list.filterType));
        // The same order is expected for ascending and descending: the direction turns the chosen
        // sort, while ties stay alphabetical by subtype.
        Assert.Equal(["pellan_a", "pellan_b", "zuvorav_a"], list.GetCarrierListElements().Select(row => row.Model!.Subtype));
    }

    [Fact]
    public void StoredSortChoicesAreCompactRecordsOfTypeThenDirection()
    {
        // Saving and then reading the raw text pins the stored form as well as the round trip, so
        // a record written earlier can still be read.
        CarrierListSortData.Save(SortDirection.Descending, CarrierSortType.Power);

        Assert.Equal("{\"sort\":1,\"sortAscending\":false}", Preferences.GetString(CarrierListSortData.PreferenceKey));
        Assert.Equal((SortDirection.Descending, CarrierSortType.Power), CarrierListSortData.Load());
    }

    [Fact]
    public void TheFilterPopupReordersAndFiltersTheListAndStoresTheSort()
    {
        // The starting sort differs from the one chosen below in both type and direction, so each
        // of the two clicks has to take effect for the test to pass.
        CarrierListSortData.Save(SortDirection.Ascending, CarrierSortType.Rank);
        MarchTroopPanelState page = OpenPage();
        page.ShowCarrierSelection(1);
        engine.StepFor(0.5);
        MarchCarrierSelectPanel list = PickList();
        engine.Click(list.filterContainer!.filterButton!);
        var filters = (CarrierFilterPanel)WindowFactory.Instance!.GetCarrierFilterWindow()!.GetContentPanel()!;
        // Clicks are held back until the popup's opening animation has ended; the assertion also
        // stops the test here if it never does.
        Assert.True(engine.StepUntil(() => filters.GetWindow()!.GetAnimationState() == PanelAnimState.Idle));
        engine.StepFor(0.2);
        // The filter types and their toggles are two parallel arrays, so the index of a type finds
        // its toggle. Types whose toggle is inactive are not offered to the player.
        Assert.Equal([CarrierMarchFilterType.None, CarrierMarchFilterType.Combat, CarrierMarchFilterType.Load, CarrierMarchFilterType.MarchSpeed, CarrierMarchFilterType.CaptureSpeed],
            filters.filterTypes.Where((_, index) => filters.filterTypeElements[index].SceneObject.ActiveSelf));

        // Each choice by its box: without the language files the labels are empty.
        engine.Click(filters.sortDirectionElements[(int)SortDirection.Descending].toggle!.TargetGraphic!);
        engine.Click(filters.sortTypeElements[(int)CarrierSortType.Power].toggle!.TargetGraphic!);
        engine.Click(filters.filterTypeElements[Array.IndexOf(filters.filterTypes, CarrierMarchFilterType.Combat)].toggle!.TargetGraphic!);
        engine.Click(filters.saveButton!);
        engine.StepFor(0.5);

        // The stored record has only the sort and its direction. The filter goes to the open list
        // and is not written to preferences.
        Assert.Equal("{\"sort\":1,\"sortAscending\":false}", Preferences.GetString(CarrierListSortData.PreferenceKey));
        Assert.Equal((SortDirection.Descending, CarrierSortType.Power, CarrierMarchFilterType.Combat),
            (list.GetCarrierContainer()!.sortDirection, list.GetCarrierContainer()!.sortType, list.GetCarrierContainer()!.filterType));
        Assert.Empty(list.GetCarrierContainer()!.GetCarrierListElements());
        Assert.False(filters.SceneObject.ActiveInHierarchy);
        // Clearing the filter brings back the three carriers and hides the clear button's panel,
        // as there is no filter left to clear.
        engine.Click(list.filterContainer.clearFilterButton!);
        Assert.Equal(3, list.GetCarrierContainer()!.GetCarrierListElements().Count);
        Assert.False(list.filterContainer.clearFilterPanel!.ActiveSelf);
    }

    // A rescue brings no troops but needs a carrier: its page has the same carrier area.
    [Theory]
    [InlineData(MarchIntent.Gather)]
    [InlineData(MarchIntent.Collect)]
    public void TwoTapsOnAPellanFillTheLeadSlotAndCloseTheList(MarchIntent intent)
    {
        var page = (MarchTroopPanelState)rig.Open(intent);
        MarchAddCarrierContainer area = page.CarrierContainer!;
        Assert.True(area.noCarriersPanel!.SceneObject.ActiveInHierarchy);

        engine.Click(area.noCarriersPanel.addButton!);
        engine.StepFor(0.5);
        // The row is fetched once and tapped again later, so this also needs the list to keep its
        // row objects while the selection changes.
        CarrierListInfoElement first = Row("pellan_b");
        engine.Click(Row("pellan_a"));
        engine.Click(first);
        // Only one carrier can await confirmation: tapping pellan_b puts pellan_a back to
        // selectable.
        Assert.Equal([CarrierListElementState.Selectable, CarrierListElementState.SelectConfirm], new[] { "pellan_a", "pellan_b" }.Select(subtype => Row(subtype).Model!.State));
        Assert.True(area.noCarriersPanel.confirmButton!.SceneObject.ActiveInHierarchy);
        // The second tap on the selected row confirms it, which fills the slot and closes the list
        // without the select button.
        engine.Click(first);
        engine.StepFor(0.5);

        Assert.False(PickList().SceneObject.ActiveInHierarchy);
        // The slot, the staged march and both displays are checked in turn, since each keeps its
        // own view of the assigned carrier.
        Assert.Same(carriers[1], page.CarrierSlots[0].Carrier);
        Assert.Equal([carriers[1].Id], page.StagingMarch!.GetAssignedCarriers()!.Select(assigned => assigned.Id));
        Assert.True(area.display2DContainer!.SceneObject.ActiveInHierarchy);
        Assert.False(area.noCarriersPanel.SceneObject.ActiveInHierarchy);
        Assert.Equal("pellan_b", area.display3DContainer!.ShownModel(0)!.Subtype);
    }

    [Fact]
    public void ThePickListsSelectButtonConfirmsTheSelectedCarrierAndCannotBePressedBeforeOneIs()
    {
        MarchTroopPanelState page = OpenPage();
        MarchAddCarrierContainer area = page.CarrierContainer!;
        engine.Click(area.noCarriersPanel!.addButton!);
        engine.StepFor(0.5);
        Zorvikar.Engine.Ui.Widgets.Button select = PickList().buttonContainer!.selectButton!.GetButton()!;
        // A reason from WhyNotClickable means the button refuses the pointer; it is read before a
        // row is tapped, when there is nothing to confirm.
        Assert.NotNull(engine.WhyNotClickable(select));

        engine.Click(Row("pellan_b"));
        // Once a row is selected the button does the work of the second tap, so the results below
        // match those of the two-tap test.
        engine.Click(select);
        engine.StepFor(0.5);

        Assert.False(PickList().SceneObject.ActiveInHierarchy);
        Assert.Same(carriers[1], page.CarrierSlots[0].Carrier);
        Assert.Equal([carriers[1].Id], page.StagingMarch!.GetAssignedCarriers()!.Select(assigned => assigned.Id));
        Assert.True(area.display2DContainer!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheLeadCarrierCannotBeRemovedWhileTheSecondSlotIsFilled()
    {
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_a");
        Fill(page, 1, "zuvorav_a");
        List<MarchCarrierComponent> slots = page.CarrierContainer!.display2DContainer!.carrierSlots;

        // The second carrier depends on a lead, so the slots must be emptied from the back. Each
        // removal is followed by a short step, after which the button states are read again.
        Assert.NotNull(engine.WhyNotClickable(slots[0].removeButton!));
        Assert.Null(engine.WhyNotClickable(slots[1].removeButton!));
        engine.Click(slots[1].removeButton!);
        engine.StepFor(0.2);

        Assert.Null(engine.WhyNotClickable(slots[0].removeButton!));
        Assert.Equal([carriers[0].Id], page.StagingMarch!.GetAssignedCarriers()!.Select(assigned => assigned.Id));
        engine.Click(slots[0].removeButton!);
        engine.StepFor(0.2);
        Assert.Empty(page.StagingMarch!.GetAssignedCarriers()!);
        // With the last carrier gone the area returns to its empty panel, where the add button
        // starts over.
        Assert.True(page.CarrierContainer.noCarriersPanel!.addButton!.SceneObject.ActiveInHierarchy);
    }

    // The list was drawn again under a waiting slot and closed, so nothing is selected when the slot's confirm button
    // is pressed; the march window stays open.
    [Fact]
    public void ConfirmingWithNothingSelectedLeavesTheSlotAsItWas()
    {
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_a");
        MarchCarrierComponent lead = page.CarrierContainer!.display2DContainer!.carrierSlots[0];
        // A filled slot opens the pick list through its switch button; the add button is for free
        // slots.
        engine.Click(lead.switchButton!);
        engine.StepFor(0.5);
        engine.Click(Row("pellan_b"));
        Assert.True(lead.confirmButton!.SceneObject.ActiveInHierarchy);

        // Redrawing the list drops the selection but leaves the slot's confirm button in place,
        // which sets up a confirm with nothing behind it.
        PickList().OnExternalCarrierUpdate();
        ActivityManager.Back(true);
        engine.StepFor(0.5);
        engine.Click(lead.confirmButton);
        engine.StepFor(0.5);

        Assert.Same(carriers[0], page.CarrierSlots[0].Carrier);
        Assert.Equal([carriers[0].Id], page.StagingMarch!.GetAssignedCarriers()!.Select(assigned => assigned.Id));
        Assert.False(PickList().SceneObject.ActiveInHierarchy);
        // Confirming must not count as a second step back, which would close the march window too.
        Assert.True(MarchPanel.Instance!.GetWindow()!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheStageLoadsTheModelAgainAfterALevelUp()
    {
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_a");
        CarrierDisplay3DContainer stage = page.CarrierContainer!.display3DContainer!;
        // Gives the stage time to put up its figure, which is held on to so that it can be
        // compared by identity later.
        engine.StepFor(0.2);
        Zorvikar.Engine.SceneObject? shown = ((Zorvikar.Client.Features.Carriers.Overview.CarrierDisplay3DComponent)stage.carrierSlots[0]).currentCharacterObject;
        Assert.NotNull(shown);
        Assert.Equal(1, stage.ShownModel(0)!.CarrierLevel);

        // The subtype stays the same and only the level changes, so a stage that compared subtypes
        // alone would keep the old figure.
        carriers[0].Level = 2;
        page.CarrierContainer.UpdateSlot(0);
        engine.StepFor(0.2);
        // A different object shows that the figure was made again, and not merely that the slot's
        // model took the new level.
        Assert.NotSame(shown, ((Zorvikar.Client.Features.Carriers.Overview.CarrierDisplay3DComponent)stage.carrierSlots[0]).currentCharacterObject);
        Assert.Equal(2, stage.ShownModel(0)!.CarrierLevel);
    }

    // Away on a march the carrier is refused and grey; away on a mission it is offered, and the tap still refuses it.
    [Theory]
    [InlineData(true, CarrierListElementState.Unselectable, MarchCarrierContainerModel.OnMarchText)]
    [InlineData(false, CarrierListElementState.Selectable, MarchCarrierContainerModel.OnMissionText)]
    public void ACarrierAwayIsListedAndATapSaysWhyItIsRefused(bool onMarch, CarrierListElementState listed, string refusal)
    {
        MarchTroopPanelState page = OpenPage();
        Player player = Player.GetCurrentPlayer()!;
        if (onMarch)
        {
            // The carrier counts as away because a march in the player's list holds it; setting a
            // march apart from that list would not do.
            March away = March.Create(player.GetHome()!, player, 30, 30, MarchIntent.Gather);
            away.GetAllAssignedCarriers().Add(new AssignedCarrier(carriers[2]));
            player.GetMarches().Add(away);
        }
        else
        {
            var mission = new Zorvikar.Client.Data.Model.Campaign.Mission("mission", "chapter_1_mission_1");
            mission.Carriers.Add(new AssignedCarrier(carriers[2]));
            player.GetMissions().Add(mission);
        }

        // Picked for the second slot, because the lead slot would leave the zuvorav out for its
        // race before its absence was looked at.
        page.ShowCarrierSelection(1);
        engine.StepFor(0.5);
        CarrierListInfoElement row = Row("zuvorav_a");
        // The first case is refused by its state and greyed; the second looks like any free
        // carrier, so only the tap can bring up the reason.
        Assert.Equal((listed, onMarch), (row.Model!.State, row.greyed));

        engine.Click(row);

        Assert.Equal(refusal, TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        // An accepted tap would have moved the row to awaiting confirmation, so an unchanged state
        // shows that nothing was selected.
        Assert.Equal(listed, row.Model.State);
        Assert.Null(page.CarrierSlots[1].Carrier);
    }

    // Every free model equals every other, so only carriers are looked for in the other slots.
    [Fact]
    public void AModelSetPastTheEndDrawsTheFreeSlotsOnTheWayAndTheCarrierInBothDisplays()
    {
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_a");
        MarchAddCarrierContainer area = page.CarrierContainer!;

        // The page has two slots, numbers 0 and 1, so setting number 3 makes the area draw number
        // 2 as well.
        area.displayModel!.SetCarrier(carriers[2], 3);
        engine.StepFor(0.2);

        List<MarchCarrierComponent> slots = area.display2DContainer!.carrierSlots;
        // Slot 2 is free and keeps its add button; slot 3 holds the zuvorav and hides its own.
        Assert.Equal((false, true), (slots[2].Model!.HasInstance, slots[2].addButton!.SceneObject.ActiveSelf));
        Assert.Equal(("zuvorav_a", false), (slots[3].Model!.Subtype, slots[3].addButton!.SceneObject.ActiveSelf));
        Assert.Equal("zuvorav_a", area.display3DContainer!.ShownModel(3)!.Subtype);
        // Several free slots now stand side by side with equal models, and none of them may be
        // reported as a carrier in two places.
        Assert.DoesNotContain(rig.world.Log.Errors, error => error.StartsWith("Carrier already occupies another slot", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewModelWithAsManyCarriersReusesEveryRow()
    {
        MarchTroopPanelState page = OpenPage();
        page.ShowCarrierSelection(1);
        MarchCarrierContainer list = PickList().GetCarrierContainer()!;
        // Copied before the update, since comparing the list's own collection with itself would
        // prove nothing.
        List<CarrierListInfoElement> rows = [.. list.GetCarrierListElements()];

        list.UpdateDataModel(new MarchCarrierContainerModel(null, 1, page.CarrierSlots, null));

        Assert.Equal(rows, list.GetCarrierListElements());
        // No slot is filled on this page, so each of the three carriers can be picked under the
        // new model too.
        Assert.All(rows, row => Assert.Equal(CarrierListElementState.Selectable, row.Model!.State));
    }

    [Fact]
    public void ALoadedFormationPutsItsCarriersBackInTheirSlotsAndOnTheMarch()
    {
        // The scope gives this test a formation store under its own name and is disposed when the
        // test ends.
        using var store = new LoadoutStoreScope("march-carrier-formations");
        // Registered before the page opens, because the page's formation buttons are used below.
        LoadoutWindows.Register(WindowFactory.Instance!);
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_b");
        Fill(page, 1, "zuvorav_a");
        Assert.True(MarchLoadoutUtils.SaveLoadout(page.StagingMarch, "Pair", 0, 4));

        MarchTroopPanelState again = OpenPage();
        // A page opened again starts with a march that has no carrier, so whatever stands in the
        // slots afterwards came from the formation.
        Assert.False(again.StagingMarch!.HasCarrier());
        engine.Click(again.TroopPanelContainer!.loadoutPanel!.loadoutContainer!.loadoutButtons![0]);
        engine.StepFor(0.5);

        // Slot order is restored with the carriers: pellan_b leads and the zuvorav is second, in
        // the slots, on the march and in the flat display.
        Assert.Equal(["pellan_b", "zuvorav_a"], again.CarrierSlots.Select(slot => slot.Carrier?.Subtype));
        Assert.Equal([carriers[1].Id, carriers[2].Id], again.StagingMarch!.GetCarriers().Select(carrier => carrier.Id));
        Assert.Equal(("pellan_b", true), (again.CarrierContainer!.display2DContainer!.carrierSlots[0].Model?.Subtype, again.CarrierContainer.display2DContainer.carrierSlots[0].Model!.HasInstance));
        Assert.DoesNotContain(rig.world.Log.Errors, error => error.Contains("loadout", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(new[] { "pellan_b", "zuvorav_a" }, new string[0])]
    [InlineData(new[] { "pellan_b", "zuvorav_a", "pellan_a" }, new[] { "pellan_a", "zuvorav_a" })]
    [InlineData(new[] { "pellan_b", "pellan_a" }, new[] { "pellan_a" })]
    public void AFormationWhoseLeadIsGoneIsLedByAnotherOfItsPellansOrTakesNoCarrier(string[] saved, string[] loaded)
    {
        using var store = new LoadoutStoreScope("march-carrier-lead");
        LoadoutWindows.Register(WindowFactory.Instance!);
        // The manager reads the store first and the formation is added after that, so it becomes
        // the first one, which the page's button 0 loads.
        LoadoutManager.Instance.LoadLoadouts();
        var formation = new MarchLoadout("Lead gone", [new Unit("unit", "spear") { Quantity = 5 }], 0, null, false)
        {
            MarchCarriers = [.. saved.Select(subtype => new LoadoutMarchCarrier { Id = Carrier(subtype).Id, Subtype = subtype })],
        };
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), formation);
        // Taken from the player only after the formation has recorded its id, so the formation
        // names a carrier the player no longer has. Carrier looks in this test's own list, which
        // keeps all five.
        Player.GetCurrentPlayer()!.GetMarchCarriers().Remove(Carrier("pellan_b"));

        MarchTroopPanelState page = OpenPage();
        engine.Click(page.TroopPanelContainer!.loadoutPanel!.loadoutContainer!.loadoutButtons![0]);
        engine.StepFor(0.5);

        // Without pellan_b, the pair leaves only a zuvorav, which cannot lead, so nothing is
        // loaded. With pellan_a as third it moves up to lead and the zuvorav stays second; with
        // pellan_a alone beside the lost lead it leads by itself.
        Assert.Equal(loaded, page.StagingMarch!.GetCarriers().Select(carrier => carrier.Subtype));
        Assert.Equal(loaded.Length == 0 ? null : "pellan_a", page.CarrierSlots[0].Carrier?.Subtype);
    }

    /// <summary>
    /// Throws for a subtype the constructor did not add, so a misspelt name stops the test at once.
    /// </summary>
    private Carrier Carrier(string subtype) => carriers.Single(carrier => carrier.Subtype == subtype);

    // The pick list docks along the bottom, in the right half, without a dimmed panel behind it: the march window stands in sight beside it,
    // its title whole and undimmed apart from the list's own header, and the slot's confirm button takes the tap that
    // fills the slot with the carrier selected.
    [Fact]
    public void ThePickListDocksBelowTheMarchWindowsTitleAndSlotWhichStayInSightAndTakeTaps()
    {
        MarchTroopPanelState page = OpenPage();
        MarchAddCarrierContainer area = page.CarrierContainer!;
        engine.Click(area.noCarriersPanel!.addButton!);
        engine.StepFor(0.5);
        engine.Click(Row("pellan_b"));
        engine.StepFor(0.5);

        // Recording starts before the step so that the frame drawn by that step is the one
        // examined.
        using var frame = engine.RecordDrawing();
        engine.Step();
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic title = frame.Drawn.Single(d => d.Graphic == MarchWindowRig.Window().headerText);
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic listTitle = frame.Drawn.Single(d => d.Graphic == ((ZorvikMainWindow)PickList().GetWindow()!).headerText);
        // A graphic later in the drawing order lies on top. Those with an alpha of 0.05 or less
        // are passed over, as they do not hide or dim the title.
        Assert.All(frame.Drawn.Where(d => d.Order > title.Order && d.Alpha > 0.05f && d.Rect.Overlaps(title.Rect)),
            over => Assert.Fail($"{over.SceneObject.Name} is drawn over the march window's title at {title.Rect}"));
        // Y grows downwards here, so the list's title must begin below the lower edge of the march
        // window's.
        Assert.True(listTitle.Rect.Y > title.Rect.YMax, $"the list's title at {listTitle.Rect} stands by the march window's at {title.Rect}");

        // The confirm button belongs to the march window, so this click only lands if the docked
        // list neither covers nor blocks it.
        engine.Click(area.noCarriersPanel.confirmButton!);
        engine.StepFor(0.5);
        Assert.False(PickList().SceneObject.ActiveInHierarchy);
        Assert.Same(carriers[1], page.CarrierSlots[0].Carrier);
    }

    private MarchTroopPanelState OpenPage() => (MarchTroopPanelState)rig.Open(MarchIntent.Gather);

    private static MarchCarrierSelectPanel PickList() => MarchWindowRig.CarrierPickList();

    private static CarrierListInfoElement Row(string subtype) => MarchWindowRig.CarrierRow(subtype);

    // The lead slot filled and the second's list open: the lead carrier's row carries the assigned band, which keeps off
    // its picture (whose placeholder paints the carrier's name in its middle) and draws over no other word.
    [Fact]
    public void AnAssignedCarriersBandKeepsOffItsPictureAndItsLevel()
    {
        MarchTroopPanelState page = OpenPage();
        Fill(page, 0, "pellan_a");
        // Opened from the second slot, because only there does the lead carrier count as already
        // assigned.
        engine.Click(page.CarrierContainer!.display2DContainer!.carrierSlots[1].addButton!);
        engine.StepFor(0.5);
        CarrierListInfoElement assigned = Row("pellan_a");
        Assert.Equal(CarrierListElementState.PreviouslySelected, assigned.Model!.State);

        using var frame = engine.RecordDrawing();
        engine.Step();

        // Keeps the graphics of this one row, found by their parent, and leaves out those with an
        // alpha below 0.3. The lookups by object name below fail if the band or the picture is
        // renamed or not drawn.
        var drawn = frame.Drawn.Where(d => d.SceneObject.GetComponentInParent<CarrierListInfoElement>() == assigned && d.Alpha >= 0.3f).ToList();
        Zorvikar.Engine.Rect band = drawn.Single(d => d.SceneObject.Name == "Assigned Overlay").Rect;
        Zorvikar.Engine.Rect picture = drawn.Single(d => d.SceneObject.Name == "Carrier Icon").Rect;
        Assert.False(band.Overlaps(picture), $"the band {band} lies over the picture {picture}");
        // Empty labels have no width and cannot be covered, so they are not compared.
        var texts = drawn.Where(d => d.IsText && d.Rect.Width > 0f).ToList();
        Assert.Contains(texts, d => d.SceneObject.Name == "Assigned Text");
        // The band's own text is excluded, as it would overlap itself.
        Assert.All(texts.Where(d => d.SceneObject.Name != "Assigned Text"), other => Assert.False(
            texts.Single(d => d.SceneObject.Name == "Assigned Text").Rect.Overlaps(other.Rect), $"\"Assigned\" is drawn over \"{other.Text}\""));
    }

    // The sort's mark was a caret typed in a label: turned for the descending order it still pointed up, drawn under
    // its row on the first tile's top edge. It is a picture in the header's line, clear of every tile, turned round
    // for the descending order.
    [Theory]
    [InlineData(SortDirection.Ascending, 0f)]
    [InlineData(SortDirection.Descending, 180f)]
    public void TheSortsMarkStandsInItsHeaderClearOfTheTilesTurnedForItsDirection(SortDirection direction, float turn)
    {
        MarchTroopPanelState page = OpenPage();
        page.ShowCarrierSelection(0);
        engine.StepFor(0.5);
        // The choice is handed to the list directly, without the popup, since only the mark's look
        // is under test.
        PickList().OnFiltersSet(direction, CarrierSortType.Rank, CarrierMarchFilterType.None);
        engine.StepFor(0.5);

        MarchSelectCarrierFilterContainer header = PickList().SceneObject.GetComponentInChildren<MarchSelectCarrierFilterContainer>()!;
        Image mark = header.sortImage!.SceneObject.GetComponent<Image>()!;
        Assert.Null(header.sortImage.SceneObject.GetComponent<Label>());
        // Compared to one decimal place, which absorbs small rounding in the angle.
        Assert.Equal(turn, header.sortImage.LocalEulerAngles.Z, 1);
        // The mark, the button and the tiles are all turned into screen rectangles, so that parts
        // with different parents can be compared.
        Rect at = RectTransformUtility.ScreenRect(header.sortImage, null);
        Rect filter = RectTransformUtility.ScreenRect(header.filterButton!.RectTransform, null);
        // The filter button stands for the header's line: the mark must lie within its top and
        // bottom edges, with one unit of slack.
        Assert.True(at.Y >= filter.Y - 1f && at.YMax <= filter.YMax + 1f, $"the mark at {at} stands off its header's line at {filter}");
        Assert.All(PickList().GetCarrierContainer()!.GetCarrierListElements(), tile =>
        {
            Rect tileAt = RectTransformUtility.ScreenRect((RectTransform)tile.Transform, null);
            Assert.False(tileAt.Overlaps(at), $"the mark at {at} lies on {tile.SceneObject.Name} at {tileAt}");
        });
        // Keeps the picture's proportions whatever the shape of its rectangle.
        Assert.True(mark.PreserveAspect);
    }

    private void Fill(MarchTroopPanelState page, int slot, string subtype) => rig.FillCarrierSlot(page, slot, subtype);
}
