using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// One tier of the battle pass: its number, the free and premium rewards, the bar towards its points and, per track,
/// a claim button, a claimed mark or a lock, from the player's progress in the pass.
/// </summary>
public partial class BattlePassTierComponent : ZorvikContentSubComponent
{
    public Blueprint<ItemQuantityComponent>? itemComponentBlueprint;
    public RectTransform? tierRect;
    public float defaultRewardWidth = 236f;
    public float extraRewardWidth = 148f;
    public SceneObject? lockedOverlay;
    public SceneObject? headerBackground;
    public SceneObject? lockIcon;
    public Label? levelText;
    public Color unlockedTextColor;
    public Color lockedTextColor;
    public Color currentTextColor;
    public Slider? progressBar;
    public RectTransform? freeItemContainer;
    public FlexibleUIButton? freeClaimButton;
    public SceneObject? freeClaimedIcon;
    public RectTransform? eliteItemContainer;
    public FlexibleUIButton? eliteClaimButton;
    public SceneObject? eliteClaimedIcon;
    public SceneObject? eliteLockedIcon;
    public SceneObject? eliteWarningOverlay;

    public BattlePass? battlePass { get; private set; }

    public BattlePassTier? tier { get; private set; }

    public int tierIndex { get; private set; }

    public List<ItemQuantityComponent>? freeRewardComponents { get; private set; }

    public List<ItemQuantityComponent>? eliteRewardComponents { get; private set; }

    /// <summary>Raised by either claim button; the battle-pass window claims the tracks that are claimable.</summary>
    public UiEvent OnRewardClaimPressed { get; } = new();

    public UiEvent OnBuyTierPressed { get; } = new();

    public bool freeClaimable { get; private set; }

    public bool eliteClaimable { get; private set; }

    public void Init(IPanelContext? panelContext, int index, BattlePass pass)
    {
        SetContext(panelContext);
        battlePass = pass;
        tierIndex = index;
        List<BattlePassTier> tiers = pass.GetTiers();
        tier = index >= 0 && index < tiers.Count ? tiers[index] : null;
        SetupRewards(tier?.Reward, false);
        SetupRewards(tier?.PremiumReward, true);
        int widest = Math.Max(freeRewardComponents?.Count ?? 0, eliteRewardComponents?.Count ?? 0);
        if (tierRect != null)
        {
            float width = defaultRewardWidth + (extraRewardWidth * (widest - 1));
            tierRect.SizeDelta = tierRect.SizeDelta with { X = width };
            if (tierRect.SceneObject.GetComponent<LayoutElement>() is { } size)
            {
                size.MinWidth = size.PreferredWidth = width;
            }
        }

        if (Contrib() is { } contrib && !(contrib.ClaimedTier == -1 && contrib.ClaimedPremiumTier == -1))
        {
            SetupTier(contrib);
            SetupProgressBar(contrib);
        }
        else
        {
            SetupTierNoContrib();
            if (progressBar != null)
            {
                progressBar.Value = progressBar.MinValue;
            }
        }
    }

    /// <summary>Matches the track's reward items to the reward's rewardables, reusing the items it has.</summary>
    public void SetupRewards(Reward? reward, bool premium)
    {
        if (reward == null)
        {
            return;
        }

        List<ItemQuantityComponent> items = premium ? (eliteRewardComponents ??= []) : (freeRewardComponents ??= []);
        RectTransform? container = premium ? eliteItemContainer : freeItemContainer;
        List<IRewardable> rewardables = reward.GetRewardables();
        for (var i = 0; i < rewardables.Count; i++)
        {
            if (i >= items.Count)
            {
                if (itemComponentBlueprint == null || container == null)
                {
                    break;
                }

                items.Add(itemComponentBlueprint.Instantiate(container.SceneObject));
            }

            items[i].SceneObject.SetActive(true);
            items[i].Init(context, rewardables[i], null, true);
        }

        for (int i = items.Count - 1; i >= rewardables.Count; i--)
        {
            Destroy(items[i].SceneObject);
            items.RemoveAt(i);
        }
    }

