/*
 * Lists the costs the player cannot meet for a structure upgrade or a research, and lets a
 * structure upgrade be paid for in premium currency. One of the two Init overloads records the
 * subject and calls ShowMissing, which filters the costs and refreshes the lines and the button. A
 * click goes through OnBuyClick, which validates the upgrade, and then through the purchase
 * warning to BuyAndUpgrade, which runs the task. Structure and research exclude each other: each
 * overload clears the other's field, and the buying path depends on the structure being set.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The popup that lists the costs the player cannot afford, for what they were to pay for, with a button that pays
/// what is missing in the premium currency and starts the upgrade on its timer.
/// </summary>
public partial class MissingResourcePanel : ZorvikContentPanel
{
    public const string UnableToBuyWarning = "Unable to buy the missing resources of {0}: {1}";

    public IReadOnlyList<CostComponent>? costComponents { get; private set; }

    public Structure? structure { get; private set; }

    public Research? research { get; private set; }

    public int targetLevel { get; private set; }

    public RectTransform? costsTransform { get; set; }

    public Button? buyButton { get; set; }

    public Label? buyButtonText { get; set; }

    /// <summary>What the missing costs take of the premium currency.</summary>
    public long premiumCost { get; private set; }

    /// <summary>The missing costs on show, one line each.</summary>
    public IReadOnlyList<Cost> MissingCosts => missing;

    private readonly List<Cost> missing = [];

    /// <summary>
    /// Prepares the popup for a structure. The premium cost has to be worked out before
    /// ShowMissing, which writes it on the button.
    /// </summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Structure upgraded)
    {
        costComponents = costs;
        structure = upgraded;
        research = null;
        // The cast passes null on when the next level is absent or is not an upgrade level.
        premiumCost = SharedUpgradeUtils.GetPremiumCostUpgrade(upgraded.GetNextLevel() as IUpgradeLevel);
        ShowMissing(costs);
    }

    /// <summary>
    /// Prepares the popup for a research. Clearing the structure makes ShowMissing disable the buy
    /// button and OnBuyClick return at once.
    /// </summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Research researched, int level)
    {
        costComponents = costs;
        research = researched;
        structure = null;
        targetLevel = level;
        ShowMissing(costs);
    }

    /// <summary>
    /// Pays what is missing and upgrades on the timer: a builder must be free and the premium currency there, else
    /// the builders' offer or the premium currency's packs open instead.
    /// </summary>
    public void OnBuyClick()
    {
        if (structure == null)
        {
            return;
        }

        // Validated at the click rather than when the popup opens, since builders and currency can
        // change while it is on show.
        StructureValidationResult result = StructureUtils.ValidateUpgrade(structure.City, structure, true, true, false, true);
        switch (result)
        {
            case StructureValidationResult.Success:
                // BuyAndUpgrade is handed over as a callback, so the upgrade does not start in
                // this method.
                PremiumPurchaseWarning.ShowPremiumPurchasingWarning(BuyAndUpgrade, premiumCost);
                break;
            case StructureValidationResult.EngineersAreBusy:
                ShopPopups.ShowQueueOffer(ShopPopups.BuildersQueue);
                break;
            case StructureValidationResult.NotEnoughPremiumCurrency:
                ShopPopups.ShowBuyPremiumCurrency();
                break;
            default:
                // Other results open no window and are only logged, with the structure's subtype
                // and the result's name.
                LogUtils.LogWarning(StringUtils.SafeFormat(UnableToBuyWarning, structure.Subtype, result.ToString()));
                break;
        }
    }

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(Core.Language.LanguageContext.GetScriptLanguageEntry(HeaderKey, HeaderKey), false);

    /// <summary>
    /// Reads the structure again because it runs as a callback, by which time the field may have
    /// changed. The activity closes only if the task succeeds; after a failure the popup stays
    /// open.
    /// </summary>
    private void BuyAndUpgrade()
    {
        if (structure != null && new UpgradeStructureTask(structure, true, ActionLocation.Structure, true, -1).Execute())
        {
            ActivityManager.Close(true);
        }
    }

    private void ShowMissing(IReadOnlyList<CostComponent> costs)
    {
        missing.Clear();
        foreach (CostComponent cell in costs)
        {
            // A component without a cost is skipped, and so is a cost the player can already
            // afford once.
            if (cell.GetCost() is { } cost && !SharedCostUtils.CanAffordCost(cost, 1))
            {
                missing.Add(cost);
            }
        }

        // The missing list is filled even without a transform, so MissingCosts stays correct when
        // there is nowhere to draw the lines.
        if (costsTransform != null)
        {
            // Walks from the last child down, so that removing one cannot shift the index of those
            // still to be visited.
            for (int i = costsTransform.ChildCount - 1; i >= 0; i--)
            {
                Destroy(costsTransform.GetChild(i).SceneObject);
            }

            foreach (Cost cost in missing)
            {
                // Shows the shortfall, not the full price: a currency cost of 500 with 120 held
                // gives 380 before shortening.
                WindowParts.Message(costsTransform, NameOf(cost) + "  " + FormatUtils.DisplayShortenedValue(cost.Quantity - Held(cost)), TextAnchor.MiddleLeft);
            }
        }

        if (buyButtonText != null)
        {
            buyButtonText.Text = FormatUtils.DisplayShortenedValue(premiumCost);
        }

        if (buyButton != null)
        {
            buyButton.Interactable = structure != null;
        }
    }

    /// <summary>
    /// Tries the currency's display name first, then the raw subtype, and ends with an empty
    /// string, so the line's text is never built from null.
    /// </summary>
    private static string NameOf(Cost cost) =>
        (cost.IsCurrency() ? LanguageContextHelper.GetCurrencyNameFromMold(cost.TargetSubtype ?? string.Empty) : null) ?? cost.TargetSubtype ?? string.Empty;

    /// <summary>
    /// Counts currencies only, and gives 0 when there is no current player. Other costs also count
    /// as 0 held, so a cost of 3 items is listed as 3.
    /// </summary>
    private static long Held(Cost cost) =>
        cost.IsCurrency() ? Data.Model.Players.Player.GetCurrentPlayer()?.CurrencySet.Quantity(cost.TargetSubtype) ?? 0 : 0;
}
