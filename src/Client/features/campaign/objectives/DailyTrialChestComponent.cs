/*
 * Shows one reward chest and lets the player claim it. Init stores the trial and the chain's
 * largest target, and SetTrialState then turns the trial's state into one of three looks, each
 * setting the glow, the dot and the crate. The owner calls SetTrialState again whenever the
 * trial's data changes, as the chest does not listen for events itself. A click either claims the
 * reward or opens a tooltip with it, and a routine wiggles the icon of a complete chest at random
 * intervals.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// One reward chest on the daily-trials bar, for one trial that counts claimed daily trials: locked, complete (glowing
/// and wiggling) or claimed (open). A complete chest claims at a click, any other shows what it holds.
/// </summary>
public class DailyTrialChestComponent : ZorvikContentSubComponent
{
    public const string dailyTrialRewardInfoText = "daily_trial_reward_info_text";
    public const string rewardsHeaderText = "rewards_header_text";
    public const float WiggleSeconds = 1.2f;
    public const int WiggleVibrato = 9;

    /// <summary>
    /// Offset of the position punch: 8 units upwards, with no sideways part.
    /// </summary>
    public static readonly Vector3 WigglePosition = new(0f, 8f, 0f);
    /// <summary>
    /// Offset of the scale punch, which runs together with the position one: narrower by 0.15 while
    /// taller by 0.3, so the crate seems to stretch as it hops.
    /// </summary>
    public static readonly Vector3 WiggleScale = new(-0.15f, 0.3f, 0f);

    public Image? chestIcon { get; set; }

    public Image? claimableGlow { get; set; }

    public SceneObject[] glowContainer { get; set; } = [];

    public Image? progressDot { get; set; }

    public Label? chestLabel { get; set; }

    public Button? button { get; set; }

    public Trial? trial { get; private set; }

    /// <summary>
    /// The largest target in the chain, the same for its chests. GetCrateIcon compares the trial's
    /// own target with it to find the last chest.
    /// </summary>
    public int maxTrialProgress { get; private set; }

    public TooltipPanel? tooltipPopup { get; private set; }

    public Routine? wiggleCadence { get; private set; }

    /// <summary>The crate and dot sprites the chest shows now.</summary>
    public UIElementType crateSprite { get; private set; } = UIElementType.BasicCrate;

    public UIElementType dotSprite { get; private set; } = UIElementType.ProgressDotLocked;

    /// <summary>The wiggle runs: started by the first complete look, stopped by a claim or when the chest goes.</summary>
    public bool IsWiggling { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(OnTrialChestClick);
        if (claimableGlow != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.ClaimableTriangleGlow, claimableGlow, AssetTrackers);
        }
    }

    public void Init(IPanelContext? panelContext, Trial shown, int largestProgress)
    {
        SetContext(panelContext);
        // The trial and the largest target must both be set before SetTrialState, because the
        // choice of crate reads them.
        trial = shown;
        maxTrialProgress = largestProgress;
        chestLabel?.Text = shown.MaxProgress.ToString(CultureInfo.InvariantCulture);
        SetTrialState();
    }

    public void SetTrialState()
    {
        if (trial == null)
        {
            return;
        }

        // Claimed is tested first, since a claimed trial can still count as complete and would
        // otherwise glow again.
        if (trial.Claimed)
        {
            SetClaimedUI();
        }
        else if (trial.IsComplete())
        {
            SetCompleteUI();
        }
        else
        {
            SetLockedUI();
        }
    }

    public void SetClaimedUI()
    {
        EnableClaimableGlow(false);
        SetSprites(UIElementType.ProgressDotClaimed, GetCrateIcon(true));
        // A chest can be claimed while it wiggles, so the routine has to be ended here.
        StopWiggle();
    }

    public void SetCompleteUI()
    {
        EnableClaimableGlow(true);
        SetSprites(UIElementType.ProgressDotComplete, GetCrateIcon(false));

        // The handle stays after a stop, so a chest wiggles at most from its first complete look on.
        if (wiggleCadence == null)
        {
            IsWiggling = true;
            wiggleCadence = StartRoutine(WiggleChest());
        }
    }

    public void SetLockedUI()
    {
        EnableClaimableGlow(false);
        SetSprites(UIElementType.ProgressDotLocked, GetCrateIcon(false));
    }

    public void EnableClaimableGlow(bool enabled)
    {
        // The glow may consist of several nodes, which are switched together; with an empty array
        // nothing happens.
        foreach (SceneObject node in glowContainer)
        {
            node.SetActive(enabled);
        }
    }

    /// <summary>The special crate for the chain's last chest, the basic one for the others; the open one once unlocked.</summary>
    public UIElementType GetCrateIcon(bool isUnlocked)
    {
        // With targets 3, 6 and 10 the largest is 10, so only the chest for 10 gets the special
        // crate. Two trials that share the largest target would both get it.
        UIElementType crate = trial != null && trial.MaxProgress == maxTrialProgress ? UIElementType.SpecialCrate : UIElementType.BasicCrate;
        // Relies on the order of UIElementType: the open picture of each crate must come directly
        // after its closed one. Inserting a value between them would show the wrong sprite.
        return isUnlocked ? crate + 1 : crate;
    }

    public void OnTrialChestClick()
    {
        // The state is read from the trial at the click, not from the look last drawn, so a trial
        // completed since then can be claimed.
        if (trial is { Claimed: false } && trial.IsComplete())
        {
            ClaimTrial();
        }
        else
        {
            ShowTrialContents();
        }
    }

    /// <summary>The claim shows the open chest at once, before the server answers.</summary>
    public void ClaimTrial()
    {
        // When the task returns false the chest keeps its complete look and can be clicked again.
        if (trial != null && new ClaimDailyTrialTask(trial.Subtype).Execute())
        {
            SetClaimedUI();
        }
    }

    public void ShowTrialContents()
    {
        if (trial == null)
        {
            return;
        }

        // An earlier tooltip is cleared first, so that tooltips do not pile up when several chests
        // are clicked in turn.
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        // The placeholder takes the trial's target: a target of 6 ends the fallback text with
        // "rewards: 6."
        string content = StringUtils.SafeFormat(LanguageContext.GetScriptText(dailyTrialRewardInfoText, "Daily trials to claim for these rewards: {0}."), trial.MaxProgress);
        tooltipPopup = TooltipPanel.ShowToolTip(context, content, LanguageContext.GetScriptText(rewardsHeaderText, "Rewards"), trial.Reward, Transform, TooltipOrientation.Bottom, 0);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // An open tooltip is not left on screen when the chest is hidden: the controller lets go
        // of it first, then its node is destroyed.
        if (TooltipController.HasInstance() && TooltipController.Instance.GetTooltipInstance() is { } open)
        {
            TooltipController.Instance.RemoveTooltipPanel(open);
            EngineUtils.SafeDestroy(open.SceneObject);
        }

        StopWiggle();
    }

    /// <summary>
    /// Ends the routine but keeps its handle, which SetCompleteUI tests. IsWiggling, not the
    /// handle, tells whether the wiggle runs.
    /// </summary>
    private void StopWiggle()
    {
        if (wiggleCadence != null)
        {
            StopRoutine(wiggleCadence);
        }

        IsWiggling = false;
    }

    private void SetSprites(UIElementType dot, UIElementType crate)
    {
        // The chosen types are recorded even when an image is missing, so the two properties tell
        // the state without any sprite being loaded.
        dotSprite = dot;
        crateSprite = crate;
        if (progressDot != null)
        {
            SpriteResourceUtils.LoadUIElementSprite(this, dot, progressDot, AssetTrackers);
        }

        if (chestIcon != null)
        {
            SpriteResourceUtils.LoadUIElementSprite(this, crate, chestIcon, AssetTrackers);
        }
    }

    /// <summary>
    /// Runs without an end of its own; StopWiggle is what ends it.
    /// </summary>
    private IEnumerator WiggleChest()
    {
        while (true)
        {
            // Waits from 2 up to just under 3 seconds: a random 0.4 gives 2.4. The random part
            // keeps several complete chests from hopping in step. Standing first in the loop, the
            // wait also applies when the icon is missing, so the loop cannot spin within one
            // frame.
            yield return new WaitForSeconds(2f + System.Random.Shared.NextSingle());
            if (chestIcon == null)
            {
                continue;
            }

            Transform icon = chestIcon.Transform;
            var position = new PunchTweener(() => icon.LocalPosition, v => icon.LocalPosition = v, WigglePosition, WiggleSeconds, WiggleVibrato, 1f).SetTarget(icon);
            var scale = new PunchTweener(() => icon.LocalScale, v => icon.LocalScale = v, WiggleScale, WiggleSeconds, WiggleVibrato, 1f).SetTarget(icon);
            // Both punches must be over before the next round, or new ones would start from a
            // shifted position and a stretched scale.
            yield return new WaitUntil(() => !position.IsActive && !scale.IsActive);
        }
    }
}
