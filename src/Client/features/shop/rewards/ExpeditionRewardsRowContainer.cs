/*
 * Shows the rewards of a finished battle as a sideways row of tiles that enter in turn. Build
 * wires the scrolling view and the tile blueprint, Init stores the rewards and creates the tiles,
 * and AnimateInRewards plays the entrances and the scroll. Init must come first, since it sets the
 * context and the blueprint instance that tile creation reads. The order of the tile list decides
 * when each tile enters. RefreshRewards rebuilds from the stored rewards, and its new tiles stay
 * hidden until AnimateInRewards runs again.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>
/// The end-of-battle reward row: the first-time reward, marked, then what the battle gave. Its tiles wait hidden until
/// <see cref="AnimateInRewards"/> brings them in one after another; a row too long for its view then scrolls to its end.
/// </summary>
public sealed class ExpeditionRewardsRowContainer : AbstractRewardsContainer
{
    /// <summary>The label part and the divider come in over this long once their tile is in.</summary>
    public const float LabelInTime = 0.3f;

    public Blueprint<ExpeditionRewardComponent>? rewardComponentBlueprintReference;

    public List<ExpeditionRewardComponent> rewardComponents { get; private set; } = [];

    /// <summary>
    /// Null until an Init finds both the blueprint and the transform, so it doubles as the sign
    /// that tiles can be made; PopulateRewards does nothing while it is null.
    /// </summary>
    public Blueprint<ExpeditionRewardComponent>? rewardComponentBlueprintInstance { get; private set; }

    public FlattenedRewards flattenedRewards { get; private set; } = new();

    public Reward? firstTimeReward { get; private set; }

    public ScrollRect? scrollRect;

    public float fadeInTime { get; set; } = 0.5f;

    public float moveInTime { get; set; } = 0.5f;

    public float scaleInTime { get; set; } = 0.3f;

    public float rewardBufferTime { get; set; } = 0.2f;

    /// <summary>
    /// How far to the right a tile starts, counted in its own widths: at 3, a tile 100 wide starts
    /// 300 from its resting place.
    /// </summary>
    public float rewardMoveComponentWidths { get; set; } = 3f;

    public float scaleIn { get; set; } = 2f;

    public Ease animationEase { get; set; } = Ease.OutQuad;

    /// <summary>The row in a masked sideways view under <paramref name="parent"/>.</summary>
    public static ExpeditionRewardsRowContainer Build(RectTransform parent)
    {
        (RectTransform view, RectTransform content, ScrollRect scroll) = RewardPanelAnimatedContainer.ScrolledRow(parent, "Expedition Rewards Row", PotentialRewardComponent.Size);
        ExpeditionRewardsRowContainer container = view.SceneObject.AddComponent<ExpeditionRewardsRowContainer>();
        container.rewardsTransform = content;
        container.scrollRect = scroll;
        container.rewardComponentBlueprintReference = ExpeditionRewardComponent.Blueprint;
        return container;
    }

    /// <summary>
    /// Null rewards become an empty set, so the row then shows just the first-time reward, if there
    /// is one. The context is set before tiles are built because AddTile hands it to each tile.
    /// </summary>
    public void Init(IPanelContext? panelContext, FlattenedRewards rewards, Reward? firstTimeReward)
    {
        flattenedRewards = rewards ?? new FlattenedRewards();
        this.firstTimeReward = firstTimeReward;
        SetContext(panelContext);
        if (rewardComponentBlueprintInstance != null)
        {
            ClearRewardComponents();
            PopulateRewards();
        }
        else if (rewardComponentBlueprintReference == null || rewardsTransform == null)
        {
            LogUtils.LogWarning(MissingTileWarning);
        }
        else
        {
            rewardComponentBlueprintInstance = rewardComponentBlueprintReference;
            ClearRewardComponents();
            PopulateRewards();
        }

        TryConfirmLoadingComplete();
    }

    public void RefreshRewards()
    {
        ClearRewardComponents();
        PopulateRewards();
        TryConfirmLoadingComplete();
    }

    public override void ClearRewardComponents()
    {
        DestroyTiles(rewardComponents);
        rewardComponents = [];
    }

    public override void PopulateRewards()
    {
        if (rewardComponentBlueprintInstance == null || rewardsTransform == null)
        {
            return;
        }

        if (firstTimeReward != null)
        {
            // First-time tiles are added before the rest, so they get the lowest indexes and enter
            // first.
            foreach (IRewardable entry in firstTimeReward.GetCurrencies().Cast<IRewardable>().Concat(firstTimeReward.GetItems()).Concat(firstTimeReward.GetUnits()))
            {
                AddTile(entry, true);
            }
        }

        foreach (IRewardable entry in (IEnumerable<IRewardable>)[.. flattenedRewards.currencies ?? [], .. flattenedRewards.items ?? [], .. flattenedRewards.units ?? []])
        {
            AddTile(entry, false);
        }
    }

    /// <summary>Brings the tiles in, the first at once and each next one <see cref="rewardBufferTime"/> later, and scrolls a long row.</summary>
    public void AnimateInRewards()
    {
        for (int i = 0; i < rewardComponents.Count; i++)
        {
            // A destroyed tile is passed over but keeps its index, which leaves its slot in the
            // timing empty.
            if (rewardComponents[i] is { IsDestroyed: false } tile)
            {
                AnimateIn(tile, i);
            }
        }

        StartScroll();
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        scrollRect?.KillTweens();
    }

    /// <summary>
    /// Callers must have checked the blueprint instance and rewardsTransform, as PopulateRewards
    /// does, because both are taken as present here.
    /// </summary>
    private void AddTile(IRewardable entry, bool firstTime)
    {
        ExpeditionRewardComponent tile = rewardComponentBlueprintInstance!.Instantiate(rewardsTransform!.SceneObject);
        tile.SceneObject.SetActive(true);
        tile.InitReward(Context, entry, firstTime);
        rewardComponents.Add(tile);
    }

    private void AnimateIn(ExpeditionRewardComponent tile, int index)
    {
        if (tile.canvasGroup is not { } group || tile.componentTransform is not { } moving)
        {
            return;
        }

        // The starting pose is set at once, outside the sequence, so that a tile waiting out its
        // delay stays hidden.
        group.Alpha = 0f;
        tile.extraCanvasGroup?.Alpha = 0f;
        tile.dividerTransform?.LocalScale = tile.dividerTransform.LocalScale with { X = 0f };
        // The current position is the one the tile returns to, so it is read before the shift.
        Vector2 rest = moving.AnchoredPosition;
        float width = tile.Transform is RectTransform rect ? rect.Rect.Width : moving.Rect.Width;
        moving.AnchoredPosition = rest with { X = rest.X + width * rewardMoveComponentWidths };
        moving.LocalScale = new Vector3(scaleIn, scaleIn, scaleIn);
        Sequence entrance = Tweens.Sequence()
            .Insert(0f, group.Fade(1f, fadeInTime, animationEase))
            .Insert(0f, moving.MoveAnchored(rest, moveInTime, animationEase))
            .Insert(0f, moving.Scale(1f, scaleInTime, animationEase));
        // Label and divider wait for the longest of the three tweens: with 0.5, 0.5 and 0.3 they
        // start at 0.5 and finish at 0.8.
        float labelAt = Math.Max(fadeInTime, Math.Max(moveInTime, scaleInTime));
        if (tile.extraCanvasGroup is { } label)
        {
            entrance.Insert(labelAt, label.Fade(1f, LabelInTime, animationEase));
        }

        if (tile.dividerTransform is { } divider)
        {
            entrance.Insert(labelAt, divider.Scale(Vector3.One, LabelInTime, animationEase));
        }

        // With a buffer of 0.2, the tile at index 2 starts 0.4 after the first. The link ties the
        // sequence to the tile's scene object.
        entrance.SetDelay(rewardBufferTime * index).SetLink(tile.SceneObject);
    }

    private void StartScroll() => RewardPanelAnimatedContainer.ScrollAlong(scrollRect, rewardComponents.Count, moveInTime, rewardBufferTime, SceneObject);
}
