/*
 * Fills the reward window with texts, an icon and tiles for a reward already granted. RewardUtils
 * shows the window, then calls one Init form and, for caches, headquarters upgrades and level-ups,
 * a public icon method after it. The forms with a quantity end in ShowRewards, which multiplies
 * the amounts; the two for structure unlocks and level-up points go through InitUnmultiplied,
 * which hides the icon when there is no item. An icon method must therefore follow Init, or Init
 * would undo its work. The flattened rewards go to the animated container, whose tiles are cleared
 * when the panel is disabled.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>
/// The window that tells the player what was just granted: an icon, an upper-case title, a header by the kind of
/// reward and the row of reward tiles. It only shows; every grant happened before it opens.
/// </summary>
public partial class RewardPanel : ZorvikContentPanel, IRewardContent
{
    public const string continueButtonTranslation = "rewards_continue_button";

    /// <summary>
    /// Set by the blueprint, as are the title, the button and the tile container; code here still
    /// checks each for null before use. The image starts disabled and without a picture.
    /// </summary>
    public Image? iconImage { get; set; }

    public Label? titleText { get; set; }

    public Button? dismissButton { get; set; }

    public RewardPanelAnimatedContainer? rewardPanelAnimatedContainer { get; set; }

    /// <summary>The header key each kind of reward window shows.</summary>
    public static string HeaderKey(RewardPanelType panelType) => panelType switch
    {
        RewardPanelType.Quest => "chapter_rewards_upper",
        RewardPanelType.Challenge => "challenge_rewards_upper",
        RewardPanelType.LevelUp => "player_level_up_header",
        _ => "rewards_upper",
    };

    /// <summary>
    /// Without an item the open basic crate stands in as the icon, so a caller with its own picture
    /// has to set it after this call.
    /// </summary>
    public void Init(RewardPanelType panelType, string? title, Item? rewardItem, List<Reward>? rewards, int quantity)
    {
        SetTexts(panelType, title);
        if (rewardItem != null)
        {
            ShowItemIcon(rewardItem);
        }
        else
        {
            ShowElementIcon(UIElementType.BasicCrateOpen);
        }

        // The null-forgiving mark holds because ShowRewards runs this callback only after Flatten
        // gave a result for the same list and quantity.
        ShowRewards(rewards, quantity, container => container.Init(Context, Flatten(rewards, quantity)!));
    }

    public void Init(RewardPanelType panelType, string? title, UIElementType iconType, bool hasCustomIcon, List<Reward>? rewards, int quantity)
    {
        SetTexts(panelType, title);
        // A custom icon is left to the caller: nothing is loaded here, and
        // DisplayPeriodicRewardPanel, for one, calls ShowCacheIcon right after.
        if (!hasCustomIcon)
        {
            ShowElementIcon(iconType);
        }

        ShowRewards(rewards, quantity, container => container.Init(Context, Flatten(rewards, quantity)!));
    }

    /// <summary>
    /// The item decides the form: with one, its own picture is shown; without one, the details'
    /// icon element or the caller's custom icon. The quantity argument counts here, not the one
    /// stored in the details.
    /// </summary>
    public void Init(RewardDetails rewardDetails, int quantity)
    {
        ArgumentNullException.ThrowIfNull(rewardDetails);
        if (rewardDetails.item != null)
        {
            Init(rewardDetails.panelType, rewardDetails.title, rewardDetails.item, rewardDetails.rewards, quantity);
        }
        else
        {
            Init(rewardDetails.panelType, rewardDetails.title, rewardDetails.GetIconElement(), rewardDetails.HasCustomIcon(), rewardDetails.rewards, quantity);
        }
    }

    /// <summary>
    /// The details' quantity is not applied in this form: the rewards are shown in their plain
    /// amounts beside the unlocked structures.
    /// </summary>
    public void Init(RewardDetails rewardDetails, List<StructureAllowance>? newStructureUnlocks)
    {
        ArgumentNullException.ThrowIfNull(rewardDetails);
        InitUnmultiplied(rewardDetails, (container, flattened) => container.Init(Context, flattened, newStructureUnlocks));
    }

    public void Init(RewardDetails rewardDetails, int corePoints, int specialistPoints)
    {
        ArgumentNullException.ThrowIfNull(rewardDetails);
        InitUnmultiplied(rewardDetails, (container, flattened) => container.Init(Context, flattened, corePoints, specialistPoints));
    }

    public void OnDismissClick() => ActivityManager.Back(false);

    /// <summary>
    /// Empty because the header depends on the kind of reward, which only Init receives; SetTexts
    /// writes it then.
    /// </summary>
    public override void SetHeader()
    {
    }

    /// <summary>
    /// Sets the bar's current setting again, so opening this window asks for no other HUD header.
    /// </summary>
    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { } bar)
        {
            bar.SetCurrentSetting(bar.CurrentSetting);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (dismissButton?.SceneObject.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = LanguageContext.GetScriptText(continueButtonTranslation, "Continue") ?? "Continue";
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so that a panel enabled again does not collect
        // listeners and go back more than once at a single press.
        dismissButton?.OnClick.AddListener(OnDismissClick);
    }

    protected override void OnDisable()
    {
        dismissButton?.OnClick.RemoveListener(OnDismissClick);
        // Drops the tiles on closing, so the next reward does not open over those of the last.
        rewardPanelAnimatedContainer?.ClearRewardComponents();
        base.OnDisable();
    }

    // Both forms with a quantity multiply; 0 and 1 leave the amounts as they are.
    private static FlattenedRewards? Flatten(List<Reward>? rewards, int quantity)
    {
        if (rewards == null)
        {
            return null;
        }

        FlattenedRewards? flattened = SharedRewardUtils.GetFlattenedRewards(rewards);
        // A quantity of 3 turns an amount of 50 into 150; anything below 2, negatives included,
        // skips the step.
        if (flattened != null && quantity > 1)
        {
            flattened.Multiply(quantity);
        }

        return flattened;
    }

    private void ShowRewards(List<Reward>? rewards, int quantity, Action<RewardPanelAnimatedContainer> init)
    {
        // A null result from Flatten means there is nothing to show, so the other branch clears
        // tiles left from an earlier Init.
        if (rewardPanelAnimatedContainer is { } container && Flatten(rewards, quantity) != null)
        {
            init(container);
        }
        else
        {
            rewardPanelAnimatedContainer?.ClearRewardComponents();
        }
    }

    private void InitUnmultiplied(RewardDetails details, Action<RewardPanelAnimatedContainer, FlattenedRewards> init)
    {
        SetTexts(details.panelType, details.title);
        if (details.item != null)
        {
            ShowItemIcon(details.item);
        }
        else if (iconImage != null)
        {
            // Hides the whole object, not just the image component. ShowStructureIcon and
            // ShowPlayerPortraitIcon make it active again when called afterwards.
            iconImage.SceneObject.SetActive(false);
        }

        // Cleared before the check, since a null reward list skips the callback and would leave
        // the former tiles standing.
        rewardPanelAnimatedContainer?.ClearRewardComponents();
        if (rewardPanelAnimatedContainer is { } container && Flatten(details.rewards, 1) is { } flattened)
        {
            init(container, flattened);
        }
    }

    private void SetTexts(RewardPanelType panelType, string? title)
    {
        string key = HeaderKey(panelType);
        // The key doubles as its own fallback text, so a missing entry shows as, say,
        // "chapter_rewards_upper" rather than as a blank header.
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(key, key), false);
        if (titleText != null)
        {
            // A null title becomes an empty text and an empty one stays so. Others are upper-cased
            // by the current culture's rules, which matter in languages such as Turkish, where "i"
            // becomes a dotted capital.
            titleText.Text = string.IsNullOrEmpty(title) ? title ?? string.Empty : title.ToUpper(CultureInfo.CurrentCulture);
        }
    }

    private void ShowItemIcon(Item item)
    {
        if (iconImage == null)
        {
            return;
        }

        SpriteResourceUtils.LoadItemSprite(this, item, iconImage, Context.AssetTrackers);
        iconImage.SceneObject.SetActive(true);
    }

    /// <summary>The icon of a cache document, kept in the application's trackers as the same few caches come back all session.</summary>
    public void ShowCacheIcon(string cacheSubtype)
    {
        if (iconImage == null)
        {
            return;
        }

        SpriteResourceUtils.LoadSprite<CacheMold>(cacheSubtype, iconImage, null, this);
        iconImage.SceneObject.SetActive(true);
    }

    /// <summary>The headquarters' picture, for the window of what a headquarters level brought.</summary>
    public void ShowStructureIcon(StructureType structure)
    {
        if (iconImage == null)
        {
            return;
        }

        SpriteResourceUtils.LoadStructureSprite(this, structure, iconImage, Context.AssetTrackers);
        iconImage.SceneObject.SetActive(true);
    }

    /// <summary>The player's own portrait, for the window of a level the player reached; without a player the icon is only shown.</summary>
    public void ShowPlayerPortraitIcon()
    {
        if (iconImage == null)
        {
            return;
        }

        if (Player.GetCurrentPlayer() is { } player)
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, player.PlayerIcon, iconImage, Context.AssetTrackers);
        }

        iconImage.SceneObject.SetActive(true);
    }

    private void ShowElementIcon(UIElementType element)
    {
        if (iconImage == null)
        {
            return;
        }

        // Disabled and emptied before loading, so that neither the previous picture nor a bare
        // white square shows while the new sprite is on its way.
        iconImage.Enabled = false;
        iconImage.Sprite = null;
        SpriteResourceUtils.LoadUIElementSprite(this, element, iconImage, Context.AssetTrackers);
        // Activating the object is separate from enabling the image: it undoes an earlier hiding
        // by InitUnmultiplied, while the image itself waits for its sprite.
        iconImage.SceneObject.SetActive(true);
    }
}
