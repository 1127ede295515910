using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Upgrades;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The screen that crafts and upgrades items, one page per step: the crafting page for an item document, the upgrade
/// page for an owned item. Each shows the level line, a row per stat the step changes, and at the bottom either the
/// requirements still unmet or the costs with the craft or upgrade button. A confirmed craft moves on to the upgrade
/// page of the new item; a confirmed upgrade shows the page again for the next level. The page shown last is shown
/// again when the window opens without a page.
/// </summary>
public partial class ItemUpgradePanel : ZorvikMultiStateContentPanel, IItemCraftingContent
{
    public const string ContentKey = "ItemUpgradePanel";
    public const string CraftingPage = "crafting";
    public const string UpgradePage = "upgrade";
    public const string CraftKey = "craft_text";
    public const string UpgradeKey = "upgrade_structure_button_text";
    public const string UpgradeHeaderKey = "upgrade_header_text";
    public const string LevelKey = "level_shortened_text";
    public const int CraftedLevel = 0;
    public static readonly System.Numerics.Vector2 CostSlotSize = new(220f, 56f);
    public const string MultipleCostsError = "Item to craft has multiple Item Cost Molds! Window does not currently handle multiple ways of buying craftable items!";

    private readonly List<SceneObject> components = [];
    private readonly List<CostComponent> costComponents = [];
    private readonly List<RectTransform> rowComponents = [];
    private PlayerEvents? listenedEvents;

    /// <summary>The page shown last: <see cref="CraftingPage"/>, <see cref="UpgradePage"/>, or none before the first.</summary>
    public string? lastShownPage { get; private set; }

    public ItemMold? craftedMold { get; private set; }

    public Item? upgradedItem { get; private set; }

    public Label? itemName { get; private set; }

    public Label? currentLevelText { get; private set; }

    public SceneObject? nextLevelArrow { get; private set; }

    public Label? nextLevelText { get; private set; }

    public RectTransform? statsTransform { get; private set; }

    public RectTransform? bottomSectionTransform { get; private set; }

    public RectTransform? requirementsTransform { get; private set; }

    public RectTransform? costContainer { get; private set; }

    public FlexibleUIButton? upgradeButton { get; private set; }

    /// <summary>The stat rows shown, in order.</summary>
    public IReadOnlyList<ImprovementElement> statRows => [.. components.Select(c => c.GetComponent<ImprovementElement>()).OfType<ImprovementElement>()];

    /// <summary>The requirement rows shown, in order.</summary>
    public IReadOnlyList<MissingRequirementComponent> requirementRows => [.. components.Select(c => c.GetComponent<MissingRequirementComponent>()).OfType<MissingRequirementComponent>()];

    /// <summary>The cost slots of the grid, filled and empty, row by row.</summary>
    public IReadOnlyList<CostComponent> costSlots => costComponents;

    /// <summary>How many rows the cost grid has.</summary>
    public int costRowCount => rowComponents.Count;

    /// <summary>The crafting page for an item document.</summary>
    public void ShowCraftingState(ItemMold item)
    {
        lastShownPage = CraftingPage;
        craftedMold = item;
        upgradedItem = null;
        SetHeaderText(ItemText(item.GetName()));
        ShowCrafting();
    }

    /// <summary>The upgrade page for an owned item.</summary>
    public void ShowUpgradeState(Item item)
    {
        lastShownPage = UpgradePage;
        upgradedItem = item;
        craftedMold = null;
        SetHeaderText(StringUtils.SafeFormat(Text(UpgradeHeaderKey), ItemText(item.GetName())));
        ShowUpgrade();
    }

    /// <summary>The slot of the cost of <paramref name="targetSubtype"/>, for the tutorial to point at; null without a cost grid.</summary>
    public SceneObject? GetCostComponent(string? targetSubtype) =>
        costComponents.FirstOrDefault(slot => slot.cost != null && slot.cost.TargetSubtype == targetSubtype)?.SceneObject;

    /// <summary>The craft or upgrade button, for the tutorial; null, with the error, while the page shows no costs.</summary>
    public FlexibleUIButton? GetUpgradeButton()
    {
        if (rowComponents.Count == 0)
        {
            LogUtils.LogError(lastShownPage == CraftingPage ? "Cost Container was null for Item Crafting Info Window" : "Cost Container was null for Item Upgrade Info Window");
            return null;
        }

        return upgradeButton;
    }

    public override void SetHeader()
    {
    }

    protected override void PopulateStates(List<PanelState> pageList)
    {
    }

    protected override PanelState? GetInitialState() => null;

    protected override void OnEnable()
    {
        base.OnEnable();
        upgradeButton?.Button?.OnClick.AddListener(OnButtonClick);
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
        listenedEvents?.HeroEquipEvent += OnHeroEquipEvent;
    }

