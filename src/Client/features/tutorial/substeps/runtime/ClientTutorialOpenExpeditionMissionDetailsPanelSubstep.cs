/*
 * Exposes the mission index as the data holds it, with no range check; the class's other part uses
 * the same index with the chapter subtype to resolve the mission.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_expedition_mission_details_panel" substep: the values its action reads.</summary>
public partial class ClientTutorialOpenExpeditionMissionDetailsPanelSubstep : ClientTutorialTypedSubstep<OpenExpeditionMissionDetailsPanelSubstepClient>
{
    public ClientTutorialOpenExpeditionMissionDetailsPanelSubstep(OpenExpeditionMissionDetailsPanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetMissionIndex() => data.missionIndex;
}
