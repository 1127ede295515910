using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop;

public partial class PremiumPurchasePopup
{
    /// <summary>The content key the window factory makes the purchase popup's panel from.</summary>
    public const string ContentKey = "PremiumPurchasePopup";

    /// <summary>The featured offer, centred in the popup.</summary>
    public static readonly Blueprint<PremiumPurchasePopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static PremiumPurchasePopup Build(SceneObject root)
    {
        root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return root.AddComponent<PremiumPurchasePopup>();
    }
}
