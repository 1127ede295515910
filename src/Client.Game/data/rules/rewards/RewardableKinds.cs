using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>
/// Reads an entry as the kind its document type names; an entry that names a kind but is not an object of it
/// (a document that was never converted) is skipped with an error.
/// </summary>
internal static class RewardableKinds
{
    public const string ItemType = "item";
    public const string AllianceItemType = "alliance_item";
    public const string CurrencyType = "currency";
    public const string UnitType = "unit";

    public static bool IsType(IRewardable? data, string type) => data != null && string.Equals(data.GetDocumentType(), type, StringComparison.Ordinal);

    public static Item? AsItem(IRewardable? data) =>
        As<Item>(data, ItemType, "GameData object had type 'item' but was not converted to an Item object!");

    public static AllianceItem? AsAllianceItem(IRewardable? data) =>
        As<AllianceItem>(data, AllianceItemType, "GameData object had type 'alliance item' but was not converted to an Item object!");

    public static Currency? AsCurrency(IRewardable? data) =>
        As<Currency>(data, CurrencyType, "GameData object had type 'currency' but was not converted to a Currency object!");

    /// <summary>The premium comparer's own wording of the same fault.</summary>
    public static Currency? AsPremiumCurrency(IRewardable? data) =>
        As<Currency>(data, CurrencyType, "GameData object had type 'currency' but was not converted to an currency object!");

    public static Unit? AsUnit(IRewardable? data) =>
        As<Unit>(data, UnitType, "GameData object had type 'unit' but was not converted to a Unit object!");

    private static T? As<T>(IRewardable? data, string type, string fault)
        where T : class
    {
        if (!IsType(data, type))
        {
            return null;
        }

        if (data is T typed)
        {
            return typed;
        }

        LogUtils.LogError(fault);
        return null;
    }
}
