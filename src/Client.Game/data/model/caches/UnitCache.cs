/*
 * Turns the loaded unit documents into runtime units and answers lookups over them. Init converts
 * the documents, gathers the highest tier and stat values, and swaps the result in as one object;
 * Clear puts an empty one back and drops what was derived from it. The indexes by structure,
 * renown, type and research start as null and are filled from that unit list by the first query
 * that needs them, then kept until Clear. Two of those builds also fill the shared list of combat
 * units. The static lookups from unit to structure bypass this state and scan the structure
 * documents on each call.
 */
using System.Collections.ObjectModel;
using System.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// One runtime unit per unit document, the largest value of each unit stat, and, built on first use, which
/// units each structure trains or unlocks by renown, the units by type, and the unit each research unlocks.
/// </summary>
/// <remarks>The list and the maxima are built on the loading worker and published at once; the indexes are built on the main thread.</remarks>
public class UnitCache : DocumentCache
{
    /// <summary>
    /// Matched by equality, so a structure requirement at level 998 or 1000 does not make a unit
    /// renown.
    /// </summary>
    private const int RenownLevel = 999;
    private const string StructureRequirement = "structure";
    private const string ResearchRequirement = "research";

    /// <summary>
    /// Sizes both maxima arrays and bounds the loop that casts each index back to a stat, so the
    /// enum values have to run from 0 without gaps.
    /// </summary>
    private static readonly int StatTypes = Enum.GetValues<UnitStatType>().Length;

    /// <summary>
    /// Starts as an empty result rather than null, so queries made before Init read zero units
    /// without a null check. Volatile, because one thread replaces it while another reads.
    /// </summary>
    private volatile Built built = new([], 0, null, null);
    /// <summary>
    /// Filled as a side effect of building the buildable and renown indexes, so its order depends
    /// on which of the two was built first.
    /// </summary>
    private readonly List<Unit> combatUnits = [];
    /// <summary>
    /// For this and the next three indexes, null means not built yet, while an empty dictionary
    /// means built with nothing found.
    /// </summary>
    private Dictionary<string, List<Unit>>? buildable;
    private Dictionary<string, List<Unit>>? renown;
    private Dictionary<string, List<Unit>>? categorised;
    private Dictionary<string, string>? researchUnlocked;
    private MoldManager? moldManager;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        // A null manager or one of another type leaves the field null; the loop below then runs
        // over nothing and an empty result is published.
        this.moldManager = moldManager as MoldManager;
        var units = new List<Unit>();
        var unitMax = new long[StatTypes];
        var defenseMax = new long[StatTypes];
        var maxTier = 0;
        foreach (var document in this.moldManager?.GetMolds<UnitMold>() ?? [])
        {
            // The conversion can yield null; such a document adds neither a unit nor a maximum.
            if ((Unit?)document is not { } unit)
            {
                continue;
            }

            units.Add(unit);
            maxTier = Math.Max(maxTier, unit.Tier);
            // A unit without costs is still listed and counts towards the highest tier, but its
            // stats stay out of the maxima.
            if (document.costs is not { Length: > 0 })
            {
                continue;
            }

            // Defensive and marching units are measured apart, so a strong defence does not raise
            // the ceiling for units that march.
            var maxima = unit.IsDefenseUnit() ? defenseMax : unitMax;
            for (var stat = 0; stat < StatTypes; stat++)
            {
                // The arrays start at 0, so a stat that is negative for all units reports 0.
                // Values of 40, 70 and 55 leave 70.
                maxima[stat] = Math.Max(maxima[stat], unit.GetStatValue((UnitStatType)stat));
            }
        }

