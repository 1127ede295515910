using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_research_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenResearchPanelSubstep : ClientTutorialTypedSubstep<OpenResearchPanelSubstepClient>
{
    public ClientTutorialOpenResearchPanelSubstep(OpenResearchPanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
