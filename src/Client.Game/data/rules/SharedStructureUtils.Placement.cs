using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Rules;

// Placing decorations, moving structures and decorations on the city grid, and taking a structure down.
public static partial class SharedStructureUtils
{
    /// <summary>
    /// Whether a decoration of the subtype may be placed at (x, y): under its limit unless the limit is bypassed
    /// (a piece that is only moving), held by the city, and on free ground, the ignored objects not counting.
    /// </summary>
    public static StructureValidationResult ValidateVanityBuild(City? city, string? vanitySubtype, int x, int y, IReadOnlyList<object>? ignored, bool bypassLimit)
    {
        if (city == null || vanitySubtype == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        if (!bypassLimit && city.IsVanityStructureAllowed(vanitySubtype) == StructureValidationResult.StructureLimitReached)
        {
            return StructureValidationResult.StructureLimitReached;
        }

        var vanity = city.GetVanityStructure(vanitySubtype);
        if (vanity == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        return city.IsBlocked(x, y, vanity.Width, vanity.Height, ignored, true)
            ? StructureValidationResult.SlotAlreadyOccupied
            : StructureValidationResult.Success;
    }

    public static StructureValidationResult ValidateVanityBuild(string? vanitySubtype, int x, int y, IReadOnlyList<object>? ignored, bool bypassLimit) =>
        ValidateVanityBuild(HomeCity(), vanitySubtype, x, y, ignored, bypassLimit);

    public static StructureValidationResult ValidateVanityPreviewBuild(City? city, string? vanitySubtype) =>
        city?.IsVanityStructureAllowed(vanitySubtype) ?? StructureValidationResult.UnableToBuild;

    public static StructureValidationResult ValidateVanityPreviewBuild(string? vanitySubtype) => ValidateVanityPreviewBuild(HomeCity(), vanitySubtype);

    /// <summary>A move of whatever stands on the grid: a placed decoration moves from where it stands, a structure as a structure.</summary>
    public static StructureValidationResult ValidateMoveStructure(City? city, IPositionalStructure? positional, int x, int y, IReadOnlyList<object>? ignored) =>
        positional switch
        {
            VanityStructureInstance instance => ValidateMoveStructure(city, instance, x, y, instance.GetX(), instance.GetY(), ignored),
            Structure structure => ValidateMoveStructure(city, structure, x, y, ignored),
            _ => StructureValidationResult.UnableToBuild,
        };

    /// <summary>
    /// Whether the structure's footprint fits at (x, y) among the other structures: the ignored objects, or else
    /// the structure itself, do not count.
    /// </summary>
    public static StructureValidationResult ValidateMoveStructure(City? city, Structure? structure, int x, int y, IReadOnlyList<object>? ignored)
    {
        if (city == null || structure == null || structure.GetLevel() < 0)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var blocked = ignored != null
            ? city.IsBlocked(x, y, structure.Width, structure.Height, ignored, false)
            : city.IsBlocked(x, y, structure.Width, structure.Height, structure, false);
        return blocked ? StructureValidationResult.SlotAlreadyOccupied : StructureValidationResult.Success;
    }

    /// <summary>A placed decoration moving from its origin; it never blocks its own new place.</summary>
    public static StructureValidationResult ValidateMoveStructure(City? city, VanityStructureInstance instance, int x, int y, int originX, int originY, IReadOnlyList<object>? ignored) =>
        ValidateMoveStructure(city, instance.GetSubtype(), x, y, originX, originY, ignored ?? [instance]);

    /// <summary>
    /// Whether the city's decoration of the subtype that stands at the origin may move to (x, y); its limit does
    /// not count, since the piece is already placed.
    /// </summary>
    public static StructureValidationResult ValidateMoveStructure(City? city, string? vanitySubtype, int x, int y, int originX, int originY, IReadOnlyList<object>? ignored)
    {
        if (city == null || vanitySubtype == null || city.GetVanityStructure(vanitySubtype) is not { } vanity || !vanity.HasVanityAt(originX, originY))
        {
            return StructureValidationResult.UnableToBuild;
        }

        return ValidateVanityBuild(city, vanitySubtype, x, y, ignored, true);
    }

    /// <summary>
    /// Whether the structure may be taken down: more of its kind stand than the fewest the city must keep, and it
    /// is idle and empty (no rally, upgrade, drone, hero, units or unit groups).
    /// </summary>
    public static bool ValidateDemolish(City? city, Structure? structure) =>
        city != null && structure != null
        && city.GetStructureCount(structure.Subtype) > structure.DemolishMinimum
        && !structure.HasRallyInProgress()
        && !structure.IsUpgrading()
        && structure.Drone == null
        && !structure.HasHero()
        && !structure.HasUnits()
        && structure.UnitGroups.Count == 0;
}
