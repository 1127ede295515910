/*
 * Drives the formation bar as a player would: Open brings up the gather page, clicks on a slot or
 * the save button lead to popups that WaitFor waits for, and the result is checked both on the bar
 * and through MarchLoadoutUtils. Formations that must exist beforehand are put into the shared
 * LoadoutManager by Store, without the popups. Slots count from 0 in the data but from 1 on the
 * bar's labels, so slot 0 reads "1". The helpers look the page and its bar up afresh on each call,
 * so they need an open march window.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Loadouts;

/// <summary>
/// The formation bar of a gather march from a home of 50 spears and 20 bows, with the formations file in the test's
/// own folder, clicked and typed through the engine's input.
/// </summary>
public sealed class MarchLoadoutTests : IDisposable
{
    private readonly MarchWindowRig rig;
    private readonly LoadoutStoreScope store;

    public MarchLoadoutTests()
    {
        rig = new MarchWindowRig(1, 0, 1000, ("spear", 50), ("bow", 20));
        store = new LoadoutStoreScope("march-loadouts");
        // The loadout windows are registered before a test opens the march window, so the clicks
        // on the bar have popups to open.
        LoadoutWindows.Register(WindowFactory.Instance!);
    }

    private TestEngine engine => rig.engine;

    public void Dispose()
    {
        // The store goes first, so the manager has let go of the folder before the rig is taken
        // down.
        store.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// With slots 0 and 2 saved, slot 1 is the lowest free one and slot 3 stays hidden. With all
    /// four saved there is no free slot left to add.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 0, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, 2, 3 })]
    public void TheBarShowsEverySavedFormationAndTheLowestFreeSlot(int[] saved, int[] shown)
    {
        foreach (int slot in saved)
        {
            Store(slot, ("spear", 10));
        }

        Open();

        Assert.Equal(shown, ShownSlots());
        // A free slot has no number yet: its plus reads "New", for what its press does.
        Assert.All(shown.Except(saved), free => Assert.Equal("New", Slot(free).button!.labelText!.Text));
    }

    [Fact]
    public void AFreeSlotOpensTheNamingPopupWithoutTheOverwriteNoticeAndAnEmptyNameSavesTheDefaultName()
    {
        Open();
        // Row 0 is the spears, in the order the home was given to the rig, so the formation saved
        // below must hold 30 of them.
        TypeTroops(0, "30");

        engine.Click(Slot(0).button!);
        MarchLoadoutSaveNamePopUpPanel naming = WaitFor<MarchLoadoutSaveNamePopUpPanel>();
        Assert.False(naming.overwritePanel!.ActiveSelf);
        engine.Click(naming.saveButton!);
        engine.StepFor(0.5);

        MarchLoadout saved = Assert.Single(MarchLoadoutUtils.GetMarchLoadouts());
        // The default name uses the index counted from 0, while the label checked below counts
        // from 1.
        Assert.Equal(("Formation 0", 0), (saved.Name, saved.Index));
        Assert.Equal([("spear", 30L)], saved.MarchUnits.Select(unit => (unit.Subtype!, unit.UnitCount)));
        // Saving into slot 0 makes slot 1 the lowest free one, so the bar grows by one button.
        Assert.Equal([0, 1], ShownSlots());
        Assert.Equal("1", Slot(0).button!.labelText!.Text);
    }

    [Fact]
    public void TheSlotPopupListsUsedSlotsWithNameAndPowerAndFreeOnesAsDashes()
    {
        // The powers expected below are 10 × 2 = 20 for this formation and 4 × 3 + 1 × 2 = 14 for
        // the next.
        Store(0, ("spear", 10));
        Store(1, ("bow", 4), ("spear", 1));
        Open();

        MarchLoadoutSavePopUpPanel popup = OpenSlotPopup();

        // The popup lists all four slots, whereas the bar would show only the two saved ones and
        // one free one.
        Assert.Equal(["Saved 0", "Saved 1", "---", "---"], popup.buttonElements.Select(row => row.loadoutName!.Text));
        // Spears are of power 2 and bows of 3.
        Assert.Equal([("20", true), ("14", true), ("", false), ("", false)], popup.buttonElements.Select(row => (row.loadoutDetails!.Text, row.loadoutDetails.SceneObject.ActiveSelf)));
        Assert.Equal(["save_march_in_use_text", "save_march_in_use_text", "save_march_free_text", "save_march_free_text"], popup.buttonElements.Select(row => row.stateLabel!.Text));
    }

    /// <summary>
    /// The first case fills free slot 1 with no name typed, which gives the default name and a
    /// second formation. The other overwrites slot 0, so the count stays 1 and the header still
    /// shows the old name until the save.
    /// </summary>
    [Theory]
    [InlineData(1, "", "Formation 1", "2", 2, CreateFormationHeader.NoName)]
    [InlineData(0, "Raiders", "Raiders", "1", 1, "Saved 0")]
    public void SavingThroughTheSlotPopupNamesTheSlotClosesBothPopupsAndAnOverwriteKeepsTheCount(int slot, string typed, string name, string label, int count, string kept)
    {
        Store(0, ("spear", 10));
        Open();
        // Row 1 is the bows. Slot 0 holds spears, so an overwrite that kept the old units would be
        // noticed.
        TypeTroops(1, "5");

        MarchLoadoutSavePopUpPanel popup = OpenSlotPopup();
        engine.Click(popup.buttonElements[slot].button!);
        MarchLoadoutSaveNamePopUpPanel naming = WaitFor<MarchLoadoutSaveNamePopUpPanel>();
        // The notice belongs to a used slot only, and slot 0 is the one stored above.
        Assert.Equal(slot == 0, naming.overwritePanel!.ActiveSelf);

        // The head names the formation the slot keeps, on the slot's tab, over the march being saved.
        CreateFormationHeader header = naming.formationHeader!;
        Assert.True(header.SceneObject.ActiveInHierarchy);
        Assert.Equal((kept, slot.ToString(System.Globalization.CultureInfo.InvariantCulture)), (header.formationNameText!.Text, header.formationIcon!.flexibleButton!.GetTitleText()!.Text));
        Assert.Equal("5", header.marchCapacityLabel!.labelText!.Text);
        // A null answer means that nothing keeps the tab from being clicked, so it is not covered
        // by another part of the popup.
        Assert.Null(engine.WhyNotClickable(header.formationIcon.GetButton()!));
        // An empty case leaves the name field untouched, which is what leads to the default name.
        if (typed.Length > 0)
        {
            engine.Click(naming.nameInput!);
            engine.Type(typed);
        }

        engine.Click(naming.saveButton!);
        // The naming popup was opened from the slot popup, and one save has to close both, so the
        // wait covers the two together.
        Assert.True(engine.StepUntil(() => !ActivityManager.IsCurrentPanelActive(Window(popup)) && !ActivityManager.IsCurrentPanelActive(Window(naming))), "both popups close");
        engine.StepFor(0.5);

        Assert.Equal(count, MarchLoadoutUtils.GetMarchLoadouts().Count);
        var saved = (MarchLoadout)MarchLoadoutUtils.GetLoadout(slot)!;
        // Single also fails if the old spears had been kept next to the 5 bows.
        Assert.Equal((name, "bow", 5L), (saved.Name, saved.MarchUnits.Single().Subtype, saved.MarchUnits.Single().UnitCount));
        Assert.Equal(label, Slot(slot).button!.labelText!.Text);
    }

    [Fact]
    public void CancellingTheNamingPopupAndChoosingAnotherSlotSavesThere()
    {
        Open();
        MarchLoadoutSavePopUpPanel popup = OpenSlotPopup();
        engine.Click(popup.buttonElements[2].button!);
        engine.Click(Window(WaitFor<MarchLoadoutSaveNamePopUpPanel>()).closeButton!);
        // Waits until the slot popup is current again and its animation is idle, so that the next
        // click does not land on a window still moving.
        Assert.True(engine.StepUntil(() => ActivityManager.IsCurrentPanelActive(Window(popup)) && Window(popup).GetAnimationState() == PanelAnimState.Idle), "back on the slot popup");

        engine.Click(popup.buttonElements[1].button!);
        engine.Click(WaitFor<MarchLoadoutSaveNamePopUpPanel>().saveButton!);
        Assert.True(engine.StepUntil(() => !ActivityManager.IsCurrentPanelActive(Window(popup))), "both popups close");

        // Only slot 1 may be there: an entry for slot 2 would mean that the cancelled choice had
        // been saved after all.
        Assert.Equal([1], MarchLoadoutUtils.GetMarchLoadouts().Select(loadout => loadout.Index));
    }

    [Fact]
    public void AFileOverTheLimitRefusesTheSaveWithABoxAndKeepsTheNamingPopupOpen()
    {
        // Five formations are one more than the popup's four slots. They get in because Store goes
        // to the manager directly, so the limit is met only when the popup saves.
        for (int slot = 0; slot < 5; slot++)
        {
            Store(slot, ("spear", 1));
        }

        Open();
        MarchLoadoutSavePopUpPanel popup = OpenSlotPopup();
        engine.Click(popup.buttonElements[3].button!);
        MarchLoadoutSaveNamePopUpPanel naming = WaitFor<MarchLoadoutSaveNamePopUpPanel>();
        engine.Click(naming.saveButton!);
        engine.StepFor(0.5);

        NotificationWindow box = Assert.Single(Boxes());
        Assert.Equal(NotificationBoxStyle.Error, box.Style);
        Assert.True(naming.SceneObject.ActiveInHierarchy, "the naming popup stays open");
        // No name was typed, so a save that went through would have left "Formation 3" here.
        Assert.Equal("Saved 3", MarchLoadoutUtils.GetLoadout(3)!.Name);
    }

    /// <summary>
    /// The home has 50 spears and no axes. 30 spears fit, but with 10 axes the button still shows,
    /// because the expected value is missing || axes &gt; 0. 60 spears are cut to 50, so with the 5
    /// bows 55 are deployed. Only the last case, without axes or a shortfall, shows no button.
    /// </summary>
    [Theory]
    [InlineData(30, 10, false)]
    [InlineData(60, 10, true)]
    [InlineData(30, 0, false)]
    public void LoadingAFormationSetsTheRowsAndShowsTheMissingTroopsButtonWhenTheHomeFallsShort(long spears, long axes, bool missing)
    {
        var units = new List<(string, long)> { ("spear", spears), ("bow", 5) };
        if (axes > 0)
        {
            units.Add(("axe", axes));
        }

        Store(0, [.. units]);
        Open();

        engine.Click(Slot(0).button!);
        engine.StepFor(0.5);

        List<MarchTroopComponent> rows = Page().GetMarchTroopComponents()!;
        // Two values are expected even when axes were saved, so a unit the home does not have gets
        // no row.
        Assert.Equal([Math.Min(spears, 50), 5], rows.Select(row => row.GetSliderValue()));
        Assert.Equal(Math.Min(spears, 50) + 5, Page().StagingMarch!.GetUnitsDeployed());
        // The pattern also covers a button that is null, which counts as not shown.
        bool shown = Page().TroopPanelContainer!.troopContainer!.infoButton is { } info && info.SceneObject.ActiveInHierarchy;
        Assert.Equal(missing || axes > 0, shown);
        // Missing troops are told by the button alone; a box is kept for the missing hero or
        // carrier tested next.
        Assert.Empty(Boxes());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFormationWhoseHeroOrCarrierIsNotThereWarns(bool hero, bool carrier)
    {
        Player player = Player.GetCurrentPlayer()!;
        LoadoutManager.Instance.LoadLoadouts();
        // Built by hand because Store passes false for the last argument, which is the one the
        // hero case sets.
        var loadout = new MarchLoadout("With friends", [Unit("spear", 5)], 0, null, hero);
        if (carrier)
        {
            loadout.MarchCarriers = [new LoadoutMarchCarrier { Id = 9, Subtype = "golem" }];
        }

        LoadoutManager.Instance.AddLoadout(player, loadout);
        Open();

        engine.Click(Slot(0).button!);
        engine.StepFor(0.5);

        NotificationWindow box = Assert.Single(Boxes());
        Assert.Equal(MarchUIUtils.LoadoutErrorMessage, box.MessageText!.Text);
        // The warning does not stop the load: the 5 spears are still put on the march.
        Assert.Equal(5, Page().StagingMarch!.GetUnitsDeployed());
    }

    [Fact]
    public void TheBarIsDrawnAgainWhenTheStoreFinishesReadingTheFile()
    {
        Open();
        Assert.Equal([0], ShownSlots());

        // Another reader of the file starts the store over after formations were written by another page.
        var other = new MarchLoadout("Elsewhere", [Unit("spear", 3)], 0, null, false);
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), other);
        // The page stays open throughout, so the bar has to redraw itself once the reload is done.
        // Events are dispatched and a few frames stepped before it is read again.
        LoadoutManager.Reload(Player.GetCurrentPlayer());
        rig.world.Dispatch();
        engine.StepFrames(3);

        Assert.Equal([0, 1], ShownSlots());
        Assert.Equal("1", Slot(0).button!.labelText!.Text);
    }

    [Fact]
    public void ASavedFormationIsReadBackFromTheFileAfterARestart()
    {
        Open();
        TypeTroops(0, "12");
        engine.Click(Slot(0).button!);
        MarchLoadoutSaveNamePopUpPanel naming = WaitFor<MarchLoadoutSaveNamePopUpPanel>();
        engine.Click(naming.nameInput!);
        engine.Type("Kept");
        engine.Click(naming.saveButton!);
        engine.StepFor(0.5);

        Assert.True(File.Exists(Path.Combine(store.Folder, LoadoutFileLoader.LoadoutsFileName)));
        // Stands for the restart: the manager starts over, so the formation checked below has to
        // come from the file.
        LoadoutManager.Reload(Player.GetCurrentPlayer());

        MarchLoadout kept = Assert.Single(MarchLoadoutUtils.GetMarchLoadouts());
        Assert.Equal(("Kept", "spear", 12L), (kept.Name, kept.MarchUnits.Single().Subtype, kept.MarchUnits.Single().UnitCount));
    }

    private static Unit Unit(string subtype, long quantity) => new("unit", subtype) { Quantity = quantity };

    /// <summary>
    /// Each test calls this before Open, so the bar finds the formations when it is first drawn.
    /// The name "Saved " plus the slot is what the tests compare with to see whether a formation
    /// was overwritten.
    /// </summary>
    private static void Store(int slot, params (string Subtype, long Count)[] units)
    {
        LoadoutManager.Instance.LoadLoadouts();
        var loadout = new MarchLoadout("Saved " + slot, [.. units.Select(unit => Unit(unit.Subtype, unit.Count))], slot, null, false);
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), loadout);
    }

    /// <summary>
    /// Checks the state as well as opening the window, so a march that opens elsewhere fails here
    /// and not in a later cast.
    /// </summary>
    private void Open() => Assert.Equal(MarchPanelState.State.Gather, rig.Open(MarchIntent.Gather).GetState());

    /// <summary>
    /// The cast throws if the window is not on its troop page, so this is only for use after Open.
    /// </summary>
    private static MarchTroopPanelState Page() => (MarchTroopPanelState)MarchPanel.Instance!.GetMarchPanelState()!;

    private static MarchLoadoutPanel Bar() => Page().TroopPanelContainer!.loadoutPanel!;

    /// <summary>
    /// Indexes the whole button array by slot, hidden buttons included; whether a slot can be seen
    /// is what ShownSlots tells.
    /// </summary>
    private static GenericLoadoutButton Slot(int index) => Bar().loadoutContainer!.loadoutButtons![index];

    private static int[] ShownSlots() => [.. Bar().loadoutContainer!.loadoutButtons!.Where(button => button.SceneObject.ActiveSelf).Select(button => button.Index)];

    private MarchLoadoutSavePopUpPanel OpenSlotPopup()
    {
        engine.Click(Bar().saveButton!);
        return WaitFor<MarchLoadoutSavePopUpPanel>();
    }

    /// <summary>
    /// Steps the engine until the current window holds a panel of type T and its animation is idle,
    /// then two frames more, so that a click right afterwards meets a settled popup. If it does not
    /// come in time, the assertion names the type that was awaited.
    /// </summary>
    private T WaitFor<T>()
        where T : ZorvikContentPanel
    {
        T? panel = null;
        // The condition stores the panel as a side effect, possibly before the animation has
        // ended, but the wait goes on until the window is idle too.
        Assert.True(engine.StepUntil(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ZorvikWindow { } window
            && window.GetContentPanel() is T found && (panel = found) != null && window.GetAnimationState() == PanelAnimState.Idle), "the popup " + typeof(T).Name + " opens");
        engine.StepFrames(2);
        return panel!;
    }

    private static ZorvikWindow Window(ZorvikContentPanel panel) => panel.GetWindow()!;

    /// <summary>
    /// The click gives the field the focus that the typing needs, and the frames let the march take
    /// the new count. Row 0 is the spears and row 1 the bows.
    /// </summary>
    private void TypeTroops(int row, string count)
    {
        engine.Click(Page().GetMarchTroopComponents()![row].troopInputField!);
        engine.Type(count);
        engine.StepFrames(2);
    }

    private static List<NotificationWindow> Boxes()
    {
        var boxes = new List<NotificationWindow>();
        Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        // Boxes that are destroyed or hidden are left out, so Assert.Single and Assert.Empty speak
        // of what the player would see.
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }
}
