/*
 * Shows one random reward as a header with its chance and a row of quantity tiles. Init stores the
 * reward, writes the header and calls LoadTiles, which clears the old tiles and calls the virtual
 * PopulateRewards; that passes a reward to AddTiles. A subclass can therefore reuse the layout
 * through Build and the loading through LoadTiles, and change just where the reward comes from.
 * The reward must be stored before LoadTiles runs.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>One random reward of a mission: the chance of it over its tiles.</summary>
public class RewardChanceBundle : ZorvikContentSubComponent
{
    public const string chanceHeader = "chance_percentage";

    public const float HeaderWidth = 300f;

    /// <summary>The header beside a row of quantity tiles.</summary>
    public static readonly Blueprint<RewardChanceBundle> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Reward Chance Bundle", root => Build<RewardChanceBundle>(root));

    public TextGraphic? rewardHeaderText;
    public Blueprint<ItemQuantityComponent>? rewardComponentBlueprintReference;
    public RectTransform? rewardsTransform;

    public List<ItemQuantityComponent> rewardComponents { get; private set; } = [];

    public Blueprint<ItemQuantityComponent>? rewardComponentBlueprintInstance { get; private set; }

    public RandomReward? randomReward { get; private set; }

    public void Init(IPanelContext? panelContext, RandomReward randomReward)
    {
        SetContext(panelContext);
        this.randomReward = randomReward;
        // Chance is a fraction: 0.25 times 100 gives 25, shown as 25% with the fallback format.
        SetHeader(StringUtils.SafeFormat(LanguageContext.GetScriptText(chanceHeader, "{0}%") ?? "{0}%", randomReward.Chance * 100d));
        LoadTiles();
    }

    /// <summary>One tile per currency, item and unit of the reward shown.</summary>
    public virtual void PopulateRewards() => AddTiles(randomReward?.Reward);

    protected static T Build<T>(SceneObject root)
        where T : RewardChanceBundle, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Children are sized by the row but not stretched to fill it, so with left alignment the
        // spare width stays empty on the right.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        T bundle = root.AddComponent<T>();
        bundle.rewardHeaderText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        // The fixed width makes the tiles start at the same place in each bundle, however long the
        // header text.
        HudParts.Fixed(bundle.rewardHeaderText.SceneObject, new System.Numerics.Vector2(HeaderWidth, TooltipPanel.RewardSide));
        bundle.rewardsTransform = WindowParts.Row("Rewards", rect, 8f, TextAnchor.MiddleLeft);
        bundle.rewardComponentBlueprintReference = TooltipPanel.RewardBlueprint;
        return bundle;
    }

    protected void SetHeader(string text) => rewardHeaderText?.Text = text;

    protected void LoadTiles()
    {
        // Without a blueprint or parent, tiles from an earlier load stay as they are; Init has
        // already set the header by then.
        if (rewardComponentBlueprintReference == null || rewardsTransform == null)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogWarning(AbstractRewardsContainer.MissingTileWarning);
            return;
        }

        rewardComponentBlueprintInstance ??= rewardComponentBlueprintReference;
        for (int i = rewardComponents.Count - 1; i >= 0; i--)
        {
            Destroy(rewardComponents[i].SceneObject);
        }

        // PopulateRewards only appends, so the list has to start empty.
        rewardComponents = [];
        PopulateRewards();
    }

    /// <summary>
    /// A null reward adds nothing; otherwise tiles follow the order currencies, items, units. Call
    /// it through LoadTiles, which sets the blueprint instance used here.
    /// </summary>
    protected void AddTiles(Reward? reward)
    {
        if (reward == null)
        {
            return;
        }

        foreach (IRewardable entry in reward.GetCurrencies().Cast<IRewardable>().Concat(reward.GetItems()).Concat(reward.GetUnits()))
        {
            ItemQuantityComponent tile = rewardComponentBlueprintInstance!.Instantiate(rewardsTransform!.SceneObject);
            tile.SceneObject.SetActive(true);
            tile.Init(Context, entry, null, true);
            rewardComponents.Add(tile);
        }
    }
}