    protected override void OnDisable()
    {
        upgradeButton?.Button?.OnClick.RemoveListener(OnButtonClick);
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents?.HeroEquipEvent -= OnHeroEquipEvent;
        listenedEvents = null;
        base.OnDisable();
    }

    private void ShowCrafting()
    {
        Clear();
        if (craftedMold == null)
        {
            return;
        }

        itemName?.Text = ItemText(craftedMold.GetName());
        ItemCostsMold?[]? options = craftedMold.item_costs;
        if (options == null)
        {
            return;
        }

        if (options.Length > 1)
        {
            LogUtils.LogError(MultipleCostsError);
        }
        else if (options.Length == 1 && options[0] is { } option)
        {
            if (RequirementUtils.CheckRequirementsMet(option.requirements))
            {
                SpawnCosts(option.costs, CraftKey, CanCraft());
            }
            else
            {
                SpawnRequirements(option.requirements);
            }
        }

        // A crafted item arrives at level 0 on both sides (the server's purchase adds it there), so that level is shown.
        if (Item.CreateItem(craftedMold.subtype)?.GetLevelAt(CraftedLevel) is { } first)
        {
            SetLevelText(CraftedLevel, true);
            foreach (Stat stat in first.GetStats())
            {
                AddStatRow(null, stat);
            }
        }
    }

    private void ShowUpgrade()
    {
        Clear();
        if (upgradedItem == null)
        {
            return;
        }

        itemName?.Text = ItemText(upgradedItem.GetName());
        bool atMax = upgradedItem.IsMaxLevel();
        SetLevelText(upgradedItem.Level, atMax);
        ItemLevel? next = atMax ? null : upgradedItem.GetLevelAt(upgradedItem.Level + 1);
        if (!atMax && MoldManager.Get()?.GetMold<ItemMold>(upgradedItem.Subtype)?.GetLevelAt(upgradedItem.Level + 1) is { } nextMold)
        {
            if (RequirementUtils.CheckRequirementsMet(nextMold.requirements))
            {
                SpawnCosts(nextMold.costs, UpgradeKey, CanUpgrade());
            }
            else
            {
                SpawnRequirements(nextMold.requirements);
            }
        }

        SpawnStats(upgradedItem.GetCurrentLevel(), next);
    }

    // The level line: the level alone at the top level (and for a craft), else the level, an arrow and the next.
    private void SetLevelText(int level, bool alone)
    {
        currentLevelText?.Text = LevelText(level);
        nextLevelArrow?.SetActive(!alone);
        nextLevelText?.Text = alone ? string.Empty : LevelText(level + 1);
    }

    // A row for each stat the upgrade changes; a stat whose next level keeps its modifier and value is left out.
    private void SpawnStats(ItemLevel? current, ItemLevel? next)
    {
        List<Stat> currentStats = current?.GetStats() ?? [];
        if (currentStats.Count == 0)
        {
            foreach (Stat stat in next?.GetStats() ?? [])
            {
                AddStatRow(null, stat);
            }

            return;
        }

        foreach (Stat stat in currentStats)
        {
            Stat? nextStat = next?.GetStats().FirstOrDefault(s => string.Equals(s.Subtype, stat.Subtype, StringComparison.OrdinalIgnoreCase));
            if (nextStat != null && nextStat.Modifier == stat.Modifier && nextStat.Value == stat.Value)
            {
                continue;
            }

            AddStatRow(stat, nextStat);
        }
    }

    private void AddStatRow(Stat? current, Stat? next)
    {
        if (statsTransform == null || (current ?? next) == null)
        {
            return;
        }

        ImprovementElement row = ImprovementElement.Blueprint.Instantiate(statsTransform.SceneObject);
        row.SceneObject.SetActive(true);
        row.Populate(ImprovementUtils.GetStatModel(current, next));
        components.Add(row.SceneObject);
    }

