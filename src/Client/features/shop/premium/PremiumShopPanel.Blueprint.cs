/*
 * Builds the frame of the premium shop: a fixed tab row and, below it, three page containers that
 * share the remaining space. The containers and the tab parts are stored on the panel, which fills
 * them when a tab is shown. Only the grid starts active, so a page of another kind has to switch
 * its own container on and the grid off.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

public partial class PremiumShopPanel
{
    /// <summary>The content key the window factory makes the premium shop's panel from.</summary>
    public const string ContentKey = "PremiumShopPanel";

    private const float TabsHeight = 64f;

    /// <summary>The tab row along the top, and below it the page: a grid of offers, the one featured offer, or the gifts in a row.</summary>
    public static readonly Blueprint<PremiumShopPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        PremiumShopPanel panel = root.AddComponent<PremiumShopPanel>();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(32, 32, 24, 32);
        column.Spacing = 16f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // Without forced expansion the height left over goes only to nodes that ask for it with
        // FlexibleHeight. In a panel 1000 high with one page active, that page gets 1000 - 24 - 32
        // - 64 - 16 = 864.
        column.ChildForceExpandHeight = false;

        RectTransform tabs = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabs.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        panel.tabContainer = FlexibleTabContainer.Build(tabs.SceneObject, UiTheme.Default);
        panel.tabsTransform = tabs;

        RectTransform grid = UiObjects.Create("Purchases", rect);
        grid.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.gridLayoutGroup = grid.SceneObject.AddComponent<GridLayoutGroup>();
        panel.gridLayoutGroup.Spacing = new System.Numerics.Vector2(24f, 24f);
        panel.gridLayoutGroup.ChildAlignment = TextAnchor.UpperCenter;
        // The same node as the grid layout above, kept apart as the parent for the offers.
        panel.purchaseContainer = grid;
        panel.featuredContainer = PageRow("Featured", rect);
        // Inactive containers take no part in the column; with more than one page active, they
        // would split the height between them.
        panel.featuredContainer.SceneObject.SetActive(false);
        panel.giftsTransform = PageRow("Gifts", rect);
        panel.giftsTransform.SceneObject.SetActive(false);
        return panel;
    });

    /// <summary>
    /// Makes a page whose children stand centred in a row at their own size, not stretched to fill
    /// it; the caller decides whether it starts hidden.
    /// </summary>
    private static RectTransform PageRow(string name, RectTransform parent)
    {
        RectTransform page = UiObjects.Create(name, parent);
        page.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        HorizontalLayoutGroup row = page.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return page;
    }
}
