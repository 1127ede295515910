/*
 * Builds a reward tile with a label strip beneath it, and fills both from one reward entry. Build
 * creates the tree and wires the fields; Init then stores the entry and its flags, shows or hides
 * the strip, and passes the entry on to the inner item component. Refresh redraws that inner
 * component without changing the entry or the label, so new flags need another Init.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A possible reward of a mission: its tile, and for the first-time reward a label saying so, or that it was claimed.</summary>
public class PotentialRewardComponent : ZorvikContentSubComponent
{
    public const string claimedText = "claimed_text";
    public const string firstTimeText = "first_time_text";
    public const float LabelHeight = 26f;

    /// <summary>
    /// The height is the tile side plus 26 for the label and 4 for the column's spacing, so a
    /// change to that spacing in Build has to be made here as well.
    /// </summary>
    public static readonly Vector2 Size = new(TooltipPanel.RewardSide + 60f, TooltipPanel.RewardSide + LabelHeight + 4f);

    /// <summary>The tile centred over the label area.</summary>
    public static readonly Blueprint<PotentialRewardComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Potential Reward Component", root => Build<PotentialRewardComponent>(root), size: Size);

    /// <summary>Builds the tile and its label area under <paramref name="root"/>, the component of kind <typeparamref name="T"/> on it.</summary>
    protected static T Build<T>(SceneObject root)
        where T : PotentialRewardComponent, new()
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred sizes are equal, so a layout group that controls its children
        // neither squeezes nor widens the tile by preference. The size stays the same with the
        // label strip hidden, which keeps marked and unmarked tiles aligned in a row.
        size.MinWidth = size.PreferredWidth = Size.X;
        size.MinHeight = size.PreferredHeight = Size.Y;
        VerticalLayoutGroup column = HudParts.Column(rect, "Column", 4f, TextAnchor.UpperCenter, r => r.Stretch());
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate(column.SceneObject);
        // A copy made while another blueprint is being built starts inactive.
        tile.SceneObject.SetActive(true);
        Image labelArea = HudParts.Box(column.RectTransform, "Reward Requirement Container", new Vector2(Size.X, LabelHeight), ColorDefines.Warning50Color with { A = 0.85f });
        Label label = HudParts.Text(labelArea.RectTransform, "Limited Reward Text", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.Stretch(), ColorDefines.tertiary20Colour);
        // The type parameter lets a derived component reuse the same tree; its fields are assigned
        // after it is added, so its Awake can't count on them.
        T component = root.AddComponent<T>();
        component.itemComponent = tile;
        component.layoutElement = size;
        component.rewardRequirementContainer = labelArea.SceneObject;
        component.limitedRewardText = label;
        return component;
    }

    public ItemGraphicComponent? itemComponent;
    public LayoutElement? layoutElement;
    public SceneObject? rewardRequirementContainer;
    public TextGraphic? limitedRewardText;

    public IRewardable? data { get; private set; }

    public bool isLimitedReward { get; private set; }

    public bool isClaimed { get; private set; }

    /// <summary>
    /// Forwards to the virtual overload, so an override there covers both ways in.
    /// </summary>
    public void Init(IPanelContext? panelContext, IRewardable? gameData) => Init(panelContext, gameData, false, false);

    public virtual void Init(IPanelContext? panelContext, IRewardable? gameData, bool isLimitedReward, bool isClaimed)
    {
        // Comes first because the item component below is initialised with Context.
        SetContext(panelContext);
        data = gameData;
        this.isLimitedReward = isLimitedReward;
        this.isClaimed = isClaimed;
        // Set on every call, not only for limited rewards, so a component initialised again for an
        // ordinary reward loses its strip. isClaimed changes the display only when isLimitedReward
        // is true.
        rewardRequirementContainer?.SetActive(isLimitedReward);
        if (isLimitedReward)
        {
            // A limited, unclaimed reward looks up "first_time_text", and a claimed one
            // "claimed_text". The key doubles as the fallback, so a missing translation shows the
            // key itself instead of a blank strip.
            string key = isClaimed ? claimedText : firstTimeText;
            limitedRewardText?.Text = LanguageContext.GetScriptText(key, key) ?? key;
        }

        itemComponent?.Init(Context, gameData, null, true);
    }

    /// <summary>Shows the tile's picture again.</summary>
    public void Refresh() => itemComponent?.Refresh();
}
