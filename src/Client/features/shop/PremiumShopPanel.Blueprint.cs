using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

public partial class PremiumShopPanel
{
    /// <summary>The content key the window factory makes the premium shop's panel from.</summary>
    public const string ContentKey = "PremiumShopPanel";

    /// <summary>The page's offers in a row along the middle of the window.</summary>
    public static readonly Blueprint<PremiumShopPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        PremiumShopPanel panel = root.AddComponent<PremiumShopPanel>();
        RectTransform grid = UiObjects.Create("Purchases", rect, made => made.Stretch(32f, 32f, 32f, 32f));
        HorizontalLayoutGroup row = grid.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        panel.purchaseContainer = grid;
        return panel;
    });
}
