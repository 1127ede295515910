/*
 * Draws one reward tier of a challenge and opens its reward on a tap. The blueprint assembles the
 * line and hands its parts to the component, Awake wires the button, and Init compares the
 * contributed points with the tier's requirement to choose the look. A later tap reads the reward
 * from the tier that Init kept, and disabling the component closes the tooltip again.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>One milestone tier of a challenge: the points it needs, reached or not, its reward in a tooltip on a tap.</summary>
public sealed class ChallengeMilestoneTierComponent : ZorvikContentSubComponent
{
    public const string tierRewardInfo = "tier_reward_info_text";
    public const string RewardsHeader = "rewards_header_text";

    public static readonly Blueprint<ChallengeMilestoneTierComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Challenge Milestone Tier", root =>
    {
        (Button button, Image frame, Image chest, Label value) = ChallengeParts.TapLine(root, "Tier Value");
        Image reached = UiObjects.Create<Image>("Tier Reached", root.EnsureRectTransform());
        reached.Color = UiTheme.Default.Palette.Success;
        // Lets a tap on the icon pass through instead of being caught by it.
        reached.RaycastTarget = false;
        LayoutElement size = reached.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = 20f;
        // Hidden from the start, because SetTierState turns the icon on for a reached tier but
        // does not turn it off for an unreached one.
        reached.Enabled = false;
        ChallengeMilestoneTierComponent tier = root.AddComponent<ChallengeMilestoneTierComponent>();
        (tier.tierButton, tier.frameImage, tier.chestTierIcon, tier.tierValue, tier.tierStateIcon) = (button, frame, chest, value, reached);
        return tier;
    });

    public Image? chestTierIcon { get; set; }

    public Image? tierStateIcon { get; set; }

    public Image? frameImage { get; set; }

    public Label? tierValue { get; set; }

    public Button? tierButton { get; set; }

    public ChallengeTier? challengeTier { get; private set; }

    public TooltipPanel? tooltipPopup { get; private set; }

    public void Init(IPanelContext? context, ChallengeTier tier, long challengeContribPoints)
    {
        // Goes first, since the crate sprite below is loaded with the asset trackers of this
        // context.
        SetContext(context);
        challengeTier = tier;
        // Meeting the requirement exactly counts: at 500 points required, 500 contributed is
        // reached and 499 is not. The raw numbers are compared, not the shortened text shown in
        // the label.
        SetTierState(challengeContribPoints >= tier.PointsRequired);
        if (tierValue != null)
        {
            tierValue.Text = FormatUtils.LargeValueFormat(tier.PointsRequired);
        }

        if (chestTierIcon != null)
        {
            SpriteResourceUtils.LoadUIElementSprite(this, UIElementType.BasicCrate, chestTierIcon, Context?.AssetTrackers);
        }
    }

    /// <summary>A reached tier loses its frame and shows its state icon; an unreached one keeps the look it has.</summary>
    public void SetTierState(bool tierReached)
    {
        if (!tierReached)
        {
            return;
        }

        frameImage?.SceneObject.SetActive(false);
        if (tierStateIcon != null)
        {
            tierStateIcon.Enabled = true;
        }
    }

    public void OnTierClick()
    {
        tooltipPopup = ChallengeRewardTooltip.Show(Context, tierRewardInfo, challengeTier?.Reward, SceneObject.Transform);
    }

    /// <summary>
    /// The button has to be assigned by the time this runs; with a null button no listener is added
    /// and taps do nothing.
    /// </summary>
    protected override void Awake() => tierButton?.OnClick.AddListener(OnTierClick);

    /// <summary>
    /// Without this the tooltip could stay open after the tier it belongs to has been hidden.
    /// </summary>
    protected override void OnDisable()
    {
        ChallengeRewardTooltip.Close();
        tooltipPopup = null;
    }
}
