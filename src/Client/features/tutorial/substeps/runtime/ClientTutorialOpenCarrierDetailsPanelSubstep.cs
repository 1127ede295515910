/*
 * Supplies the carrier and the detail state for opening the carrier details panel; both are
 * unparsed strings and may be null independently, so the caller interprets and checks each one.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_carrier_details_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenCarrierDetailsPanelSubstep : ClientTutorialTypedSubstep<OpenCarrierDetailsPanelSubstepClient>
{
    public ClientTutorialOpenCarrierDetailsPanelSubstep(OpenCarrierDetailsPanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.carrier;

    public string? GetDetailState() => data.detail_state;
}