        // The single write comes after all the filling, so a reader sees either the previous
        // result or the finished one. The lazy indexes are not reset here; Clear has to run before
        // a second Init for them to follow the new units.
        built = new Built(units, maxTier, unitMax, defenseMax);
        base.Init(moldManager, clientMoldManager);
    }

    public override void Clear()
    {
        built = new Built([], 0, null, null);
        // Has to be emptied together with the two indexes below: their rebuild fills it again, and
        // units of the previous load would otherwise remain in it.
        combatUnits.Clear();
        buildable = null;
        renown = null;
        categorised = null;
        researchUnlocked = null;
        base.Clear();
    }

    /// <summary>
    /// Hands out the list itself, so a caller that edits it changes what later index builds see.
    /// Clear swaps in a new list and leaves one already handed out untouched.
    /// </summary>
    public List<Unit> GetUnits() => built.Units;

    public int GetMaxUnitTier() => built.MaxTier;

    /// <summary>The largest value of the stat over the defensive or the marching units; 0 for a stat outside the table.</summary>
    public long GetMaxValue(UnitStatType statType, bool defenseUnit) => defenseUnit ? GetDefenseMaxValue(statType) : GetUnitMaxValue(statType);

    public long GetUnitMaxValue(UnitStatType statType) => Read(built.UnitMax, statType);

    public long GetDefenseMaxValue(UnitStatType statType) => Read(built.DefenseMax, statType);

    public List<Unit>? GetUnitsByUnitType(UnitType? unitType) => GetUnitsByUnitType(unitType?.Subtype);

    /// <summary>The cache's own list of the units of that type; none for a type without units or an empty cache.</summary>
    public List<Unit>? GetUnitsByUnitType(string? unitTypeSubtype)
    {
        var index = GetCategories();
        return index != null && unitTypeSubtype != null && index.TryGetValue(unitTypeSubtype, out var units) ? units : null;
    }

    /// <summary>
    /// Filters into a new list, which the caller may change freely; an unknown type gives an empty
    /// list instead of null.
    /// </summary>
    public List<Unit> GetUnitsByUnitType(string? unitTypeSubtype, int tier) =>
        GetUnitsByUnitType(unitTypeSubtype)?.FindAll(unit => unit.Tier == tier) ?? [];

    public Unit? GetUnitByUnitType(string? unitTypeSubtype, int tier) => GetUnitsByUnitType(unitTypeSubtype)?.Find(unit => unit.Tier == tier);

    /// <summary>The marching units some structure trains or unlocks, complete once both indexes are built.</summary>
    public IReadOnlyList<Unit> GetCombatUnits()
    {
        buildable ??= BuildBuildable();
        renown ??= BuildRenown();
        // A read-only view over the live list, not a snapshot: a caller still holding it after
        // Clear sees it empty.
        return combatUnits.AsReadOnly();
    }

    /// <summary>The units the structure's highest level trains; none, with an error, when it trains none.</summary>
    public IReadOnlyList<Unit>? GetBuildableUnitsFromStructure(string? structureSubtype)
    {
        // Returning before the build matters: an index built from zero units would be kept, and
        // would go on answering with nothing after the units arrive.
        if (built.Units.Count == 0)
        {
            LogUtils.LogError("No units loaded in unit cache: " + GetDebugInformation());
            return null;
        }

        // Only logs an unknown structure; the lookup below still runs and decides the result.
        CheckStructure(structureSubtype);
        buildable ??= BuildBuildable();
        if (structureSubtype != null && buildable.TryGetValue(structureSubtype, out var units))
        {
            return units.AsReadOnly();
        }

        LogUtils.LogError("No buildable units: " + structureSubtype + ": " + GetDebugInformation());
        return null;
    }

    /// <summary>The units the structure unlocks by renown; none when it unlocks none.</summary>
    public IReadOnlyList<Unit>? GetRenownUnitsFromStructure(string? structureSubtype)
    {
        CheckStructure(structureSubtype);
        if (built.Units.Count == 0)
        {
            LogUtils.LogError("No units loaded in unit cache: " + GetDebugInformation());
            return null;
        }

        renown ??= BuildRenown();
        return structureSubtype != null && renown.TryGetValue(structureSubtype, out var units) ? units.AsReadOnly() : null;
    }

    /// <summary>The trained units followed by the renown units; never none.</summary>
    public IReadOnlyList<Unit> GetAllUnitsFromStructure(string? structureSubtype)
    {
        CheckStructure(structureSubtype);
        var all = new List<Unit>();
        // Null from either lookup becomes an empty list here. A unit that is both trained and
        // renown for the structure appears twice.
        all.AddRange(GetBuildableUnitsFromStructure(structureSubtype) ?? []);
        all.AddRange(GetRenownUnitsFromStructure(structureSubtype) ?? []);
        return all.AsReadOnly();
    }

    /// <summary>The unit that requires the research; the first one when several do.</summary>
    public string? GetUnitSubtypeByResearchRequirement(string? researchSubtype)
    {
        if (built.Units.Count == 0)
        {
            LogUtils.LogError("No units loaded in unit cache: " + GetDebugInformation());
            return null;
        }

        // Logs only; the lookup goes on and gives null when no unit names this research.
        if (moldManager == null || !moldManager.HasMold(ResearchRequirement, researchSubtype))
        {
            LogUtils.LogError("Not a research: " + researchSubtype);
        }

        researchUnlocked ??= BuildResearchUnlocks();
        return researchSubtype != null && researchUnlocked.TryGetValue(researchSubtype, out var unit) ? unit : null;
    }

    public string GetDebugInformation()
    {
        // Error paths call this to describe the cache, so a failure while gathering the text is
        // logged and gives an empty string instead of replacing the original error with an
        // exception.
        try
        {
            var text = new StringBuilder();
            text.Append("Units Loaded: ").Append(built.Units.Count);
            text.Append("Mold Loading State: ").Append(moldManager?.GetMoldLoadingState().ToString() ?? "Unloaded");
            text.Append("Molds Loaded: ").Append(moldManager?.HasMoldsLoaded() == true).Append('\n');
            text.Append("Unit molds loaded: ").Append(moldManager?.GetMolds("unit")?.Count ?? 0).Append('\n');
            // Reads the fields without triggering a build, so 0 stands for an index not built yet
            // as well as for an empty one.
            text.Append("Buildable: ").Append(buildable?.Count ?? 0).Append('\n');
            text.Append("Renown: ").Append(renown?.Count ?? 0).Append('\n');
            return text.ToString();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            return string.Empty;
        }
    }

    /// <summary>The first structure whose highest level trains the unit, compared exactly; none when no structure does.</summary>
    public static string? GetStructureSubtypeFromUnitSubtype(string? unitSubtype)
    {
        // The producers are yielded lazily, so returning on the first one ends the scan of the
        // structures there.
        foreach (var structure in ProducersOf(unitSubtype))
        {
            return structure;
        }

        return null;
    }

    /// <summary>Every structure whose highest level trains the unit, once for each time it trains it.</summary>
    public static List<string> GetStructuresSubtypeFromUnitSubtype(string? unitSubtype) => [.. ProducersOf(unitSubtype)];

    /// <summary>
    /// An iterator: nothing in it, including the error log for an unknown unit, runs until a caller
    /// enumerates it.
    /// </summary>
    private static IEnumerable<string> ProducersOf(string? unitSubtype)
    {
        var molds = MoldManager.Get();
        if (molds == null)
        {
            yield break;
        }

        if (!molds.HasMold("unit", unitSubtype))
        {
            LogUtils.LogError("Not a unit: " + unitSubtype);
        }

        foreach (var structure in molds.GetMolds<StructureMold>() ?? [])
        {
            // Only the highest level is examined, so a unit listed solely at a lower level is not
            // reported as trained here.
            if (structure?.levels == null || structure.subtype == null || structure.GetLevelAt(structure.GetStructureMaxLevel()) is not { } highest)
            {
                continue;
            }

            foreach (var produced in highest.production ?? [])
            {
                if (produced != null && string.Equals(produced.subtype, unitSubtype, StringComparison.Ordinal))
                {
                    yield return structure.subtype;
                }
            }
        }
    }

    /// <summary>
    /// Gives 0 before Init, when the array is null, and for an index outside it; with 10 stats,
    /// indexes 0 to 9 are read and 10 gives 0.
    /// </summary>
    private static long Read(long[]? maxima, UnitStatType statType)
    {
        var index = (int)statType;
        return maxima == null || index < 0 || index >= maxima.Length ? 0 : maxima[index];
    }

    private void CheckStructure(string? structureSubtype)
    {
        if (moldManager == null || !moldManager.HasMold("structure", structureSubtype))
        {
            LogUtils.LogError("Not a structure: " + structureSubtype);
        }
    }

    private Dictionary<string, List<Unit>>? GetCategories()
    {
        // With no units loaded nothing is stored and null is returned, so a later call can still
        // build the index once units exist.
        if (categorised == null && built.Units.Count > 0)
        {
            var index = new Dictionary<string, List<Unit>>(StringComparer.Ordinal);
            foreach (var unit in built.Units)
            {
                // Units without a type are left out of the index; they remain reachable through
                // the full list.
                if (unit.UnitType?.Subtype is { } type)
                {
                    if (!index.TryGetValue(type, out var list))
                    {
                        list = [];
                        index.Add(type, list);
                    }

                    list.Add(unit);
                }
            }

            categorised = index;
        }

        return categorised;
    }

    private Dictionary<string, List<Unit>> BuildBuildable()
    {
        var index = new Dictionary<string, List<Unit>>(StringComparer.Ordinal);
        foreach (var structure in MoldManager.Get()?.GetMolds<StructureMold>() ?? [])
        {
            if (structure?.levels == null || structure.subtype == null || structure.GetLevelAt(structure.GetStructureMaxLevel())?.production is not { Length: > 0 } production)
            {
                continue;
            }

            var list = new List<Unit>();
            foreach (var produced in production)
            {
                // Ignores case when matching a produced unit to a cached one, whereas the
                // structure keys of the index are case-sensitive.
                var unit = built.Units.Find(cached => string.Equals(cached.Subtype, produced?.subtype, StringComparison.OrdinalIgnoreCase));
                if (unit == null)
                {
                    LogUtils.LogError("Unit not cached: " + produced?.subtype);
                    continue;
                }

                list.Add(unit);
                // Several structures may train the same unit, so it is added only when not yet
                // present; defensive units stay in the structure's list but not in this one.
                if (!unit.IsDefenseUnit() && !combatUnits.Contains(unit))
                {
                    combatUnits.Add(unit);
                }
            }

            // A structure whose produced units are all missing from the cache gets no entry, so
            // its lookup ends in the error path instead of returning an empty list.
            if (list.Count > 0)
            {
                index[structure.subtype] = list;
            }
        }

        return index;
    }

    // A unit is renown for the structure its "structure" requirement at level 999 names.
    private Dictionary<string, List<Unit>> BuildRenown()
    {
        var index = new Dictionary<string, List<Unit>>(StringComparer.Ordinal);
        foreach (var unit in built.Units)
        {
            // A unit with a build cost of 0 is skipped even if it carries the renown requirement.
            if (unit.BuildCost == 0)
            {
                continue;
            }

            // Takes the first matching requirement only, so a unit is filed under at most one
            // structure.
            var requirement = unit.GetRequirements().Find(requirement => string.Equals(requirement.Subtype, StructureRequirement, StringComparison.Ordinal) && requirement.Level == RenownLevel);
            if (requirement?.TargetSubtype is not { } target)
            {
                continue;
            }

            if (!index.TryGetValue(target, out var list))
            {
                list = [];
                index.Add(target, list);
            }

            list.Add(unit);
            if (!unit.IsDefenseUnit())
            {
                combatUnits.Add(unit);
            }
        }

        return index;
    }

    private Dictionary<string, string> BuildResearchUnlocks()
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var unit in built.Units)
        {
            foreach (var requirement in unit.GetRequirements())
            {
                if (string.Equals(requirement.Subtype, ResearchRequirement, StringComparison.Ordinal) && requirement.TargetSubtype != null && unit.Subtype != null)
                {
                    // Keeps the first unit in list order: if units A and B both require the same
                    // research, A is stored and B is ignored.
                    index.TryAdd(requirement.TargetSubtype, unit.Subtype);
                }
            }
        }

        return index;
    }

    /// <summary>
    /// Groups the values that must change together, so one reference write replaces them all and
    /// the units never mix with maxima from another load.
    /// </summary>
    private sealed record Built(List<Unit> Units, int MaxTier, long[]? UnitMax, long[]? DefenseMax);
}
