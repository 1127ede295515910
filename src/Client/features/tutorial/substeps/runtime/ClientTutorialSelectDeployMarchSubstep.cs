using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_deploy_march" substep: the values its action reads.</summary>
public class ClientTutorialSelectDeployMarchSubstep : ClientTutorialTypedSubstep<SelectDeployMarchSubstepClient>
{
    public ClientTutorialSelectDeployMarchSubstep(SelectDeployMarchSubstepClient clientData)
        : base(clientData)
    {
    }
}
