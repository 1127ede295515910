using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_march_options_button" substep: the values its action reads.</summary>
public class ClientTutorialPressMarchOptionsButtonSubstep : ClientTutorialTypedSubstep<PressMarchOptionsButtonSubstepClient>
{
    public ClientTutorialPressMarchOptionsButtonSubstep(PressMarchOptionsButtonSubstepClient clientData)
        : base(clientData)
    {
    }
}
