using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_march_panel" substep: the values its action reads.</summary>
public partial class ClientTutorialOpenMarchPanelSubstep : ClientTutorialTypedSubstep<OpenMarchPanelSubstepClient>
{
    public ClientTutorialOpenMarchPanelSubstep(OpenMarchPanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
