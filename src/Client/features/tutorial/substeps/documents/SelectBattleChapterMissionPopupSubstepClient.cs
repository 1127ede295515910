/*
 * Adds a type but no fields; the document key leaves out the "BattleChapter" of the class name, so
 * search for both.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "select_mission_popup_button" substep.</summary>
public class SelectBattleChapterMissionPopupSubstepClient : TutorialSubstepClient
{
    public override SelectBattleChapterMissionPopupSubstepClient CloneNew() => new();
}
