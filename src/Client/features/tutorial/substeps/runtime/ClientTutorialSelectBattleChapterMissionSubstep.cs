/*
 * Supplies the mission index of a "select_battle_chapter_mission" document as stored; no range
 * check happens here, so callers must test it against the chapter's missions.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_battle_chapter_mission" substep: the values its action reads.</summary>
public class ClientTutorialSelectBattleChapterMissionSubstep : ClientTutorialTypedSubstep<SelectBattleChapterMissionSubstepClient>
{
    public ClientTutorialSelectBattleChapterMissionSubstep(SelectBattleChapterMissionSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetMissionIndex() => data.mission_index;
}
