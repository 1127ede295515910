/*
 * Gives the "select_mission_popup_button" document a runtime class of its own; it adds no values,
 * so everything it offers comes from the typed base class.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_mission_popup_button" substep: the values its action reads.</summary>
public class ClientTutorialSelectBattleChapterMissionPopupSubstep : ClientTutorialTypedSubstep<SelectBattleChapterMissionPopupSubstepClient>
{
    public ClientTutorialSelectBattleChapterMissionPopupSubstep(SelectBattleChapterMissionPopupSubstepClient clientData)
        : base(clientData)
    {
    }
}
