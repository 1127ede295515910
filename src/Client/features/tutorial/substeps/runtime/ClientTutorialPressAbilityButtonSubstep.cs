/*
 * Supplies the ability whose button is to be pressed and the tag of its tooltip text.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_ability_button" substep: the values its action reads.</summary>
public class ClientTutorialPressAbilityButtonSubstep : ClientTutorialTypedSubstep<PressAbilityButtonSubstepClient>
{
    public ClientTutorialPressAbilityButtonSubstep(PressAbilityButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetAbilityButtonToPress() => data.ability;

    /// <summary>
    /// Passes null where the dialogue substep passes an error text, so no message of its own is
    /// given for a missing tooltip.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
