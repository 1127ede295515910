using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The player's supply shop as the server last generated it: the goods on offer and the one currency it takes.</summary>
public class SupplyShop : GameData
{
    private readonly List<SupplyShopItem> supplyItems = [];
    private readonly List<Requirement> requirements = [];
    private readonly List<SupplyShopCurrency> currencies = [];

    public SupplyShop(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public SupplyShop(SupplyShopMold mold)
        : this(mold.type, mold.subtype)
    {
        Group = mold.group;
        Tier = mold.tier;
        ModelConversions.AddConverted(mold.supply_items, supplyItems, m => (SupplyShopItem?)m);
        ModelConversions.AddConverted(mold.requirements, requirements, m => (Requirement?)m);
        ModelConversions.AddConverted(mold.currencies, currencies, m => (SupplyShopCurrency?)m);
        NextResetTime = mold._next_reset;
    }

    public string? Group { get; set; }

    public int Tier { get; set; }

    /// <summary>Server seconds of the next regeneration.</summary>
    public long NextResetTime { get; set; }

    public static explicit operator SupplyShop?(SupplyShopMold? mold) => mold == null ? null : new SupplyShop(mold);

    public List<SupplyShopItem> GetSupplyItems() => supplyItems;

    /// <summary>What unlocks the shop.</summary>
    public List<Requirement> GetRequirements() => requirements;

    /// <summary>Accepted payment; the shop is designed for one entry.</summary>
    public List<SupplyShopCurrency> GetCurrencies() => currencies;
}
