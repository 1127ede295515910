using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Shop;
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
public partial class MissingResourcePanel : ZorvikContentPanel, IMissingResourceContent
{
    public const string UnableToBuyWarning = "Unable to buy the missing resources of {0}: {1}";
    public const string UpgradeVerbKey = "upgrade_button_text";
    public const string ResearchVerbKey = "research_button_text";
    public const string ProduceVerbKey = "produce_unit_button_text_upper";
    public const string TrainVerbKey = "train_unit_button_text_upper";
    public const string HealVerbKey = "heal_text";

    /// <summary>The unit type of defences, which are produced rather than trained.</summary>
    public const string DefenceUnitType = UnitType.DefensesSubtype;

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

    /// <summary>The job's verb beside the price.</summary>
    public Label? buyVerbText { get; set; }

    /// <summary>What the popup tells of the purchase; hidden when a second builder or researcher is needed first.</summary>
    public Label? infoText { get; set; }

    /// <summary>The troops the player pays for once the cost modifier of their type and tier is taken off.</summary>
    public long modifiedQuantity { get; private set; }

    /// <summary>A bought builder runs out before the upgrade would end, so a second one is needed first.</summary>
    public bool needsMoreStructureBuffTime { get; private set; }

    /// <summary>A bought researcher runs out before the research would end, so a second one is needed first.</summary>
    public bool needsMoreResearchBuffTime { get; private set; }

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
        Show(costs, UpgradeVerbKey);
        CheckBuilders(upgraded);
    }

    /// <summary>The form for a research's level.</summary>
    public virtual void Init(IReadOnlyList<CostComponent> costs, Research researched, int level)
    {
        Forget();
        research = researched;
        targetLevel = level;
        premiumCost = SharedUpgradeUtils.GetPremiumCostUpgrade(researched.GetLevelAt(level));
        Show(costs, ResearchVerbKey);
        CheckResearchers(researched, level);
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
        modifiedQuantity = heal || trained == null ? count : ModifiedQuantity(trained, count);
        // The unit's costs already carry the player's modifier, so the price of the whole count is the price of the modified count.
        premiumCost = heal
            ? SharedUnitUtils.GetPremiumHealingCost(healed?.ToList(), false)
            : trained?.GetPremiumCosts(null, false, count, false) ?? 0;
        Show(costs, heal ? HealVerbKey : trained?.UnitType?.Subtype == DefenceUnitType ? ProduceVerbKey : TrainVerbKey);
    }

    public override void SetHeader()
    {
        if (Core.Language.LanguageContext.GetScriptLanguageEntry(HeaderKey, null) is { Length: > 0 } header)
        {
            GetWindow()?.SetHeaderText(header, false);
        }
    }

    private void Forget()
    {
        structure = null;
        research = null;
        targetLevel = 0;
        unit = null;
        quantity = 0;
        healing = false;
        healingUnits = null;
        modifiedQuantity = 0;
        needsMoreStructureBuffTime = false;
        needsMoreResearchBuffTime = false;
        infoText?.SceneObject.SetActive(true);
    }

    /// <summary>Whether the second queue must be bought first: the queue's bought helper runs out before the job ends, or there is none and every one is busy.</summary>
    public bool NeedsSecondQueue => needsMoreStructureBuffTime || needsMoreResearchBuffTime || infoText is { SceneObject.ActiveSelf: false };

    private static long ModifiedQuantity(Unit trained, long count)
    {
        double modifier = Data.Model.Players.Player.GetCurrentPlayer()?.GetStatValue(trained.UnitType?.Subtype + "_t" + trained.Tier + "_cost_modifier", 0) ?? 0;
        return (long)Math.Ceiling((1 - modifier) * count);
    }

    private void CheckBuilders(Structure upgraded)
    {
        if (Data.Model.Players.Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        Data.Model.Buffs.Buff? buff = player.BuffManager.GetBuff(ShopPopups.BuildersQueue);
        StructureValidationResult result = StructureUtils.ValidateUpgrade(upgraded.City, upgraded, false, false, false, true);
        long seconds = SharedUpgradeUtils.GetStructureUpgradeTimeSeconds(upgraded.Subtype, upgraded.GetLevel() + 1, true);
        int busy = (upgraded.City ?? Data.Model.Players.Player.GetCurrentHome())?.GetBusyBuilders(0) ?? 0;
        needsMoreStructureBuffTime = buff != null && busy > 0 && BuffEndsFirst(buff, seconds);
        if (buff == null && result == StructureValidationResult.EngineersAreBusy || needsMoreStructureBuffTime)
        {
            infoText?.SceneObject.SetActive(false);
            LogUtils.LogWarning("Needs 2nd build queue");
        }
    }

    private void CheckResearchers(Research researched, int level)
    {
        if (Data.Model.Players.Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        Data.Model.Buffs.Buff? buff = player.BuffManager.GetBuff(ResearchersQueue);
        ResearchValidationResult result = SharedResearchUtils.ValidateUpgrade(researched, true, false, false, true);
        needsMoreResearchBuffTime = buff != null && result == ResearchValidationResult.Success
            && BuffEndsFirst(buff, SharedUpgradeUtils.GetResearchUpgradeTimeSeconds(researched.Subtype, level, true));
        if (buff == null && result == ResearchValidationResult.ResearchersAreBusy || needsMoreResearchBuffTime)
        {
            infoText?.SceneObject.SetActive(false);
        }
    }

    private static bool BuffEndsFirst(Data.Model.Buffs.Buff buff, long seconds) =>
        !buff.Permanent && buff.ExpireTime - TimerManager.GetServerTimeSeconds() < seconds;

    private void Show(IReadOnlyList<CostComponent> costs, string verbKey)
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
            buyButtonText.Text = FormatUtils.LargeValueFormat(premiumCost);
        }

        buyVerbText?.Text = Core.Language.LanguageContext.GetScriptLanguageEntry(verbKey, verbKey) ?? verbKey;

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
