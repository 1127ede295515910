using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "branching_step" substep: the values its action reads.</summary>
public partial class ClientTutorialBranchingStep : ClientTutorialTypedSubstep<BranchingStepClient>
{
    public ClientTutorialBranchingStep(BranchingStepClient clientData)
        : base(clientData)
    {
    }
}