    /// <summary>The row brought up to date after a claim or a purchase; the bar is left as it is.</summary>
    public void Refresh()
    {
        if (Contrib() is { } contrib)
        {
            SetupTier(contrib);
        }
        else
        {
            SetupTierNoContrib();
        }
    }

    public void SetupTier(BattlePassContrib contrib)
    {
        int current = BattlePassUtils.GetCurrentTierIndex(contrib);
        bool reached = tier != null && contrib.Points >= tier.PointsRequired;
        bool locked = !reached;
        freeClaimable = reached && tierIndex >= contrib.ClaimedTier;
        eliteClaimable = reached && contrib.Premium && tierIndex >= contrib.ClaimedPremiumTier;
        SetNumber(tierIndex == current, tierIndex == current ? currentTextColor : locked ? lockedTextColor : unlockedTextColor);
        lockIcon?.SetActive(locked);
        lockedOverlay?.SetActive(locked);
        freeClaimButton?.SceneObject.SetActive(freeClaimable);
        freeClaimedIcon?.SetActive(reached && !freeClaimable);
        eliteClaimButton?.SceneObject.SetActive(eliteClaimable);
        eliteClaimedIcon?.SetActive(reached && contrib.Premium && !eliteClaimable);
        eliteWarningOverlay?.SetActive(!contrib.Premium);
        eliteLockedIcon?.SetActive(!contrib.Premium);
    }

    /// <summary>Without progress in the pass only the first tier's free reward is offered; the premium track is locked throughout.</summary>
    public void SetupTierNoContrib()
    {
        bool first = tierIndex == 0;
        SetNumber(first, first ? currentTextColor : lockedTextColor);
        lockIcon?.SetActive(!first);
        lockedOverlay?.SetActive(!first);
        freeClaimButton?.SceneObject.SetActive(first);
        // Nothing has been claimed yet: a claimed mark beside the lock told the player he had tiers he never reached.
        freeClaimedIcon?.SetActive(false);
        freeClaimable = first;
        eliteClaimButton?.SceneObject.SetActive(false);
        eliteClaimedIcon?.SetActive(false);
        eliteWarningOverlay?.SetActive(true);
        eliteLockedIcon?.SetActive(true);
        eliteClaimable = false;
    }

    /// <summary>Full up to the current tier, filling on the next one from the tier before's points, empty beyond.</summary>
    public void SetupProgressBar(BattlePassContrib contrib)
    {
        if (progressBar == null || battlePass == null || tier == null)
        {
            return;
        }

        int current = BattlePassUtils.GetCurrentTierIndex(contrib);
        if (tierIndex <= current)
        {
            progressBar.Value = progressBar.MaxValue;
        }
        else if (tierIndex == current + 1)
        {
            float from = tierIndex == 0 ? 0f : battlePass.GetTiers()[tierIndex - 1].PointsRequired;
            progressBar.MinValue = from;
            progressBar.MaxValue = tier.PointsRequired;
            progressBar.Value = contrib.Points;
        }
        else
        {
            progressBar.Value = progressBar.MinValue;
        }
    }

    public void OnClaimButtonPressed() => OnRewardClaimPressed.Invoke();

    // The row reads the progress as the player holds it: looking it up makes none, so a row never invents one the server lacks.
    private BattlePassContrib? Contrib() =>
        battlePass != null && Player.GetCurrentPlayer() is { } player ? BattlePassTiers.FindContrib(player, battlePass.Uid) : null;

    private void SetNumber(bool current, Color colour)
    {
        headerBackground?.SetActive(current);
        if (levelText != null)
        {
            levelText.Text = (tierIndex + 1).ToString(CultureInfo.InvariantCulture);
            levelText.Color = colour;
        }
    }
}
