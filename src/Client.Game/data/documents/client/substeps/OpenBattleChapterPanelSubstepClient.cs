/*
 * Brings no fields beyond the base substep, so it needs no ReadField override, only a CloneNew of
 * its own type.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_battle_chapter_panel" substep.</summary>
public class OpenBattleChapterPanelSubstepClient : TutorialSubstepClient
{
    public override OpenBattleChapterPanelSubstepClient CloneNew() => new();
}
