using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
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
/// The popup that lists the costs the player cannot afford, for what they were to pay for (a structure's next
/// level, a research's level, or troops to train or heal), with a button that pays what is missing in the
/// premium currency and starts the job on its timer.
/// </summary>
public partial class MissingResourcePanel : ZorvikContentPanel
{
    public const string UnableToBuyWarning = "Unable to buy the missing resources of {0}: {1}";

    public IReadOnlyList<CostComponent>? costComponents { get; private set; }

    public Structure? structure { get; private set; }

    public Research? research { get; private set; }

    public int targetLevel { get; private set; }

    /// <summary>The troops to train; none for an upgrade, a research or a heal.</summary>
    public Unit? unit { get; private set; }

    public long quantity { get; private set; }

    public bool healing { get; private set; }

    public IReadOnlyList<Unit>? healingUnits { get; private set; }

    public RectTransform? costsTransform { get; set; }

    public Button? buyButton { get; set; }

    public Label? buyButtonText { get; set; }

    /// <summary>What the missing costs take of the premium currency.</summary>
    public long premiumCost { get; private set; }

    /// <summary>The missing costs on show, one line each.</summary>
    public IReadOnlyList<Cost> MissingCosts => missing;

    private readonly List<Cost> missing = [];

    /// <summary>The form for a structure's next level.</summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Structure upgraded)
    {
        Forget();
        structure = upgraded;
        premiumCost = SharedUpgradeUtils.GetPremiumCostUpgrade(upgraded.GetNextLevel() as IUpgradeLevel);
        Show(costs);
    }

    /// <summary>The form for a research's level.</summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Research researched, int level)
    {
        Forget();
        research = researched;
        targetLevel = level;
        premiumCost = SharedUpgradeUtils.GetPremiumCostUpgrade(researched.GetLevelAt(level));
        Show(costs);
    }

    /// <summary>
    /// The form for troops: that many of the unit trained in the structure, or, when healing, the listed troops
    /// healed; either paid without its time.
    /// </summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Structure producer, long count, Unit? trained, bool heal, IReadOnlyList<Unit>? healed)
    {
        Forget();
        structure = producer;
        unit = heal ? null : trained;
        quantity = count;
        healing = heal;
        healingUnits = healed;
        premiumCost = heal
            ? SharedUnitUtils.GetPremiumHealingCost(healed?.ToList(), false)
            : trained?.GetPremiumCosts(null, false, count, false) ?? 0;
        Show(costs);
    }

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(Core.Language.LanguageContext.GetScriptLanguageEntry(HeaderKey, HeaderKey), false);

    private void Forget()
    {
        structure = null;
        research = null;
        targetLevel = 0;
        unit = null;
        quantity = 0;
        healing = false;
        healingUnits = null;
    }

    private void Show(IReadOnlyList<CostComponent> costs)
    {
        costComponents = costs;
        missing.Clear();
        foreach (CostComponent cell in costs)
        {
            if (cell.GetCost() is { } cost && !SharedCostUtils.CanAffordCost(cost, 1))
            {
                missing.Add(cost);
            }
        }

        if (costsTransform != null)
        {
            for (int i = costsTransform.ChildCount - 1; i >= 0; i--)
            {
                Destroy(costsTransform.GetChild(i).SceneObject);
            }

            foreach (Cost cost in missing)
            {
                WindowParts.Message(costsTransform, NameOf(cost) + "  " + FormatUtils.DisplayShortenedValue(cost.Quantity - Held(cost)), TextAnchor.MiddleLeft);
            }
        }

        if (buyButtonText != null)
        {
            buyButtonText.Text = FormatUtils.DisplayShortenedValue(premiumCost);
        }

        if (buyButton != null)
        {
            buyButton.Interactable = structure != null || research != null;
        }
    }

    private static string NameOf(Cost cost) =>
        (cost.IsCurrency() ? LanguageContextHelper.GetCurrencyNameFromMold(cost.TargetSubtype ?? string.Empty) : null) ?? cost.TargetSubtype ?? string.Empty;

    private static long Held(Cost cost) =>
        cost.IsCurrency() ? Data.Model.Players.Player.GetCurrentPlayer()?.CurrencySet.Quantity(cost.TargetSubtype) ?? 0 : 0;
}
