using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The premium shop's tabs and the keys their documents are filed under.</summary>
public static class PremiumShopTabTypeConverter
{
    private static readonly (PremiumShopTabType Type, string Key)[] Keys =
    [
        (PremiumShopTabType.Packs, "consumable_bundles"),
        (PremiumShopTabType.Premium, "premium_currency"),
        (PremiumShopTabType.Titanium, "titanium"),
        (PremiumShopTabType.Gifts, "gifts"),
    ];

    public static string Get(PremiumShopTabType type) => Keys.First(entry => entry.Type == type).Key;

    /// <summary>The tab of a key; an unknown key counts as the premium currency tab, after a warning.</summary>
    public static PremiumShopTabType Get(string? key)
    {
        foreach ((PremiumShopTabType type, string known) in Keys)
        {
            if (string.Equals(key, known, StringComparison.Ordinal))
            {
                return type;
            }
        }

        LogUtils.LogWarning("Unknown premium shop tab: " + key);
        return PremiumShopTabType.Premium;
    }
}
