using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_alliance_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenAlliancePanelSubstep : ClientTutorialTypedSubstep<OpenAlliancePanelSubstepClient>
{
    public ClientTutorialOpenAlliancePanelSubstep(OpenAlliancePanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
