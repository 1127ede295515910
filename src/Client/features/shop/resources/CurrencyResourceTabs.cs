/*
 * Connects tab clicks to the page of the resource store. Group creates the tabs and tags each with
 * its currency, and Bind reads those tags to attach OnTabClicked. A click records the new currency
 * on the CurrencyStoreState and picks the handler by shop category, which refreshes the
 * information block and the list; the rates are rewritten last.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store's tab handlers: a selected tab refreshes the information block and the list for its currency;
/// the page's own currency follows it, so a later change of the amount refreshes what is on show.
/// </summary>
public class CurrencyResourceTabs : Component
{
    public CurrencyStoreState? currencyStoreState { get; private set; }

    /// <summary>A tab group of the currencies in that order, each tab carrying its <see cref="CurrencyTabIdentifier"/>.</summary>
    public static FlexibleTabContainer Group(RectTransform row, string name, params CurrencyType[] currencies)
    {
        RectTransform node = UiObjects.Create(name, row);
        FlexibleTabContainer group = FlexibleTabContainer.Build(node.SceneObject, UiTheme.Default, currencies.Select(currency => currency.ToString().ToUpperInvariant()).ToArray());
        for (int i = 0; i < currencies.Length; i++)
        {
            // Position in the argument list is the tab index, so it must agree with the Tab number
            // in CurrencyStoreState.Pages. Energy is the fourth resource passed, hence index 3 and
            // the entry (0, 3).
            group.GetTab(i)!.SceneObject.AddComponent<CurrencyTabIdentifier>().currencyType = currencies[i];
        }

        return group;
    }

    /// <summary>Binds every tab of the state's groups to the handler of its currency.</summary>
    public void Bind(CurrencyStoreState state)
    {
        // Needs the state's tab groups to exist already, and should run once per state: a second
        // call would add a second listener to each tab.
        currencyStoreState = state;
        foreach (FlexibleTabContainer group in state.TabGroups)
        {
            foreach (FlexibleTabInfo? record in group.tabs ?? [])
            {
                if (record?.tab?.SceneObject.GetComponent<CurrencyTabIdentifier>() is { } identifier)
                {
                    CurrencyType currency = identifier.currencyType;
                    record.onSelected.AddListener(_ => OnTabClicked(currency));
                }
            }
        }
    }

    public void OnFoodClicked() => OnCurrencyClick(CurrencyType.Food);

    public void OnMetalClicked() => OnCurrencyClick(CurrencyType.Metal);

    public void OnWoodClicked() => OnCurrencyClick(CurrencyType.Wood);

    public void OnEnergyClicked() => OnCurrencyClick(CurrencyType.Energy);

    public void OnTechClicked() => OnCurrencyClick(CurrencyType.Tech);

    /// <summary>
    /// Like the other public handlers, this refreshes what is displayed without changing the page's
    /// own currency. OnTabClicked records that first.
    /// </summary>
    public void OnCurrencyClick(CurrencyType resourceCurrency) => currencyStoreState?.UpdateCurrencyUI(resourceCurrency);

    public void OnFuelClicked() => currencyStoreState?.UpdateFuelUI(CurrencyType.Fuel);

    public void OnStaminaClicked() => OnStaminaClick(CurrencyType.Stamina);

    public void OnStaminaClick(CurrencyType resourceCurrency) => currencyStoreState?.UpdateStaminaUI(resourceCurrency);

    public void OnPellanXpClicked() => OnCarrierXpCurrencyClick(CurrencyType.PellanXP);

    public void OnZuvoravXpClicked() => OnCarrierXpCurrencyClick(CurrencyType.ZuvoravXP);

    public void OnCarrierXpCurrencyClick(CurrencyType xpCurrency) => currencyStoreState?.UpdateCarrierXpUI(xpCurrency);

    private void OnTabClicked(CurrencyType currency)
    {
        // Selecting the currency already on the page does nothing. UpdateUI enables the tab of the
        // current currency itself, so a selection event raised by that ends here.
        if (currencyStoreState == null || currencyStoreState.currencyType == currency)
        {
            return;
        }

        // Must come before the refresh and WriteRates, which reads the page's currency to decide
        // whether the rates are visible. Clicking Stamina on the Food page records Stamina, finds
        // category StaminaItem and fills the list from it.
        currencyStoreState.SetCurrentCurrency(currency);
        switch (CurrencyStoreState.PageOf(currency).Category)
        {
            case ShopCategoryType.FuelItem:
                OnFuelClicked();
                break;
            case ShopCategoryType.StaminaItem:
                OnStaminaClick(currency);
                break;
            case ShopCategoryType.Tokens:
                OnCarrierXpCurrencyClick(currency);
                break;
            default:
                OnCurrencyClick(currency);
                break;
        }

        currencyStoreState.currencyResourceInformation?.WriteRates();
    }
}
