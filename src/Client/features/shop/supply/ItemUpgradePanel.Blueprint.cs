/*
 * Builds the fixed frame of the item screen once and hands its pieces to the panel. The crafting
 * and upgrade pages share this frame: Clear empties it, then the page fills the labels, stat rows
 * and bottom section again.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

public partial class ItemUpgradePanel
{
    /// <summary>
    /// The grid holds 3 × 3 = 9 costs. SpawnCosts makes two rows for up to 6 costs, three for 7 to
    /// 9, and cuts any beyond.
    /// </summary>
    public const int maxCostRows = 3;
    public const int costsPerRow = 3;

    /// <summary>The item's name and level line over its stat rows, and at the bottom the unmet requirements or the cost grid with the button.</summary>
    public static readonly Blueprint<ItemUpgradePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 10f);
        ItemUpgradePanel panel = root.AddComponent<ItemUpgradePanel>();
        panel.itemName = WindowParts.Title(rect, string.Empty);
        RectTransform level = WindowParts.Row("Level", rect, 12f, TextAnchor.MiddleCenter);
        panel.currentLevelText = WindowParts.Title(level, string.Empty);
        // Kept as a scene object because SetLevelText only shows or hides it.
        panel.nextLevelArrow = WindowParts.Title(level, "→").SceneObject;
        panel.nextLevelText = WindowParts.Title(level, string.Empty);
        panel.statsTransform = WindowParts.Column("Stats", rect, 4f);
        // Holds both columns below; a page fills one of them, by whether the requirements are met.
        panel.bottomSectionTransform = WindowParts.Column("Bottom", rect, 8f);
        panel.requirementsTransform = WindowParts.Column("Requirements", panel.bottomSectionTransform, 4f);
        panel.costContainer = WindowParts.Column("Costs", panel.bottomSectionTransform, 6f);
        // Clear hides it, and only SpawnCosts shows it again.
        panel.upgradeButton = FlexibleUIButton.Build(new SceneObject("Upgrade Button", panel.bottomSectionTransform.SceneObject), ButtonSkinType.Positive, ButtonScaleType.Normal, UiTheme.Default);
        return panel;
    });

    // A row of the cost grid: its slots side by side.
    private static RectTransform CostRow(RectTransform parent, int index) => WindowParts.Row("Cost Row " + index, parent, 8f, TextAnchor.MiddleCenter);
}
