/*
 * Hands out the owner, carrier subtype and extra conditions that describe an attack target,
 * straight from the document, plus a tooltip text key resolved through SubstepMessages.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_attack_target" substep: the values its action reads.</summary>
public class ClientTutorialSelectAttackTargetSubstep : ClientTutorialTypedSubstep<SelectAttackTargetSubstepClient>
{
    public ClientTutorialSelectAttackTargetSubstep(SelectAttackTargetSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTargetOwner() => data.target_owner;

    public string? GetTarget() => data.target_carrier_subtype;

    public string?[]? GetAdditionalConditions() => data.extra_conditions;

    /// <summary>
    /// The null log text makes a missing message a quiet null.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
