/*
 * Serves as a distinct type for action lookup in TutorialClientFactory and reads no fields beyond
 * those of its base class.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "open_battle_chapter_panel" substep.</summary>
public class OpenBattleChapterPanelSubstepClient : TutorialSubstepClient
{
    public override OpenBattleChapterPanelSubstepClient CloneNew() => new();
}
