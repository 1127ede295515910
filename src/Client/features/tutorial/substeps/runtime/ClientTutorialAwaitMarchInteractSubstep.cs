using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_march_interact" substep: the values its action reads.</summary>
public class ClientTutorialAwaitMarchInteractSubstep : ClientTutorialTypedSubstep<AwaitMarchInteractSubstepClient>
{
    public ClientTutorialAwaitMarchInteractSubstep(AwaitMarchInteractSubstepClient clientData)
        : base(clientData)
    {
    }
}
