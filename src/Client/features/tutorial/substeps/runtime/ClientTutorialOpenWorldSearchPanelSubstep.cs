using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_world_search_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenWorldSearchPanelSubstep : ClientTutorialTypedSubstep<OpenWorldSearchPanelSubstepClient>
{
    public ClientTutorialOpenWorldSearchPanelSubstep(OpenWorldSearchPanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
