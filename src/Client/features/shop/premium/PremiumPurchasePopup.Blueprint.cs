using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

public partial class PremiumPurchasePopup
{
    /// <summary>The content key the window factory makes the purchase popup's panel from.</summary>
    public const string ContentKey = "PremiumPurchasePopup";

    /// <summary>The purchase's name.</summary>
    public static readonly Blueprint<PremiumPurchasePopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static PremiumPurchasePopup Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        PremiumPurchasePopup popup = root.AddComponent<PremiumPurchasePopup>();
        popup.titleText = WindowParts.Title(rect, string.Empty);
        return popup;
    }
}
