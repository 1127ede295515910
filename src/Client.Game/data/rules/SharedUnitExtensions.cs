using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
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

    public const double DefaultHospitalCostMultiplier = 0.2;

    /// <summary>
    /// The costs of training (or healing) that many troops: each cost lowered by the player's cost modifier of the
    /// unit's type and tier, in the hospital a share of it; costs that come to nothing are left out. None while no
    /// player with a controller is current.
    /// </summary>
    public static List<Cost>? GetProductionCosts(this Unit unit, bool hospital, long? customQuantity = null)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.Controller == null)
        {
            return null;
        }

        var quantity = customQuantity ?? unit.Quantity;
        var modifierKey = unit.UnitType?.Subtype + "_t" + unit.Tier + "_cost_modifier";
        var modifier = Documents.MoldManager.Get()?.HasMold("stat", modifierKey) == true ? player.GetStatValue(modifierKey, 0) : 0;
        var share = hospital ? SharedCostUtils.GetHospitalCostMultiplier(DefaultHospitalCostMultiplier) : 1;
        var costs = new List<Cost>();
        foreach (var cost in unit.GetCosts())
        {
            var perUnit = (long)Math.Ceiling((1 - modifier) * cost.Quantity);
            var total = hospital ? Math.Ceiling(share * (quantity * perUnit)) : quantity * perUnit;
            var amount = double.IsFinite(total) ? (long)total : 0;
            if (amount > 0)
            {
                costs.Add(new Cost(cost.Subtype ?? Cost.CurrencyKind, cost.TargetSubtype, amount));
            }
        }

        return costs;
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
