/*
 * Translates between shop category keys and category kinds through one static table that both
 * directions share. Going from kind to key is strict and throws for a kind without a key, while
 * going from key to kind is lenient. The lenient side has two forms: Get logs a warning and falls
 * back to Other, and TryGet only reports whether the key was found. Adding a category therefore
 * means adding its pair to the table, with no change to the methods.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The shop category keys ("category_" and the category's name) and their kinds; <see cref="ShopCategoryType.Other"/> has none.</summary>
public static class ShopCategoryTypeConverter
{
    /// <summary>
    /// Other is left out of the pairs on purpose: that is what makes Get(Other) throw. The second
    /// list holds an additional key for a kind that already has one, so "category_gear" and
    /// "category_champion_equipment" are both listed for Gear. Some keys differ from the enum name,
    /// such as "category_quest_refreshes" for Quests, so a key cannot be built from the name.
    /// </summary>
    private static readonly SubtypeTable<ShopCategoryType> Table = new(
        "ShopCategoryType",
        [
            (ShopCategoryType.Speedup, "category_speedup"),
            (ShopCategoryType.PlayerXP, "category_playerxp"),
            (ShopCategoryType.Currency, "category_currencyitem"),
            (ShopCategoryType.CurrencyBoosts, "category_currencyboosts"),
            (ShopCategoryType.Shields, "category_shielditems"),
            (ShopCategoryType.VipTime, "category_viptime"),
            (ShopCategoryType.VipPoints, "category_vippoints"),
            (ShopCategoryType.Misc, "category_misc"),
            (ShopCategoryType.Teleports, "category_teleports"),
            (ShopCategoryType.Quests, "category_quest_refreshes"),
            (ShopCategoryType.Radar, "category_radarjamming"),
            (ShopCategoryType.FakeArmy, "category_fake_army"),
            (ShopCategoryType.CombatBoosts, "category_combatboosts"),
            (ShopCategoryType.MarchItems, "category_marchitems"),
            (ShopCategoryType.GatheringBuffs, "category_gatheringbuffs"),
            (ShopCategoryType.Chests, "category_chests"),
            (ShopCategoryType.Icon, "category_icon"),
            (ShopCategoryType.Rename, "category_rename"),
            (ShopCategoryType.HeroRename, "category_hero_rename"),
            (ShopCategoryType.Mov, "category_mov"),
            (ShopCategoryType.Recall, "category_recall"),
            (ShopCategoryType.Highspin, "category_highspin"),
            (ShopCategoryType.Reset, "category_reset"),
            (ShopCategoryType.Gear, "category_gear"),
            (ShopCategoryType.Crafting, "category_crafting_components"),
            (ShopCategoryType.HeroEnergy, "category_heroenergy"),
            (ShopCategoryType.CoreComponents, "category_core_components"),
            (ShopCategoryType.UnitComponents, "category_unit_components"),
            (ShopCategoryType.Tokens, "category_tokens"),
            (ShopCategoryType.QueueBoosts, "category_queues"),
            (ShopCategoryType.ShareableChests, "category_shareable_chest"),
            (ShopCategoryType.FortressSkins, "category_city_skins"),
            (ShopCategoryType.HealingSpeedup, "category_hospital_speedup"),
            (ShopCategoryType.ResearchSpeedUp, "category_research_speedup"),
            (ShopCategoryType.StructureSpeedUp, "category_structure_speedup"),
            (ShopCategoryType.TrainingSpeedUp, "category_training_speedup"),
            (ShopCategoryType.RallyItems, "category_rallyitems"),
            (ShopCategoryType.StaminaItem, "category_staminaitem"),
            (ShopCategoryType.Shards, "category_shards"),
            (ShopCategoryType.FuelItem, "category_fuelitem"),
        ],
        [("category_champion_equipment", ShopCategoryType.Gear)]);

    /// <summary>The key of the kind; <see cref="ShopCategoryType.Other"/> and unknown numbers have none and throw.</summary>
    public static string Get(ShopCategoryType type) =>
        Table.TryGet(type, out string key) ? key : throw new ArgumentException("Shop Category Type is not mapped: " + type);

    /// <summary>The kind of a key, compared exactly; an unknown or missing key reads as <see cref="ShopCategoryType.Other"/>, with a warning.</summary>
    public static ShopCategoryType Get(string? key)
    {
        // "category_mov" is found here and gives Mov without a warning; a key that is not in the
        // table falls through to the log line and gives Other.
        if (Table.TryGet(key, out ShopCategoryType type))
        {
            return type;
        }

        LogUtils.LogWarning("No category mapped for " + key);
        return ShopCategoryType.Other;
    }

    /// <summary>
    /// For callers that must tell an unmapped key from a mapped one: the result says so, and
    /// nothing is logged.
    /// </summary>
    public static bool TryGet(string? key, out ShopCategoryType type) => Table.TryGet(key, out type);
}
