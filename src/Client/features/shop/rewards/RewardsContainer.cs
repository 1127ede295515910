/*
 * Turns a list of rewards into instantiated tiles under one transform, laid out by a grid. Both
 * Init overloads end in the one that takes flattened rewards: it stores them, sets the panel
 * context, settles the tile template, calls SizeToTemplate, then clears the old tiles and
 * populates new ones. That order matters, because PopulateRewards reads the stored rewards, the
 * template and the context. A derived container can override SizeToTemplate to adapt its own
 * layout without touching the rest.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>
/// A plain list of rewards as tiles: currencies, then items, then units. Carriers, vanity structures and hero
/// experience have no tile here.
/// </summary>
public class RewardsContainer : AbstractRewardsContainer
{
    public const float TileSpacing = 8f;

    /// <summary>The tiles wrapping in a grid from the top left.</summary>
    public static readonly Blueprint<RewardsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rewards Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        GridLayoutGroup grid = root.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(TooltipPanel.RewardSide, TooltipPanel.RewardSide);
        grid.Spacing = new System.Numerics.Vector2(TileSpacing, TileSpacing);
        RewardsContainer container = root.AddComponent<RewardsContainer>();
        container.rewardsTransform = rect;
        container.rewardComponentBlueprintReference = TooltipPanel.RewardBlueprint;
        return container;
    });

    /// <summary>
    /// The blueprint sets this together with rewardsTransform; while either is null, Init logs a
    /// warning and builds no tiles.
    /// </summary>
    public Blueprint<ItemQuantityComponent>? rewardComponentBlueprintReference;

    public List<ItemGraphicComponent> rewardComponents { get; private set; } = [];

    /// <summary>
    /// Filled from the reference by the first Init that gets that far and kept from then on, so
    /// changing the reference later does not change the tiles.
    /// </summary>
    public Blueprint<ItemQuantityComponent>? rewardComponentBlueprintInstance { get; private set; }

    public FlattenedRewards flattenedRewards { get; private set; } = new();

    public void Init(IPanelContext? panelContext, List<Reward> rewards) => Init(panelContext, SharedRewardUtils.GetFlattenedRewards(rewards));

    public void Init(IPanelContext? panelContext, FlattenedRewards rewards)
    {
        flattenedRewards = rewards ?? new FlattenedRewards();
        SetContext(panelContext);
        if (rewardComponentBlueprintReference == null || rewardsTransform == null)
        {
            LogUtils.LogWarning(MissingTileWarning);
        }
        else
        {
            rewardComponentBlueprintInstance ??= rewardComponentBlueprintReference;
            SizeToTemplate(rewardComponentBlueprintInstance);
            ClearRewardComponents();
            PopulateRewards();
        }

        // Runs on both branches, so a container that lacks its template still takes part in the
        // loading check.
        TryConfirmLoadingComplete();
    }

    public override void ClearRewardComponents()
    {
        DestroyTiles(rewardComponents);
        // A new list replaces the old one, so a reference taken before this call does not see the
        // tiles added later.
        rewardComponents = [];
    }

    public override void PopulateRewards()
    {
        // Null lists count as empty: two currencies, no item list and one unit give three tiles,
        // with the unit last. Tiles are appended, so ClearRewardComponents must run first or the
        // earlier ones stay in the list.
        IEnumerable<IRewardable> shown = [.. flattenedRewards.currencies ?? [], .. flattenedRewards.items ?? [], .. flattenedRewards.units ?? []];
        foreach (IRewardable entry in shown)
        {
            // The null-forgiving marks rely on the checks in Init; calling this before a
            // successful Init throws.
            ItemQuantityComponent tile = rewardComponentBlueprintInstance!.Instantiate(rewardsTransform!.SceneObject);
            tile.SceneObject.SetActive(true);
            tile.Init(Context, entry, null, true);
            rewardComponents.Add(tile);
        }
    }

    /// <summary>Runs before the tiles are built from the template.</summary>
    protected virtual void SizeToTemplate(Blueprint<ItemQuantityComponent> template)
    {
    }

    /// <summary>The height a tile of <paramref name="template"/> takes.</summary>
    protected static float TileHeight(Blueprint template) => template.Size.Y > 0f ? template.Size.Y : TooltipPanel.RewardSide;
}
