using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A bubble with an optional header, a text and rows of reward items, opened beside a target and closed by itself after
/// a while. The controller keeps only one alive; every request refills it.
/// </summary>
public partial class TooltipPanel : ZorvikContentSubComponent
{
    /// <summary>Seconds a tooltip stays open, in real time whatever the game's speed-up.</summary>
    public const float DefaultTimeout = 2.5f;

    /// <summary>Units between the target and the bubble.</summary>
    public const float Buffer = 25f;

    private Routine? timeoutRoutine;

    public Image? background { get; set; }

    public Label? headerText { get; set; }

    public Label? contentText { get; set; }

    public LayoutElement? layoutElement { get; set; }

    public HorizontalOrVerticalLayoutGroup? layoutGroup { get; set; }

    /// <summary>The pointer arrow, aimed at the target.</summary>
    public RectTransform? tooltipIndicator { get; set; }

    /// <summary>Clips the arrow to the bubble except on the side it points from.</summary>
    public RectMask2D? indicatorMask { get; set; }

    /// <summary>Rewards per row: 0 puts them all in one row, -1 gives each its own.</summary>
    public int rewardsPerRow { get; set; } = 5;

    public bool preventTimeout { get; set; }

    public List<SceneObject> rows { get; } = [];

    public static TooltipPanel? ShowToolTip(IPanelContext? context, string content, string? header, IReadOnlyList<IRewardable>? rewards, Transform target,
        TooltipOrientation orientation, int groupId = 0)
    {
        TooltipPanel? panel = TooltipController.Instance.SpawnTooltipPanel(target, groupId);
        if (panel is null)
        {
            return null;
        }

        panel.SetContent(context, content, TooltipOptions.Default, header);
        panel.SpawnRewardsMultiple(rewards);
        Place(panel, target, orientation);
        panel.SetTooltipTimeout(DefaultTimeout);
        return panel;
    }

    public static TooltipPanel? ShowToolTip(IPanelContext? context, string content, string? header, Transform target, TooltipOrientation orientation, int groupId = 0) =>
        ShowToolTip(context, content, header, (IReadOnlyList<IRewardable>?)null, target, orientation, groupId);

    /// <summary>The tooltip with rows of what <paramref name="reward"/> grants.</summary>
    public static TooltipPanel? ShowToolTip(IPanelContext? context, string content, string? header, Reward? reward, Transform target,
        TooltipOrientation orientation, int groupId = 0) =>
        ShowToolTip(context, content, header, reward?.GetRewardables(), target, orientation, groupId);

    public static TooltipPanel? ShowTooltip(IPanelContext? context, string content, string? header, Transform target, TooltipOrientation orientation, int groupId,
        TooltipOptions options)
    {
        TooltipPanel? panel = TooltipController.Instance.SpawnTooltipPanel(target, groupId);
        if (panel is null)
        {
            return null;
        }

        panel.SetContent(context, content, options, header);
        Place(panel, target, orientation);
        panel.SetTooltipTimeout(DefaultTimeout);
        return panel;
    }

    public static TooltipPanel? ShowTooltip(IPanelContext? context, string content, string? header, Transform target, TooltipOrientation orientation, bool toggle) =>
        ShowTooltip(context, content, header, target, orientation, TooltipOptions.Default, toggle);

    /// <summary>A tooltip placed nowhere in particular, in the default look.</summary>
    public static TooltipPanel? ShowTooltip(IPanelContext? context, string content, string? header)
    {
        TooltipPanel? panel = TooltipController.Instance.SpawnTooltipPanel();
        if (panel is null)
        {
            return null;
        }

        panel.SetContent(context, content, TooltipOptions.Default, header);
        panel.SetTooltipTimeout(DefaultTimeout);
        return panel;
    }

