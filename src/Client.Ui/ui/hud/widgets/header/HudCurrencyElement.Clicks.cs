using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Widgets.Header;

public partial class HudCurrencyElement
{
    /// <summary>Opens the store of the element's currency; every click sounds the secondary button.</summary>
    public void OnCurrencyButtonClick()
    {
        switch (currencyType)
        {
            case CurrencyType.Titanium:
                OnCurrencyButtonClickTitanium();
                break;
            case CurrencyType.VuveRazevidi:
                OnCurrencyButtonClickVuveRazevidi();
                break;
            case CurrencyType.AllianceCredits:
                OnCurrencyButtonClickAllianceCredits();
                break;
            default:
                OnCurrencyButtonClickDefault();
                break;
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    public void OnCurrencyButtonClickTitanium() => OpenPremiumShop(PremiumShopTabType.Titanium);

    public void OnCurrencyButtonClickVuveRazevidi() => OpenPremiumShop(PremiumShopTabType.Premium);

    /// <summary>Alliance credits have no store of their own.</summary>
    public void OnCurrencyButtonClickAllianceCredits()
    {
    }

    /// <summary>The currency window on this currency's store, as a popup whose close button goes back.</summary>
    public void OnCurrencyButtonClickDefault()
    {
        if (WindowFactory.Instance?.GetCurrencyWindow() is not { } result || result.contentPanel is not ICurrencyContent panel)
        {
            return;
        }

        panel.ShowCurrencyPanel(currencyType);
        result.window.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>The premium shop on the tab, its sales asked for again first; nothing without the shop's window.</summary>
    public static void OpenPremiumShop(PremiumShopTabType tab)
    {
        if (WindowFactory.Instance?.GetPremiumShopPanel() is not { } window || window.GetContentPanel() is not IPremiumShopContent panel)
        {
            return;
        }

        // The shop offers the server's sales, which may have changed since the load.
        Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()?.Controller?.RequestSales();
        panel.Init(tab);
        ActivityManager.Show(window, true);
    }
}
