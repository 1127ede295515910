using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Merges several rewards into one list for display, and splits a reward among the players of a rally.
/// The given rewards are never changed: every merged entry is a copy.
/// </summary>
public static partial class SharedRewardUtils
{
    /// <summary>One entry per subtype with the summed amount, in the order of first appearance.</summary>
    public static FlattenedRewards GetFlattenedRewards(List<Reward> rewards) => Flatten(rewards, unique: false);

    /// <summary>Like <see cref="GetFlattenedRewards"/> without vanity structures, dropping only exact repeats of subtype and amount.</summary>
    public static FlattenedRewards GetAllUniqueRewards(List<Reward> rewards) => Flatten(rewards, unique: true);

    /// <summary>The items with each subtype once and the amounts summed, in copies; the given list when nothing repeats.</summary>
    public static List<Item> FlattenItemList(List<Item> items)
    {
        var gathering = new FlattenedRewards();
        AddAll(items, gathering.AddItem, ref gathering.items);
        List<Item>? merged = null;
        return gathering.items != null && FlattenRewardList(gathering.items, OnMatchingItem, ref merged) ? merged! : items;
    }

    /// <summary>The currencies with each subtype once and the amounts summed, in copies; the given list when nothing repeats.</summary>
    public static List<Currency> FlattenCurrencyList(List<Currency> currencies)
    {
        var gathering = new FlattenedRewards();
        AddAll(currencies, gathering.AddCurrency, ref gathering.currencies);
        List<Currency>? merged = null;
        return gathering.currencies != null && FlattenRewardList(gathering.currencies, OnMatchingCurrency, ref merged) ? merged! : currencies;
    }

    /// <summary>Appends the source to the target, through the callback when one is given (it appends a copy).</summary>
    public static void AddAll<T>(List<T> source, FlattenAddAction<T>? add, ref List<T>? target)
    {
        if (add != null)
        {
            target ??= [];
            foreach (var entry in source)
            {
                add(entry);
            }

            return;
        }

        target ??= [];
        target.AddRange(source);
    }

    public static void AddAll<T>(List<T> source, ref List<FlatGameData<T>>? target)
        where T : GameData
    {
        target ??= [];
        foreach (var entry in source)
        {
            target.Add(new FlatGameData<T>(entry));
        }
    }

    /// <summary>
    /// Merges the source into the target, one entry per subtype (ignoring case); false, leaving the target
    /// alone, when no subtype repeats in the source. The first entry of each subtype takes the others in.
    /// </summary>
    public static bool FlattenRewardList<T>(List<T> source, Action<T, T> onMatch, ref List<T>? target)
        where T : GameData
    {
        if (source.Count == 0 || !HasRepeats(source))
        {
            return false;
        }

        target ??= [];
        foreach (var entry in source)
        {
            var match = target.Find(existing => string.Equals(existing.Subtype, entry.Subtype, StringComparison.OrdinalIgnoreCase));
            if (match != null)
            {
                onMatch(entry, match);
            }
            else
            {
                target.Add(entry);
            }
        }

        return true;
    }

    /// <summary>The wrapper form: a repeated subtype raises its wrapper's count unless a callback takes it.</summary>
    public static bool FlattenRewardList<T>(List<T> source, Action<T, FlatGameData<T>>? onMatch, ref List<FlatGameData<T>>? target)
        where T : GameData
    {
        if (source.Count == 0 || !HasRepeats(source))
        {
            return false;
        }

        target ??= [];
        foreach (var entry in source)
        {
            var match = FindMatchingFlatGameData(target, entry);
            if (match == null)
            {
                target.Add(new FlatGameData<T>(entry));
            }
            else if (onMatch != null)
            {
                onMatch(entry, match);
            }
            else
            {
                match.Increment();
            }
        }

        return true;
    }

    /// <summary>Keeps one entry per distinct subtype and amount; false, leaving the target alone, when no subtype repeats.</summary>
    public static bool GetUniqueRewardList<T>(List<T> source, Func<T, List<T>, bool> check, ref List<T>? target)
        where T : GameData
    {
        if (source.Count == 0 || !HasRepeats(source))
        {
            return false;
        }

        target ??= [];
        foreach (var entry in source)
        {
            var held = target.Exists(existing => string.Equals(existing.Subtype, entry.Subtype, StringComparison.OrdinalIgnoreCase));
            if (!held || !check(entry, target))
            {
                target.Add(entry);
            }
        }

        return true;
    }

    /// <summary>Another element of the list with the instance's subtype, compared exactly.</summary>
    public static T? FindOtherObjectMatchingSubtype<T>(List<T> list, T instance)
        where T : GameData =>
        list.Find(other => !ReferenceEquals(other, instance) && string.Equals(other.Subtype, instance.Subtype, StringComparison.Ordinal));

    public static FlatGameData<T>? FindMatchingFlatGameData<T>(List<FlatGameData<T>> list, T gameData)
        where T : GameData => list.Find(wrapper => wrapper.IsSameGameData(gameData));

    public static void OnMatchingItem(Item current, Item matching) => matching.Quantity += current.Quantity;

