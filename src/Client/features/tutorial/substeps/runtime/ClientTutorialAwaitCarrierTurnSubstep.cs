/*
 * Wraps the carrier-turn document and exposes two of its values through read-only accessors.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_carrier_turn" substep: the values its action reads.</summary>
public class ClientTutorialAwaitCarrierTurnSubstep : ClientTutorialTypedSubstep<AwaitCarrierTurnSubstepClient>
{
    public ClientTutorialAwaitCarrierTurnSubstep(AwaitCarrierTurnSubstepClient clientData)
        : base(clientData)
    {
    }

    /// <summary>
    /// Passed on from the document unchecked, so a caller must be ready for null here.
    /// </summary>
    public string? GetCarrierSubtype() => data.carrier;

    public string? GetAbilitySubtype() => data.ability;
}
