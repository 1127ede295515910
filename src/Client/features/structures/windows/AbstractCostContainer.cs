using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The foot of an upgrade, research or training page: a grid of cost cells, the normal action button and the
/// instant one that pays in the premium currency. While enabled it restyles both buttons when the currencies change.
/// </summary>
public abstract class AbstractCostContainer : ZorvikContentSubComponent
{
    public const string instantUpgradeText = "instant_upgrade_button_text";
    public const string upgradeText = "upgrade_button_text";
    public const string trainText = "train_button_text";
    public const string researchText = "research_button_text";
    public const string CannotBeUpgradedText = "cannot_be_upgraded_text";
    public const string FreeCompleteCaps = "free_complete_caps";
    public const string TooManyCostsError = "Number of costs {0} is greater than max that can be displayed.";

    protected readonly List<CostComponent> costComponents = [];
    protected readonly List<SceneObject> rowComponents = [];
    private CurrencySetEventBuffer? subscribedBuffer;

    public Transform? costContainer { get; set; }

    public Blueprint? rowBlueprint { get; set; }

    public Blueprint<CostComponent>? costBlueprint { get; set; }

    public int maxCostRows { get; set; } = 3;

    public int costsPerRow { get; set; } = 3;

    public FlexibleUIButtonStacked? instantButton { get; set; }

    public FlexibleUIButtonStacked? upgradeButton { get; set; }

    /// <summary>The target level the costs belong to.</summary>
    public int level { get; protected set; }

    public IReadOnlyList<CostComponent> CostComponents => costComponents;

    public IReadOnlyList<SceneObject> RowComponents => rowComponents;

    public void UpdateCosts(CostMold?[]? costs) =>
        UpdateCosts(costs?.Where(mold => mold != null).Select(mold => new Cost(mold!)).ToList(), 1);

    /// <summary>
    /// Fills the grid: every row but the last always, the last only for costs that do not fit before it, and a void
    /// cell wherever no cost falls.
    /// </summary>
    public void UpdateCosts(List<Cost>? costs, long quantity)
    {
        if (IsDestroyed || costs == null || rowBlueprint == null || costBlueprint == null || costContainer == null)
        {
            return;
        }

        int capacity = maxCostRows * costsPerRow;
        if (costs.Count > capacity)
        {
            LogUtils.LogError(StringUtils.SafeFormat(TooManyCostsError, costs.Count));
        }

        int shown = Math.Min(costs.Count, capacity);
        for (int row = 0; row < maxCostRows; row++)
        {
            bool last = row == maxCostRows - 1;
            if (last && shown <= (maxCostRows - 1) * costsPerRow)
            {
                break;
            }

            SceneObject rowObject = rowBlueprint.Instantiate(costContainer.SceneObject);
            rowObject.SetActive(true);
            rowComponents.Add(rowObject);
            for (int column = 0; column < costsPerRow; column++)
            {
                int index = (row * costsPerRow) + column;
                CostComponent cell = costBlueprint.Instantiate(rowObject);
                ((RectTransform)cell.Transform).WithSize(costBlueprint.Size);
                cell.SceneObject.SetActive(true);
                costComponents.Add(cell);
                if (index < shown)
                {
                    cell.Init(Context, costs[index], costs[index].IsCurrency(), quantity);
                }
                else
                {
                    cell.SetVoid();
                }
            }
        }
    }

    /// <summary>The premium currency's picture on the instant button's lower row, when its document names one.</summary>
    public void SetInstantButtonPremiumIcon()
    {
        string subtype = SharedCurrencyDefines.PremiumCurrencySubtype;
        if (instantButton?.GetLowerRow() is { } row && row.icon is { } icon && MoldManager.GetClient() is { } client
            && client.HasMold<CurrencyClient>(subtype) && client.GetMold<CurrencyClient>(subtype)?.GetSprite().GetSpriteRef() is AssetReferenceAtlasedSprite reference)
        {
            LoadSprite(reference, icon);
        }
    }

    public virtual void UpdateUpgradeButtons()
    {
        UpdateButton(true);
        UpdateButton(false);
    }

    /// <summary>Restyles one of the two buttons after its action's rule.</summary>
    public abstract void UpdateButton(bool isInstant);

    /// <summary>Every cost cell stops following the currencies.</summary>
    public void ClearCostComponents()
    {
        foreach (CostComponent cell in costComponents)
        {
            if (IsAlive(cell))
            {
                cell.Enabled = false;
            }
        }
    }

    /// <summary>
    /// Whether a missing item among the costs can be neither afforded nor bought with the premium currency, so that
    /// nothing can make it up (logged); void cells are skipped.
    /// </summary>
    protected bool HasMissingItemBeyondPurchase()
    {
        foreach (CostComponent cell in costComponents)
        {
            if (cell.GetCost() is { } cost && cost.IsItem() && !SharedCostUtils.CanAffordCost(cost, 1)
                && !(MoldManager.Get()?.GetMold<ItemMold>(cost.TargetSubtype) is { } mold && new Item(mold).CanPurchaseWith(SharedCurrencyDefines.PremiumCurrencySubtype)))
            {
                LogUtils.LogWarning("unable to purchase missing cost " + cost.TargetSubtype + " with premium currency");
                return true;
            }
        }

        return false;
    }

    /// <summary>The instant button's price: "free" at no premium cost, else the price shortened.</summary>
    protected static void SetButtonPremiumCostText(FlexibleUIButtonStacked button, long price)
    {
        if (price < 1)
        {
            button.SetStyle(CostButtonStyle.CostFreeComplete);
            SetLowerText(button, LanguageContext.GetScriptLanguageEntry(FreeCompleteCaps, FreeCompleteCaps));
        }
        else
        {
            button.SetStyle(CostButtonStyle.CostInstantComplete);
            SetLowerText(button, FormatUtils.DisplayShortenedValue(price));
        }
    }

    protected static void CannotBeUpgraded(FlexibleUIButtonStacked button)
    {
        ButtonUtils.ChangeButtonType(button, ButtonType.Disabled);
        SetLowerText(button, LanguageContext.GetScriptLanguageEntry(CannotBeUpgradedText, CannotBeUpgradedText));
        SetInteractable(button, false);
    }

    protected static void SetLowerText(FlexibleUIButtonStacked button, string? text) => button.GetLowerRow()?.SetText(text);

    protected static void SetInteractable(FlexibleUIButtonStacked button, bool interactable)
    {
        if (button.Button is { } clickable)
        {
            clickable.Interactable = interactable;
        }
    }

    /// <summary>Destroys every cell and row, for a container filled again.</summary>
    protected void DestroyCosts()
    {
        ClearCostComponents();
        foreach (SceneObject row in rowComponents)
        {
            if (IsAlive(row))
            {
                // A destroyed row goes at the end of the frame; until then it would still take its place in the
                // layout beside the rows made in its stead, and push the buttons below from under a press.
                row.SetActive(false);
                Destroy(row);
            }
        }

        costComponents.Clear();
        rowComponents.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Unsubscribe();
        subscribedBuffer = SharedPlayerUtils.GetCurrentPlayer()?.CurrencySet.GetEventBuffer();
        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged += CurrencyChanged;
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void CurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (!IsDestroyed && IsActiveAndEnabled)
        {
            UpdateUpgradeButtons();
        }
    }

    private void Unsubscribe()
    {
        if (subscribedBuffer != null)
        {
            subscribedBuffer.CurrencyChanged -= CurrencyChanged;
            subscribedBuffer = null;
        }
    }
}
