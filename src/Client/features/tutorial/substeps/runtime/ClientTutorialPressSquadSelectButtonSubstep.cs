using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_mission_details_squad_button" substep: the values its action reads.</summary>
public class ClientTutorialPressSquadSelectButtonSubstep : ClientTutorialTypedSubstep<PressSquadSelectButtonSubstepClient>
{
    public ClientTutorialPressSquadSelectButtonSubstep(PressSquadSelectButtonSubstepClient clientData)
        : base(clientData)
    {
    }
}
