using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>
/// The rule book of items for the store, the inventory and the speed-up panels: use tasks by shop category,
/// affordability, premium prices, what gear dismantles into, boost kinds and item subtype texts.
/// </summary>
public static partial class ItemUtils
{
    public const string ItemRelocateNewbie = "city_relocate_newbie";
    public const string ItemRelocate = "city_relocate";
    public const string ItemInvade = "city_invade";
    public const string ItemInvadePrimary = "city_invade_primary";
    public const string DefaultItemSpriteName = "Items Icon";
    public const string SelkaMItem = "item_selka_device";
    public const int ItemUsageLimit = 100;

    public static readonly string FreeShopBox = "free_purchasable_reward";
    public static readonly string BoughtShopBox = "bought_purchasable_reward";

    private static readonly Regex ValueSuffix = new("^([a-z0-9_]+)_(([0-9]+)?(s|m|h|d|w|k|b)?)$", RegexOptions.CultureInvariant);
    private static readonly Regex Digits = new("([0-9]+)", RegexOptions.CultureInvariant);

    public static string? ChopValue(string? text) => SharedItemUtils.ChopValue(text);

    public static int GetSecondsFromValueString(string? value) => SharedItemUtils.GetSecondsFromValueString(value);

    public static long GetQuantityFromString(string? subtype) => SharedItemUtils.GetQuantityFromString(subtype);

    public static long GetSecondsFromSubtype(string? subtype) => SharedItemUtils.GetSecondsFromSubtype(subtype);

    public static string? TrimItemSubtype(string? itemSubtype) => SharedItemUtils.TrimItemSubtype(itemSubtype);

    public static string? TrimItemSubtype(string? itemSubtype, out string? suffix) => SharedItemUtils.TrimItemSubtype(itemSubtype, out suffix);

    public static UseItemValidateResult StandardItemTaskValidate(string? itemSubtype, int quantity) => SharedItemUtils.StandardItemTaskValidate(itemSubtype, quantity);

    /// <summary>The subtype without its value suffix and without any digits: "speedup_5m" is "speedup", "chest_t2_5" is "chest_t".</summary>
    public static string? TrimItemSubtypeRegex(string? itemSubtype)
    {
        if (itemSubtype == null || ValueSuffix.Match(itemSubtype) is not { Success: true } match)
        {
            return itemSubtype;
        }

        return Digits.Replace(match.Groups[1].Value, string.Empty);
    }

    public static BoostType GetBoostType(Item item) => GetBoostType(item.Subtype);

    public static BoostType GetBoostType(string? itemSubtype) => SharedItemUtils.GetBoostType(itemSubtype);

    /// <summary>The crafted piece's stats against the worn one's, in the crafted order, then what only the worn one has.</summary>
    public static List<StatCompare> CompareStats(Item equipped, Item crafted)
    {
        List<Stat> worn = equipped.GetCurrentLevel()?.GetStats() ?? [];
        List<Stat> made = crafted.GetCurrentLevel()?.GetStats() ?? [];
        var compared = new List<StatCompare>(made.Count + worn.Count);
        foreach (Stat stat in made)
        {
            Stat? same = worn.Find(other => other.Subtype == stat.Subtype);
            compared.Add(same == null ? new StatCompare(StatCompareType.New, null, stat) : new StatCompare(StatCompareType.Update, same, stat));
        }

        foreach (Stat stat in worn)
        {
            if (!made.Exists(other => other.Subtype == stat.Subtype))
            {
                compared.Add(new StatCompare(StatCompareType.Remove, stat, null));
            }
        }

        return compared;
    }
}
