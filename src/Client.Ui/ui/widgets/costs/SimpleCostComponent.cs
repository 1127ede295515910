/*
 * Shows a price on a single label, with the colour telling whether the player can pay. The Init
 * overloads turn a cost document, a cost or a plain currency amount into text and an affordability
 * flag, pass both to Show and finish with PostInit, the hook for subclasses. Only the
 * alliance-credits path also subscribes to the player's currency set, and from then on each
 * matching change rewrites the text but leaves the colour alone. Disabling the component ends that
 * subscription, and another such Init is needed to start it again.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A label-only price: white while the player can pay it, red while not; an alliance-credits amount follows the player's credits.</summary>
public class SimpleCostComponent : Component
{
    public static readonly Color Unaffordable = new(0.788f, 0.294f, 0.298f, 1f);

    private CurrencySet? subscribedSet;

    public Image? icon { get; set; }

    public Label? valueText { get; set; }

    public string? currencySubtype { get; private set; }

    public void Init(CostMold costMold)
    {
        currencySubtype = costMold.target_subtype;
        Show(FormatUtils.DisplayShortenedValue(costMold.quantity), SharedCostUtils.CanAffordCost(costMold, 1));
        PostInit();
    }

    public void Init(Cost cost) => Init(cost, 1);

    /// <summary>
    /// The label shows the total, so a cost of 250 taken 3 times is formatted from 750, and
    /// affordability is tested for the same 3.
    /// </summary>
    public void Init(Cost cost, long quantity)
    {
        currencySubtype = cost.TargetSubtype;
        Show(FormatUtils.LargeValueFormat(quantity * cost.Quantity), SharedCostUtils.CanAffordCost(cost, quantity));
        PostInit();
    }

    public void Init(CurrencyType currency, long quantity)
    {
        // No price is tested in either branch, so the text is always white.
        if (currency == CurrencyType.AllianceCredits)
        {
            currencySubtype = CurrencyTypeConverter.Get(currency);
            Show(FormatUtils.LargeValueFormat(quantity), true);
            Subscribe();
        }
        else
        {
            Show(FormatUtils.DisplayShortenedValue(quantity), true);
        }

        PostInit();
    }

    public void Init(string? subtype, long quantity)
    {
        currencySubtype = subtype;
        Show(FormatUtils.DisplayShortenedValue(quantity), true);
        PostInit();
    }

    /// <summary>Runs at the end of every <c>Init</c>.</summary>
    public virtual void PostInit()
    {
    }

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        // Dropping the earlier subscription first keeps a repeated Init from leaving two handlers
        // attached.
        Unsubscribe();
        subscribedSet = SharedPlayerUtils.GetCurrentPlayer()?.CurrencySet;
        if (subscribedSet is not null)
        {
            subscribedSet.CurrencyChanged += OnCurrencyChanged;
        }
    }

    private void Unsubscribe()
    {
        // The set is remembered from subscribing, so the handler comes off that same object even
        // if the current player has changed since.
        if (subscribedSet is not null)
        {
            subscribedSet.CurrencyChanged -= OnCurrencyChanged;
            subscribedSet = null;
        }
    }

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        // The sender is the currency that changed, not the set subscribed to, which is why its
        // subtype can be compared here.
        if (sender is Currency changed && string.Equals(changed.Subtype, currencySubtype, StringComparison.Ordinal) && !IsDestroyed)
        {
            SetText(FormatUtils.LargeValueFormat(changed.Quantity));
        }
    }

    private void Show(string text, bool affordable)
    {
        SetText(text);
        if (valueText is { IsDestroyed: false })
        {
            valueText.Color = affordable ? Color.White : Unaffordable;
        }
    }

    private void SetText(string text)
    {
        if (valueText is { IsDestroyed: false })
        {
            valueText.Text = text;
        }
    }
}
