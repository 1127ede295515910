using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The shop as a player reaches it: clicks through the engine's input, from the header's premium currency.</summary>
internal static class ShopByMouse
{
    /// <summary>The premium shop's panel while its window is the one shown.</summary>
    public static PremiumShopPanel? Shown() =>
        ActivityManager.HasActivity() && WindowFactory.Instance?.GetPremiumShopPanel()?.GetContentPanel() is PremiumShopPanel { IsActiveAndEnabled: true } panel ? panel : null;

    public static void ClickPremiumCurrency(LoadingRig client) => ClickCurrency(client, CurrencyType.VuveRazevidi);

    public static void ClickCurrency(LoadingRig client, CurrencyType currency) =>
        Click(client, BaseHud.Instance!.HeaderBarInstance!.GetCurrencyHeader()!.GetPanel(currency)!.currencyButton!);

    /// <summary>Waits until the shop shows what <paramref name="ready"/> asks for, then lets its window finish sliding in.</summary>
    public static PremiumShopPanel WaitForShop(LoadingRig client, Func<PremiumShopPanel, bool> ready, string what)
    {
        PremiumShopPanel? shop = null;
        client.StepUntil(() => (shop = Shown()) != null && ready(shop), what, TimeSpan.FromSeconds(20));
        // The window slides in; a click during the slide would be released beside the button.
        client.StepFrames(60);
        return shop!;
    }

    /// <summary>Opens the premium shop from the header's premium currency and clicks its first tab, the packs.</summary>
    public static PremiumShopPanel OpenPacks(LoadingRig client)
    {
        ClickPremiumCurrency(client);
        PremiumShopPanel shop = WaitForShop(client, shop => shop.PurchaseElements.Count > 0, "the premium shop");
        Click(client, shop.tabContainer!.GetTab(0)!.GetButton()!);
        client.StepFrames(10);
        return shop;
    }

    // Waits for the control to take clicks: the scene's transition screen and a window's slide come first.
    // <paramref name="before"/> runs between that wait and the click, with no frame between them.
    public static void Click(LoadingRig client, Button button, Action? before = null)
    {
        client.StepUntil(() => client.Engine.WhyNotClickable(button) == null, "\"" + button.SceneObject.Name + "\" to be clickable", TimeSpan.FromSeconds(20));
        before?.Invoke();
        client.Engine.Click(button);
        client.StepFrames(2);
    }
}
