/*
 * Turns a report's pairs into two armies, attacker and defender. ParseNotification creates the
 * result and calls ParseResult, which sets heroes and carriers from values already read and then
 * passes every pair to ParseNotificationData. That method sends each key to hero health, to a unit
 * of one side, or to an owner's name or icon. Both armies start empty and are filled in place, and
 * keys of no known form are ignored.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>Both sides of a fight as a combat report lists them.</summary>
public partial class CombatResult
{
    private const string DefensesPrefix = "qel_defenses";

    public readonly MarchArmy attacker = new();
    public readonly MarchArmy defender = new();

    public static CombatResult ParseNotification(MarchNotification notification)
    {
        var result = new CombatResult();
        result.ParseResult(notification);
        return result;
    }

    public void ParseResult(MarchNotification notification)
    {
        attacker.SetHero(notification.hero);
        var combat = notification as CombatMarchNotification;
        // Only a combat report separates the two sides' carriers; for other marches both armies
        // get the same marchCarriers list.
        attacker.SetCarriers(combat != null ? combat.attackerCarriers : notification.marchCarriers);
        if (notification.GetData("defender_hero_uid") is { } heroUid)
        {
            defender.SetHero(new MarchHero(
                long.Parse(heroUid, NumberStyles.Integer, CultureInfo.InvariantCulture),
                notification.ParseString("defender_hero_name"),
                notification.ParseLong("defender_hero_xp"),
                notification.ParseInt("defender_hero_icon")));
        }

        if (combat != null)
        {
            defender.SetCarriers(combat.defenderCarriers);
            foreach (Unit unit in combat.savedDefenderUnits)
            {
                // Of the saved defenders, only those whose subtype starts with this prefix reach
                // the army; the rest stay in the notification's list.
                if (unit.Subtype?.StartsWith(DefensesPrefix, StringComparison.Ordinal) == true)
                {
                    defender.AddSavedUnit(unit);
                }
            }
        }
        else
        {
            defender.SetCarriers(notification.marchCarriers);
        }

        Notification raw = notification.notification;
        for (int i = 0; i < raw.Count; i++)
        {
            if (raw[i] is { } key)
            {
                ParseNotificationData(key, raw.GetValueAt(i));
            }
        }
    }

    /// <summary>
    /// Tries the exact keys first, then the unit prefixes, then the owner keys, and stops at the
    /// first match.
    /// </summary>
    public void ParseNotificationData(string key, string? value)
    {
        switch (key)
        {
            case "attacker_hero_health":
                attacker.heroHealth = ReadQuietInt(value);
                return;
            case "attacker_hero_max_health":
                attacker.heroMaxHealth = ReadQuietInt(value);
                return;
            case "defender_hero_health":
                defender.heroHealth = ReadQuietInt(value);
                return;
            case "defender_hero_max_health":
                defender.heroMaxHealth = ReadQuietInt(value);
                return;
            // Must return before the prefix tests: the key starts with "defender_unit_", so it
            // would otherwise be taken for a unit of subtype "power_lost".
            case "defender_unit_power_lost":
                return;
        }

        // The chain stops at the first prefix that matches, even if the unit could not be built.
        if (TryUnit(key, value, CombatMarchNotification.DeadAttackerUnitPrefix, attacker, dead: true)
            || TryUnit(key, value, CombatMarchNotification.AttackerUnitPrefix, attacker, dead: false)
            || TryUnit(key, value, CombatMarchNotification.DeadDefenderUnitPrefix, defender, dead: true)
            || TryUnit(key, value, CombatMarchNotification.DefenderUnitPrefix, defender, dead: false))
        {
            return;
        }

        // Spares other keys the two pattern matches below.
        if (!key.StartsWith("player_", StringComparison.Ordinal))
        {
            return;
        }

        if (OwnerName().Match(key) is { Success: true } name)
        {
            long uid = long.Parse(name.Groups[1].Value, CultureInfo.InvariantCulture);
            // The key gives a uid but no side, so both armies are told.
            attacker.SetOwnerName(uid, value);
            defender.SetOwnerName(uid, value);
        }
        else if (OwnerIcon().Match(key) is { Success: true } icon)
        {
            long uid = long.Parse(icon.Groups[1].Value, CultureInfo.InvariantCulture);
            // Unlike hero health, an icon that is not an integer throws.
            int iconValue = int.Parse(value ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);
            attacker.SetPlayerIcon(uid, iconValue);
            defender.SetPlayerIcon(uid, iconValue);
        }
    }

    /// <summary>
    /// Gives 0 for absent or unreadable text and logs nothing.
    /// </summary>
    private static int ReadQuietInt(string? value) => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : 0;

    // The rest of the key is the unit's subtype, with the owner's uid after a last underscore when the part
    // before it names a unit document.
    private static bool TryUnit(string key, string? value, string prefix, MarchArmy side, bool dead)
    {
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        string rest = key[prefix.Length..];
        string subtype = rest;
        long owner = -1;
        int last = rest.LastIndexOf('_');
        // "attacker_unit_bow_t2_77" leaves "bow_t2_77", with the last underscore at 6 and only
        // digits after it. If "bow_t2" names a unit document, the subtype is "bow_t2" and the
        // owner 77. If not, the whole rest stays the subtype and the owner -1, so a subtype that
        // itself ends in a number is not cut short.
        if (last > 0 && last < rest.Length - 1 && rest.AsSpan(last + 1).IndexOfAnyExceptInRange('0', '9') < 0
            && MoldManager.Get()?.GetMold<UnitMold>(rest[..last]) != null)
        {
            subtype = rest[..last];
            owner = long.Parse(rest.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture);
        }

        // Parsed before the document is looked up, so a missing or non-integer quantity throws
        // even for an unknown subtype.
        long quantity = long.Parse(value ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // No mold manager, or no document for the subtype, gives null, which is logged below.
        Unit? unit = MoldManager.Get()?.GetMold<UnitMold>(subtype) is { } mold ? new Unit(mold) { Owner = owner, Quantity = quantity } : null;
        if (unit == null)
        {
            LogUtils.LogError("Unable to parse unit from key: " + key + " with prefix: " + prefix);
            // The prefix matched, so the key counts as handled and the caller tries nothing else.
            return true;
        }

        if (dead)
        {
            // The dead are recorded apart from the side's units, under the same owner, which is -1
            // when the key names none.
            side.AddDeadUnit(owner, unit);
        }
        else
        {
            side.AddUnit(owner, unit);
        }

        return true;
    }

    [GeneratedRegex("^player_([0-9]+)_name$")]
    private static partial Regex OwnerName();

    [GeneratedRegex("^player_([0-9]+)_icon")]
    private static partial Regex OwnerIcon();
}
