/*
 * Works out one minute of production and troop upkeep for the current player. GenerateResources
 * queries modifiers and limits, fills upkeepList, then lets Produce handle each structure of each
 * city. Produce pays upkeep from the output and lowers the shared entries in upkeepList, so
 * TakeRemainingUpkeep has to run last and sees only what production did not cover. GetUpkeep uses
 * the same calculation on a list of its own and leaves the tick's entries alone.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Once a minute the player's structures produce their level's currencies, raised by the player's generation
/// modifiers and capped by storage, and the troops at home eat their upkeep: first out of that production, then
/// out of the stock above the protected amount. The server's next state replaces what is computed here.
/// </summary>
/// <remarks>The stat query, the upkeep entries and the scratch currencies are kept from tick to tick, so that a tick allocates as little as it can.</remarks>
public class ResourceAndUpkeepGenerator : IResourceGenerator
{
    /// <summary>
    /// The stat's value multiplies the summed upkeep, so 1 leaves it as it is and 0 removes it.
    /// </summary>
    public const string UnitUpkeepModifierStat = "unit_upkeep_modifier";
    public const string GeneratedCounterSuffix = "_generated";

    private const string CounterType = "counter";

    /// <summary>
    /// Held per context and 1000 unless set; FillUpkeep divides by it, so it must not be 0.
    /// </summary>
    private static readonly ContextLocal<double> unitUpkeepDownscale = new(() => 1000.0);
    public static double UnitUpkeepDownscale { get => unitUpkeepDownscale.Value; set => unitUpkeepDownscale.Value = value; }

    /// <summary>
    /// Read once at construction; a later change of the setting does not reach an existing
    /// generator.
    /// </summary>
    private readonly bool upkeep = SharedPlayerUtils.HasUnitUpkeep();
    private readonly List<CurrencyCost> upkeepList = [];
    /// <summary>
    /// The output of the structure at hand, one entry per currency. The Currency objects belong to
    /// scratchCurrencies and are used again for the next structure.
    /// </summary>
    private readonly List<Currency> scratch = [];
    private readonly Dictionary<string, Currency> scratchCurrencies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> counterKeys = new(StringComparer.Ordinal);
    private GenerateModifierQuery? generateModifierQuery;

    public void GenerateResources()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.Controller == null)
        {
            return;
        }

        generateModifierQuery ??= new GenerateModifierQuery();
        // Init has to come before QueryStats, because the query object is reused and would
        // otherwise meet the new tick without being prepared for this player.
        generateModifierQuery.Init(player);
        player.QueryStats(generateModifierQuery, 0);
        var infos = generateModifierQuery.GetLiteCurrencies();

        // False when upkeep is off or the structure service is missing; production then goes on
        // untaxed and the stock is not touched.
        var upkeepThisMinute = upkeep && FillUpkeep(player, upkeepList);
        var cities = player.GetCities();
        for (var c = 0; c < cities.Count; c++)
        {
            var structures = cities[c].Structures;
            for (var s = 0; s < structures.Count; s++)
            {
                Produce(player, structures[s], infos, upkeepThisMinute);
            }
        }

        if (upkeepThisMinute)
        {
            TakeRemainingUpkeep(player, infos);
        }
    }

    /// <summary>What the player's troops at home cost a minute in that currency; none when upkeep is off or no troop costs it.</summary>
    public CurrencyCost? GetUpkeep(string? currencySubtype)
    {
        if (!upkeep || SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        // A fresh list, because filling upkeepList here would overwrite what a tick is working on.
        // If FillUpkeep fails, the list stays empty and the result is null.
        var list = new List<CurrencyCost>();
        FillUpkeep(player, list);
        var entry = list.Find(cost => string.Equals(cost.CurrencySubtype, currencySubtype, StringComparison.Ordinal));
        return entry is { Quantity: > 0 } ? entry : null;
    }

    // U1 to U3: the units of every city and of its shelter, each upkeep cost times the troops, scaled by the
    // modifier stat and brought down to a minute's worth. False without a structure service.
    private static bool FillUpkeep(Player player, List<CurrencyCost> list)
    {
        // Entries are zeroed, not removed, so their objects serve again. A currency no troop costs
        // any more therefore stays in the list at 0, and readers must treat 0 as no upkeep.
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Quantity = 0;
        }

        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        if (service == null)
        {
            return false;
        }

        var shelterSubtype = service.GetShelterSubtype();
        var cities = player.GetCities();
        for (var c = 0; c < cities.Count; c++)
        {
            var city = cities[c];
            AddUpkeep(list, city.Units);
            // Units in the shelter are held by the structure, not by city.Units, so they are added
            // separately.
            if (shelterSubtype != null && city.GetStructureByBuildingSubtype(shelterSubtype) is { } shelter)
            {
                AddUpkeep(list, shelter.Units);
            }
        }

        var modifier = player.GetStatValue(UnitUpkeepModifierStat, 0);
        // Scaling comes after all cities are summed, so it applies once to each total: 500 troops
        // at 4 each make 2000, which with modifier 1 and downscale 1000 is 2 a minute.
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Multiply(modifier);
            list[i].Divide(UnitUpkeepDownscale);
        }

        return true;
    }

    private static void AddUpkeep(List<CurrencyCost> list, IReadOnlyList<Unit> units)
    {
        for (var u = 0; u < units.Count; u++)
        {
            var unit = units[u];
            var costs = unit.GetUpkeepCosts();
            for (var k = 0; k < costs.Count; k++)
            {
                var cost = costs[k];
                if (!cost.IsCurrency() || cost.TargetSubtype == null)
                {
                    LogUtils.LogError("Upkeep cost is not a currency");
                    continue;
                }

                Entry(list, cost.TargetSubtype).Add(cost.Quantity * unit.Quantity);
            }
        }
    }

    /// <summary>
    /// Finds the currency's entry or appends one at 0, so each currency has a single entry that all
    /// units add to.
    /// </summary>
    private static CurrencyCost Entry(List<CurrencyCost> list, string currencySubtype)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].CurrencySubtype, currencySubtype, StringComparison.Ordinal))
            {
                return list[i];
            }
        }

        var entry = new CurrencyCost(currencySubtype, 0);
        list.Add(entry);
        return entry;
    }

    // P1 to P4 for one structure.
    private void Produce(Player player, Structure structure, CurrencyInfo[] infos, bool withUpkeep)
    {
        var level = structure.GetCurrentLevel();
        if (level == null)
        {
            LogUtils.LogError("Current level is null generating resources");
            return;
        }

        scratch.Clear();
        var generate = level.GetGenerateCurrencies();
        for (var g = 0; g < generate.Count; g++)
        {
            var produced = generate[g];
            // A currency the stat query does not report is not produced. This check also lets the
            // second loop index infos without testing for -1.
            if (produced.Subtype == null || FindInfo(infos, produced.Subtype) < 0)
            {
                continue;
            }

            var info = infos[FindInfo(infos, produced.Subtype)];
            // The modifier is a fraction of the base, and the bonus is rounded down: 15 at 0.25
            // gives 15 + 3 = 18, while 15 at -0.25 gives 15 - 4 = 11.
            var amount = produced.Quantity + (long)Math.Floor(info.generateModifier * produced.Quantity);
            if (amount >= 1)
            {
                AddScratch(produced.Subtype, amount);
            }
        }

        // Runs after all output is merged by currency, so upkeep is set against the structure's
        // total.
        for (var i = 0; i < scratch.Count; i++)
        {
            var currency = scratch[i];
            var amount = currency.Quantity;
            if (withUpkeep && FindUpkeep(currency.Subtype!) is { Quantity: > 0 } due)
            {
                // Upkeep takes the whole output: 30 due against 20 produced leaves 10 due for the
                // next structure, and nothing is stored or counted.
                if (due.Quantity >= amount)
                {
                    due.Quantity -= amount;
                    continue;
                }

                amount -= due.Quantity;
                due.Quantity = 0;
                // AddCurrency is given the currency object, so the reduced amount must be written
                // back first: 20 produced with 5 due stores 15.
                currency.Set(amount);
            }

            var info = infos[FindInfo(infos, currency.Subtype!)];
            // The limit is the same for both targets, but structure stock is a separate set that
            // TakeRemainingUpkeep does not draw on.
            var target = currency.GenerateToPlayer ? player.CurrencySet : structure.CurrencySet;
            var added = SharedCurrencyUtils.AddCurrency(target, currency, info.limit);
            if (added >= 1)
            {
                Credit(player, currency.Subtype!, added, amount, info.limit);
            }
        }

        scratch.Clear();
    }

    // The counter of what was generated, and the challenge points while the stock is still below its limit.
    private void Credit(Player player, string currencySubtype, long added, long amount, long limit)
    {
        if (!counterKeys.TryGetValue(currencySubtype, out var counter))
        {
            counter = currencySubtype + GeneratedCounterSuffix;
            counterKeys.Add(currencySubtype, counter);
        }

        // The counter moves only if the player already has it or a counter mold defines it; other
        // currencies are generated without being counted.
        if (player.HasCounter(counter, out _) || (MoldManager.Get()?.HasMold(CounterType, counter) ?? false))
        {
            player.AdjustCounter(counter, added);
        }

        if (player.CurrencySet.Quantity(currencySubtype) + amount >= limit)
        {
            return;
        }

        var point = SharedChallengeUtils.GetChallengePointFromCurrency(currencySubtype);
        // A negative value means the currency has no challenge point, and it must not reach the
        // cast below.
        if (point < 0)
        {
            return;
        }

        player.AddChallengePoints((ChallengePoint)point, added, null, null, null, null);
        if (SharedChallengeUtils.IsGainCurrenciesChallengePoint((ChallengePoint)point))
        {
            // Currencies of this group score a second time under the general gain challenge.
            player.AddChallengePoints(ChallengePoint.GainCurrencies, added, null, null, null, null);
        }
    }

    // R1 and R2: upkeep left after production comes out of the stock, never out of the protected amount.
    private void TakeRemainingUpkeep(Player player, CurrencyInfo[] infos)
    {
        for (var i = 0; i < upkeepList.Count; i++)
        {
            var entry = upkeepList[i];
            if (entry.Quantity == 0)
            {
                continue;
            }

            var index = FindInfo(infos, entry.CurrencySubtype);
            // Without an entry in infos nothing is protected, and the whole stock may be spent.
            var protectedAmount = index < 0 ? 0 : infos[index].protectionLimit;
            var held = player.CurrencySet.Quantity(entry.CurrencySubtype);
            var spendable = held - protectedAmount;
            // With 120 held, 100 protected and 50 due, 20 is taken; with 90 held, nothing is. The
            // unpaid rest is not carried over, since the next FillUpkeep starts from 0.
            entry.Quantity = spendable < 1 ? 0 : Math.Min(entry.Quantity, spendable);
            if (entry.Quantity != 0)
            {
                // The second bound matters if the protected amount is negative, when spendable
                // would exceed what is held.
                player.CurrencySet.Subtract(entry.CurrencySubtype, Math.Min(entry.Quantity, player.CurrencySet.Quantity(entry.CurrencySubtype)));
            }
        }
    }

    /// <summary>
    /// Adds to the structure's entry for the currency, so a currency listed twice by a level
    /// becomes one amount.
    /// </summary>
    private void AddScratch(string subtype, long amount)
    {
        for (var i = 0; i < scratch.Count; i++)
        {
            if (string.Equals(scratch[i].Subtype, subtype, StringComparison.Ordinal))
            {
                scratch[i].Set(scratch[i].Quantity + amount);
                return;
            }
        }

        if (!scratchCurrencies.TryGetValue(subtype, out var currency))
        {
            currency = Currency.Create(subtype, 0);
            // A subtype that Create cannot make is dropped for this structure and tried again next
            // time.
            if (currency == null)
            {
                return;
            }

            scratchCurrencies.Add(subtype, currency);
        }

        // Set replaces the amount left from an earlier structure or tick, which is what makes
        // reusing the object work.
        currency.Set(amount);
        scratch.Add(currency);
    }

    private CurrencyCost? FindUpkeep(string subtype)
    {
        for (var i = 0; i < upkeepList.Count; i++)
        {
            if (string.Equals(upkeepList[i].CurrencySubtype, subtype, StringComparison.Ordinal))
            {
                return upkeepList[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the position of the currency, or -1 when the query did not report it.
    /// </summary>
    private static int FindInfo(CurrencyInfo[] infos, string subtype)
    {
        for (var i = 0; i < infos.Length; i++)
        {
            if (string.Equals(infos[i].subtype, subtype, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
