using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Several rewards merged for display: one entry per subtype; a list stays absent until an entry of its kind comes.</summary>
public class FlattenedRewards
{
    public long heroXpGain;

    public List<Item>? items;

    public List<Currency>? currencies;

    public List<Unit>? units;

    public List<VanityStructure>? vanityStructures;

    public List<FlatGameData<Carrier>>? carriers;

    /// <summary>Appends a copy, so that merging never changes the reward the entry came from.</summary>
    public void AddItem(Item item)
    {
        if (item.Subtype != null && Item.CreateItem(item.Subtype, item.Quantity, 0) is { } copy)
        {
            (items ??= []).Add(copy);
        }
        else
        {
            LogUtils.LogWarning("No item document to copy: " + item.Subtype);
        }
    }

    public void AddCurrency(Currency currency)
    {
        if (Currency.Create(currency) is { } copy)
        {
            (currencies ??= []).Add(copy);
        }
        else
        {
            LogUtils.LogWarning("No currency document to copy: " + currency.Subtype);
        }
    }

    public void AddUnit(Unit unit)
    {
        if (Unit.Create(unit.Subtype, -1, unit.Quantity) is { } copy)
        {
            (units ??= []).Add(copy);
        }
    }

    public void AddVanityStructure(VanityStructure vanityStructure) => (vanityStructures ??= []).Add(new VanityStructure(vanityStructure));

    /// <summary>Scales everything but the vanity structures in place.</summary>
    public void Multiply(int factor)
    {
        heroXpGain *= factor;
        items?.ForEach(item => item.Quantity *= factor);
        units?.ForEach(unit => unit.Quantity *= factor);
        currencies?.ForEach(currency => currency.Set(currency.Quantity * factor));
        carriers?.ForEach(carrier => carrier.Multiply(factor));
    }
}
