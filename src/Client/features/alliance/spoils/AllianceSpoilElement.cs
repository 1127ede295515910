/*
 * Shows one cache as a row and turns its button clicks into server tasks. Init stores the cache,
 * fills the texts, sprites and reward list, and lets RefreshButtons choose between Collect and
 * Dismiss by expiry. The content panel calls Init after taking the row from a pool, then
 * UpdateOnTimer while its ticker runs. A click looks the cache up by reference in the player's
 * current list, because the tasks need its position there, and a cache that has left the list is
 * logged and not sent.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>One cache of the spoils window: its name and kind, who it came from and when it lapses, and Collect or Dismiss.</summary>
public sealed class AllianceSpoilElement : ZorvikContentSubComponent
{
    public const string AllianceCacheExpireTimeRemaining = "alliance_cache_expire_time_remaining";
    public const string AllianceCacheExpired = "alliance_cache_expired";
    public const string AllianceCacheCollect = "alliance_cache_collect_button";
    public const string AllianceCacheCollectQuantity = "alliance_cache_collect_quantity_button";
    public const string AllianceCacheDismiss = "alliance_cache_dismiss_button";
    public const string InvalidCacheError = "Tried to claim invalid Alliance Cache [index={0}, count={1}]";

    public Image? rarityDecorBackground { get; set; }

    public Image? rarityDecorDotMatrix { get; set; }

    public Image? iconImage { get; set; }

    public Image? iconFrame { get; set; }

    public RichLabel? nameText { get; set; }

    public SceneObject? stackingContainer { get; set; }

    public Button? infoButton { get; set; }

    public SceneObject? uniqueContainer { get; set; }

    public Label? playerNameText { get; set; }

    public Label? expirationText { get; set; }

    public FlexibleUIButton? collectButton { get; set; }

    public FlexibleUIButton? dismissButton { get; set; }

    public Cache? cache { get; private set; }

    /// <summary>
    /// One list for the life of the row: FillRewards empties and refills it, and OnInfoClick hands
    /// it to the tooltip.
    /// </summary>
    public List<IRewardable> rewards { get; } = [];

    /// <summary>The name with " x" and the quantity, in the palette's warning colour, when there are more than one.</summary>
    public static string NameFor(string? name, int quantity)
    {
        // The name is first tried as a server language key, then shown as it stands, and a null
        // name ends as an empty string.
        string shown = LanguageContext.GetServerLanguageEntry(name) ?? name ?? string.Empty;
        if (quantity <= 1)
        {
            return shown;
        }

        // The invariant culture keeps the digits the same in every locale. A name "Chest" with
        // quantity 3 gives "Chest x3", with the suffix coloured when a palette is available;
        // quantity 1 or less gives plain "Chest".
        string suffix = " x" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ColorUtils.GetPalette() is { } palette ? shown + TextUtils.ColorTag(suffix, palette.warning._80.hex) : shown + suffix;
    }

    /// <summary>How many the row's Collect takes: the cache's quantity within the per-collection limit.</summary>
    public static int CollectQuantity(Cache cache) => Math.Min(PlayerUtils.GetRandomRewardItemLimit(), cache.Quantity);

    /// <summary>
    /// Rows are pooled, so this must overwrite what the previous cache left behind. A null cache
    /// clears the reference and returns early, leaving the texts and sprites untouched while the
    /// click handlers do nothing useful without a cache.
    /// </summary>
    public void Init(IPanelContext? panelContext, Cache? shown)
    {
        SetContext(panelContext);
        cache = shown;
        if (shown == null)
        {
            return;
        }

        nameText.SafeSetText(NameFor(shown.Name, shown.Quantity));
        // Both conditions are needed: a cache that does not stack but has no source player (0)
        // gets the stacking container, since there is no sender to name.
        bool unique = shown.SourcePlayer != 0 && !shown.Stackable;
        uniqueContainer?.SetActive(unique);
        stackingContainer?.SetActive(!unique);
        if (unique)
        {
            playerNameText.SafeSetText(Player.GetDisplayName(shown.SourcePlayerName, shown.SourcePlayer));
            expirationText.SafeSetText(shown.IsExpired()
                ? AllianceHelpParts.Text(AllianceCacheExpired, "Expired")
                : StringUtils.SafeFormat(AllianceHelpParts.Text(AllianceCacheExpireTimeRemaining, "Expires in {0}"), TimeUtils.GetTimeRemaining(shown.TimeRemaining())));
        }

        RefreshButtons();
        int rarity = shown.GetRarity();
        if (rarityDecorBackground != null)
        {
            // Each rarity owns two neighbouring sprite indexes, the even one for the background
            // and the odd one for the dot matrix: rarity 3 loads 6 here and 7 below.
            SpriteResourceUtils.LoadCacheRaritySprite(this, 2 * rarity, rarityDecorBackground, Context?.AssetTrackers);
        }

        if (rarityDecorDotMatrix != null)
        {
            SpriteResourceUtils.LoadCacheRaritySprite(this, (2 * rarity) + 1, rarityDecorDotMatrix, Context?.AssetTrackers);
        }

        SpriteResourceUtils.LoadSprite<CacheClient>(shown.Subtype, iconImage, Context?.AssetTrackers, this);
        FillRewards(shown);
    }

    /// <summary>An expired cache offers Dismiss; any other Collect with the quantity it takes.</summary>
    public void RefreshButtons()
    {
        if (cache == null)
        {
            return;
        }

        // Expiry is read once, so that exactly one of the two buttons is switched on even if the
        // cache lapses during the call.
        bool expired = cache.IsExpired();
        dismissButton?.SceneObject.SetActive(expired);
        collectButton?.SceneObject.SetActive(!expired);
        collectButton?.SetText(AllianceHelpParts.Text(AllianceCacheCollect, "Collect") + " " + CollectQuantity(cache).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The timer's refresh: a unique cache's buttons follow its expiry; the expiry text keeps its first value.</summary>
    public void UpdateOnTimer()
    {
        if (cache is { Stackable: false })
        {
            RefreshButtons();
        }
    }

    /// <summary>
    /// Compares references, not contents, so two caches with equal fields stay distinct. A row
    /// without a cache matches nothing, not even null.
    /// </summary>
    public bool IsSameCache(Cache? other) => cache != null && other != null && ReferenceEquals(cache, other);

    /// <summary>The position of this very cache in the player's list; -1 when it has left it.</summary>
    public int FindCacheIndex() => cache == null || Player.GetCurrentPlayer() is not { } player ? -1 : player.GetCaches().FindIndex(c => ReferenceEquals(c, cache));

    public void OnCollectClick()
    {
        if (!InList(out int index))
        {
            return;
        }

        // The cache may have lapsed since the buttons were last refreshed, so a click on Collect
        // can arrive too late. It is then handled as a dismissal, which looks the index up again.
        if (cache!.IsExpired())
        {
            OnDismissClick();
            return;
        }

        // The index comes from the lookup just made, as positions shift when other caches leave
        // the list. Execute returning false means the task did not start, so the claim sound is
        // skipped and a warning logged.
        if (new AllianceCacheTask(cache, index, CollectQuantity(cache)).Execute())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
            return;
        }

        LogUtils.LogWarning("Failed to claim cache " + cache.Subtype);
    }

    public void OnDismissClick()
    {
        // When the lookup fails, InList has already logged an error and the short circuit skips
        // the task; the warning below is left for a task that would not start.
        if (InList(out int index) && !new AllianceCacheTask(cache, index, AllianceCacheTask.CacheTaskType.Dismiss).Execute())
        {
            LogUtils.LogWarning("Failed to dismiss cache");
        }
    }

    public void OnInfoClick()
    {
        if (cache == null)
        {
            return;
        }

        // HasInstance is asked first so that Instance is not touched when there is no controller.
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        TooltipPanel.ShowToolTip(Context, cache.GetDescription() ?? string.Empty, LanguageContext.GetServerLanguageEntry(cache.Name) ?? cache.Name, rewards,
            (infoButton != null ? infoButton.Transform : Transform), TooltipOrientation.Left);
    }

    protected override void Awake()
    {
        base.Awake();
        // Listeners attach just to the buttons assigned by the time Awake runs; a missing button
        // is skipped without an error.
        collectButton?.Button?.OnClick.AddListener(OnCollectClick);
        dismissButton?.Button?.OnClick.AddListener(OnDismissClick);
        dismissButton?.SetText(AllianceHelpParts.Text(AllianceCacheDismiss, "Dismiss"));
        infoButton?.OnClick.AddListener(OnInfoClick);
    }

    private bool InList(out int index)
    {
        // On failure the out index is -1, and the error reports it with the size of the player's
        // list, or 0 without a player.
        index = FindCacheIndex();
        if (index >= 0)
        {
            return true;
        }

        LogUtils.LogError(StringUtils.SafeFormat(InvalidCacheError, index, Player.GetCurrentPlayer()?.GetCaches().Count ?? 0));
        return false;
    }

    private void FillRewards(Cache shown)
    {
        // Cleared first, or a reused row would still list the rewards of its previous cache.
        rewards.Clear();
        foreach (var lazy in shown.GetRewards())
        {
            // An entry whose instance or reward is missing is left out, and the rest are still
            // listed.
            if (lazy.GetInstance()?.Reward is not { } reward)
            {
                continue;
            }

            rewards.AddRange(reward.GetCurrencies());
            rewards.AddRange(reward.GetItems());
            rewards.AddRange(reward.GetCaches());
        }
    }
}
