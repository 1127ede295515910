using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The shop windows' content: the purchase popup.</summary>
[WindowContent]
public static class ShopWindows
{
    public static void Register(WindowFactory windows) =>
        windows.SetContentBlueprint(PremiumPurchasePopup.ContentKey, PremiumPurchasePopup.Blueprint);
}
