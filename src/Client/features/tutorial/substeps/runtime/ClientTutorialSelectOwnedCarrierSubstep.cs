/*
 * Yields the subtype in the document's target_carrier_subtype field; whether the player owns such
 * a carrier is not checked at this point.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_owned_carrier" substep: the values its action reads.</summary>
public class ClientTutorialSelectOwnedCarrierSubstep : ClientTutorialTypedSubstep<SelectOwnedCarrierSubstepClient>
{
    public ClientTutorialSelectOwnedCarrierSubstep(SelectOwnedCarrierSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.target_carrier_subtype;
}
