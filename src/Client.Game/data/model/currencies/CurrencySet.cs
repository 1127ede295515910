using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>
/// A list of currency amounts: the player's wallet, the resources a structure stores, what lies at a place
/// on the map. Subtraction stops at 0; an immutable set refuses every change; each change is announced on
/// <see cref="CurrencyChanged"/> at the next dispatch, and through the attached event buffer folded into one
/// announcement per currency and source.
/// </summary>
public class CurrencySet
{
    private const string ImmutableError = "No modification possible";

    private readonly List<Currency> currencies;
    private CurrencySetEventBuffer? eventBuffer;
    private bool immutable;

    public CurrencySet(int capacity = 0)
    {
        currencies = new List<Currency>(capacity);
    }

    public CurrencySet(CurrencyMold?[]? currencyMolds)
    {
        currencies = new List<Currency>(currencyMolds.GetSafeArrayDimension(0));
        GameData.CopyArrayToList(currencyMolds, currencies);
    }

    /// <summary>A set over the caller's own list, which it shares.</summary>
    public CurrencySet(List<Currency> currencies)
    {
        ArgumentNullException.ThrowIfNull(currencies);
        this.currencies = currencies;
    }

    /// <summary>Posted with the changed currency as sender and the change as argument.</summary>
    public event EventHandler<ValueChangeEventArgs>? CurrencyChanged;

    /// <summary>One immutable set without currencies, shared by every document that has none.</summary>
    public static CurrencySet Empty { get; } = CreateEmptyCurrencySet();

    public static CurrencySet CreateEmptyCurrencySet()
    {
        var set = new CurrencySet(0);
        set.SetImmutable(true);
        return set;
    }

    public void SetImmutable(bool value) => immutable = value;

    public bool IsImmutable() => immutable;

    public Currency? Get(string? subtype) => Find(currencies, subtype);

    public long Quantity(string? subtype) => Get(subtype)?.Quantity ?? 0;

    /// <summary>True when some currency holds 1 or more.</summary>
    public bool ContainsCurrency() => currencies.Exists(currency => currency.Quantity >= 1);

    public Currency? First() => currencies.Count == 0 ? null : currencies[0];

    public List<Currency> GetCurrencies() => currencies;

    /// <summary>Only a currency that is held, and holds at least that much, can be subtracted; a missing one fails even for 0.</summary>
    public bool CanSubtract(string? subtype, long quantity)
    {
        var currency = Get(subtype);
        return currency != null && currency.Quantity >= quantity;
    }

    /// <summary>
    /// Adds to the currency of that subtype, creating it from its document when the set lacks it. A subtype
    /// without a document (an unknown currency from the server) is logged and changes nothing.
    /// </summary>
    public void Add(string? subtype, long quantity)
    {
        if (immutable)
        {
            FrameworkLogger.Error(ImmutableError);
            return;
        }

        var currency = Get(subtype);
        if (currency == null)
        {
            currency = Currency.Create(subtype, 0);
            if (currency == null)
            {
                FrameworkLogger.Error("Unable to create a currency of subtype: " + subtype);
                return;
            }

            currencies.Add(currency);
        }

        currency.Add(quantity);
        MessageQueue.InvokeGeneric(ref CurrencyChanged, currency, new ValueChangeEventArgs(quantity));
        eventBuffer?.Adjust(CurrencySource.Default, currency.Subtype, quantity, currency.Quantity);
    }

    public void Add(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        Add(currency.Subtype, currency.Quantity);
    }

    /// <summary>
    /// Subtracts from the currency of that subtype, stopping at 0, and gives the amount actually taken, which
    /// is also what the change announces; a currency the set lacks is logged and nothing is created.
    /// </summary>
    public long Subtract(string? subtype, long quantity)
    {
        if (immutable)
        {
            FrameworkLogger.Error(ImmutableError);
            return 0;
        }

        if (quantity == 0)
        {
            return 0;
        }

        var currency = Get(subtype);
        if (currency == null)
        {
            FrameworkLogger.Error("No currency can be subtracted for: " + subtype);
            return 0;
        }

        var before = currency.Quantity;
        currency.Subtract(quantity);
        var taken = before - currency.Quantity;
        MessageQueue.InvokeGeneric(ref CurrencyChanged, currency, new ValueChangeEventArgs(-taken));
        eventBuffer?.Adjust(CurrencySource.Default, currency.Subtype, -taken, currency.Quantity);
        return taken;
    }

    public long Subtract(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        return Subtract(currency.Subtype, currency.Quantity);
    }

    /// <summary>Appends the documents' currencies as they are (a subtype already held is not merged, and lookups find the older entry).</summary>
    public void AddCurrencies(CurrencyMold?[]? currencyMolds)
    {
        if (immutable)
        {
            FrameworkLogger.Error(ImmutableError);
            return;
        }

        GameData.CopyArrayToList(currencyMolds, currencies);
        MessageQueue.InvokeGeneric(ref CurrencyChanged);
    }

    /// <summary>Appends a fresh copy of each currency made from its document; one without a document adds nothing.</summary>
    public void AddCurrencies(List<Currency> toAdd)
    {
        if (immutable)
        {
            FrameworkLogger.Error(ImmutableError);
            return;
        }

        AppendCopies(currencies, toAdd);
        MessageQueue.InvokeGeneric(ref CurrencyChanged);
    }

    /// <summary>Empties the set; allowed also when it is immutable, and silent.</summary>
    public void Clear() => currencies.Clear();

    public CurrencySetEventBuffer? GetEventBuffer() => eventBuffer;

    public void SetEventBuffer(CurrencySetEventBuffer? buffer) => eventBuffer = buffer;

    /// <summary>Kept for callers that dump the set while debugging; the contents are not written to the log.</summary>
    public void LogContents()
    {
    }

    internal static Currency? Find(List<Currency>? currencies, string? subtype)
    {
        if (subtype == null)
        {
            FrameworkLogger.Error("CurrencySet.Get() Subtype was null: ");
            return null;
        }

        if (currencies == null)
        {
            return null;
        }

        foreach (var currency in currencies)
        {
            if (string.Equals(currency.Subtype, subtype, StringComparison.Ordinal))
            {
                return currency;
            }
        }

        return null;
    }

    internal static void AppendCopies(List<Currency> currencies, List<Currency>? toAdd)
    {
        if (toAdd == null)
        {
            return;
        }

        foreach (var currency in toAdd)
        {
            var copy = Currency.Create(currency);
            if (copy != null)
            {
                currencies.Add(copy);
            }
        }
    }
}
