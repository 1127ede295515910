/*
 * Passes on the battle chapter subtype named by its document; it neither looks the chapter up nor
 * checks the value, which may be null.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "select_battle_chapter" substep: the values its action reads.</summary>
public class ClientTutorialSelectBattleChapterSubstep : ClientTutorialTypedSubstep<SelectBattleChapterSubstepClient>
{
    public ClientTutorialSelectBattleChapterSubstep(SelectBattleChapterSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetChapterSubtype() => data.chapter_subtype;
}
