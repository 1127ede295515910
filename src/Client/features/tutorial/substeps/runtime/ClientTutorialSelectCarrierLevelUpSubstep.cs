/*
 * Pairs the carrier subtype from the document with a tooltip text key, which SubstepMessages
 * resolves from the document's message.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_carrier_level_up" substep: the values its action reads.</summary>
public class ClientTutorialSelectCarrierLevelUpSubstep : ClientTutorialTypedSubstep<SelectCarrierLevelUpSubstepClient>
{
    public ClientTutorialSelectCarrierLevelUpSubstep(SelectCarrierLevelUpSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.carrier_subtype;

    /// <summary>
    /// Looked up again on each call; without a message it returns null and logs nothing.
    /// </summary>
    public string? GetTooltipLanguageTag() => SubstepMessages.GetLanguageTag(data.message, null);
}
