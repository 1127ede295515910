/*
 * Tests the formation tab and the header that contains one, each instantiated on its own under the
 * canvas's window transform. Store puts a formation into the shared LoadoutManager, and the header
 * tests also open the gather page, because Init needs its staging march. The header takes its name
 * from the formation but its figures from the march, so the two are given different troops. Frames
 * are stepped between filling an element and reading it.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.Marches.Loadouts;

/// <summary>
/// A saved formation's tab and header over the troop page of a gather march from a home of 50 spears (power 2) and
/// 20 bows (power 3), with the formations file in the test's own folder.
/// </summary>
public sealed class FormationHeaderTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order, so the rig exists before the store points the loadout
    /// manager at its folder. The 1000 comes back as the target of the header's capacity row.
    /// </summary>
    private readonly MarchWindowRig rig = new(1, 0, 1000, ("spear", 50), ("bow", 20));
    private readonly LoadoutStoreScope store = new("formation-header");

    private TestEngine engine => rig.engine;

    public void Dispose()
    {
        // Undone in reverse order: the manager forgets the folder while the rig is still there.
        store.Dispose();
        rig.Dispose();
    }

    [Theory]
    [InlineData(true, "formation_flag")]
    [InlineData(false, "formation_flag_inactive")]
    public void AFormationTabShowsItsSlotOnTheFlagOfAUsedOrAFreeSlot(bool used, string sprite)
    {
        if (used)
        {
            Store(2, "Raiders");
        }

        MarchLoadFormationButton tab = MarchLoadFormationButton.Blueprint.Instantiate(Root());
        // The slot is set before the tab is activated, so the tab has its number from its first
        // active frame.
        tab.index = 2;
        tab.SceneObject.SetActive(true);
        engine.StepFrames(2);

        Assert.Equal("2", tab.flexibleButton!.GetTitleText()!.Text);
        Assert.Equal(used ? Color.White : ColorDefines.InactiveTabColor, tab.flexibleButton.GetTitleText()!.Color);
        Assert.Equal(sprite, tab.ShownFlag?.SubObject);
        // A free slot differs in flag and colour only; it can still be clicked and is not locked.
        Assert.True(tab.GetButton()!.Interactable);
        Assert.False(tab.IsLocked());

        // The tab plays its skin's switch sound when clicked, a used slot's and a free one's alike.
        var heard = new List<ButtonSound>();
        rig.world.Events.UIEvent += (_, e) => heard.AddRange(e is ButtonClickEventArgs click ? [click.buttonSound] : []);
        engine.Click(tab.GetButton()!);
        // Events are dispatched before the list is read, so the click's event has reached the
        // handler. The one-element list also rules out a second sound from the same click.
        rig.world.Dispatch();
        Assert.Equal([ButtonSound.Secondary], heard);
    }

    [Fact]
    public void TheHeaderOfASavedFormationShowsItsNameAndTheMarchsSizeLoadAndPower()
    {
        // The stored formation holds 10 spears and 30 are typed below, so a header that read its
        // figures from the formation would show 10 and fail.
        Store(1, "Raiders");
        rig.Open(MarchIntent.Gather);
        MarchTroopPanelState page = MarchWindowRig.TroopPage();
        engine.Click(page.GetMarchTroopComponents()![0].troopInputField!);
        engine.Type("30");
        engine.StepFrames(2);

        CreateFormationHeader header = Header();
        header.Init(null, 1, page.StagingMarch!, (MarchLoadout)MarchLoadoutUtils.GetLoadout(1)!);
        engine.StepFrames(2);

        Assert.Equal("Raiders", header.formationNameText!.Text);
        Assert.Equal("1", header.formationIcon!.flexibleButton!.GetTitleText()!.Text);
        Assert.Equal(Color.White, header.formationIcon.flexibleButton.GetTitleText()!.Color);
        // The power is 30 spears × 2 = 60, and only the capacity row has a target text.
        Assert.Equal(
            [(MarchLabelState.Capacity, "30", Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayShortenedValue(1000)), (MarchLabelState.Gathering, Load(page), ""), (MarchLabelState.Power, "60", "")],
            Rows(header).Select(row => (row.LabelState, row.labelText!.Text, row.targetLabelText!.Text)));
        Assert.All(Rows(header), row => Assert.Equal(PositivityType.Neutral, row.TargetPositivity));
    }

    [Fact]
    public void AHeaderWithoutAFormationShowsDashesAndKeepsItsRowsWhenFilledAgain()
    {
        rig.Open(MarchIntent.Gather);
        MarchTroopPanelState page = MarchWindowRig.TroopPage();
        CreateFormationHeader header = Header();

        header.Init(null, 3, page.StagingMarch!, null);
        // Filled twice on purpose: if Init added rows without reusing or clearing the first ones,
        // the count below would be 6 and not 3.
        header.Init(null, 3, page.StagingMarch!, null);
        engine.StepFrames(2);

        Assert.Equal(CreateFormationHeader.NoName, header.formationNameText!.Text);
        Assert.Equal(3, Rows(header).Count);
        Assert.Equal(ColorDefines.InactiveTabColor, header.formationIcon!.flexibleButton!.GetTitleText()!.Color);
    }

    /// <summary>
    /// The expected text is worked out from the same staging march with the shared load rule, so
    /// the test checks what the header displays and not the load sum itself.
    /// </summary>
    private static string Load(MarchTroopPanelState page) =>
        Zorvikar.Client.Ui.Presentation.Text.FormatUtils.DisplayShortenedValue(Zorvikar.Client.Data.WorldMap.SharedMarchUtils.GetMarchLoadValue(page.StagingMarch!));

    private CreateFormationHeader Header()
    {
        CreateFormationHeader header = CreateFormationHeader.Blueprint.Instantiate(Root());
        header.SceneObject.SetActive(true);
        return header;
    }

    /// <summary>
    /// Searches only below the header's label content, so stat components elsewhere in the header
    /// would not be counted.
    /// </summary>
    private static List<MarchStatComponent> Rows(CreateFormationHeader header)
    {
        var rows = new List<MarchStatComponent>();
        header.marchLableContent!.SceneObject.GetComponentsInChildren(rows, false);
        return rows;
    }

    private static SceneObject Root() => Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject;

    /// <summary>
    /// The manager loads its formations before the new one is added. The slot becomes the
    /// formation's index, which is how GetLoadout finds it again.
    /// </summary>
    private static void Store(int slot, string name)
    {
        LoadoutManager.Instance.LoadLoadouts();
        var loadout = new MarchLoadout(name, [new Unit("unit", "spear") { Quantity = 10 }], slot, null, false);
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), loadout);
    }
}
