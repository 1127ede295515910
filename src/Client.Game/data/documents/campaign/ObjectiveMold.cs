using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>An objective with a ladder of levels.</summary>
public class ObjectiveMold : JsonGameMold, INameable, ICategorisable
{
    public ObjectiveCategoryMold? category;

    public string? name;

    public int level;

    /// <summary>The ladder of levels.</summary>
    public ObjectiveLevelMold?[]? levels;

    public bool temporary;

    public ObjectiveMold()
        : base("objective")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "category":
                category = value.ParseBaseObject<ObjectiveCategoryMold>(moldManager, isMold);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<ObjectiveLevelMold>(moldManager, isMold);
                break;
            case "temporary":
                temporary = value.ReadBoolean();
                break;
        }
    }

    public override ObjectiveMold CloneNew() => new();

    /// <summary>The level at that index; none outside the ladder.</summary>
    public ObjectiveLevelMold? GetLevelAt(int index) => levels != null && index >= 0 && index < levels.Length ? levels[index] : null;

    /// <summary>
    /// Whether the current player and home city meet the requirements of every level, checked in order; true
    /// without levels. An empty slot in the ladder holds no requirement, so it is met.
    /// </summary>
    public bool IsComplete()
    {
        if (levels == null)
        {
            return true;
        }

        foreach (var objectiveLevel in levels)
        {
            if (objectiveLevel != null && !objectiveLevel.IsComplete())
            {
                return false;
            }
        }

        return true;
    }

    public string? GetName() => name;

    /// <summary>
    /// For an objective whose ladder asks for one thing (its level at index 1 has exactly that one requirement),
    /// the first index from 1 up whose level holds that requirement with that level and quantity; -1 for any
    /// other objective or when no level holds it.
    /// </summary>
    public int GetSingleRequirementLevel(string? subtype, string? targetSubtype, int level, int quantity)
    {
        if (levels == null || levels.Length < 2 || levels[1] == null || !levels[1]!.HasSingleRequirement(subtype, targetSubtype))
        {
            return -1;
        }

        for (var index = 1; index < levels.Length; index++)
        {
            if (levels[index]?.HasRequirement(subtype, targetSubtype, level, quantity) == true)
            {
                return index;
            }
        }

        return -1;
    }

    public int GetSingleRequirementLevel(RequirementMold requirement) =>
        GetSingleRequirementLevel(requirement.subtype, requirement.target_subtype, requirement.level, requirement.quantity);

    public bool HasSingleRequirement(string? subtype, string? targetSubtype, int level, int quantity) =>
        GetSingleRequirementLevel(subtype, targetSubtype, level, quantity) != -1;

    public bool HasSingleRequirement(RequirementMold requirement) => GetSingleRequirementLevel(requirement) != -1;

    public ICategory? GetCategory() => category;
}
