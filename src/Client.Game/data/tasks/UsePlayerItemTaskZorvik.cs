/*
 * Supplies the game-specific item kinds that UsePlayerItemTask.UseItem falls back to after its own
 * routes. PerformCustomItemUseActions picks the buffs by the chopped kind: a combat boost fans out
 * over a whole subtype list through AddBuffs, while the builder and research boosts add one buff
 * each. Its result tells the base class whether the use succeeded.
 */
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's player items: combat boosts on every unit kind, and the builder and research boosts.</summary>
public class UsePlayerItemTaskZorvik : UsePlayerItemTask
{
    public static readonly string[] DamageModifierSubtypes =
    [
        "armoured_infantry_damage_modifier", "striker_infantry_damage_modifier", "anti_air_vehicle_damage_modifier",
        "anti_infantry_vehicle_damage_modifier", "air_bomber_damage_modifier", "air_assault_damage_modifier",
        "anti_infantry_defense_damage_modifier", "anti_vehicle_defense_damage_modifier", "anti_aircraft_defense_damage_modifier",
        "anti_infantry_traps_damage_modifier", "anti_vehicle_traps_damage_modifier", "anti_aircraft_traps_damage_modifier",
    ];

    /// <summary>
    /// Derived from the damage list, which must stay declared above it because static initialisers
    /// run in textual order. "striker_infantry_damage_modifier" becomes
    /// "striker_infantry_health_modifier"; a name without "_damage_modifier" would be copied
    /// unchanged.
    /// </summary>
    public static readonly string[] HealthModifierSubtypes =
        [.. DamageModifierSubtypes.Select(subtype => subtype.Replace("_damage_modifier", "_health_modifier", StringComparison.Ordinal))];

    public UsePlayerItemTaskZorvik(Item item, ActionType itemAction, ActionLocation location, int quantity, bool isStaggering)
        : base(item, itemAction, location, quantity, isStaggering)
    {
    }

    public UsePlayerItemTaskZorvik(string itemSubtype, ActionType itemAction, ActionLocation location, bool ignoreRewards)
        : base(itemSubtype, itemAction, location, ignoreRewards)
    {
    }

    protected override bool PerformCustomItemUseActions(Player player, string? itemUseName, string? choppedName, string? value)
    {
        switch (choppedName)
        {
            case "combat_damage_boost":
                // Reports success whatever the single buffs returned, since AddBuffs only logs a
                // refusal.
                AddBuffs(player, DamageModifierSubtypes, value);
                return true;
            case "combat_health_boost":
                AddBuffs(player, HealthModifierSubtypes, value);
                return true;
            case "builders_boost":
                // Here the result of the one buff decides: a refusal makes UseItem log its warning
                // and return false.
                return SharedItemUtils.AddBuff(player, itemQuantity, "builders", BuffSourceType.Item, 1, 0, value);
            case "study_boost":
                return SharedItemUtils.AddBuff(player, itemQuantity, "researchers", BuffSourceType.Item, 1, 0, value);
            default:
                return false;
        }
    }

    private void AddBuffs(Player player, string[] subtypes, string? value)
    {
        // Each subtype is tried on its own, so one refused buff does not keep the later ones from
        // being added.
        foreach (string subtype in subtypes)
        {
            if (!SharedItemUtils.AddBuff(player, itemQuantity, subtype, BuffSourceType.Item, 0, 0.25, value))
            {
                FrameworkLogger.Warning("Unable to apply item buff: " + subtype);
            }
        }
    }
}
