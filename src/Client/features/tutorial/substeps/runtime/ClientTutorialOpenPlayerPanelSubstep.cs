using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_player_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenPlayerPanelSubstep : ClientTutorialTypedSubstep<OpenPlayerPanelSubstepClient>
{
    public ClientTutorialOpenPlayerPanelSubstep(OpenPlayerPanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
