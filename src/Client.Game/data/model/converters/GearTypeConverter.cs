using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The forge's sprite names of the equipment categories and of the hero's equipment slots.</summary>
public static class GearTypeConverter
{
    // In slot order: "hero_slot1" is the helm's slot, "hero_slot6" the relic's.
    private static readonly string[] SpriteNames =
    [
        "forge_category_helm",
        "forge_category_chest",
        "forge_category_hands",
        "forge_category_weapon",
        "forge_category_legs",
        "forge_category_relic",
    ];

    private const string SlotPrefix = "hero_slot";

    public static string Get(GearCategoryType gearCategoryType)
    {
        int index = (int)gearCategoryType;
        if (index >= 0 && index < SpriteNames.Length)
        {
            return SpriteNames[index];
        }

        LogUtils.LogWarning("No sprite for : " + gearCategoryType);
        return string.Empty;
    }

    /// <summary>The sprite of a slot subtype; an unknown slot warns and shows the helm's.</summary>
    public static string GetSpriteName(string? slotSubtype)
    {
        if (slotSubtype != null && slotSubtype.Length == SlotPrefix.Length + 1 && slotSubtype.StartsWith(SlotPrefix, StringComparison.Ordinal)
            && slotSubtype[^1] is >= '1' and <= '6')
        {
            return SpriteNames[slotSubtype[^1] - '1'];
        }

        LogUtils.LogWarning("Slot subtype " + slotSubtype + "is not mapped.");
        return SpriteNames[0];
    }
}
