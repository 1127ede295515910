using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The summed change of one currency from one source since the last flush, and the amount after it. A value,
/// so that a flush allocates nothing; a listener that keeps it keeps a copy.
/// </summary>
public readonly struct CurrencyChangeBufferedEventArgs
{
    public CurrencyChangeBufferedEventArgs(CurrencySource source, string subtype, long change, long result)
    {
        this.source = source;
        this.subtype = subtype;
        this.change = change;
        this.result = result;
    }

    public readonly CurrencySource source;

    public readonly string subtype;

    public readonly long change;

    public readonly long result;
}
