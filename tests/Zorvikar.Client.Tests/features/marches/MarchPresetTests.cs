/*
 * Picks entries of the troop page's preset drop-up and reads back how the troop sliders were
 * filled. Open builds a rig with a chosen march capacity and troop counts and returns the drop-up;
 * Pick opens it and clicks the row of one preset. The outcome is read from the sliders, the
 * staging march and the presets held by the button block and the panel. Tile contents and
 * preferences are set between Open and Pick, so a preset has to read them when it is picked.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The troop page's preset drop-up, opened and picked through the engine's mouse.</summary>
public sealed class MarchPresetTests : IDisposable
{
    private MarchWindowRig rig = null!;

    private TestEngine engine => rig.engine;

    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(MarchIntent.Gather, new[] { MarchQueuePreset.GatheringYield, MarchQueuePreset.HighestPower, MarchQueuePreset.LowTier, MarchQueuePreset.HighTier, MarchQueuePreset.FastestMarchSpeed })]
    [InlineData(MarchIntent.AttackNpc, new[] { MarchQueuePreset.HighestPower, MarchQueuePreset.LowTier, MarchQueuePreset.HighTier, MarchQueuePreset.FastestMarchSpeed })]
    public void TheDropUpListsThePresetsOfTheMarchsIntentWithNoneShownAsPicked(MarchIntent intent, MarchQueuePreset[] presets)
    {
        ZorvikDropdown dropUp = Open(intent, 1000, ("spear", 50));

        engine.Click(dropUp.toggle!);
        engine.Step();

        Assert.Equal(presets, dropUp.popup!.GetEntries()!.Select(row => (MarchQueuePreset)row.Model!.data!));
        Assert.All(dropUp.popup.GetEntries()!, row => Assert.False(row.IsOn));
        // No row is marked, yet for a gather the panel already holds a preset, GatheringYield; for
        // the attack it stays Undefined.
        Assert.Equal(intent == MarchIntent.Gather ? MarchQueuePreset.GatheringYield : MarchQueuePreset.Undefined, MarchPanel.Instance!.GetCurrentPreset());
    }

    // The scout page sends no troops, so its button block offers no presets.
    [Fact]
    public void TheScoutPageShowsNoDropUp()
    {
        rig = new MarchWindowRig(1, 0);
        var page = (MarchScoutState)rig.Open(MarchIntent.AttackScout);

        var dropdowns = new List<ZorvikDropdown>();
        // Inactive children are searched too, so a drop-up that was merely hidden would fail the
        // test.
        page.StateContainer!.SceneObject.GetComponentsInChildren(dropdowns, includeInactive: true);
        Assert.Empty(dropdowns);
    }

    // Capacity 60 for 150 troops: the preset's first rows take it all and the last gets what is left, possibly 0.
    [Fact]
    public void HighestPowerFillsTheStrongestTroopsFirst()
    {
        ZorvikDropdown dropUp = Open(MarchIntent.Gather, 60, ("spear", 50), ("bow", 50), ("axe", 50));
        MarchConfirmSharedButtonContainer buttons = MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!;

        Pick(dropUp, MarchQueuePreset.HighestPower);

        List<MarchTroopComponent> rows = MarchWindowRig.TroopPage().GetMarchTroopComponents()!;
        // The rows come out strongest first, not in the order given to Open: axe takes 50 of the
        // 60, bow the remaining 10, spear 0.
        Assert.Equal([("axe", 50L), ("bow", 10L), ("spear", 0L)], rows.Select(row => (row.Unit!.Subtype!, row.GetSliderValue())));
        Assert.Equal(60, MarchWindowRig.TroopPage().StagingMarch!.GetUnitsDeployed());
        Assert.Equal((MarchQueuePreset.HighestPower, MarchQueuePreset.HighestPower), (buttons.GetCurrentState(), MarchPanel.Instance!.GetCurrentPreset()));
        Assert.False(dropUp.popup!.SceneObject.ActiveInHierarchy);
    }

    // The tile holds 330 food and a spear carries 10: 33 spears carry it exactly; gathering all sends one more.
    [Theory]
    [InlineData(1, 34)]
    [InlineData(0, 32)]
    public void BestYieldSizesTheMarchToTheResourceTheTileHolds(int gatherAll, long spears)
    {
        // Capacity 1000 and 100 spears are both above the need, so the tile decides: 330 / 10 =
        // 33, one more when gathering all, one fewer otherwise.
        ZorvikDropdown dropUp = Open(MarchIntent.Gather, 1000, ("spear", 100));
        Preferences.SetInt(SettingDefines.MarchGatherYieldGatherAll, gatherAll);
        rig.Food.GetCurrencySet().Add("currency3", 330);
        rig.Food.GetCurrenciesPerHour().Add(Currency.Create("currency3", 100)!);

        Pick(dropUp, MarchQueuePreset.GatheringYield);

        Assert.Equal(spears, MarchWindowRig.TroopPage().GetMarchTroopComponents()!.Single().GetSliderValue());
    }

    [Fact]
    public void BestYieldAgainstATileWithoutResourceSendsNothing()
    {
        // The tile is left without food, so there is nothing to size the march by: no troops are
        // deployed and the error is logged.
        ZorvikDropdown dropUp = Open(MarchIntent.Gather, 1000, ("spear", 100));

        Pick(dropUp, MarchQueuePreset.GatheringYield);

        Assert.Equal(0, MarchWindowRig.TroopPage().StagingMarch!.GetUnitsDeployed());
        Assert.Contains(MarchConfirmSharedButtonContainer.NoCurrency, rig.world.Log.Errors);
    }

    private ZorvikDropdown Open(MarchIntent intent, long capacity, params (string Subtype, long Quantity)[] units)
    {
        rig = new MarchWindowRig(1, 0, capacity, units);
        rig.Open(intent);
        return MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!.marchTypeDropUp!;
    }

    /// <summary>
    /// Expects a closed drop-up, as the first click toggles it. One step runs before the rows are
    /// read, and Single fails if the preset is missing or listed twice.
    /// </summary>
    private void Pick(ZorvikDropdown dropUp, MarchQueuePreset preset)
    {
        engine.Click(dropUp.toggle!);
        engine.Step();
        engine.Click(dropUp.popup!.GetEntries()!.Single(row => (MarchQueuePreset)row.Model!.data! == preset));
        engine.Step();
    }
}
