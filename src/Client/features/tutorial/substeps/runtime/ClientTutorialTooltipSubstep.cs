/*
 * Describes a tooltip through its target, two display flags and a text key; the flags and target
 * come straight from the document, the key through SubstepMessages.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "show_tooltip" substep: the values its action reads.</summary>
public class ClientTutorialTooltipSubstep : ClientTutorialTypedSubstep<TutorialTooltipSubstepClient>
{
    public ClientTutorialTooltipSubstep(TutorialTooltipSubstepClient clientData)
        : base(clientData)
    {
    }

    public bool PositionTooltip() => data.position_tooltip;

    public bool ShowIndicator() => data.show_indicator;

    public string? GetTooltipTarget() => data.tooltip_target;

    /// <summary>
    /// Unlike substeps that pass null here, a missing message is logged as an error before null is
    /// returned.
    /// </summary>
    public string? GetTooltipTag() => SubstepMessages.GetLanguageTag(data.message, "Tutorial Dialogue object for tutorial tooltip substep was null!");
}
