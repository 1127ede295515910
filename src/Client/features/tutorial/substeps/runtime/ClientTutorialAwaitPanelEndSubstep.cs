using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "await_panel_end" substep: the values its action reads.</summary>
public class ClientTutorialAwaitPanelEndSubstep : ClientTutorialTypedSubstep<AwaitPanelEndSubstepClient>
{
    public ClientTutorialAwaitPanelEndSubstep(AwaitPanelEndSubstepClient clientData)
        : base(clientData)
    {
    }
}
