using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// One price of an action with the player's holding beside it: styled by affordability, following the player's
/// buffered currency changes while shown, and opening the way to get more when tapped.
/// </summary>
public partial class CostComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<CostComponent> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Cost", Build, size: new Vector2(220, 56));

    private CurrencySetEventBuffer? subscribedBuffer;

    // A unit-price row keeps its unit price, so that a currency change re-runs its label and affordability with it
    // rather than with the undiscounted price.
    private long? unitPrice;

    // The full row's text as shown, so that a currency change redraws the label only when its text changes (a new
    // string for every change of every shown row would be garbage on every dispatch).
    private readonly char[] shownText = new char[ShownTextCapacity];
    private int shownLength = -1;
    private string? requiredText;

    private const int ShownTextCapacity = 64;

    public SceneObject? costContainer { get; set; }

    public Image? costBackground { get; set; }

    public Image? costFrame { get; set; }

    public Image? costIcon { get; set; }

    public Label? costQuantity { get; set; }

    public Button? costButton { get; set; }

    public SceneObject? cornerDecorContainer { get; set; }

    public Image? bottomFrame { get; set; }

    public SceneObject? voidContainer { get; set; }

    public ItemGraphicComponent? itemGraphicComponent { get; set; }

    public bool canAfford { get; private set; } = true;

    public Cost? cost { get; private set; }

    public bool compactText { get; private set; }

    public long quantity { get; private set; } = 1;

    public void Init(IPanelContext? context, Cost cost, bool compactText, long quantity)
    {
        SetContext(context);
        this.cost = cost;
        this.compactText = compactText;
        this.quantity = quantity;
        unitPrice = null;
        requiredText = null;
        canAfford = SharedCostUtils.CanAffordCost(cost, quantity);
        SetText();
        SetStyling();
        SetCostGraphics();
    }

    /// <summary>The row of a cost document, converted into a cost first.</summary>
    public void Init(IPanelContext? context, CostMold costMold, bool compactText, long quantity) =>
        Init(context, new Cost(costMold), compactText, quantity);

    /// <summary>The unit-price row of <paramref name="unit"/>: its type and tier pick the player's cost modifier.</summary>
    public void Init(IPanelContext? context, Cost cost, long quantity, Unit unit) =>
        Init(context, cost, quantity, unit.UnitType?.Subtype ?? string.Empty, unit.Tier);

    /// <summary>Shows a currency amount as the price; affordability and styling stay as they were.</summary>
    public void Init(IPanelContext? context, Currency currency)
    {
        SetContext(context);
        cost = new Cost(Cost.CurrencyKind, currency.Subtype, currency.Quantity);
        unitPrice = null;
        requiredText = null;
        SetText(FormatUtils.LargeValueFormat(currency.Quantity));
        SetCostGraphics();
    }

    /// <summary>The unit-price row: the price less the player's cost modifier for the unit, rounded up, times <paramref name="quantity"/>.</summary>
    public void Init(IPanelContext? context, Cost cost, long quantity, string unitSubtype, int tier)
    {
        SetContext(context);
        if (cost.Quantity < 1)
        {
            SceneObject.SetActive(false);
            return;
        }

        this.cost = cost;
        this.quantity = quantity;
        requiredText = null;
        double modifier = SharedPlayerUtils.GetCurrentPlayer()?.GetStatValue(unitSubtype + "_t" + tier + "_cost_modifier", 0) ?? 0;
        unitPrice = (long)Math.Ceiling((1 - modifier) * cost.Quantity);
        canAfford = SharedCostUtils.CanAffordCost(cost.Subtype, cost.TargetSubtype, unitPrice.Value, quantity);
        SetText();
        SetStyling();
        SetCostGraphics();
    }

    public void SetText()
    {
        if (cost is null)
        {
            return;
        }

        if (unitPrice is { } price)
        {
            SetText(FormatUtils.LargeValueFormat(quantity * price));
        }
        else if (compactText)
        {
            SetText(FormatUtils.DisplayShortenedValue(cost.Quantity * quantity));
        }
        else
        {
            SetHoldingText(cost);
        }
    }

    public void SetText(string? text)
    {
        shownLength = -1;
        ShowText(text);
    }

    /// <summary>What the player holds of the cost's currency or item; 0 without a player.</summary>
    public long GetCurrentQuantity()
    {
        if (cost is null || SharedPlayerUtils.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        if (cost.IsCurrency())
        {
            return player.CurrencySet.Quantity(cost.TargetSubtype);
        }

        if (cost.IsItem())
        {
            return player.Inventory.Quantity(cost.TargetSubtype);
        }

        LogUtils.LogWarning("Unhandled cost " + cost.TargetSubtype + " of type " + cost.Subtype);
        return 0;
    }

    // The holding, a slash and the requirement, both shortened; the label is given a new text only when it changes.
    private void SetHoldingText(Cost shown)
    {
        requiredText ??= FormatUtils.DisplayShortenedValue(shown.Quantity * quantity);
        Span<char> text = stackalloc char[ShownTextCapacity];
        if (!SharedFormatUtils.TryDisplayShortenedValue(GetCurrentQuantity(), text, out int length) || length + 1 + requiredText.Length > text.Length)
        {
            SetText(FormatUtils.FormatMinMax(FormatUtils.DisplayShortenedValue(GetCurrentQuantity()), requiredText));
            return;
        }

        text[length++] = '/';
        requiredText.CopyTo(text[length..]);
        length += requiredText.Length;
        if (length == shownLength && text[..length].SequenceEqual(shownText.AsSpan(0, length)))
        {
            return;
        }

        text[..length].CopyTo(shownText);
        shownLength = length;
        ShowText(new string(text[..length]));
    }

    private void ShowText(string? text)
    {
        if (costQuantity is { IsDestroyed: false })
        {
            costQuantity.Text = text ?? string.Empty;
        }
    }

    public void SetStyling()
    {
        if (costQuantity is { IsDestroyed: false })
        {
            costQuantity.Color = canAfford ? ColorDefines.tertiary99Colour : ColorDefines.error80Color;
        }

        if (costBackground is { IsDestroyed: false })
        {
            costBackground.Color = canAfford ? ColorDefines.defaultCostBackground : ColorDefines.missingCostBackground;
        }

        if (costFrame is { IsDestroyed: false })
        {
            costFrame.Enabled = canAfford;
        }

        if (bottomFrame is { IsDestroyed: false })
        {
            bottomFrame.Enabled = !canAfford;
        }

        cornerDecorContainer?.SetActive(!canAfford);
        if (!canAfford && costButton is not null)
        {
            costButton.Interactable = true;
        }
    }

    public void SetVoid() => SetVoid(true);

    public void UnsetVoid() => SetVoid(false);

    public bool GetCanAfford() => canAfford;

    public Cost? GetCost() => cost;

    public long GetQuantity() => quantity;

    protected override void OnEnable()
    {
        base.OnEnable();
        costButton?.OnClick.AddListener(OpenCorrespondingPurchasePanel);
        Unsubscribe();
        subscribedBuffer = SharedPlayerUtils.GetCurrentPlayer()?.CurrencySet.GetEventBuffer();
        if (subscribedBuffer is not null)
        {
            subscribedBuffer.CurrencyChanged += OnCurrencyChanged;
        }
    }

    // Every listener code added to the button goes, not only the row's own.
    protected override void OnDisable()
    {
        costButton?.OnClick.RemoveAllListeners();
        Unsubscribe();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void SetVoid(bool isVoid)
    {
        costContainer?.SetActive(!isVoid);
        voidContainer?.SetActive(isVoid);
        if (costBackground is { IsDestroyed: false })
        {
            costBackground.Enabled = !isVoid;
        }

        if (costButton is not null)
        {
            costButton.Interactable = !isVoid;
        }

        if (!isVoid)
        {
            SetStyling();
            return;
        }

        // The frames say whether the price can be paid; an empty slot has none.
        if (costFrame is { IsDestroyed: false })
        {
            costFrame.Enabled = false;
        }

        if (bottomFrame is { IsDestroyed: false })
        {
            bottomFrame.Enabled = false;
        }

        cornerDecorContainer?.SetActive(false);
    }

    private void OnCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (IsDestroyed || !IsActiveAndEnabled || cost is not null && !cost.IsCurrency())
        {
            return;
        }

        // A row is laid out and listening before its window gives it a cost (the build window's rows): until then a
        // currency change has nothing to reprice.
        if (cost is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(args.subtype) || !string.Equals(args.subtype, cost.TargetSubtype, StringComparison.Ordinal))
        {
            return;
        }

        // Only the full row shows the holding; the compact and unit-price texts stay as they are.
        if (!compactText && unitPrice is null)
        {
            SetHoldingText(cost);
        }

        bool affordable = SharedCostUtils.CanAffordCost(cost.Subtype, cost.TargetSubtype, unitPrice ?? cost.Quantity, quantity);
        if (affordable != canAfford)
        {
            canAfford = affordable;
            SetStyling();
        }
    }

    private void Unsubscribe()
    {
        if (subscribedBuffer is not null)
        {
            subscribedBuffer.CurrencyChanged -= OnCurrencyChanged;
            subscribedBuffer = null;
        }
    }
}
