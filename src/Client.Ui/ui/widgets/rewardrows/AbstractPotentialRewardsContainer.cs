using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// What a battle mission can give: its first-time reward, marked, ahead of its other drops until the mission has
/// been won once and after them, marked claimed, from then on. Built again only for another mission, or once the
/// mission's first win has claimed its first-time reward.
/// </summary>
public abstract class AbstractPotentialRewardsContainer : AbstractRewardsContainer
{
    public Blueprint<PotentialRewardComponent>? rewardComponentBlueprintReference;

    public List<PotentialRewardComponent> rewardComponents { get; private set; } = [];

    public Blueprint<PotentialRewardComponent>? rewardComponentBlueprintInstance { get; private set; }

    public bool hasRestrictedRewards { get; private set; }

    public bool hasClaimedRestrictedRewards { get; private set; }

    public Reward? firstTimeReward { get; private set; }

    public FlattenedRewards uniqueRewards { get; private set; } = new();

    public string? missionSubtype { get; private set; }

    public List<RewardableConstraint>? rewardSortConstraints { get; private set; }

    public void Init(IPanelContext? panelContext, BattleChapterMission mission, List<RewardableConstraint>? rewardSortConstraints)
    {
        ArgumentNullException.ThrowIfNull(mission);
        SetContext(panelContext);
        this.rewardSortConstraints = rewardSortConstraints;
        // A first win since the last showing claims the first-time reward, which moves and relabels its tiles.
        bool claimedSince = hasRestrictedRewards && mission.TotalCompleted > 0 != hasClaimedRestrictedRewards;
        if (missionSubtype == null || mission.Subtype != missionSubtype || claimedSince)
        {
            missionSubtype = mission.Subtype;
            // Another mission's first-time reward is never shown for a mission without one.
            firstTimeReward = mission.FirstTimeReward;

            uniqueRewards = SharedRewardUtils.GetAllUniqueRewards([.. mission.GetRewards().Select(r => r.Reward).OfType<Reward>()]);
            hasRestrictedRewards = true;
            hasClaimedRestrictedRewards = mission.TotalCompleted > 0;
            LoadTiles();
        }
        else
        {
            foreach (PotentialRewardComponent tile in rewardComponents)
            {
                tile.Refresh();
            }
        }

        TryConfirmLoadingComplete();
    }

    public override void ClearRewardComponents()
    {
        DestroyTiles(rewardComponents);
        rewardComponents = [];
    }

    public override void PopulateRewards()
    {
        if (!hasClaimedRestrictedRewards)
        {
            AddFirstTimeTiles(claimed: false);
        }

        foreach (Item item in SortItems())
        {
            PotentialRewardComponent tile = AddTile(item, false, false);
            if (hasClaimedRestrictedRewards && IsShard(item))
            {
                tile.Transform.SetAsFirstSibling();
            }
        }

        foreach (IRewardable unit in uniqueRewards.units ?? [])
        {
            AddTile(unit, false, false);
        }

        foreach (IRewardable currency in uniqueRewards.currencies ?? [])
        {
            AddTile(currency, false, false);
        }

        if (hasClaimedRestrictedRewards)
        {
            AddFirstTimeTiles(claimed: true);
        }
    }

    /// <summary>The unique items in their order, or as the sort constraints place them when there are any.</summary>
    public List<Item> SortItems()
    {
        List<Item> items = uniqueRewards.items ?? [];
        if (rewardSortConstraints is not { Count: > 0 })
        {
            return items;
        }

        return [.. SharedRewardUtils.SortRewards([.. items.Cast<IRewardable>()], rewardSortConstraints).OfType<Item>()];
    }

    /// <summary>An item of the shard category.</summary>
    public static bool IsShard(Item item) =>
        ShopCategoryTypeConverter.TryGet(item.Category?.Subtype, out ShopCategoryType type) && type == ShopCategoryType.Shards;

    /// <summary>Runs before the tiles are built from a newly loaded template.</summary>
    protected virtual void SizeToTemplate(Blueprint<PotentialRewardComponent> template)
    {
    }

    private void LoadTiles()
    {
        if (rewardComponentBlueprintReference == null || rewardsTransform == null)
        {
            LogUtils.LogWarning(MissingTileWarning);
            return;
        }

        // The first template received is kept for the container's life.
        rewardComponentBlueprintInstance ??= rewardComponentBlueprintReference;
        SizeToTemplate(rewardComponentBlueprintInstance);
        ClearRewardComponents();
        PopulateRewards();
    }

    private void AddFirstTimeTiles(bool claimed)
    {
        if (firstTimeReward == null)
        {
            return;
        }

        foreach (IRewardable entry in firstTimeReward.GetCurrencies().Cast<IRewardable>().Concat(firstTimeReward.GetItems()).Concat(firstTimeReward.GetUnits()))
        {
            AddTile(entry, true, claimed);
        }
    }

    private PotentialRewardComponent AddTile(IRewardable data, bool limited, bool claimed)
    {
        PotentialRewardComponent tile = rewardComponentBlueprintInstance!.Instantiate(rewardsTransform!.SceneObject);
        tile.SceneObject.SetActive(true);
        tile.Init(Context, data, limited, claimed);
        rewardComponents.Add(tile);
        return tile;
    }
}
