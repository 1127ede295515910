using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop;

public partial class BuyPremiumCurrencyPopup
{
    /// <summary>The content key the window factory makes the premium currency popup's panel from.</summary>
    public const string ContentKey = "BuyPremiumCurrencyPopup";

    /// <summary>The currency's name over the column of packs.</summary>
    public static readonly Blueprint<BuyPremiumCurrencyPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static BuyPremiumCurrencyPopup Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        BuyPremiumCurrencyPopup popup = root.AddComponent<BuyPremiumCurrencyPopup>();
        popup.titleText = WindowParts.Title(rect, string.Empty);
        popup.offersTransform = WindowParts.Column("Offers", rect, 8f);
        return popup;
    }
}
