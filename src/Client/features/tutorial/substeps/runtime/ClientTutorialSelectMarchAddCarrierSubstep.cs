/*
 * Names the carrier to add to a march and resolves the tooltip text key that goes with it, both
 * from the same document.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_march_add_carrier" substep: the values its action reads.</summary>
public class ClientTutorialSelectMarchAddCarrierSubstep : ClientTutorialTypedSubstep<SelectMarchAddCarrierSubstepClient>
{
    public ClientTutorialSelectMarchAddCarrierSubstep(SelectMarchAddCarrierSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.carrier_subtype;

    /// <summary>
    /// Null when the document has no message; that case stays unlogged because the second argument
    /// is null.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
