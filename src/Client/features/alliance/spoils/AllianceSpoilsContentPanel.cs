/*
 * Drives the body of the spoils window from the player's cache list. Enabling it creates the row
 * pool, subscribes to alliance events and calls Fill, which refreshes the figures and Collect All,
 * returns the old rows and allocates one row per cache, group by group. Events later trigger
 * either a whole Fill or a refresh of the parts they affect, and a ticker runs while some cache
 * has time left, so that rows can swap their buttons. Disabling undoes this in an order that
 * matters: rows go back before the pool is destroyed.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>
/// The spoils window's body: the alliance's spoils level and experience, the caches to collect, Collect All, and the
/// player's caches in three groups (stackable, unique, expired) as pooled rows, following the alliance's events.
/// </summary>
public sealed class AllianceSpoilsContentPanel : ZorvikContentSubComponent, ITickable
{
    public const string CachesToCollectButtonTag = "alliance_caches_to_collect_button";
    public const string AllianceSpoilsReceivedTag = "alliance_cache_spoils_received_toast_title";
    public const string AllianceSpoilslevel = "alliance_spoils_level_to_text_format";
    public const string AllianceSpoilsNoSpoilsTag = "alliance_spoils_no_spoils";
    public const string UniqueSpoilsHeaderText = "unique_spoils_header_text";
    public const string PoolName = "CacheElements";
    public const int TickPeriod = 500;

    /// <summary>
    /// The order in which Fill allocates rows, and so the order of elementsInUse. A category
    /// missing here would get neither rows nor a visibility update.
    /// </summary>
    private static readonly CacheDisplayCategory[] GroupOrder = [CacheDisplayCategory.Stackable, CacheDisplayCategory.Unstackable, CacheDisplayCategory.Expired];

    /// <summary>
    /// Exists between OnEnable and OnDisable, and stays null when no row blueprint is set; Fill
    /// then creates no rows.
    /// </summary>
    private IPool? elementsPool;
    /// <summary>
    /// The very object the handler was attached to, kept so that Unsubscribe detaches from it and
    /// not from whichever events object is current by then.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public RichLabel? allianceCacheLevelText { get; set; }

    public Slider? cacheXpProgressBar { get; set; }

    public Label? allianceCacheXp { get; set; }

    public Label? cachesToCollectText { get; set; }

    public RichLabel? unqiueSpoilsQuantityText { get; set; }

    public FlexibleUIButton? collectAllButton { get; set; }

    public RectTransform? stackableCachesContentTransform { get; set; }

    public RectTransform? unstackableCachesContentTransform { get; set; }

    public RectTransform? expiredCachesContentTransform { get; set; }

    /// <summary>The node of each group, shown only when the group has a row; the group's container when none is set.</summary>
    public SceneObject? stackableGroup { get; set; }

    public SceneObject? unstackableGroup { get; set; }

    public SceneObject? expiredGroup { get; set; }

    public Blueprint<AllianceSpoilElement>? allianceSpoilElementBlueprint { get; set; }

    public Label? noSpoilsText { get; set; }

    /// <summary>The rows in use, in the order they were filled.</summary>
    public List<AllianceSpoilElement> elementsInUse { get; } = [];

    /// <summary>
    /// Counts calls to Fill, including those that return early for want of a player or an alliance.
    /// </summary>
    public int fillCount { get; private set; }

    /// <summary>n of Collect All: the caches held, within the per-collection limit.</summary>
    public static int CollectAllQuantity(IReadOnlyList<Cache> caches)
    {
        // Summed as a long so that large quantities cannot overflow. The cast below is within
        // range because the minimum is at most the limit: quantities 30 and 40 under a limit of 50
        // give 50, under a limit of 100 they give 70.
        long total = 0;
        foreach (Cache cache in caches)
        {
            total += cache.Quantity;
        }

        return (int)Math.Min(PlayerUtils.GetRandomRewardItemLimit(), total);
    }

    public void Tick(int tickFrequencyMS)
    {
        foreach (AllianceSpoilElement row in elementsInUse)
        {
            row.UpdateOnTimer();
        }
    }

    public void OnCollectAllClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        int count = CollectAllQuantity(player.GetCaches());
        // Covers the empty list, for which the sum is 0; no task is sent.
        if (count == 0)
        {
            return;
        }

        if (!new AllianceClaimCachesTaskZorvik(count).Execute())
        {
            LogUtils.LogWarning("Failed to execute Collect All task");
            return;
        }

        // Relabels the button from the caches the player holds at this moment; later alliance
        // events refresh it again as the list changes.
        RefreshCollectAll(player);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
    }

    protected override void Awake()
    {
        base.Awake();
        collectAllButton?.Button?.OnClick.AddListener(OnCollectAllClick);
        noSpoilsText.SafeSetText(AllianceHelpParts.Text(AllianceSpoilsNoSpoilsTag, "No spoils to collect."));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (allianceSpoilElementBlueprint is { } blueprint)
        {
            // The pool has to exist before Fill at the end of this method, which allocates its
            // rows from it.
            elementsPool = PoolUtils.CreateExpandingPool(blueprint, new ExpandingPoolDesc(PoolManager.Get(), () => blueprint.Instantiate().SceneObject, PoolName, 1, 1));
        }

        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
        });
        Fill();
    }

    protected override void OnDisable()
    {
        // Must come before the pool is destroyed, since ReturnRows frees each row into it.
        ReturnRows();
        Ticker.SafeRemove(this);
        if (elementsPool != null)
        {
            // A live pool implies that a blueprint was set when OnEnable made it, hence the
            // null-forgiving mark.
            PoolManager.Existing()?.Remove(allianceSpoilElementBlueprint!);
            elementsPool.Destroy();
            elementsPool = null;
        }

        Unsubscribe();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // Repeats part of OnDisable's clean-up. Unsubscribe clears its field, so a second call
        // does nothing.
        Ticker.SafeRemove(this);
        Unsubscribe();
        base.OnDestroy();
    }

    private void Fill()
    {
        fillCount++;
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        RefreshDisplays(player, player.NetworkAlliance);
        RefreshCollectAll(player, AllianceSpoilElement.AllianceCacheCollectQuantity);
        // Returning the old rows first lets the pool hand them out again below and keeps
        // elementsInUse free of duplicates.
        ReturnRows();
        List<Cache> caches = player.GetCaches();
        foreach (CacheDisplayCategory category in GroupOrder)
        {
            RectTransform? parent = ContainerOf(category);
            bool any = false;
            foreach (Cache cache in new CacheDisplayCategoryEnumerable(caches, category))
            {
                // Without a pool or a container no row can be made, so the loop stops with any
                // still false and the group is hidden, overriding what RefreshCollectAll decided
                // from the caches alone.
                if (elementsPool == null || parent == null)
                {
                    break;
                }

                AllianceSpoilElement row = elementsPool.Alloc(parent.SceneObject).GetComponent<AllianceSpoilElement>()!;
                row.Init(Context, cache);
                elementsInUse.Add(row);
                any = true;
            }

            GroupOf(category)?.SetActive(any);
        }
    }

    /// <summary>The level, the experience towards the next level, the count to collect, the unique count and the timer.</summary>
    private void RefreshDisplays(Player player, AllianceRecord? alliance)
    {
        List<Cache> caches = player.GetCaches();
        if (alliance != null)
        {
            int level = alliance.GetAllianceCacheLevel();
            allianceCacheLevelText.SafeSetText("<b>" + level + " / " + Math.Max(0, alliance.GetMaxAllianceCacheLevel()) + "</b>");
            // Experience is cumulative, so both figures are taken relative to the current level's
            // threshold, or to 0 when there is no current entry. With thresholds 1000 and 1500 and
            // 1200 experience at level 4, the values are 200, 500 and level 5, and the bar stands
            // at 0.4.
            int current = alliance.GetCurrentAllianceCache()?.XpRequired ?? 0;
            if (alliance.GetNextAllianceCache() is { } next)
            {
                allianceCacheXp?.SceneObject.SetActive(true);
                allianceCacheXp.SafeSetText(StringUtils.SafeFormat(AllianceHelpParts.Text(AllianceSpoilslevel, "{0} / {1} to level {2}"),
                    [FormatUtils.LargeValueFormat(alliance.CacheXp - current), FormatUtils.LargeValueFormat(next.XpRequired - current), level + 1]));
                // The divisor is held at 1 or more, so equal thresholds cannot divide by zero.
                SetBar((alliance.CacheXp - current) / (float)Math.Max(1, next.XpRequired - current));
            }
            else
            {
                // With no next level there is nothing to count towards: the experience text is
                // hidden and the bar is full.
                allianceCacheXp?.SceneObject.SetActive(false);
                SetBar(1f);
            }
        }

        long total = 0;
        int unique = 0;
        bool running = false;
        foreach (Cache cache in caches)
        {
            // The total adds quantities while the unique count adds one per cache that does not
            // stack, expired ones included. A stack of 5 and two unique caches of quantity 1 give
            // 7 and 2.
            total += cache.Quantity;
            unique += cache.Stackable ? 0 : 1;
            // A duration of 0 does not count as running, so such a cache alone does not keep the
            // ticker going.
            running |= cache.Duration != 0 && !cache.IsExpired();
        }

        cachesToCollectText.SafeSetText(FormatUtils.LargeValueFormat(total));
        unqiueSpoilsQuantityText.SafeSetText(StringUtils.SafeFormat(AllianceHelpParts.Text(UniqueSpoilsHeaderText, "Unique spoils {0}"),
            "<color=#FFFFFF>" + FormatUtils.FormatMinMax(unique, PlayerUtils.GetCacheLimit()) + "</color>"));
        if (running)
        {
            Ticker.TryAdd(TickPeriod, this, false);
        }
        else
        {
            Ticker.SafeRemove(this);
        }
    }

    /// <summary>Each group shows when it has a cache; Collect All is usable with any cache, and names how many it takes.</summary>
    private void RefreshCollectAll(Player player, string countKey = CachesToCollectButtonTag)
    {
        // Fill passes the quantity key for the label; the other callers take the default key.
        List<Cache> caches = player.GetCaches();
        foreach (CacheDisplayCategory category in GroupOrder)
        {
            bool any = false;
            foreach (Cache cache in caches)
            {
                any |= CacheDisplayCategoryEnumerable.IsIn(cache, category);
            }

            GroupOf(category)?.SetActive(any);
        }

        bool hasCaches = caches.Count > 0;
        AllianceHelpParts.SetLook(collectAllButton, hasCaches ? ButtonType.Default : ButtonType.Disabled);
        noSpoilsText?.SceneObject.SetActive(!hasCaches);
        int count = CollectAllQuantity(caches);
        // With nothing to take, the plain "Collect" is used, so no "Collect 0" appears.
        collectAllButton?.SetText(count < 1
            ? AllianceHelpParts.Text(AllianceSpoilElement.AllianceCacheCollect, "Collect")
            : StringUtils.SafeFormat(AllianceHelpParts.Text(countKey, "Collect {0}"), count));
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        // An event can still arrive when the panel is destroyed or no player is present; both are
        // ignored.
        if (IsDestroyed || args == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        switch (args.EventType)
        {
            // These events can add or remove caches, so every row is rebuilt.
            case AllianceEventType.CacheClaim or AllianceEventType.ClaimCaches or AllianceEventType.CacheReceived:
                Fill();
                break;
            case AllianceEventType.CacheXpChanged:
                // Takes the alliance carried by the event, not the player's. If it is null, the
                // level and bar keep their values and just the counts and ticker are refreshed.
                RefreshDisplays(player, args.Alliance);
                break;
            case AllianceEventType.CacheDismissed when args is AllianceCacheEventArgs dismissed:
                if (elementsInUse.Find(row => row.IsSameCache(dismissed.Cache)) is { } shown)
                {
                    // Removed from the list before it is destroyed, so that neither Tick nor
                    // ReturnRows meets it again. The other rows stay in place without a refill.
                    elementsInUse.Remove(shown);
                    EngineUtils.SafeDestroy(shown);
                }

                RefreshDisplays(player, player.NetworkAlliance);
                RefreshCollectAll(player);
                break;
            case AllianceEventType.ClaimCacheResponse:
                // The button is refreshed when the answer carries rewards; the figures are
                // refreshed either way.
                if (args is AllianceCacheCollectResultEventArgs collected && collected.HasRewards())
                {
                    RefreshCollectAll(player);
                }

                RefreshDisplays(player, player.NetworkAlliance);
                break;
        }
    }

    private void ReturnRows()
    {
        foreach (AllianceSpoilElement row in elementsInUse)
        {
            // A row may have been destroyed already, and such a row must not go back to the pool.
            // The list is emptied below in any case.
            if (elementsPool != null && EngineObject.IsAlive(row))
            {
                elementsPool.Free(row.SceneObject);
            }
        }

        elementsInUse.Clear();
    }

    /// <summary>
    /// The clamp keeps the bar valid when experience lies below the current threshold (a negative
    /// share gives 0) or beyond the next one (1.2 gives 1).
    /// </summary>
    private void SetBar(float share) => cacheXpProgressBar?.SetValueWithoutNotify(Math.Clamp(share, 0f, 1f));

    private RectTransform? ContainerOf(CacheDisplayCategory category) => category switch
    {
        CacheDisplayCategory.Stackable => stackableCachesContentTransform,
        CacheDisplayCategory.Unstackable => unstackableCachesContentTransform,
        _ => expiredCachesContentTransform,
    };

    /// <summary>
    /// Falls back to the container itself when no separate group node is set, so hiding a group
    /// then hides the parent of its rows.
    /// </summary>
    private SceneObject? GroupOf(CacheDisplayCategory category) => category switch
    {
        CacheDisplayCategory.Stackable => stackableGroup ?? stackableCachesContentTransform?.SceneObject,
        CacheDisplayCategory.Unstackable => unstackableGroup ?? unstackableCachesContentTransform?.SceneObject,
        _ => expiredGroup ?? expiredCachesContentTransform?.SceneObject,
    };

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents = null;
        }
    }
}
