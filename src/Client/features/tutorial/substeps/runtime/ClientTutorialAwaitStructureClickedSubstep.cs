/*
 * Supplies the target for a substep that waits for a click on a structure, reading it from the
 * data on each call and letting a null through unlogged.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_structure_clicked" substep: the values its action reads.</summary>
public class ClientTutorialAwaitStructureClickedSubstep : ClientTutorialTypedSubstep<AwaitStructureClickedSubstepClient>
{
    public ClientTutorialAwaitStructureClickedSubstep(AwaitStructureClickedSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetTargetStructure() => data.target;
}
