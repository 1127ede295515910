using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store: one page that tops up a currency, with the player's amount and production, the tabs of the
/// currency's group and the items that grant it.
/// </summary>
public class CurrencyPanel : ZorvikMultiContentPanel, ICurrencyContent
{
    public const string ContentKey = "CurrencyPanel";

    public static readonly Blueprint<CurrencyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        CurrencyPanel panel = root.AddComponent<CurrencyPanel>();
        panel.resourceStoreState = CurrencyStoreState.Build(rect);
        return panel;
    });

    public CurrencyStoreState? resourceStoreState { get; private set; }

    /// <summary>The currency last asked for; none until the store is first opened.</summary>
    public CurrencyType? shownCurrency { get; private set; }

    /// <summary>Enters the page of <paramref name="currencyType"/>; the page already showing it is left as it is.</summary>
    public virtual void ShowCurrencyPanel(CurrencyType currencyType)
    {
        shownCurrency = currencyType;
        if (resourceStoreState == null || resourceStoreState.currencyType == currencyType && currentState == resourceStoreState)
        {
            return;
        }

        resourceStoreState.SetCurrentCurrency(currencyType);
        SetCurrentState(resourceStoreState, true);
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar && resourceStoreState?.currencyType == CurrencyType.Stamina)
        {
            bar.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        }
    }

    protected override void SetInitialState()
    {
        if (resourceStoreState == null)
        {
            return;
        }

        resourceStoreState.SetContentPanel(this);
        resourceStoreState.Init(GetContext());
    }
}
