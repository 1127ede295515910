using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Heroes;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>A hero's combat attributes with its equipment, item sets and, for the current player's heroes, the player's modifiers.</summary>
public static class CommonHeroExtensions
{
    /// <summary>
    /// The attribute of the hero's current level plus its equipped items (times their stacks) and active set
    /// bonuses, raised by the player's hero modifier of that attribute when the hero is the current player's.
    /// This is the form without a city or march around the hero.
    /// </summary>
    public static double CalculateAttribute(this Hero hero, string attributeSubtype) => hero.CalculateAttribute(null, attributeSubtype);

    /// <summary>
    /// The same with the march or city the hero leads: for the current player's hero their combat modifier is
    /// added too, except to speed and load, as it is for units.
    /// </summary>
    public static double CalculateAttribute(this Hero hero, GameData? parent, string attributeSubtype)
    {
        double factor = 1;
        if (ModelSession.GetCurrentPlayer() is { } player && hero.OwnerUniqueId == player.GetUniqueId())
        {
            factor = 1 + player.GetStatValue("hero_" + attributeSubtype + "_modifier", 0);
            if (attributeSubtype is not ("speed" or "load"))
            {
                factor += parent switch
                {
                    Marches.March march => march.GetCombatStatModifier(),
                    Cities.City city => city.GetCombatStatModifier(),
                    _ => 0,
                };
            }
        }

        double sum = 0;
        foreach (var item in hero.GetEquipped())
        {
            sum += item.CalculateAttribute(attributeSubtype, true);
        }

        foreach (var record in hero.GetItemSetRecords())
        {
            sum += record.GetAttributeValue(attributeSubtype);
        }

        sum += hero.GetCurrentLevel()?.GetAttributeValue(attributeSubtype) ?? 0;
        return Math.Round(factor * sum, 5, MidpointRounding.AwayFromZero);
    }
}
