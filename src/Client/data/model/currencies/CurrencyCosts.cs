/*
 * Gives the mold a runtime type without declaring any costs itself; the constructor only passes
 * the mold to GameData, and null casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>The runtime form of a "currency_costs" document.</summary>
public class CurrencyCosts : GameData
{
    public CurrencyCosts(CurrencyCostsMold mold)
        : base(mold)
    {
    }

    public static explicit operator CurrencyCosts?(CurrencyCostsMold? mold) => mold == null ? null : new CurrencyCosts(mold);
}
