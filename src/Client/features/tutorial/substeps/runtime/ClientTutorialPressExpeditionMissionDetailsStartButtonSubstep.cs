/*
 * Gives the press of the mission details start button a distinct runtime type; it only forwards
 * its data to the base class and offers no values of its own.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_mission_details_start_button" substep: the values its action reads.</summary>
public class ClientTutorialPressExpeditionMissionDetailsStartButtonSubstep : ClientTutorialTypedSubstep<PressExpeditionMissionDetailsStartButtonSubstepClient>
{
    public ClientTutorialPressExpeditionMissionDetailsStartButtonSubstep(PressExpeditionMissionDetailsStartButtonSubstepClient clientData)
        : base(clientData)
    {
    }
}
