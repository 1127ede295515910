/*
 * Serves the "select_carrier_icon" document; the carrier subtype comes from its
 * target_carrier_subtype field, not carrier_subtype as in the level-up substep, and may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_carrier_icon" substep: the values its action reads.</summary>
public class ClientTutorialSelectCarrierListIconSubstep : ClientTutorialTypedSubstep<SelectCarrierListIconSubstepClient>
{
    public ClientTutorialSelectCarrierListIconSubstep(SelectCarrierListIconSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.target_carrier_subtype;
}
