/*
 * Carries four figures about one currency as an immutable value; the constructor checks nothing,
 * and a default value has a null subtype and zeroes.
 */
namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>The limits and generation modifier of one generated currency.</summary>
public readonly struct CurrencyInfo
{
    public CurrencyInfo(string subtype, long limit, long protectionLimit, double generateModifier)
    {
        this.subtype = subtype;
        this.limit = limit;
        this.protectionLimit = protectionLimit;
        this.generateModifier = generateModifier;
    }

    public readonly string subtype;

    public readonly long limit;

    public readonly long protectionLimit;

    public readonly double generateModifier;
}
