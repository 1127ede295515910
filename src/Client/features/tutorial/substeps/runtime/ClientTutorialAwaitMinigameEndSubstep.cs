using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_minigame_end" substep: the values its action reads.</summary>
public class ClientTutorialAwaitMinigameEndSubstep : ClientTutorialTypedSubstep<AwaitMinigameEndSubstepClient>
{
    public ClientTutorialAwaitMinigameEndSubstep(AwaitMinigameEndSubstepClient clientData)
        : base(clientData)
    {
    }
}
