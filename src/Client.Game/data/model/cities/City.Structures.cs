/*
 * Answers questions about the structures a city holds: which one stands where, how many there are
 * of a subtype and level, which generate a currency, and whether another may be built. The methods
 * read the shared list OwnStructures and leave it unchanged, so lookups that can match several
 * return the first in list order. Subtypes are compared through IsSubtype, and RequireSubtype
 * guards some lookups against null. The build checks compare GetStructureCount with the allowance
 * for the subtype. The headquarters, which stands for the city's level, comes from the city
 * service, while an outpost uses its own first structure.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    private const string SubtypeNullMessage = "Subtype cannot be null.";

    /// <summary>
    /// The match is exact and case-sensitive, so a city of any other subtype is neither home nor
    /// outpost.
    /// </summary>
    public bool IsHome() => string.Equals(subtype, HomeSubtype, StringComparison.Ordinal);

    public bool IsOutpost() => string.Equals(subtype, OutpostSubtype, StringComparison.Ordinal);

    /// <summary>An outpost's one structure; none, with a warning, for a city that is not an outpost or an empty outpost.</summary>
    public Structure? GetOutpostStructure()
    {
        if (!IsOutpost())
        {
            FrameworkLogger.Warning("Attempted to get an outpost structure but the city is not an outpost!");
            return null;
        }

        if (OwnStructures.Count == 0)
        {
            FrameworkLogger.Warning("Attempted to get an outpost structure but the structure is not present!");
            return null;
        }

        return OwnStructures[0];
    }

    /// <summary>The outpost's structure, or the headquarters of any other city.</summary>
    public Structure? GetCoreStructure() =>
        IsOutpost() ? GetOutpostStructure() : SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetHQStructure(this);

    /// <summary>
    /// Falls to 0 when there is no core structure, which includes an empty outpost and a city
    /// service that is not available.
    /// </summary>
    public int GetLevel() => GetCoreStructure()?.GetLevel() ?? 0;

    public string? GetDisplayName() => SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetDisplayName(this);

    /// <summary>
    /// The result is a read-only view over the live list, not a snapshot: later additions and
    /// removals show through it, and changing the city's list while looping over the view throws.
    /// </summary>
    public IReadOnlyList<Structure> GetStructures() => OwnStructures.AsReadOnly();

    public IReadOnlyList<Structure> GetStructureList() => OwnStructures.AsReadOnly();

    /// <summary>
    /// Throws on a null subtype, because the comparison would otherwise accept a structure whose
    /// own subtype is null.
    /// </summary>
    public Structure? GetStructureByType(string? subtype, int slotPosition)
    {
        RequireSubtype(subtype);
        return OwnStructures.Find(structure => IsSubtype(structure, subtype) && structure.Position == slotPosition);
    }

    public Structure? GetStructureByType(string? subtype, int x, int y)
    {
        RequireSubtype(subtype);
        return OwnStructures.Find(structure => IsSubtype(structure, subtype) && structure.X == x && structure.Y == y);
    }

    /// <summary>
    /// Structures without a slot are passed over. The subtype compared is that of the slot, not of
    /// the structure standing in it.
    /// </summary>
    public Structure? GetStructureBySlot(string? slotSubtype, int slotPosition) =>
        OwnStructures.Find(structure => structure.Slot != null
            && string.Equals(structure.Slot.Subtype, slotSubtype, StringComparison.Ordinal)
            && structure.Position == slotPosition);

    /// <summary>The first structure with that unique id; 0 finds the first whose id is not known yet.</summary>
    public Structure? GetStructureByUid(long uid) => OwnStructures.Find(structure => structure.GetUniqueId() == uid);

    /// <summary>
    /// Unlike GetStructureByType, this does not throw on null.
    /// </summary>
    public Structure? GetStructureByBuildingSubtype(string? subtype) => OwnStructures.Find(structure => IsSubtype(structure, subtype));

    /// <summary>
    /// Builds a new list, so the caller may sort or trim it without touching the city. The 6 is
    /// only a starting capacity, not a limit.
    /// </summary>
    public List<Structure> GetStructureListByBuildingSubtype(string? subtype)
    {
        var found = new List<Structure>(6);
        found.AddRange(OwnStructures.Where(structure => IsSubtype(structure, subtype)));
        return found;
    }

    /// <summary>The structure of that subtype at the highest level; the earliest of equal ones.</summary>
    public Structure? GetHighestLevelStructureByBuildingType(string? subtype)
    {
        Structure? highest = null;
        foreach (var structure in OwnStructures)
        {
            // The strict comparison keeps the earlier of two equals: with levels 3, 5, 5 the
            // second structure is returned.
            if (IsSubtype(structure, subtype) && (highest == null || structure.GetLevel() > highest.GetLevel()))
            {
                highest = structure;
            }
        }

        return highest;
    }

    public int GetStructureCount(string? subtype) => OwnStructures.Count(structure => IsSubtype(structure, subtype));

    /// <summary>
    /// The level is a minimum: for structures at levels 1, 4 and 7, asking for level 4 gives 2.
    /// </summary>
    public int GetStructureCount(string? subtype, int level) =>
        OwnStructures.Count(structure => IsSubtype(structure, subtype) && structure.GetLevel() >= level);

    public bool HasStructure(string? subtype)
    {
        RequireSubtype(subtype);
        return OwnStructures.Exists(structure => IsSubtype(structure, subtype));
    }

    /// <summary>At least that many structures of the subtype at that level or above; a quantity below 1 still needs one.</summary>
    public bool HasStructureCount(string? subtype, int level, int quantity) => GetStructureCount(subtype, level) >= Math.Max(quantity, 1);

    /// <summary>Exactly one structure of the subtype, and it is at level 1.</summary>
    public bool HasOneLevelOneStructure(string? subtype)
    {
        RequireSubtype(subtype);
        var found = OwnStructures.FindAll(structure => IsSubtype(structure, subtype));
        // Both conditions matter: two structures at level 1 fail, and so does a single one at
        // level 2.
        return found.Count == 1 && found[0].GetLevel() == 1;
    }

    public List<Structure> GetStructuresWithProductionQueue() => OwnStructures.FindAll(structure => structure.ProductionQueue != null);

    /// <summary>
    /// A structure without a current level gives null here, which does not equal true, so it is
    /// left out.
    /// </summary>
    public List<Structure> GetGeneratingStructures() =>
        OwnStructures.FindAll(structure => structure.GetCurrentLevel()?.GeneratesResources() == true);

    public List<Structure> GetStructureListByGeneratedCurrencySubtype(string? currencySubtype)
    {
        var found = new List<Structure>(6);
        // Tests that the current level has an entry for the currency, whatever quantity that entry
        // holds.
        found.AddRange(OwnStructures.Where(structure => structure.GetCurrentLevel()?.GetGenerateCurrencies().Get(currencySubtype) != null));
        return found;
    }

    /// <summary>Whether a structure of that subtype may be built: unlocked, its build requirements met and under its allowance.</summary>
    public StructureValidationResult IsStructureUnlocked(string? subtype)
    {
        // Any gap on the way (no mold manager, no mold, no build level) ends as null and is
        // reported below as not unlocked.
        var buildLevel = MoldManager.Get() is { } molds && molds.HasMold(Structure.MoldType, subtype)
            ? molds.GetMold<StructureMold>(Structure.MoldType, subtype)?.GetBuildLevel()
            : null;
        var allowance = GetStructureAllowance(subtype);
        if (buildLevel == null || allowance == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        // Comes after the unlock check and before the limit, so a subtype that fails both
        // requirements and limit reports the requirements.
        if (!RequirementUtils.CheckRequirementsMet(Owner, this, buildLevel.requirements))
        {
            return StructureValidationResult.RequirementsNotMet;
        }

        // Structures of every level count against the allowance. With an allowance of 2, one
        // standing gives Success and two give StructureLimitReached.
        return GetStructureCount(subtype) < allowance.Quantity ? StructureValidationResult.Success : StructureValidationResult.StructureLimitReached;
    }

    /// <summary>
    /// Looks at the allowance alone; unlike IsStructureUnlocked, it ignores the build requirements.
    /// </summary>
    public StructureValidationResult IsStructureAllowed(string? subtype)
    {
        var allowance = GetStructureAllowance(subtype);
        if (allowance == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        return GetStructureCount(subtype) < allowance.Quantity ? StructureValidationResult.Success : StructureValidationResult.StructureLimitReached;
    }

    /// <summary>The structures whose upgrade is still running <paramref name="offset"/> seconds from now.</summary>
    public int GetBusyBuilders(long offset)
    {
        long time = TimerManager.GetServerTimeSeconds() + offset;
        // An upgrade ending exactly at that moment no longer counts: at server time 1000 with
        // offset 60, completion at 1060 is left out and 1061 is counted.
        return OwnStructures.Count(structure => structure.GetUpgradeTimer() is { } timer && timer.GetCompletionTime() > time);
    }

    public bool HasBuilderAvailable(long upgradeTime) => SharedStructureUtils.HasBuilderAvailable(upgradeTime);

    /// <summary>
    /// Ordinal, so case matters, and null equals null; callers that must not match on null call
    /// RequireSubtype first.
    /// </summary>
    private static bool IsSubtype(Structure structure, string? subtype) => string.Equals(structure.Subtype, subtype, StringComparison.Ordinal);

    private static void RequireSubtype(string? subtype)
    {
        if (subtype == null)
        {
            throw new NullReferenceException(SubtypeNullMessage);
        }
    }
}
