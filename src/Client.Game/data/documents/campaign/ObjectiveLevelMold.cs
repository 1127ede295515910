using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One level of an objective.</summary>
public class ObjectiveLevelMold : JsonGameMold
{
    public RewardMold? reward;

    public long power;

    public RequirementMold?[]? requirements;

    public ObjectiveLevelMold()
        : base("objective_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "power":
                power = value.GetLong(true);
                break;
            case "requirements":
                requirements = value.ParseBaseObjectArray<RequirementMold>(moldManager, isMold);
                break;
        }
    }

    public override ObjectiveLevelMold CloneNew() => new();

    /// <summary>Whether the current player and home city meet every requirement of the level; true without any.</summary>
    public bool IsComplete() => RequirementUtils.CheckRequirementsMet(requirements);

    /// <summary>True when the level has exactly one requirement and it is of that subtype and target subtype.</summary>
    public bool HasSingleRequirement(string? subtype, string? targetSubtype)
    {
        if (requirements == null || requirements.Length != 1)
        {
            return false;
        }

        var requirement = requirements[0];
        return requirement != null && requirement.subtype == subtype && requirement.target_subtype == targetSubtype;
    }

    /// <summary>True when any requirement of the level is of that subtype and target subtype, with that level and quantity.</summary>
    public bool HasRequirement(string? subtype, string? targetSubtype, int level, int quantity)
    {
        if (requirements == null)
        {
            return false;
        }

        foreach (var requirement in requirements)
        {
            if (requirement != null && requirement.level == level && requirement.quantity == quantity
                && requirement.target_subtype == targetSubtype && requirement.subtype == subtype)
            {
                return true;
            }
        }

        return false;
    }
}
