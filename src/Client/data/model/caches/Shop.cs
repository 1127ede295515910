using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The shop's items and purchases.</summary>
public class Shop : DocumentCache, IShop
{
    public string ProductPostfix { get; private set; } = "";

    public bool RequireStoreIdentifiers { get; private set; } = true;

    public bool IsSetUp { get; private set; }

    // Built once per set subtype from the item documents, and dropped when the documents are read again.
    private readonly Dictionary<string, List<ItemMold>> itemsBySet = new(StringComparer.Ordinal);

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

        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        lock (itemsBySet)
        {
            itemsBySet.Clear();
        }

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
}
