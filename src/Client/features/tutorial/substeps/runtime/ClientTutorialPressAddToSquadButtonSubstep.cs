/*
 * Supplies the squad position for the add-to-squad button straight from the data; no bounds are
 * checked, so the caller must do so before using it as an index.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "press_add_to_squad_button" substep: the values its action reads.</summary>
public class ClientTutorialPressAddToSquadButtonSubstep : ClientTutorialTypedSubstep<PressAddToSquadButtonSubstepClient>
{
    public ClientTutorialPressAddToSquadButtonSubstep(PressAddToSquadButtonSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetTargetSquadIndex() => data.target_position;
}