    private void SpawnRequirements(RequirementMold?[]? requirements)
    {
        if (requirementsTransform == null)
        {
            return;
        }

        foreach (RequirementMold requirement in (requirements ?? []).OfType<RequirementMold>().Where(r => !r.CheckRequirementMet()))
        {
            MissingRequirementComponent row = MissingRequirementComponent.Blueprint.Instantiate(requirementsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetRequirement(requirement);
            components.Add(row.SceneObject);
        }
    }

    /// <summary>
    /// The costs in rows of <see cref="costsPerRow"/>: every row but the last always, the last only when the costs
    /// need it; a slot past the last cost shows empty. More costs than the grid holds are cut, with an error.
    /// </summary>
    private void SpawnCosts(CostMold?[]? costs, string buttonKey, bool enabled)
    {
        if (costContainer == null || costs == null)
        {
            return;
        }

        List<CostMold> shown = costs.OfType<CostMold>().ToList();
        if (shown.Count > maxCostRows * costsPerRow)
        {
            LogUtils.LogError(StringUtils.SafeFormat("Number of costs {0} is greater than max that can be displayed.", shown.Count));
            shown = shown.Take(maxCostRows * costsPerRow).ToList();
        }

        int rows = shown.Count > (maxCostRows - 1) * costsPerRow ? maxCostRows : maxCostRows - 1;
        for (int r = 0; r < rows; r++)
        {
            RectTransform row = CostRow(costContainer, r);
            rowComponents.Add(row);
            for (int p = 0; p < costsPerRow; p++)
            {
                CostComponent slot = CostComponent.Blueprint.Instantiate(row.SceneObject);
                // The slot is placed by the row's layout, at the size its template was drawn for.
                LayoutElement size = slot.SceneObject.GetComponent<LayoutElement>() ?? slot.SceneObject.AddComponent<LayoutElement>();
                size.MinWidth = size.PreferredWidth = CostSlotSize.X;
                size.MinHeight = size.PreferredHeight = CostSlotSize.Y;
                slot.SceneObject.SetActive(true);
                int index = (r * costsPerRow) + p;
                if (index < shown.Count)
                {
                    slot.Init(Context, shown[index], shown[index].subtype == Data.Model.Costs.Cost.CurrencyKind, 1);
                }
                else
                {
                    slot.SetVoid();
                }

                costComponents.Add(slot);
            }
        }

        if (upgradeButton != null)
        {
            upgradeButton.SceneObject.SetActive(true);
            upgradeButton.SetText(Text(buttonKey));
            upgradeButton.SetButtonType(enabled ? ButtonType.Default : ButtonType.Disabled, false);
        }
    }

    private bool CanCraft() =>
        craftedMold?.item_costs is [{ } option] && RequirementUtils.CheckRequirementsMet(option.requirements)
        && Item.CreateItem(craftedMold.subtype)?.ItemCosts is [{ } costs, ..] && UpgradeUtils.ValidateCosts(Player.GetCurrentPlayer(), costs.GetCosts(), false, 1);

    private bool CanUpgrade() =>
        upgradedItem?.GetLevelAt(upgradedItem.Level + 1) is { } next && RequirementUtils.CheckRequirementsMet(next.GetRequirements())
        && UpgradeUtils.ValidateCosts(Player.GetCurrentPlayer(), next.GetCosts(), false, 1);

    private void OnButtonClick()
    {
        if (lastShownPage == CraftingPage && craftedMold != null)
        {
            if (!new BuyItemTask(craftedMold.subtype, 1, 0, ActionLocation.Structure, ActionType.Buy).Execute())
            {
                LogUtils.LogError("Buy Item Task failed to execute");
                return;
            }
        }
        else if (lastShownPage == UpgradePage && upgradedItem != null)
        {
            if (!new ItemUpgradeTaskZorvik(upgradedItem, ActionLocation.Forge).Execute())
            {
                LogUtils.LogError("Item Upgrade Task failed to execute");
                return;
            }
        }
        else
        {
            return;
        }

        // Held off until the server's answer shows the page again.
        upgradeButton?.SetButtonType(ButtonType.Disabled, false);
    }

    // A confirmed craft of this document opens the upgrade page of the item made.
    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed || lastShownPage != CraftingPage || craftedMold == null
            || args is not BuyItemEventArgs { EventType: ItemEventType.BuySuccess } buy || buy.ItemSubtype != craftedMold.subtype)
        {
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError("Player was null");
            return;
        }

        if (player.Inventory.Get(craftedMold.subtype) is { } made)
        {
            ShowUpgradeState(made);
        }
    }

    // A confirmed upgrade of this item shows the page again for its new level.
    private void OnHeroEquipEvent(object? sender, HeroEquipEventArgs args)
    {
        if (!IsDestroyed && lastShownPage == UpgradePage && args.EventType == HeroEquipEventType.Upgrade
            && args.GetNewlyUpgradedItem() is { } upgraded && upgraded.Subtype == upgradedItem?.Subtype)
        {
            ShowUpgradeState(upgraded);
        }
    }

    private void Clear()
    {
        foreach (SceneObject made in components.Concat(rowComponents.Select(r => r.SceneObject)))
        {
            made.SetActive(false);
            EngineObject.Destroy(made);
        }

        components.Clear();
        rowComponents.Clear();
        costComponents.Clear();
        upgradeButton?.SceneObject.SetActive(false);
        currentLevelText?.Text = string.Empty;
        nextLevelText?.Text = string.Empty;
        nextLevelArrow?.SetActive(false);
    }

    private void SetHeaderText(string text) => zorvikWindow?.SetHeaderText(text, false);

    private static string LevelText(int level) => TextUtils.LevelText(level).ToUpperInvariant();

    private static string ItemText(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;

    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
