/*
 * Does not say which mission is meant, as it has no fields of its own; CloneNew returns a blank
 * instance.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_mission_popup_button" substep.</summary>
public class SelectBattleChapterMissionPopupSubstepClient : TutorialSubstepClient
{
    public override SelectBattleChapterMissionPopupSubstepClient CloneNew() => new();
}
