using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "open_battle_chapter_panel" substep: the values its action reads.</summary>
public class ClientTutorialOpenBattleChapterPanelSubstep : ClientTutorialTypedSubstep<OpenBattleChapterPanelSubstepClient>
{
    public ClientTutorialOpenBattleChapterPanelSubstep(OpenBattleChapterPanelSubstepClient clientData)
        : base(clientData)
    {
    }
}
