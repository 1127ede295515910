/*
 * Turns a set of rewards into a row of animated tiles. The public Init overloads lead to one
 * private Init, which clears the old row, spawns a tile per reward and then starts the scroll.
 * Spawn adds each tile to the list before animating it, because the list's count sets that tile's
 * delay and, at the end, decides whether the row scrolls. The blueprint and container must be
 * assigned before Init, or no tiles are made. Disabling the component destroys the tiles and stops
 * the scroll, so showing rewards again takes a new Init.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>
/// The reward window's row of tiles: each tile slides in from the right, shrinking and fading in, a fixed step after
/// the one before it; a row too long for the window scrolls itself to its end while the tiles arrive.
/// </summary>
public partial class RewardPanelAnimatedContainer : ZorvikContentSubComponent
{
    /// <summary>Up to this many tiles fit the row without scrolling.</summary>
    public const int TilesWithoutScroll = 4;

    /// <summary>
    /// Owns the spawned tiles; its count drives both the stagger and the scroll length, so it must
    /// be emptied before a new row is built.
    /// </summary>
    private readonly List<FullscreenRewardContainer> rewardTrackingComponents = [];

    public Blueprint<FullscreenRewardContainer>? trackingComponentBlueprint { get; set; }

    public Transform? rewardContainer { get; set; }

    public ScrollRect? scrollRect { get; set; }

    public float fadeInTime { get; set; } = 0.5f;

    public float moveInTime { get; set; } = 0.5f;

    public float scaleInTime { get; set; } = 0.3f;

    /// <summary>
    /// Seconds between the starts of neighbouring tiles; being shorter than the move time, it makes
    /// their slides overlap.
    /// </summary>
    public float rewardBufferTime { get; set; } = 0.2f;

    /// <summary>
    /// Start offset in tile widths: a tile 128 wide begins 3 * 128 = 384 to the right of its
    /// resting place.
    /// </summary>
    public float rewardMoveComponentWidths { get; set; } = 3f;

    public float scaleIn { get; set; } = 2f;

    public Ease animationEase { get; set; } = Ease.OutQuad;

    /// <summary>The tiles shown, in the order they were made.</summary>
    public IReadOnlyList<FullscreenRewardContainer> Tiles => rewardTrackingComponents;

    public void Init(IPanelContext? panelContext, FlattenedRewards flattenedRewards) => Init(panelContext, flattenedRewards, null, 0, 0);

    public void Init(IPanelContext? panelContext, FlattenedRewards flattenedRewards, List<StructureAllowance>? newStructureUnlocks) =>
        Init(panelContext, flattenedRewards, newStructureUnlocks, 0, 0);

    public void Init(IPanelContext? panelContext, FlattenedRewards flattenedRewards, int corePoints, int specialistPoints) =>
        Init(panelContext, flattenedRewards, null, corePoints, specialistPoints);

    public void ClearRewardComponents()
    {
        foreach (FullscreenRewardContainer tile in rewardTrackingComponents)
        {
            // A tile may already have been destroyed with its parent, so only living ones are
            // destroyed here.
            if (IsAlive(tile))
            {
                Destroy(tile.SceneObject);
            }
        }

        rewardTrackingComponents.Clear();
    }

    protected override void OnDisable()
    {
        ClearRewardComponents();
        this.KillTweens();
        if (scrollRect != null)
        {
            // The scroll tween targets the scroll rect and not this component, so it needs its own
            // kill.
            scrollRect.KillTweens();
        }
    }

    private void Init(IPanelContext? panelContext, FlattenedRewards flattenedRewards, List<StructureAllowance>? unlocks, int corePoints, int specialistPoints)
    {
        SetContext(panelContext);
        ClearRewardComponents();
        // A scroll left from an earlier row would go on moving the new one.
        scrollRect?.KillTweens();
        // The order here is the order of the tiles, and a null list counts as empty.
        IEnumerable<IRewardable> rewardables = [
            .. flattenedRewards.items ?? [], .. flattenedRewards.currencies ?? [], .. flattenedRewards.units ?? [], .. flattenedRewards.vanityStructures ?? []];
        foreach (IRewardable rewardable in rewardables)
        {
            Spawn()?.Init(context, rewardable);
        }

        foreach (StructureAllowance unlock in unlocks ?? [])
        {
            Spawn()?.Init(context, unlock);
        }

        if (corePoints > 0)
        {
            Spawn()?.Init(context, corePoints, false);
        }

        if (specialistPoints > 0)
        {
            Spawn()?.Init(context, specialistPoints, true);
        }

        // Runs last because it needs the final tile count.
        StartScroll();
    }

    private FullscreenRewardContainer? Spawn()
    {
        if (trackingComponentBlueprint == null || rewardContainer == null)
        {
            return null;
        }

        FullscreenRewardContainer tile = trackingComponentBlueprint.Instantiate(rewardContainer.SceneObject);
        tile.SceneObject.SetActive(true);
        rewardTrackingComponents.Add(tile);
        // Runs before the caller fills the tile; that is fine for the tween, which moves the
        // tile's own nodes and not the reward inside.
        AnimateIn(tile);
        return tile;
    }

    private void AnimateIn(FullscreenRewardContainer tile)
    {
        // A tile lacking either part is left as built, visible and in place at once.
        if (tile.canvasGroup is not { } group || tile.componentTransform is not RectTransform inner)
        {
            return;
        }

        group.Alpha = 0f;
        // Read before the shift below, since the slide must end where the layout had put the node.
        Vector2 rest = inner.AnchoredPosition;
        float width = tile.SceneObject.GetComponent<RectTransform>()?.Rect.Width ?? inner.Rect.Width;
        inner.AnchoredPosition = rest with { X = rest.X + width * rewardMoveComponentWidths };
        inner.LocalScale = new Vector3(scaleIn, scaleIn, scaleIn);
        // The tile counts itself, so the first one already waits one step.
        float delay = rewardBufferTime * rewardTrackingComponents.Count;
        // With the defaults the third tile starts at 0.2 * 3 = 0.6 seconds and lands at 1.1. The
        // link ends the tween when its tile is destroyed.
        Tweens.Sequence()
            .Insert(0f, group.Fade(1f, fadeInTime, animationEase))
            .Insert(0f, inner.MoveAnchored(rest, moveInTime, animationEase))
            .Insert(0f, inner.Scale(1f, scaleInTime, animationEase))
            .SetDelay(delay)
            .SetLink(tile.SceneObject);
    }

    private void StartScroll() => ScrollAlong(scrollRect, rewardTrackingComponents.Count, moveInTime, rewardBufferTime, SceneObject);

    /// <summary>
    /// Puts <paramref name="scroll"/> at its start and, with more than <see cref="TilesWithoutScroll"/> tiles, scrolls it
    /// to its end while they arrive; the scroll dies with <paramref name="link"/>.
    /// </summary>
    public static void ScrollAlong(ScrollRect? scroll, int count, float moveInTime, float rewardBufferTime, SceneObject link)
    {
        if (scroll == null)
        {
            return;
        }

        scroll.HorizontalNormalizedPosition = 0f;
        // Four plain tiles fill the built row exactly: 4 * 128 + 3 * 16 + 2 * 8 = 576.
        if (count > TilesWithoutScroll)
        {
            // With the defaults and six tiles, the scroll starts at 0.7 seconds and runs (0.5 -
            // 0.2) * 4 = 1.2, ending at 1.9, just after the last tile lands at 1.7. Setting the
            // target is what lets KillTweens on the scroll rect find it.
            Tweens.To(() => scroll.HorizontalNormalizedPosition, x => scroll.HorizontalNormalizedPosition = x, 1f, (moveInTime - rewardBufferTime) * (count - 2))
                .SetEase(Ease.OutQuad)
                .SetDelay(moveInTime + rewardBufferTime)
                .SetTarget(scroll)
                .SetLink(link);
        }
    }
}
