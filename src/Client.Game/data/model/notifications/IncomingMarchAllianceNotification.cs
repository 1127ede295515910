/*
 * Turns an alliance report of an approaching march into typed fields, all in the constructor. Keys
 * with fixed names are read first; then one pass over the report's entries picks out those whose
 * key is a prefix plus a subtype, and adds them to the currency or stat list. Both lists keep the
 * report's order and stay empty when no key matches.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a march coming at a member or a node: its hero, strength, arrival, what it carries and its stats.</summary>
public class IncomingMarchAllianceNotification : AllianceMarchNotification
{
    private const string CurrencyPrefix = "currency_";
    private const string StatPrefix = "stat_";

    public readonly long heroUid;
    public readonly string? heroName;
    public readonly long heroXp;
    public readonly int heroIcon;
    public readonly long territoryNodeUid;
    public readonly string? territoryNodeSubtype;
    public readonly long totalPower;
    public readonly int secondsToArrival;
    public readonly List<Currency> currencies = [];
    public readonly List<Stat> stats = [];

    public IncomingMarchAllianceNotification(Notification notification)
        : base(notification)
    {
        heroUid = ParseLong("hero_uid");
        heroName = ParseString("hero_name");
        heroXp = ParseLong("hero_xp");
        heroIcon = ParseInt("hero_icon");
        territoryNodeUid = ParseLong("territory_node_uid");
        territoryNodeSubtype = ParseString("territory_node_subtype");
        totalPower = ParseLong("total_power");
        secondsToArrival = ParseInt("seconds_to_arrival");
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key?.StartsWith(CurrencyPrefix, StringComparison.Ordinal) == true)
            {
                // The text after the prefix is the currency's subtype, so "currency_gold" asks for
                // "gold". A subtype for which Create returns null adds nothing to the list.
                if (Currency.Create(key[CurrencyPrefix.Length..], ParseStrict(notification.GetValueAt(i))) is { } currency)
                {
                    currencies.Add(currency);
                }
            }
            else if (key?.StartsWith(StatPrefix, StringComparison.Ordinal) == true)
            {
                // A null value is parsed as empty text, which double.Parse rejects with a
                // FormatException. The invariant culture reads "1,250.5" as 1250.5 whatever the
                // device's language.
                stats.Add(new Stat(Stat.StatType, key[StatPrefix.Length..])
                {
                    Value = double.Parse(notification.GetValueAt(i) ?? string.Empty, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
                });
            }
        }
    }
}
