/*
 * Checks whether a consumable may be used and applies its effect to the local player. The item
 * subtype drives everything: TrimItemSubtype cuts off the amount, ChopValue cuts the digits left
 * at the end, and the remaining kind picks the branch in PerformItemUseActions. Branches that need
 * an amount or duration refuse when the cut found none, then change the player directly, through
 * AddCurrency or through AddBuff. Validation is a separate call that changes nothing, and
 * PerformItemUseActions does not repeat it. The inventory sort splits subtypes the same way.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Using a consumable: the checks every use-item task shares, and what the use does to the player on the
// client before the server's answer replaces it.
public static partial class SharedItemUtils
{
    /// <summary>
    /// This and the next two modifiers are fixed per kind: using several items at once lengthens
    /// the buff and leaves its modifier the same.
    /// </summary>
    private const double HeroXpBoostModifier = 0.25;
    private const double CurrencyBoostModifier = 0.5;
    private const double GatherBoostModifier = 0.5;

    /// <summary>Whether the current player holds the quantity (at least one) and may open that many at once.</summary>
    public static UseItemValidateResult StandardItemTaskValidate(string? itemSubtype, int quantity)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return UseItemValidateResult.NoCurrentPlayer;
        }

        // A quantity of zero or less still requires one item in the inventory.
        if (!player.Inventory.HasItem(itemSubtype, Math.Max(quantity, 1)))
        {
            return UseItemValidateResult.ItemMissing;
        }

        var mold = MoldManager.Get()?.GetMold<ItemMold>(itemSubtype);
        // The limit binds only items whose mold has a non-empty contains_random, and it is
        // inclusive: with a limit of 100, a quantity of 100 passes and 101 is refused. An item
        // without a mold skips this check.
        if (mold?.contains_random is { Length: > 0 } && quantity > SharedPlayerUtils.GetRandomRewardItemLimit())
        {
            return UseItemValidateResult.RandomRewardLimitReached;
        }

        return UseItemValidateResult.Valid;
    }

    /// <summary>Applies the item's effect on the client; false when the kind has no effect here or cannot take one.</summary>
    public static bool PerformItemUseActions(Player player, string? itemSubtype, int itemQuantity)
    {
        // "currency14_10k" splits into "currency14" and the value "10k", and chopping the digits
        // leaves the kind "currency". A subtype without an amount comes back whole with a null
        // value, so the branches below must test the value themselves.
        var kind = ChopValue(TrimItemSubtype(itemSubtype, out var value));
        switch (kind)
        {
            case "vip_time":
                if (value == null)
                {
                    return false;
                }

                // The cast makes the product a long: three "vip_time_1d" items add 3 * 86400 =
                // 259200 seconds.
                player.AddVipTime((long)itemQuantity * GetSecondsFromValueString(value));
                return true;
            case "currency":
                // A non-null value proves that the subtype is not null either, since a null
                // subtype yields no value.
                return value != null && AddCurrency(player, itemSubtype!, itemQuantity);
            case "high_spin":
                // High spins are a switch, not an amount: the item needs no value, its quantity
                // plays no part, and a second use is refused.
                if (player.HighSpinEnabled)
                {
                    LogUtils.LogError("This player has already enabled high spins");
                    return false;
                }

                player.HighSpinEnabled = true;
                return true;
            case "vip_points":
                if (value == null)
                {
                    return false;
                }

                // The amount is read again from the whole subtype, so "vip_points_500" used twice
                // adds 1000.
                player.AddVipPoints(GetQuantityFromString(itemSubtype) * itemQuantity);
                return true;
            case "hero_xp_boost":
                return value != null && AddBuff(player, itemQuantity, "hero_xp_modifier", BuffSourceType.Item, 0, HeroXpBoostModifier, value);
            case "boost_currency":
                // The buff is named after the one currency it boosts: "boost_currency14_1d"
                // matches "currency14", to which the generate modifier's text is appended.
                return value != null && AddBuff(player, itemQuantity, CurrencyPattern().Match(itemSubtype!).Value + Currency.GenerateModifier, BuffSourceType.Item, 0, CurrencyBoostModifier, value);
            case "march_gather_boost":
                return value != null && AddBuff(player, itemQuantity, "march_gather_modifier", BuffSourceType.Item, 0, GatherBoostModifier, value);
            // Speed-up kinds such as "boost_structure", which GetBoostType knows, also end here,
            // as does a null subtype.
            default:
                LogUtils.LogWarning("Use Item Not Working Currently!: " + kind);
                return false;
        }
    }

    /// <summary>Gives the player a timed buff of the item's duration times the quantity; false without a duration.</summary>
    public static bool AddBuff(Player player, int itemQuantity, string buffSubtype, BuffSourceType source, int value, double modifier, string? duration)
    {
        if (duration == null)
        {
            return false;
        }

        // One buff carries the whole time instead of one buff per item: three items of "1d" make a
        // single buff of 259200 seconds.
        var buff = Buff.CreateBuff(buffSubtype, source, value, modifier, itemQuantity * GetSecondsFromValueString(duration), false);
        player.BuffManager.AddBuff(buff, 1);
        return true;
    }

    /// <summary>The text without its trailing digits: "currency14" gives "currency".</summary>
    public static string? ChopValue(string? text) => text?.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    public static string? TrimItemSubtype(string? itemSubtype) => TrimItemSubtype(itemSubtype, out _);

    /// <summary>What a speed-up item may speed up.</summary>
    public static BoostType GetBoostType(string? itemSubtype) => ChopValue(TrimItemSubtype(itemSubtype)) switch
    {
        "boost_hospital" or "boost_non_hospital" => BoostType.ProductionQueue,
        "boost_structure" => BoostType.Structure,
        "boost_research" => BoostType.Research,
        _ => BoostType.Any,
    };

    /// <summary>The seconds of a value text ("15m", "1d", "2w"); 0 for an unknown unit, a negative or an unreadable number.</summary>
    public static int GetSecondsFromValueString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return 0;
        }

        // The last character is always taken as the unit, so a bare "15" is read as number 1 with
        // unit '5' and gives 0. A leading sign is parsed only so that a negative number can be
        // turned down here.
        if (!int.TryParse(value[..^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < 0)
        {
            return 0;
        }

        int unit = value[^1] switch
        {
            'd' => 86400,
            'h' => 3600,
            'm' => 60,
            's' => 1,
            'w' => 604800,
            _ => 0,
        };
        return number * unit;
    }

    /// <summary>The amount of a value text ("500", "10k", "2m", "1b"); 0 for a negative or an unreadable number.</summary>
    public static long GetQuantityFromValueString(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return 0;
        }

        // '\0' stands for "no unit letter", so "500" is parsed whole while "10k" is parsed as "10"
        // and multiplied by 1000 below.
        var letter = char.IsAsciiDigit(value[^1]) ? '\0' : value[^1];
        var number = letter == '\0' ? value : value[..^1];
        if (!long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            LogUtils.LogWarning("Failed to parse value [text=" + value + "]");
            amount = 0;
        }

        if (amount < 0)
        {
            return 0;
        }

        // An unknown letter has already been cut off and leaves the amount unscaled: "10x" gives
        // 10.
        return letter switch
        {
            'k' => amount * 1000,
            'm' => amount * 1000000,
            'b' => amount * 1000000000,
            _ => amount,
        };
    }

    /// <summary>The value an item is ordered by within its kind: its amount, or its seconds; 0 for other kinds.</summary>
    public static long GetItemSortValueFromSubtype(string? itemSubtype)
    {
        var kind = ChopValue(TrimItemSubtype(itemSubtype, out var value));
        if (value == null)
        {
            return 0;
        }

        // Amounts and seconds are never compared with each other in the inventory's order, because
        // SortInventoryItems gets here only when both items have the same trimmed subtype.
        return kind switch
        {
            "currency" or "vip_points" => GetQuantityFromString(itemSubtype),
            "boost_currency" or "hero_xp_boost" or "vip_time" or "march_gather_boost" => GetSecondsFromValueString(value),
            _ => 0,
        };
    }

    /// <summary>The inventory's order: by category, kind, rarity, then value.</summary>
    public static int SortInventoryItems(Item? x, Item? y)
    {
        // This also covers two nulls. A single null sorts before any item.
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x == null)
        {
            return -1;
        }

        if (y == null)
        {
            return 1;
        }

        // Ordinal comparison keeps the order the same in every device language, and an item
        // without a category comes first.
        var order = string.CompareOrdinal(x.Category?.Subtype, y.Category?.Subtype);
        if (order == 0)
        {
            // Comparing without the amount lets "currency14_500" and "currency14_10k" tie here, so
            // that the last step can order them as 500 and 10000. As plain text "10k" would come
            // before "500".
            order = string.CompareOrdinal(TrimItemSubtype(x.Subtype), TrimItemSubtype(y.Subtype));
        }

        if (order == 0)
        {
            order = x.Rarity.CompareTo(y.Rarity);
        }

        return order != 0 ? order : GetItemSortValueFromSubtype(x.Subtype).CompareTo(GetItemSortValueFromSubtype(y.Subtype));
    }

    /// <summary>
    /// Callers must have checked that the subtype carries an amount; without one the amount read
    /// below would be 0 or that of some other text.
    /// </summary>
    private static bool AddCurrency(Player player, string itemSubtype, int itemQuantity)
    {
        var points = GetQuantityFromString(itemSubtype) * itemQuantity;
        // The digits stay on, unlike in the kind: "currency14_10k" credits "currency14".
        var currency = TrimItemSubtype(itemSubtype);
        var challengePoint = SharedChallengeUtils.GetChallengePointFromCurrency(currency);
        // A negative result means that the currency has no challenge point of its own. The
        // currency itself is still credited below.
        if (challengePoint >= 0)
        {
            var source = (ChallengePoint)challengePoint;
            player.AddChallengePoints(source, points, null, null, null, null);
            // The same points can count twice, once for the currency's own challenge and once for
            // the general one on gaining currencies.
            if (SharedChallengeUtils.IsGainCurrenciesChallengePoint(source))
            {
                player.AddChallengePoints(ChallengePoint.GainCurrencies, points, null, null, null, null);
            }
        }

        player.CurrencySet.Add(currency, points);
        return true;
    }

    [GeneratedRegex("(currency[0-9]+)")]
    private static partial Regex CurrencyPattern();
}
