/*
 * Turns an objective that is still unmet into a LiteAction and starts it. StartAction looks up the
 * objective and its level, stops when the requirements are already met, lets HandleAction choose
 * an action and starts it unless the running one is its equal. HandleAction picks a handler by
 * category, and the handler reads a requirement of the level, for structures and troops against
 * the home city, to decide which guide fits. No state is kept here; a null from a handler becomes
 * a false from StartAction, and the guide already running goes on.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Builds and starts the guided hint that leads the player towards an objective that is not yet met.</summary>
public static class ObjectiveActions
{
    /// <summary>
    /// These two counters have branches of their own in HandleTroopCategoryAction; another counter
    /// is parsed there for a unit type and tier.
    /// </summary>
    private const string UnitsProduced = "units_produced";
    private const string CollectedLocations = "collected_locations";

    // Requirement levels from this one up mark structures that are never reached, so they train nothing.
    private const int UnreachableStructureLevel = 999;

    /// <summary>Starts the hint for the objective's level; false when there is nothing to guide to or the same hint already runs.</summary>
    public static bool StartAction(string? objectiveSubtype, int level)
    {
        if (Player.GetCurrentPlayer() is not { Controller: { } controller } player)
        {
            return false;
        }

        if (MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype) is not { } objectiveMold)
        {
            LogUtils.LogError("Missing objective: " + objectiveSubtype);
            return false;
        }

        if (objectiveMold.GetLevelAt(level) is not { } levelMold)
        {
            LogUtils.LogError("Missing objective level: " + objectiveSubtype + ", level: " + level);
            return false;
        }

        // Checked before an action is built, because the handlers look only for what is lacking
        // and do not test the level as a whole.
        if (RequirementUtils.CheckRequirementsMet(levelMold.requirements))
        {
            return false;
        }

        if (HandleAction(player, objectiveMold, levelMold, level) is not { } action)
        {
            return false;
        }

        // Compared before Start, since Start cancels the current action: without this, a repeated
        // tap would throw away the progress of the same guide. An action that has already ended
        // does not block a new one.
        if (controller.GetCurrentLiteAction() is LiteAction { IsInProgress: true } current && action.IsDuplicate(current))
        {
            return false;
        }

        action.Start();
        return true;
    }

    /// <summary>The hint for the objective's category; hidden and chapter objectives go by the kind of their first requirement.</summary>
    public static LiteAction? HandleAction(Player? player, ObjectiveMold objectiveMold, ObjectiveLevelMold levelMold, int level)
    {
        if (player == null)
        {
            return null;
        }

        switch (ObjectiveCategoryTypeConverter.Get(objectiveMold.category?.subtype))
        {
            case ObjectiveCategoryType.Structure:
                return HandleStructureCategoryAction(player, objectiveMold, levelMold, level);
            case ObjectiveCategoryType.Research:
                return HandleResearchCategoryAction(player, objectiveMold, levelMold, level);
            case ObjectiveCategoryType.Troops:
                return HandleTroopCategoryAction(player, objectiveMold, levelMold, level);
            case ObjectiveCategoryType.Hidden:
            case ObjectiveCategoryType.ChapterObjective:
                // Only the first requirement picks the handler, though the structure, research and
                // counter handlers then search the whole list for their own kind. A missing or
                // empty list leaves this null and ends in the default case below.
                RequirementMold? first = objectiveMold.GetLevelAt(level)?.requirements is { Length: > 0 } requirements ? requirements[0] : null;
                switch (first?.subtype)
                {
                    case "structure":
                        return HandleStructureCategoryAction(player, objectiveMold, levelMold, level);
                    case "research":
                        return HandleResearchCategoryAction(player, objectiveMold, levelMold, level);
                    case "player":
                        return HandleExpeditionCategoryAction(player, objectiveMold, levelMold, level);
                    case "counter":
                        return HandleTroopCategoryAction(player, objectiveMold, levelMold, level);
                    default:
                        LogUtils.LogWarning("Unampped requirement " + first?.subtype + " for " + first?.target_subtype);
                        return null;
                }

            default:
                return null;
        }
    }

    /// <summary>Build, upgrade or claim, by how many structures of what level the requirement asks for and what the city has.</summary>
    public static LiteAction? HandleStructureCategoryAction(Player? player, ObjectiveMold objectiveMold, ObjectiveLevelMold levelMold, int level)
    {
        if (GetStructureRequirement(levelMold.requirements) is not { } requirement)
        {
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unable to find structure requirement in {0} at lv {1}", objectiveMold.subtype, level));
            return null;
        }

        // The type is needed for the guides and the lookup of the highest structure, so an unknown
        // subtype ends here, already logged by ToStructureType.
        if (Player.GetCurrentHome() is not { } city || ToStructureType(requirement.target_subtype) is not { } type)
        {
            return null;
        }

        var objective = new PriorityObjective(objectiveMold.subtype!, level);
        // A quantity of 0 or 1 is about a single structure, so the highest one of the type
        // decides.
        if (requirement.quantity <= 1)
        {
            Structure? highest = city.GetHighestLevelStructureByBuildingType(type);
            if (requirement.level > 1)
            {
                // For level 5 with a level 3 structure standing, that one is upgraded; with none
                // standing, the guide leads to building the first.
                return highest != null ? new UpgradeStructureSoftTutorial(highest, objective) : new BuildStructureSoftTutorial(type, objective);
            }

            // At level 1 or below existence is enough. Claiming needs both a claimable type and an
            // abandoned structure; otherwise the guide builds.
            return StructureDefines.ClaimableStructures.Contains(type) && highest != null && highest.IsAbandoned()
                ? new ClaimStructureSoftTutorial(highest, objective)
                : new BuildStructureSoftTutorial(type, objective);
        }

        List<Structure> structures = city.GetStructureListByBuildingSubtype(requirement.target_subtype);
        // Number comes before level: for 3 structures of level 5, a city with two of level 1 is
        // led to build the third before upgrading either.
        if (structures.Count < requirement.quantity)
        {
            return new BuildStructureSoftTutorial(type, objective);
        }

        // The first structure in list order that is too low is taken, not the lowest: with levels
        // 5, 4 and 2 against a required 5, the level 4 one is upgraded.
        foreach (Structure structure in structures)
        {
            if (structure.GetLevel() < requirement.level)
            {
                return new UpgradeStructureSoftTutorial(structure, objective);
            }
        }

        // Reached when enough structures stand and none is below the level. Only the first
        // structure requirement is read, so the level can still be unmet through another one.
        LogUtils.LogWarning("Unhandled edge case for upgrading structure " + objectiveMold.subtype);
        return null;
    }

    /// <summary>
    /// The target comes from the first research requirement wherever it stands in the list; without
    /// one there is no hint, and nothing is logged.
    /// </summary>
    public static LiteAction? HandleResearchCategoryAction(Player? player, ObjectiveMold objectiveMold, ObjectiveLevelMold levelMold, int level) =>
        GetResearchRequirement(levelMold.requirements) is { } requirement
            ? new ResearchSoftTutorial(requirement.target_subtype, new PriorityObjective(objectiveMold.subtype!, level))
            : null;

    /// <summary>
    /// Takes the target of the first requirement without checking its kind, relying on HandleAction
    /// having found "player" there. A missing list or entry still yields a guide, with a null
    /// subtype.
    /// </summary>
    public static LiteAction? HandleExpeditionCategoryAction(Player? player, ObjectiveMold objectiveMold, ObjectiveLevelMold levelMold, int level) =>
        new ExpeditionSoftTutorial(
            levelMold.requirements is { Length: > 0 } requirements ? requirements[0]?.target_subtype : null,
            new PriorityObjective(objectiveMold.subtype!, level));

    /// <summary>Train units where they are trained, build that structure first, or lead to a rescue tile, by the counter asked for.</summary>
    public static LiteAction? HandleTroopCategoryAction(Player? player, ObjectiveMold objectiveMold, ObjectiveLevelMold levelMold, int level)
    {
        if (GetCounterRequirement(levelMold.requirements) is not { } requirement || Player.GetCurrentHome() is not { } city)
        {
            return null;
        }

        var objective = new PriorityObjective(objectiveMold.subtype!, level);
        string? counter = requirement.target_subtype;
        if (counter == UnitsProduced)
        {
            if (city.GetStructureByBuildingType(StructureType.Barracks) is not { } barracks)
            {
                // The structure is only a precondition of the training, and its guide is given no
                // objective.
                return new BuildStructureSoftTutorial(StructureType.Barracks, null);
            }

            if (GetFastestBuildableUnit(StructureType.Barracks) is not { } fastest)
            {
                LogUtils.LogWarning("Unable to find fastest buildable unit");
                return null;
            }

            return new TrainUnitsSoftTutorial(barracks, fastest, requirement.quantity, objective);
        }

        if (counter == CollectedLocations)
        {
            return new RescueTileSoftTutorial();
        }

        // Other counters carry a unit type and a tier; a null type is the sign that the name could
        // not be read.
        SharedObjectiveUtils.GetUnitTierFromCounter(counter, out int tier, out string? unitType);
        if (unitType == null)
        {
            LogUtils.LogError("Unable to get unit type from: " + counter);
            return null;
        }

        if (SharedPlayerUtils.GetInstanceManager()?.UnitCache?.GetUnitsByUnitType(unitType) is not { Count: > 0 } units)
        {
            return null;
        }

        // The first unit of the right tier that can be trained settles the result, since both
        // paths below return; later matches are not tried even when this one yields null.
        foreach (Unit unit in units)
        {
            if (unit.Tier != tier || !IsTrainedInAStructure(unit))
            {
                continue;
            }

            string? producer = Data.Model.Caches.UnitCache.GetStructureSubtypeFromUnitSubtype(unit.Subtype);
            if (city.GetStructureListByBuildingSubtype(producer) is { Count: > 0 } producers)
            {
                return new TrainUnitsSoftTutorial(producers[0], unit, requirement.quantity, objective);
            }

            // Without a standing producer the guide builds one first, again with no objective. A
            // producer the converter does not know gives no hint.
            return ToStructureType(producer) is { } producerType ? new BuildStructureSoftTutorial(producerType, null) : null;
        }

        LogUtils.LogWarning("Unit not found in HandleTroopCategoryAction");
        return null;
    }

    public static RequirementMold? GetStructureRequirement(RequirementMold?[]? requirements) => FirstOfKind(requirements, "structure");

    public static RequirementMold? GetResearchRequirement(RequirementMold?[]? requirements) => FirstOfKind(requirements, "research");

    public static RequirementMold? GetCounterRequirement(RequirementMold?[]? requirements) => FirstOfKind(requirements, "counter");

    /// <summary>The unit the structure trains for the least cost, the first on ties; none when it trains none.</summary>
    public static Unit? GetFastestBuildableUnit(StructureType type)
    {
        if (SharedPlayerUtils.GetInstanceManager()?.UnitCache?.GetBuildableUnitsFromStructure(StructureTypeConverter.Get(type)) is not { Count: > 0 } units)
        {
            return null;
        }

        // Only a strictly lower cost replaces the pick, so costs of 30, 20 and 20 give the second
        // unit.
        Unit fastest = units[0];
        foreach (Unit unit in units)
        {
            if (unit.BuildCost < fastest.BuildCost)
            {
                fastest = unit;
            }
        }

        return fastest;
    }

    /// <summary>Of the home city's structures of the subtype below the level, the highest; the first found on ties.</summary>
    public static Structure? GetNextStructureBelowLevel(string? structureSubtype, int level)
    {
        // For level 10 and structures of levels 10, 7, 9 and 9 the result is the first 9: the 10
        // is not below the limit, and an equal level does not replace the pick. No home city
        // counts as no structures.
        Structure? best = null;
        foreach (Structure structure in Player.GetCurrentHome()?.GetStructureListByBuildingSubtype(structureSubtype) ?? [])
        {
            if (structure.GetLevel() < level && (best == null || structure.GetLevel() > best.GetLevel()))
            {
                best = structure;
            }
        }

        return best;
    }

    /// <summary>
    /// List order decides between several of one kind. A null list is treated as empty and null
    /// entries are passed over, so callers need no checks of their own.
    /// </summary>
    private static RequirementMold? FirstOfKind(RequirementMold?[]? requirements, string kind)
    {
        foreach (RequirementMold? requirement in requirements ?? [])
        {
            if (requirement?.subtype == kind)
            {
                return requirement;
            }
        }

        return null;
    }

    // A unit counts only when some reachable structure it requires has a production queue to train it in.
    private static bool IsTrainedInAStructure(Unit unit)
    {
        MoldManager? molds = MoldManager.Get();
        foreach (var requirement in unit.GetRequirements())
        {
            // A required level of 998 can count, 999 cannot. Without a mold manager or the
            // structure's mold the queue reads as null, and the requirement does not count.
            if (requirement.Subtype == "structure" && requirement.Level < UnreachableStructureLevel
                && !string.IsNullOrEmpty(molds?.GetMold<StructureMold>(requirement.TargetSubtype)?.target_production_queue))
            {
                return true;
            }
        }

        return false;
    }

    // Authored subtypes outside the client's table give no hint rather than failing the tap.
    private static StructureType? ToStructureType(string? subtype)
    {
        // Only an ArgumentException is turned into null, which callers must test for; another kind
        // of exception still reaches them.
        try
        {
            return StructureTypeConverter.Get(subtype);
        }
        catch (ArgumentException)
        {
            LogUtils.LogError("No structure type for " + subtype);
            return null;
        }
    }
}