    public static void OnMatchingCurrency(Currency current, Currency matching) => matching.Add(current);

    public static void OnMatchingUnit(Unit current, Unit matching) => matching.Quantity += current.Quantity;

    public static void OnMatchingCache(Cache current, Cache matching) => matching.Quantity += current.Quantity;

    public static void OnMatchingVanityStructure(VanityStructure current, VanityStructure matching) => matching.Quantity += current.Quantity;

    public static bool CheckExistingItem(Item item, List<Item>? items) => items != null && items.Exists(other => Same(other, item) && other.Quantity == item.Quantity);

    public static bool CheckExistingCurrency(Currency currency, List<Currency>? currencies) =>
        currencies != null && currencies.Exists(other => Same(other, currency) && other.Quantity == currency.Quantity);

    public static bool CheckExistingUnit(Unit unit, List<Unit>? units) => units != null && units.Exists(other => Same(other, unit) && other.Quantity == unit.Quantity);

    /// <summary>The carriers of every reward that has any, else its items; none when nothing is listed.</summary>
    public static List<GameData>? GetWarlordBoxRewards(List<Reward> rewards)
    {
        var found = new List<GameData>();
        foreach (var reward in rewards)
        {
            if (reward.GetCarriers().Count > 0)
            {
                found.AddRange(reward.GetCarriers());
            }
            else if (reward.GetItems().Count > 0)
            {
                found.AddRange(reward.GetItems());
            }
        }

        return found.Count == 0 ? null : found;
    }

    public static Currency? GetFirstCurrency(Reward? reward) => reward?.GetCurrencies().Count > 0 ? reward.GetCurrencies()[0] : null;

    public static bool HasCurrencies(RewardMold? reward) => reward?.currencies?.Length > 0;

    public static bool HasCarriers(RewardMold? reward) => reward?.carriers?.Length > 0;

    /// <summary>The amount of that currency the document grants; 0 when it lists no such currency.</summary>
    public static long GetRewardCurrencyValue(RewardMold? reward, string? currencySubtype)
    {
        var currencies = reward?.currencies?.GetArray();
        if (currencies == null)
        {
            return 0;
        }

        foreach (var currency in currencies)
        {
            if (currency != null && currency.GetSubtype() == currencySubtype)
            {
                return currency.GetQuantity();
            }
        }

        return 0;
    }

    private static FlattenedRewards Flatten(List<Reward> rewards, bool unique)
    {
        var gathering = new FlattenedRewards();
        var result = new FlattenedRewards();
        List<Carrier>? carriers = null;
        foreach (var reward in rewards)
        {
            result.heroXpGain += reward.HeroXpGain;
            AddWhenAny(reward.GetItems(), gathering.AddItem, ref gathering.items);
            AddWhenAny(reward.GetCurrencies(), gathering.AddCurrency, ref gathering.currencies);
            AddWhenAny(reward.GetUnits(), gathering.AddUnit, ref gathering.units);
            if (!unique)
            {
                AddWhenAny(reward.GetVanityStructures(), gathering.AddVanityStructure, ref gathering.vanityStructures);
            }

            AddWhenAny(reward.GetCarriers(), null, ref carriers);
        }

        if (unique)
        {
            Keep(gathering.items, CheckExistingItem, ref result.items);
            Keep(gathering.currencies, CheckExistingCurrency, ref result.currencies);
            Keep(gathering.units, CheckExistingUnit, ref result.units);
        }
        else
        {
            Merge(gathering.items, OnMatchingItem, ref result.items);
            Merge(gathering.currencies, OnMatchingCurrency, ref result.currencies);
            Merge(gathering.units, OnMatchingUnit, ref result.units);
        }

        if (carriers != null && !FlattenRewardList(carriers, null, ref result.carriers))
        {
            AddAll(carriers, ref result.carriers);
        }

        if (!unique)
        {
            Merge(gathering.vanityStructures, OnMatchingVanityStructure, ref result.vanityStructures);
        }

        return result;
    }

    private static void AddWhenAny<T>(List<T> source, FlattenAddAction<T>? add, ref List<T>? target)
    {
        if (source.Count > 0)
        {
            AddAll(source, add, ref target);
        }
    }

    private static void Merge<T>(List<T>? gathered, Action<T, T> onMatch, ref List<T>? target)
        where T : GameData
    {
        if (gathered != null && !FlattenRewardList(gathered, onMatch, ref target))
        {
            AddAll(gathered, null, ref target);
        }
    }

    private static void Keep<T>(List<T>? gathered, Func<T, List<T>, bool> check, ref List<T>? target)
        where T : GameData
    {
        if (gathered != null && !GetUniqueRewardList(gathered, check, ref target))
        {
            AddAll(gathered, null, ref target);
        }
    }

    private static bool HasRepeats<T>(List<T> source)
        where T : GameData => source.Exists(entry => FindOtherObjectMatchingSubtype(source, entry) != null);

    private static bool Same(GameData a, GameData b) => string.Equals(a.Subtype, b.Subtype, StringComparison.Ordinal);
}
