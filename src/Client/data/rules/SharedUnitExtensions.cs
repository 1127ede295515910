using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Lookups of troops by the uid of their owner.</summary>
public static class SharedUnitExtensions
{
    private const string SpeedAttribute = "speed";
    private const string LoadAttribute = "load";

    /// <summary>
    /// The unit's attribute raised by its owner's modifiers (only for the current player's units) and by the
    /// march or city it stands in; speed and load take no combat modifier. Rounded to five decimals.
    /// </summary>
    public static double CalculateAttribute(this Unit unit, Zorvikar.Client.Data.Documents.GameData? parent, string attributeSubtype, bool multiplyByQuantity)
    {
        double factor = 1;
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player != null && unit.Owner == player.GetUniqueId())
        {
            factor += QuietStat(player, unit.UnitType?.Subtype + "_" + attributeSubtype + "_modifier");
            if (unit.Race?.Subtype is { } race)
            {
                factor += QuietStat(player, race + "_" + attributeSubtype + "_modifier");
            }

            var combat = attributeSubtype != SpeedAttribute && attributeSubtype != LoadAttribute;
            if (parent is Model.Marches.March march)
            {
                factor += (combat ? march.GetCombatStatModifier() : 0) + march.GetUnitStatModifier(attributeSubtype);
            }
            else if (parent is Model.Cities.City city)
            {
                factor += (combat ? city.GetCombatStatModifier() : 0) + city.GetUnitStatModifier(attributeSubtype);
            }
        }

        var value = factor * unit.GetAttributeValue(attributeSubtype) * (multiplyByQuantity ? unit.Quantity : 1);
        return Math.Round(value, 5, MidpointRounding.AwayFromZero);
    }

    // A modifier the documents do not define counts as none, without the lookup's error.
    private static double QuietStat(Model.IPlayer player, string key) =>
        Documents.MoldManager.Get()?.HasMold("stat", key) == true ? player.GetStatValue(key, 0) : 0;

    public static T? GetByOwner<T>(this IReadOnlyList<T?>? owned, long ownerUid)
        where T : class, IOwnedUnit
    {
        foreach (var element in owned ?? [])
        {
            if (element != null && element.GetOwnerUid() == ownerUid)
            {
                return element;
            }
        }

        return null;
    }

    public static List<T> GetAllByOwner<T>(this IReadOnlyList<T?>? owned, long ownerUid)
        where T : class, IOwnedUnit
    {
        var found = new List<T>();
        foreach (var element in owned ?? [])
        {
            if (element != null && element.GetOwnerUid() == ownerUid)
            {
                found.Add(element);
            }
        }

        return found;
    }
}
