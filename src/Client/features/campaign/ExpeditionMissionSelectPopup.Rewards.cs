/*
 * Fills the popup's row of rewards from the drops of the mission now shown. LoadRewardRow, run by
 * SetupComponents on each redraw, passes the tile blueprint to
 * OnRewardComponentBlueprintLoadSuccess, which clears the old tiles, drops duplicates, orders the
 * rest and builds up to two new tiles. When more than two distinct rewards exist, the third goes
 * into the slot beside the button that opens the reward chance window. The mission is looked up
 * from chapter and missionIndex, so Init must have set both before the row is loaded.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

// The reward row: two of the mission's drops, chosen by the featured order, and a third slot leading to every chance.
public sealed partial class ExpeditionMissionSelectPopup
{
    /// <summary>
    /// How many rewards the prioritising is asked for: the two tiles plus the one drawn in the slot
    /// that leads to every chance.
    /// </summary>
    public const int FeaturedRewardCount = 3;
    /// <summary>
    /// Serves as the cap on tiles, the threshold for the slot and the index of the slot's reward.
    /// Two distinct rewards give two tiles and no slot; three or more give two tiles and the slot.
    /// </summary>
    public const int RewardGraphicsShown = 2;

    public Blueprint<ItemQuantityComponent>? rewardComponentBlueprintReference;
    public RectTransform? rewardTransform;
    public SceneObject? viewAllRewardsComponent;
    public ItemGraphicComponent? viewAllRewardsGraphic;
    public Button? viewAllRewardsButton;

    /// <summary>
    /// Set by the first load and kept: a later call with another blueprint still builds its tiles
    /// from this one.
    /// </summary>
    public Blueprint<ItemQuantityComponent>? rewardComponentInstance { get; private set; }

    /// <summary>
    /// Holds the tiles built for the current mission, which the next load destroys. The slot's
    /// graphic is not among them, since it belongs to the popup's layout and is filled again
    /// instead of rebuilt.
    /// </summary>
    public List<ItemGraphicComponent> rewardComponents { get; private set; } = [];

    public List<GameData> featuredRewards { get; private set; } = [];

    /// <summary>The featured order: one of each kind first, the rarest shards, then units, premium currency, items and currencies by quantity.</summary>
    public static List<RewardableConstraint> GenerateConstraints() =>
    [
        new SubtypeConstraint([new ItemRarityComparer(), new QuantityComparer()]),
        new ItemCategoryConstraint([new ItemRarityComparer()], ShopCategoryTypeConverter.Get(ShopCategoryType.Shards)),
        new UnitConstraint([new QuantityComparer()]),
        new PremiumCurrencyConstraint([new QuantityComparer()]),
        new ItemConstraint([new QuantityComparer()]),
        new CurrencyConstraint([new QuantityComparer()]),
    ];

    /// <summary>The mission's drops, each kind once per quantity: currencies, then items, then units.</summary>
    public static List<IRewardable> GetDistinctRewards(BattleChapterMission mission)
    {
        // Separate lists keep the groups in order however the drops are mixed, and duplicates are
        // looked for only within a group.
        var currencies = new List<IRewardable>();
        var items = new List<IRewardable>();
        var units = new List<IRewardable>();
        foreach (RandomReward random in mission.GetRewards())
        {
            if (random.Reward is not { } reward)
            {
                continue;
            }

            AddDistinct(currencies, reward.GetCurrencies());
            AddDistinct(items, reward.GetItems());
            AddDistinct(units, reward.GetUnits());
        }

        return [.. currencies, .. items, .. units];
    }

    /// <summary>
    /// Can be run again for each mission shown. Tiles are rebuilt from nothing, while the slot is
    /// only switched on or off and refilled.
    /// </summary>
    public void OnRewardComponentBlueprintLoadSuccess(Blueprint<ItemQuantityComponent> result)
    {
        rewardComponentInstance ??= result;
        for (int i = rewardComponents.Count - 1; i >= 0; i--)
        {
            if (!rewardComponents[i].IsDestroyed)
            {
                Destroy(rewardComponents[i].SceneObject);
            }
        }

        // Replaced before the early return, so that a popup without a mission keeps no references
        // to destroyed tiles.
        rewardComponents = [];
        featuredRewards = new List<GameData>(RewardGraphicsShown);
        if (CurrentMission() is not { } mission || rewardTransform == null)
        {
            return;
        }

        List<IRewardable> distinct = GetDistinctRewards(mission);
        // Counted first: prioritising takes the chosen entries out of the list it is given.
        bool viewAll = distinct.Count > RewardGraphicsShown;
        // With five distinct rewards, three are asked for: entries 0 and 1 become tiles and entry
        // 2 goes into the slot.
        List<IRewardable> prioritised = SharedRewardUtils.GetPrioritisedRewards(distinct, GenerateConstraints(), FeaturedRewardCount);
        viewAllRewardsComponent?.SetActive(viewAll);
        viewAllRewardsButton?.SceneObject.SetActive(viewAll);
        if (viewAll)
        {
            viewAllRewardsGraphic?.Init(Context, prioritised[RewardGraphicsShown], null, true);
        }

        foreach (IRewardable reward in prioritised)
        {
            if (rewardComponents.Count >= RewardGraphicsShown)
            {
                break;
            }

            ItemQuantityComponent graphic = rewardComponentInstance.Instantiate(rewardTransform.SceneObject);
            graphic.SceneObject.SetActive(true);
            // What a mission pays is read off these tiles: a single hourglass with no figure said nothing of how many.
            graphic.SetAlwaysShowQuantity(true);
            InitGraphic(graphic, reward);
            rewardComponents.Add(graphic);
        }

        // The slot is a permanent child of the row while the tiles are created after it, so it is
        // moved to the end again after each rebuild.
        viewAllRewardsComponent?.Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    /// <summary>Every reward the mission can give, with its chance, in the reward chance window.</summary>
    public void OnViewRewardsButtonClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        ZorvikWindow? window = WindowFactory.Instance?.GetRewardChanceInformationWindow();
        // The mission is looked up at the click, so the window follows any step made since the
        // popup opened.
        if (CurrentMission() is not { } mission || window?.GetContentPanel() is not IRewardChanceContent panel)
        {
            return;
        }

        panel.Init(mission);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    protected override void OnEnable() => viewAllRewardsButton?.OnClick.AddListener(OnViewRewardsButtonClick);

    protected override void OnDisable() => viewAllRewardsButton?.OnClick.RemoveListener(OnViewRewardsButtonClick);

    /// <summary>
    /// Two entries are the same only if both subtype and quantity match: 5 of one item listed twice
    /// is kept once, but 5 and 10 of it are both kept.
    /// </summary>
    private static void AddDistinct<T>(List<IRewardable> into, List<T> entries)
        where T : IRewardable
    {
        foreach (T entry in entries)
        {
            if (!into.Exists(held => held.GetDocumentSubtype() == entry.GetDocumentSubtype() && held.GetQuantity() == entry.GetQuantity()))
            {
                into.Add(entry);
            }
        }
    }

    private void LoadRewardRow()
    {
        if (rewardComponentBlueprintReference == null)
        {
            LogUtils.LogWarning("Reward component asset reference is null or invalid for mission select popup!");
            return;
        }

        OnRewardComponentBlueprintLoadSuccess(rewardComponentBlueprintReference);
    }

    // The document type says what the reward must be; a reward of another kind leaves its graphic empty.
    private void InitGraphic(ItemGraphicComponent graphic, IRewardable reward)
    {
        (bool matches, string error) = reward.GetDocumentType() switch
        {
            "item" => (reward is Item, "Game data of type 'item' was not converted to an Item object!"),
            "currency" => (reward is Currency, "Game data of type 'currency' was not converted to a Currency object!"),
            "unit" => (reward is Unit, "Game data of type 'unit' was not converted to a Unit object!"),
            _ => (false, string.Empty),
        };
        // An unknown document type has an empty error and is passed over silently; a known type
        // with the wrong class is logged. Either way the tile stays in the row.
        if (matches)
        {
            graphic.Init(Context, reward, null, true);
        }
        else if (error.Length > 0)
        {
            LogUtils.LogError(error);
        }
    }

    /// <summary>
    /// Gives null when there is no chapter, no mission list or the index is out of range, which
    /// callers take as nothing to show.
    /// </summary>
    private BattleChapterMission? CurrentMission() =>
        chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;
}
