using System.Collections.Frozen;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop's items and purchases.</summary>
public class Shop : DocumentCache, IShop
{
    private const string PurchaseType = "purchase";

    public string ProductPostfix { get; private set; } = "";

    public bool RequireStoreIdentifiers { get; private set; } = true;

    public bool IsSetUp { get; private set; }

    // Built once per set subtype from the item documents, and dropped when the documents are read again.
    private readonly Dictionary<string, List<ItemMold>> itemsBySet = new(StringComparer.Ordinal);

    // Built whole on every reload and only read afterwards, so the player built on the loading worker may read it.
    private volatile FrozenDictionary<string, PurchaseMold> purchases = FrozenDictionary<string, PurchaseMold>.Empty;

    public void SetupShop()
    {
        IsSetUp = true;
        if (SharedPlayerUtils.GetServiceNoErrors<IShopService>() == null)
        {
            ProductPostfix = "";
            RequireStoreIdentifiers = true;
        }
    }

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        lock (itemsBySet)
        {
            itemsBySet.Clear();
        }

        var found = new Dictionary<string, PurchaseMold>(StringComparer.Ordinal);
        if ((moldManager as MoldManager)?.GetMolds(PurchaseType) is { } documents)
        {
            foreach (var document in documents)
            {
                if (document is PurchaseMold purchase && purchase.subtype != null)
                {
                    found.TryAdd(purchase.subtype, purchase);
                }
            }
        }

        purchases = found.ToFrozenDictionary(StringComparer.Ordinal);
        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        lock (itemsBySet)
        {
            itemsBySet.Clear();
        }

        purchases = FrozenDictionary<string, PurchaseMold>.Empty;
        base.Clear();
    }

    /// <summary>The item documents that belong to the set of that subtype, in the order of the documents file.</summary>
    public IReadOnlyList<ItemMold> GetItemsByItemset(string? setSubtype)
    {
        if (setSubtype == null)
        {
            return [];
        }

        lock (itemsBySet)
        {
            if (!itemsBySet.TryGetValue(setSubtype, out var items))
            {
                items = MoldManager.Get()?.GetMolds<ItemMold>()?.FindAll(item => string.Equals(item.set?.GetSubtype(), setSubtype, StringComparison.Ordinal)) ?? [];
                itemsBySet[setSubtype] = items;
            }

            return items;
        }
    }

    public PurchaseMold? GetPurchaseMold(string? subtype) => subtype != null && purchases.TryGetValue(subtype, out var purchase) ? purchase : null;
}
