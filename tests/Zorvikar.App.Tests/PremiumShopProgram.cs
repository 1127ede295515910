using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Header;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --premium-shop KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown the premium shop opens on the tab of KIND ("packs", "premium" or "titanium") as the
/// header's currencies open it, and the screen is written to FILE a moment later.
/// </summary>
public static class PremiumShopProgram
{
    public const string Option = "--premium-shop";

    private const float ShotAfterSeconds = 2f;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || WindowFactory.Instance == null || !PurchasingManager.Instance.IsReady())
        {
            return false;
        }

        HudCurrencyElement.OpenPremiumShop(kind switch
        {
            "packs" => PremiumShopTabType.Packs,
            "titanium" => PremiumShopTabType.Titanium,
            _ => PremiumShopTabType.Premium,
        });
        return true;
    }
}
