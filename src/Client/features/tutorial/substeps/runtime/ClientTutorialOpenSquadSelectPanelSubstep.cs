/*
 * Exposes the raw mission index, the one GetCarriers in the class's other part resolves; an index
 * that finds no mission gives an empty squad there.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_expedition_squad_select_panel" substep: the values its action reads.</summary>
public partial class ClientTutorialOpenSquadSelectPanelSubstep : ClientTutorialTypedSubstep<OpenSquadSelectPanelSubstepClient>
{
    public ClientTutorialOpenSquadSelectPanelSubstep(OpenSquadSelectPanelSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetMissionIndex() => data.missionIndex;
}
