/*
 * Supplies the target for a substep that waits for a demolition; the value is neither checked nor
 * matched to a structure here, so the caller must handle null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_structure_demolish" substep: the values its action reads.</summary>
public class ClientTutorialAwaitStructureDemolishSubstep : ClientTutorialTypedSubstep<AwaitStructureDemolishSubstepClient>
{
    public ClientTutorialAwaitStructureDemolishSubstep(AwaitStructureDemolishSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetStructureToDemolish() => data.target;
}
