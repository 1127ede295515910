/*
 * Supplies the carrier subtype for opening the carrier XP panel; no carrier is looked up here, so
 * an unknown or null subtype shows only at the caller.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_carrier_xp_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenCarrierXpPanelSubstep : ClientTutorialTypedSubstep<OpenCarrierXpPanelSubstepClient>
{
    public ClientTutorialOpenCarrierXpPanelSubstep(OpenCarrierXpPanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetCarrierSubtype() => data.carrier;
}
