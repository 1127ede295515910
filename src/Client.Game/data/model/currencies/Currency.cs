using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>
/// An amount of one currency with the flags of its document. Subtraction never goes below 0. A read-only
/// currency reports every change as an error and still makes it: the flag marks amounts that nothing
/// should touch (a reward on show) without losing a change that happens anyway.
/// </summary>
public class Currency : GameData, INameable, ICloneable, IDescription, IQuantifiable, IRewardable, ISingleSpriteAsset, IRarity
{
    /// <summary>The stat that scales a currency's generation is the currency subtype followed by this.</summary>
    public const string GenerateModifier = "_generate_modifier";

    private const string ReadOnlyError = "This currency is marked readonly!";

    private readonly string? name;
    private readonly bool tradable;
    private readonly bool requireStorage;
    private readonly bool rare;
    private readonly bool premium;
    private readonly bool generateToPlayer;
    private readonly long loadMultiplier;
    private readonly List<CurrencyCosts> currencyCosts = [];
    private long quantity;
    private bool readOnly;

    public Currency(CurrencyMold mold)
        : base(mold)
    {
        name = mold.name;
        tradable = mold.tradable;
        requireStorage = mold.req_storage;
        rare = mold.rare;
        premium = mold.premium;
        quantity = mold.quantity;
        loadMultiplier = mold.load_multiplier;
        generateToPlayer = mold.generateToPlayer;
        CopyArrayToList(mold.currency_costs, currencyCosts);
    }

    /// <summary>Posted through the message queue, with the currency as sender, after an addition or subtraction of another currency.</summary>
    public event EventHandler? CurrencyChanged;

    public string? Name => name;

    /// <summary>The currency can be stolen, so protection applies to it.</summary>
    public bool Tradable => tradable;

    /// <summary>Its storage and protection limits are scaled by the storage stats.</summary>
    public bool RequireStorage => requireStorage;

    public bool Rare => rare;

    public bool Premium => premium;

    public bool GenerateToPlayer => generateToPlayer;

    /// <summary>The stored weight of one unit in a march's load; <see cref="GetLoadMultiplier"/> gives the one to use.</summary>
    public long LoadMultiplier => loadMultiplier;

    public long Quantity => quantity;

    public static explicit operator Currency?(CurrencyMold? mold) => mold == null ? null : new Currency(mold);

    public static Currency? Create(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        return Create(currency.subtype, currency.quantity);
    }

    /// <summary>A currency built from its document with the given amount; none when no document has that subtype.</summary>
    public static Currency? Create(string? subtype, long quantity)
    {
        var mold = MoldManager.Get()?.GetMold<CurrencyMold>(subtype);
        if (mold == null)
        {
            return null;
        }

        var currency = new Currency(mold);
        currency.Set(quantity);
        return currency;
    }

    public void Set(long value)
    {
        ReportReadOnly();
        quantity = value;
    }

    public void Add(long value)
    {
        ReportReadOnly();
        quantity += value;
    }

    /// <summary>Subtracts, stopping at 0.</summary>
    public void Subtract(long value)
    {
        ReportReadOnly();
        var result = quantity - value;
        quantity = result < 0 ? 0 : result;
    }

    /// <summary>Adds another amount of the same currency and announces the change.</summary>
    public void Add(Currency other)
    {
        CheckSameCurrency(other);
        Add(other.quantity);
        MessageQueue.Invoke(CurrencyChanged, this);
    }

    /// <summary>Subtracts another amount of the same currency, stopping at 0, and announces the change.</summary>
    public void Subtract(Currency other)
    {
        CheckSameCurrency(other);
        Subtract(other.quantity);
        MessageQueue.Invoke(CurrencyChanged, this);
    }

    public long GetQuantity() => quantity;

    /// <summary>Sets the amount, then reports it when the currency is read-only.</summary>
    public void SetQuantity(long value)
    {
        quantity = value;
        ReportReadOnly();
    }

    public void SetReadOnly(bool value) => readOnly = value;

    public bool IsReadOnly() => readOnly;

    public string? GetName() => name;

    /// <summary>The weight of one unit in a march's load: the stored multiplier when it is 2 or more, else 1.</summary>
    public long GetLoadMultiplier() => loadMultiplier >= 2 ? loadMultiplier : 1;

    public IReadOnlyList<CurrencyCosts> GetCurrencyCosts() => currencyCosts;

    /// <summary>The costs of the priced conversion at <paramref name="index"/>; none, with a warning, for an index out of range.</summary>
    public List<Cost>? GetCosts(int index)
    {
        if (index < 0 || index >= currencyCosts.Count)
        {
            FrameworkLogger.Warning("Invalid cost index");
            return null;
        }

        var entry = currencyCosts[index];
        if (entry == null)
        {
            FrameworkLogger.Warning("Null item costs: " + index + " item subtype: " + subtype);
            return null;
        }

        return entry.GetCosts();
    }

    /// <summary>
    /// A fresh currency from the current document with this amount: flags and costs come from the document,
    /// and the copy is never read-only. None without a document manager or a document.
    /// </summary>
    public Currency? Clone()
    {
        var mold = MoldManager.Get()?.GetMold<CurrencyMold>(subtype);
        return mold == null ? null : new Currency(mold) { quantity = quantity };
    }

    object ICloneable.Clone() => Clone()!;

    public string? GetDescription() => CurrencyClientExtensions.GetCurrencyDescription(subtype);

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    /// <summary>The rarity of the client document; -1 without one.</summary>
    public int GetRarity() => ClientMolds.Find(type, subtype) is IRarity rarity ? rarity.GetRarity() : -1;

    private void CheckSameCurrency(Currency? other)
    {
        if (other == null || string.IsNullOrEmpty(type) || string.IsNullOrEmpty(subtype)
            || string.IsNullOrEmpty(other.type) || string.IsNullOrEmpty(other.subtype))
        {
            throw new ArgumentNullException(nameof(other), "Currencies must have a type and subtype");
        }

        if (!string.Equals(type, other.type, StringComparison.Ordinal) || !string.Equals(subtype, other.subtype, StringComparison.Ordinal))
        {
            throw new ArgumentException("Currencies must be the same type and subtype", nameof(other));
        }
    }

    private void ReportReadOnly()
    {
        if (readOnly)
        {
            FrameworkLogger.Error(ReadOnlyError);
        }
    }
}
