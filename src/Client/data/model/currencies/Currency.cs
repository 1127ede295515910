/*
 * Holds a currency's traits together with an amount. Built from a mold, it takes both from there;
 * built from a subtype and a quantity, as CurrencySet does for a subtype it does not hold yet, it
 * carries the amount alone. CurrencySet then changes that amount through Add and Subtract.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>The runtime form of a "currency" document.</summary>
public class Currency : GameData
{
    public Currency(CurrencyMold mold)
        : base(mold)
    {
        Name = mold.name;
        Tradable = mold.tradable;
        ReqStorage = mold.req_storage;
        Rare = mold.rare;
        Premium = mold.premium;
        Quantity = mold.quantity;
        LoadMultiplier = mold.load_multiplier;
        GenerateToPlayer = mold.generateToPlayer;
    }

    public string? Name { get; set; }

    public bool Tradable { get; set; }

    public bool ReqStorage { get; set; }

    public bool Rare { get; set; }

    public bool Premium { get; set; }

    public long Quantity { get; set; }

    public long LoadMultiplier { get; set; }

    public bool GenerateToPlayer { get; set; }

    /// <summary>
    /// Fixes the type to "currency"; Name stays null, LoadMultiplier 0 and the flags false.
    /// </summary>
    public Currency(string subtype, long quantity)
        : base("currency", subtype)
    {
        Quantity = quantity;
    }

    /// <summary>
    /// Applies no lower bound, unlike Subtract: with 5 held, Add(-8) gives -3 while Subtract(8)
    /// gives 0.
    /// </summary>
    public void Add(long amount) => Quantity += amount;

    /// <summary>Subtracts, never below 0.</summary>
    public void Subtract(long amount) => Quantity = Math.Max(0, Quantity - amount);

    public static explicit operator Currency?(CurrencyMold? mold) => mold == null ? null : new Currency(mold);
}
