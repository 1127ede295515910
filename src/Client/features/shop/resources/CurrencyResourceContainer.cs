/*
 * Builds the scrolling rows of one currency and keeps its rewarded-video row in step with the
 * advert service. CurrencyStoreState calls PopulatePanel, which clears the old rows, places the
 * video row through RefreshAdComponent and then adds shop and inventory items through AddRow.
 * While enabled, the component listens to the mediation's video events, and each of them runs
 * RefreshAdComponent again. The rows list and the children of contentTransform are kept in the
 * same order.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Platform.Adverts;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The resource store's list for one currency: the rewarded-video entry first where the currency has one and a video
/// is ready, then the shop's items that grant it, then the owned ones the shop does not sell.
/// </summary>
public class CurrencyResourceContainer : Component
{
    /// <summary>What a video grants when the advert service knows nothing of the placement.</summary>
    public const int DefaultAdReward = 10;

    public static readonly Blueprint<CurrencyResourceContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Currency Resource Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        CurrencyResourceContainer list = root.AddComponent<CurrencyResourceContainer>();
        ScrollRect scroll = StoreTile.ScrolledColumn(rect, "Resource Items");
        scroll.SceneObject.GetComponent<RectTransform>()!.Stretch();
        list.contentTransform = scroll.Content;
        return list;
    });

    private readonly List<Component> rows = [];
    /// <summary>
    /// The mediation object subscribed to in OnEnable, kept so that OnDisable unsubscribes from
    /// that same object. Null while nothing is subscribed.
    /// </summary>
    private IAdMediationService? listenedMediation;

    public RectTransform? contentTransform { get; private set; }

    /// <summary>The rows created, in order: the rewarded-video entry when shown, then the item rows.</summary>
    public IReadOnlyList<Component> scrollElements => rows;

    public CurrencyType? currentCurrencyType { get; private set; }

    public WatchAdComponent? adComponent { get; private set; }

    public IEnumerable<ResourceItemRow> ItemRows => rows.OfType<ResourceItemRow>();

    /// <summary>Fills the list for the currency from the category; the list already showing that currency stays.</summary>
    public void PopulatePanel(IPanelContext? context, ShopCategoryType category, CurrencyType resourceCurrency)
    {
        // Only the currency is compared, not the category or the items on offer. Reloading the
        // same currency therefore takes a new container, which CurrencyStoreState.UpdateUI
        // creates.
        if (currentCurrencyType == resourceCurrency)
        {
            return;
        }

        currentCurrencyType = resourceCurrency;
        foreach (Component row in rows)
        {
            Destroy(row.SceneObject);
        }

        rows.Clear();
        // The old video row was destroyed with the other rows, so the reference must go before the
        // refresh below; otherwise that would reuse a destroyed row instead of creating one.
        adComponent = null;
        RefreshAdComponent();
        string subtype = CurrencyTypeConverter.Get(resourceCurrency);
        foreach (Item item in InstanceManager.Instance?.GetShop()?.GetItemsByCategory(category) ?? [])
        {
            // Several currencies can share one category, so the item's subtype has to begin with
            // the currency's own, ignoring case. An item with a null subtype is skipped.
            if (item.Subtype?.StartsWith(subtype, StringComparison.OrdinalIgnoreCase) == true)
            {
                AddRow(context, item, false);
            }
        }

        foreach (Item item in Player.GetCurrentPlayer()?.Inventory.GetAllItemsByCategory(ShopCategoryTypeConverter.Get(category)) ?? [])
        {
            // Items with a cost are left to the loop above, so an owned item that the shop also
            // sells does not get a second row here. Null and empty costs both count as no cost.
            if (item.GetCosts(0) is not { Count: > 0 } && item.Subtype?.StartsWith(subtype, StringComparison.OrdinalIgnoreCase) == true)
            {
                AddRow(context, item, true);
            }
        }
    }

    /// <summary>Shows the rewarded-video entry while the advert service is up, a video ready and the placement not capped; hides it otherwise.</summary>
    public void RefreshAdComponent()
    {
        // Without a current currency or an advert placement for it there is no row to manage.
        // PopulatePanel therefore sets the currency before calling this.
        if (currentCurrencyType is not { } currency || !AdUtils.HasAdPlacements(currency))
        {
            return;
        }

        string placement = AdUtils.GetPlacementName(currency);
        AdManager ads = AdManager.Instance;
        if (ads.IsInitialised && ads.IsRewardedVideoAvailable && !ads.Mediation.IsPlacementCapped(placement))
        {
            // Created once per filled list and reused afterwards. An event can arrive when item
            // rows already exist, so the new row is moved to the front both among the siblings and
            // in the rows list.
            if (adComponent == null && contentTransform != null)
            {
                adComponent = WatchAdComponent.Blueprint.Instantiate(contentTransform.SceneObject);
                adComponent.SceneObject.Transform.SetAsFirstSibling();
                adComponent.SceneObject.SetActive(true);
                adComponent.watchAdButton?.Button?.OnClick.AddListener(OnWatchClick);
                rows.Insert(0, adComponent);
            }

            adComponent?.SceneObject.SetActive(true);
            // Runs on each refresh that finds a video, so a changed reward reaches an existing
            // row. A placement reporting 25 shows 25; one without information shows
            // DefaultAdReward, 10.
            adComponent?.Init(CurrencyTypeConverter.Get(currency), ads.Mediation.GetPlacementInfo(placement)?.RewardAmount ?? DefaultAdReward);
        }
        else
        {
            // The row is hidden, not destroyed, and stays in the rows list, so the next available
            // video only has to activate it.
            adComponent?.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without advert support nothing is subscribed, and the null check in OnDisable then skips
        // the unsubscribing.
        if (AdManager.Instance.IsSupported())
        {
            listenedMediation = AdManager.Instance.Mediation;
            listenedMediation.RewardedVideoAvailable += OnAdEvent;
            listenedMediation.RewardedVideoUnavailable += OnAdEvent;
            listenedMediation.RewardedVideoRewarded += OnAdEvent;
            listenedMediation.RewardedVideoClosed += OnAdEvent;
        }
    }

    protected override void OnDisable()
    {
        if (listenedMediation != null)
        {
            listenedMediation.RewardedVideoAvailable -= OnAdEvent;
            listenedMediation.RewardedVideoUnavailable -= OnAdEvent;
            listenedMediation.RewardedVideoRewarded -= OnAdEvent;
            listenedMediation.RewardedVideoClosed -= OnAdEvent;
            listenedMediation = null;
        }

        base.OnDisable();
    }

    private void OnAdEvent(object? sender, AdEventArgs args)
    {
        if (!IsDestroyed)
        {
            RefreshAdComponent();
        }
    }

    private void OnWatchClick()
    {
        if (currentCurrencyType is { } currency)
        {
            AdManager.Instance.ShowVideoAd(AdUtils.GetPlacementName(currency));
        }
    }

    private void AddRow(IPanelContext? context, Item item, bool owned)
    {
        if (contentTransform == null)
        {
            return;
        }

        ResourceItemRow row = ResourceItemRow.Blueprint.Instantiate(contentTransform.SceneObject);
        row.SceneObject.SetActive(true);
        // Owned items, which come from the inventory loop, have their recommended button disabled;
        // shop items keep it.
        row.DisableRecommendedButton(owned);
        row.Init(context, item, CurrencyType.VuveRazevidi, StoreComponentType.BuyAndUse);
        rows.Add(row);
    }
}
