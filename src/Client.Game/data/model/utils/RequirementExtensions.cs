/*
 * Lets a requirement, in document or model form, be tested directly, with RequirementUtils
 * deciding the outcome. Overloads given only a player add that player's home city, and a null
 * player gives a null city, not an exception.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Whether a requirement holds, for the current player or a given one, through the requirement rules.</summary>
public static class RequirementExtensions
{
    /// <summary>
    /// Resolves no player here: the document goes whole to RequirementUtils, unlike the Requirement
    /// form, which reads the current player itself.
    /// </summary>
    public static bool CheckRequirementMet(this RequirementMold requirement) => RequirementUtils.CheckRequirementMet(requirement);

    public static bool CheckRequirementMet(this RequirementMold requirement, IPlayer? player) =>
        requirement.CheckRequirementMet(player, player?.GetHomeCity());

    /// <summary>
    /// Passes the document's four fields in the same order as the Requirement form, so both kinds
    /// meet one rule.
    /// </summary>
    public static bool CheckRequirementMet(this RequirementMold requirement, IPlayer? player, City? home) =>
        RequirementUtils.CheckRequirementMet(player, home, requirement.subtype, requirement.target_subtype, requirement.quantity, requirement.level);

    public static bool CheckRequirementMet(this Requirement requirement) =>
        requirement.CheckRequirementMet(ModelSession.GetCurrentPlayer());

    public static bool CheckRequirementMet(this Requirement requirement, IPlayer? player, City? home) =>
        RequirementUtils.CheckRequirementMet(player, home, requirement.Subtype, requirement.TargetSubtype, requirement.Quantity, requirement.Level);

    public static bool CheckRequirementMet(this Requirement requirement, IPlayer? player) =>
        requirement.CheckRequirementMet(player, player?.GetHomeCity());
}
