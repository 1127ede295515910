using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The shop catalogue: the items that have a price, by category and by the currencies they are paid in, the
/// store purchases, the purchases offered without unlocking, and the store product identifiers.
/// </summary>
/// <remarks>
/// Built on the loading worker and read on the main thread: each rebuild makes the catalogue whole and
/// publishes it with one write.
/// </remarks>
public partial class Shop : DocumentCache, IShop
{
    private volatile Catalogue catalogue = new();
    private volatile MoldManager? moldManager;
    private volatile string[] productSKUs = [];
    private string[] ignoredPurchases = [];
    private string productPostfix = "";
    private bool requireSKUs;

    public event EventHandler? OnShopInitialised;

    /// <summary>The store product identifiers the store is asked about.</summary>
    public IReadOnlyList<string> ProductSKUs => productSKUs;

    public void SetupShop()
    {
        var service = SharedPlayerUtils.GetServiceNoErrors<IShopService>();
        productPostfix = service?.GetProductPostfix() ?? "";
        requireSKUs = service?.RequiresSKUs() ?? true;
        ignoredPurchases = service?.GetIgnoredPurchasesOnPlatform() ?? [];
    }

    public string GetProductPostfix() => productPostfix;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        var molds = moldManager as MoldManager;
        this.moldManager = molds;
        var built = new Catalogue();
        var purchases = new Dictionary<string, Purchase>(StringComparer.Ordinal);
        var firstMolds = new Dictionary<string, PurchaseMold>(StringComparer.Ordinal);
        var purchaseMolds = molds?.GetMolds<PurchaseMold>() ?? [];
        foreach (var document in purchaseMolds)
        {
            if (document?.subtype == null)
            {
                continue;
            }

            firstMolds.TryAdd(document.subtype, document);
            if ((Purchase?)document is { } purchase)
            {
                purchases[document.subtype] = purchase;
            }

            if (!document.require_unlock)
            {
                built.BasePurchases.Add(document);
            }
        }

        // Plain tables, only read once built: a frozen one looks for the cheapest hash of its keys first, which
        // for a catalogue of a few thousand names took longer than building the whole shop.
        built.PurchaseMap = purchases;
        built.PurchaseMolds = firstMolds;
        if (requireSKUs)
        {
            productSKUs = BuildProductSKUs(molds, purchaseMolds, productPostfix);
        }

        foreach (var document in molds?.GetMolds<ItemMold>() ?? [])
        {
            if (document?.GetCosts(0) is not { Length: > 0 } || (Item?)document is not { } item)
            {
                continue;
            }

            built.Items.Add(item);
            if (item.Category?.Subtype is { } category)
            {
                Append(built.CategoryMap, category, item);
            }

            foreach (var option in item.ItemCosts)
            {
                foreach (var cost in option.GetCosts())
                {
                    if (cost.IsCurrency() && cost.TargetSubtype != null)
                    {
                        Append(built.CurrencyMap, cost.TargetSubtype, item);
                    }
                }
            }
        }

        catalogue = built;

        // Prices are banded from the shop's items: new items, new bands.
        SharedCostBands.Clear();
        base.Init(moldManager, clientMoldManager);
        if (OnShopInitialised != null)
        {
            MessageQueue.Invoke(OnShopInitialised, this);
        }
    }

    public override void Clear()
    {
        catalogue = new Catalogue();
        base.Clear();
    }

    public List<Item> GetItems() => catalogue.Items;

    public List<Item>? GetItemsByCategory(string? categorySubtype) => Find(catalogue.CategoryMap, categorySubtype);

    public List<Item>? GetItemsByCurrency(string? currencySubtype) => Find(catalogue.CurrencyMap, currencySubtype);

    /// <summary>A new list of the items of those categories, in their order, that can be paid in the currency.</summary>
    public List<Item> GetItemsByCurrency(string? currencySubtype, IEnumerable<string?> shopCategorySubtypes)
    {
        var found = new List<Item>();
        foreach (var category in shopCategorySubtypes)
        {
            foreach (var item in GetItemsByCategory(category) ?? [])
            {
                if (item.CanPurchaseWith(currencySubtype))
                {
                    found.Add(item);
                }
            }
        }

        return found;
    }

    public List<string?> GetItemSubtypesByCategory(string? categorySubtype) =>
        GetItemsByCategory(categorySubtype)?.ConvertAll(item => item.Subtype) ?? [];

    public List<Item> GetItemsByItemset(ItemSet? itemSet) => GetItemsByItemset(itemSet?.Subtype);

    /// <summary>The items of the set, found on the first request and kept, an empty list included.</summary>
    public List<Item> GetItemsByItemset(string? itemsetSubtype)
    {
        if (itemsetSubtype == null)
        {
            return [];
        }

        var sets = catalogue.ItemsetMap;
        lock (sets)
        {
            if (!sets.TryGetValue(itemsetSubtype, out var items))
            {
                items = [];
                sets[itemsetSubtype] = items;
                items.AddRange(catalogue.Items.Where(item => string.Equals(item.ItemSet?.GetSubtype(), itemsetSubtype, StringComparison.Ordinal)));
            }

            return items;
        }
    }

    public IReadOnlyDictionary<string, Purchase> GetPurchases() => catalogue.PurchaseMap;

    public Purchase? GetPurchase(string? subtype)
    {
        if (subtype != null && catalogue.PurchaseMap.TryGetValue(subtype, out var purchase))
        {
            return purchase;
        }

        FrameworkLogger.Error("Missing purchase: " + subtype);
        return null;
    }

    public List<PurchaseMold> GetBasePurchases() => catalogue.BasePurchases;

    public PurchaseMold? GetPurchaseMold(string? subtype) =>
        subtype != null && catalogue.PurchaseMolds.TryGetValue(subtype, out var purchase) ? purchase : null;

    private static void Append(Dictionary<string, List<Item>> map, string key, Item item)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map.Add(key, list);
        }

        list.Add(item);
    }

    private static List<Item>? Find(Dictionary<string, List<Item>> map, string? key) =>
        key != null && map.TryGetValue(key, out var list) ? list : null;

    private sealed class Catalogue
    {
        public List<Item> Items { get; } = [];

        public Dictionary<string, List<Item>> CategoryMap { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, List<Item>> CurrencyMap { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, List<Item>> ItemsetMap { get; } = new(StringComparer.Ordinal);

        public IReadOnlyDictionary<string, Purchase> PurchaseMap { get; set; } = new Dictionary<string, Purchase>(StringComparer.Ordinal);

        public IReadOnlyDictionary<string, PurchaseMold> PurchaseMolds { get; set; } = new Dictionary<string, PurchaseMold>(StringComparer.Ordinal);

        public List<PurchaseMold> BasePurchases { get; } = [];
    }
}
