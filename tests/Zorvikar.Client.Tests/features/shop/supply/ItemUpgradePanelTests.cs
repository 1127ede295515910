/*
 * Checks what the item upgrade panel lays out for a craft and for an upgrade from each level of
 * the rig's gear. A test gets its panel from Craft or Upgrade, which fill it with an item and open
 * its window through the rig, then compares the panel's rows, slots and texts. Each test case has
 * a new rig, and Restart swaps it where the number of costs matters.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop;

namespace Zorvikar.Client.Tests.Features.Shop.Supply;

public sealed class ItemUpgradePanelTests : IDisposable
{
    private SupplyWindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    // Every row of the 3 × 3 grid but the last is always laid out; the last only for costs that need it.
    [Theory]
    [InlineData(1, 2, 5)]
    [InlineData(4, 2, 2)]
    [InlineData(7, 3, 2)]
    public void TheCostsFillRowsOfThreeWithEmptySlotsAfterTheLast(int costs, int rows, int empty)
    {
        Restart(costs);

        ItemUpgradePanel panel = Craft();

        // A slot without a cost is an empty one: 4 costs take 2 rows, so 2 × 3 - 4 = 2 slots are
        // left.
        Assert.Equal((rows, empty), (panel.costRowCount, panel.costSlots.Count(slot => slot.cost == null)));
        Assert.Equal(costs, panel.costSlots.Count(slot => slot.cost != null));
        Assert.NotNull(panel.GetUpgradeButton());
    }

    [Fact]
    public void TheUpgradePageListsOnlyTheStatsThatChange()
    {
        ItemUpgradePanel panel = Upgrade(level: 0);

        // Research speed rises; building speed stays as it is.
        Assert.Single(panel.statRows);
        Assert.Equal(("LV 0", "LV 1", true), (panel.currentLevelText!.Text, panel.nextLevelText!.Text, panel.nextLevelArrow!.ActiveSelf));
    }

    [Fact]
    public void UnmetRequirementsShowAloneSoTheTutorialFindsNoCostOrButton()
    {
        ItemUpgradePanel panel = Upgrade(level: 1);

        // Level 2 of the gear has a cost besides its headquarters requirement, so the zero cost
        // rows below come from the unmet requirement, not from a level without costs.
        Assert.Single(panel.requirementRows);
        Assert.Equal(0, panel.costRowCount);
        Assert.Null(panel.GetCostComponent("currency4"));
        Assert.Null(panel.GetUpgradeButton());
    }

    [Fact]
    public void AtTheTopLevelThereIsNoArrowNoNextLevelAndNoBottom()
    {
        ItemUpgradePanel panel = Upgrade(level: 2);

        Assert.Equal(("LV 2", string.Empty, false), (panel.currentLevelText!.Text, panel.nextLevelText!.Text, panel.nextLevelArrow!.ActiveSelf));
        Assert.Equal((0, 0, false), (panel.costRowCount, panel.requirementRows.Count, panel.upgradeButton!.SceneObject.ActiveSelf));
    }

    private void Restart(int costs)
    {
        // The rig made with the field has to go first, or its engine and world would stay
        // undisposed once the field is overwritten.
        rig.Dispose();
        rig = new SupplyWindowsRig(costs: costs);
    }

    private ItemUpgradePanel Craft() =>
        rig.Open<ItemUpgradePanel>(rig.Factory.GetItemCraftingWindow()!, panel => panel.ShowCraftingState(MoldManager.Get()!.GetMold<ItemMold>("craftable")!));

    private ItemUpgradePanel Upgrade(int level) =>
        rig.Open<ItemUpgradePanel>(rig.Factory.GetItemCraftingWindow()!, panel => panel.ShowUpgradeState(Item.CreateItem("gear", 1, level)!));
}