    /// <summary>Opens on the target, or, when a tooltip is already open anywhere, closes it and returns null: a second tap closes.</summary>
    public static TooltipPanel? ShowTooltip(IPanelContext? context, string content, string? header, Transform target, TooltipOrientation orientation, TooltipOptions options, bool toggle)
    {
        if (toggle && TooltipController.Instance.GetTooltipInstance() is not null)
        {
            TooltipController.Instance.ClearTooltip();
            return null;
        }

        TooltipPanel? panel = TooltipController.Instance.SpawnTooltipPanel(target);
        if (panel is null)
        {
            return null;
        }

        panel.SetContent(context, content, options, header);
        Place(panel, target, orientation);
        panel.SetTooltipTimeout(DefaultTimeout);
        return panel;
    }

    public void SetContent(IPanelContext? panelContext, string content, TooltipOptions options, string? header)
    {
        SetContext(panelContext);
        if (headerText is { IsDestroyed: false })
        {
            headerText.SceneObject.SetActive(header is not null);
            headerText.Text = header ?? string.Empty;
            headerText.FontStyle = options.headerFontStyle;
            if (options.overrideColors)
            {
                headerText.Color = options.overrideHeaderColor;
            }
        }

        if (contentText is { IsDestroyed: false })
        {
            contentText.Text = content;
            contentText.Alignment = options.contentAlignment;
            contentText.FontStyle = options.contentFontStyle;
            if (options.overrideColors)
            {
                contentText.Color = options.overrideTextColor;
            }
        }

        if (layoutElement is { IsDestroyed: false })
        {
            layoutElement.MinWidth = options.minWidth;
        }

        if (layoutGroup is { IsDestroyed: false })
        {
            layoutGroup.ChildAlignment = options.layoutAnchor;
        }
    }

    /// <summary>Replaces the reward rows with rows of what <paramref name="reward"/> grants.</summary>
    public void SpawnRewards(Reward? reward) => SpawnRewardsMultiple(reward?.GetRewardables());

    /// <summary>Replaces the reward rows with rows of <paramref name="rewards"/>, <see cref="rewardsPerRow"/> to a row.</summary>
    public void SpawnRewardsMultiple(IReadOnlyList<IRewardable>? rewards)
    {
        foreach (SceneObject row in rows)
        {
            Destroy(row);
        }

        rows.Clear();
        if (rewards is null || layoutGroup is null)
        {
            return;
        }

        for (int i = 0; i < rewards.Count; i++)
        {
            if ((rewardsPerRow == 0 && i == 0) || rewardsPerRow == -1 || (rewardsPerRow > 0 && i % rewardsPerRow == 0))
            {
                SceneObject row = RowBlueprint.Instantiate(layoutGroup.SceneObject);
                row.SetActive(true);
                rows.Add(row);
            }

            ItemQuantityComponent item = RewardBlueprint.Instantiate<ItemQuantityComponent>(rows[^1]);
            item.SceneObject.SetActive(true);
            item.Init(context, rewards[i], null, true);
        }
    }

    /// <summary>Closes the panel after <paramref name="timeout"/> real seconds; a timeout of 0 or less leaves the running timer alone.</summary>
    public virtual void SetTooltipTimeout(float timeout)
    {
        if (preventTimeout)
        {
            return;
        }

        if (timeout <= 0f)
        {
            LogUtils.LogWarning("Setting infinite tooltip timeout, timeout specified: " + timeout);
            return;
        }

        StopRoutine(timeoutRoutine);
        float scale = Time.TimeScale > 1f ? Time.TimeScale : 1f;
        timeoutRoutine = StartRoutine(CloseAfter(timeout * scale));
    }

    protected override void OnDestroy() => TooltipController.Instance.RemoveTooltipPanel(this);

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (!preventTimeout)
        {
            TooltipController.Instance.RemoveTooltipPanel(this);
            Destroy(SceneObject);
        }
    }

    protected static void Place(TooltipPanel panel, Transform target, TooltipOrientation orientation)
    {
        if (target is RectTransform rect && panel.Transform is RectTransform tooltip)
        {
            PositionPanel(rect, tooltip, orientation, Buffer);
            panel.SetIndicatorPosition(rect, orientation);
        }
        else
        {
            LogUtils.LogError("This is not a UI transform");
        }
    }
}
